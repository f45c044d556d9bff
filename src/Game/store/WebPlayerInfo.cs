using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>The player's data the web pages receive, with the time text and the tag that lets the web servers check it.</summary>
public static class WebPlayerInfo
{
    /// <summary>Today's local date and time on the world clock.</summary>
    public static DateTime LocalNow(World world) => world.Clock.StartUtc.AddSeconds(world.Clock.UnscaledTime).ToLocalTime();

    /// <summary>Year, month, day, hour, minute and second without leading zeros, run together.</summary>
    public static string TimeText(DateTime t) =>
        string.Concat(new[] { t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    static UserProfileData Player => ServerManager.Instance.PlayerData;
    static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    public static string Level => N(VornaUtilities.GetLevel(Player.PlayerEXP));
    public static string Language => StringDataManager.ActiveLanguages.ToString();

    /// <summary>MD5 (32 lower-case hex digits) of the login id, the time text, the coins, the shared text, the level and the player id.</summary>
    public static string Tag(string timeText)
    {
        var p = Player;
        var text = p.LoginID + timeText + N(p.InHandMoney) + WebViewSettings.TagSecret + Level + N(p.PlayerID);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Language, login id, level, nickname, player id, coins, friends, device, platform, time and tag, in that order.</summary>
    public static string[] Fields(string timeText)
    {
        var p = Player;
        return [Language, p.LoginID, Level, p.Nickname, N(p.PlayerID), N(p.InHandMoney), N(p.TotalFriend), DeviceIdentity.DeviceID, ServerManager.Instance.loginOS, timeText, Tag(timeText)];
    }

    /// <summary>The one-string argument of the page function getplayerinfo.</summary>
    public static string ScriptArgument(string timeText, string offerToken) =>
        string.Join("||", [.. Fields(timeText), Player.LoginType, FacebookManager.TokenForBusiness, offerToken]);

    /// <summary>The script call of getplayerinfo with its argument as a single-quoted string.</summary>
    public static string ScriptCall(string argument) =>
        "getplayerinfo('" + argument.Replace("\\", "\\\\").Replace("'", "\\'") + "')";

    /// <summary>The "dontshowtoday" entry of a page: address, "///", the date "yyyyMMdd", "???".</summary>
    public static string SuggestEntry(string url, DateTime today) => url + "///" + today.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + "???";

    /// <summary>Records a page as dismissed for today, once per page and day.</summary>
    public static void DontShowToday(string url, DateTime today)
    {
        var entry = SuggestEntry(url, today);
        var list = PlayerPrefs.GetString(PreferenceKeys.SuggestPopup, "");
        if (list.Contains(entry, StringComparison.Ordinal)) return;
        PlayerPrefs.SetString(PreferenceKeys.SuggestPopup, list + entry);
        PlayerPrefs.Save();
    }
}
