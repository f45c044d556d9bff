/*
 * Merges the popup flags of a new record with those still waiting from earlier ones, then decides
 * which popup, if any, this call may show. SetPopup reads the stored queue, saves a payload for
 * most newly marked items and passes the flags to ShowOneDue, which picks by a fixed priority and
 * clears the flag it picked. Flags and payloads have separate preference keys, so an item can
 * appear under a later record that no longer mentions it. The suggested page keeps its own list of
 * dismissals, outside the queue.
 */
using Vorna.Game.Account;
using System.Text.Json.Nodes;
using Vorna.Engine.Timing;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

// The start-up popup queue: the record marks items as due (kept across runs in the preferences), and
// each application of a record shows at most one of them, so the player meets them one at a time.
public sealed partial class SpecialEventView
{
    public const string WelcomeBack = "welcomeback", LeagueResult = "leagueResult", VipLevelUp = "vipLevelUp",
        LeaguePromote = "leaguePromote", LevelUp = "levelup";

    /// <summary>
    /// ReadQueue seeds its dictionary from this list and WriteQueue saves by it, so a new popup
    /// needs its key here or Take throws on the missing key. ShowOneDue sets the order of showing,
    /// not this list.
    /// </summary>
    static readonly string[] QueueKeys = [WelcomeBack, LeagueResult, VipLevelUp, LeaguePromote, LevelUp];

    /// <summary>Marks the record's new items as due, opens the suggested page unless dismissed today, and shows one due popup.</summary>
    public void SetPopup(SpecialEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var due = ReadQueue();
        var popup = eventData.popup;
        if (Yes(popup?.welcomeback?.available)) due[WelcomeBack] = "Y";
        if (popup?.league?.seasonResult is { } result && Yes(result.has))
        {
            due[LeagueResult] = "Y";
            PlayerPrefs.SetString(PreferenceKeys.resultJson, JsonReply.Write(result));
        }
        // This is only a flag; the details come from the record's separate vip block, with an
        // empty Info when they are missing.
        if (Yes(popup?.vip))
        {
            due[VipLevelUp] = "Y";
            PlayerPrefs.SetString(PreferenceKeys.vipLevelUpData, JsonReply.Write(eventData.vip?.info ?? new SpecialEventData.Vip.Info()));
        }
        if (popup?.league?.promote is { } promote && Yes(promote.has))
        {
            // A second promotion before the first was shown overwrites its payload, so one popup
            // appears, with the latest data.
            due[LeaguePromote] = "Y";
            PlayerPrefs.SetString(PreferenceKeys.promoteJson, JsonReply.Write(promote));
        }
        if (popup?.levelup is { } levelUp && Yes(levelUp.status))
        {
            due[LevelUp] = "Y";
            PlayerPrefs.SetString(PreferenceKeys.LevelUpData, JsonReply.Write(levelUp.info ?? new SpecialEventData.PopupData.LevelUPInfo.Info()));
        }
        if (Yes(popup?.suggest?.has)) OpenSuggestedPage(popup!.suggest!.url ?? "");
        // Payloads are saved before WriteQueue saves the flags, so a stored flag has its data in
        // place.
        PlayerPrefs.Save();

        // While NewWebViewPopup is showing, ShowOneDue is not called and the flags are saved
        // unspent for a later record.
        if (!PopupManager.Instance.IsShowPopups(NewWebViewPopup.PopupName) && !ShowOneDue(eventData, due)) return;
        WriteQueue(due);
    }

    // False when the bankrupt help took the turn (the queue is saved as it stands).
    bool ShowOneDue(SpecialEventData data, Dictionary<string, string> due)
    {
        var popups = PopupManager.Instance;
        // Outranks even the bankrupt help. The reward is not stored with the flag: it is read from
        // the current record, and is 0 if that has none.
        if (due[WelcomeBack] == "Y")
        {
            due[WelcomeBack] = "N";
            popups.ShowWelcomeBackBonus(data.popup?.welcomeback?.reward ?? 0);
            return true;
        }
        // The other flags stay due. A bankrupt player who is no guest and has no offer time left
        // falls through to the ordinary queue.
        if (data.Bankrupt)
        {
            if (IsGuest)
            {
                popups.ShowPopup(FacebookSignUpPopup.PopupName);
                WriteQueue(due);
                return false;
            }
            if (data.BankruptOfferTimeleft > 0)
            {
                ServerManager.Instance.SendProtocol(new GetLimitedOfferList());
                WriteQueue(due);
                return false;
            }
        }
        // Take clears a flag as it tests it, so the else-if chain keeps later items unspent. With
        // VipLevelUp and LevelUp both due, this call shows the VIP popup and LevelUp stays Y for a
        // later one.
        if (Take(due, VipLevelUp))
        {
            if (Stored<SpecialEventData.Vip.Info>(PreferenceKeys.vipLevelUpData) is { } info)
            {
                (data.vip ??= new SpecialEventData.Vip()).info = info;
                popups.ShowVIPLevelUpPopup(info);
            }
        }
        else if (Take(due, LeaguePromote))
        {
            if (Stored<SpecialEventData.PopupData.League.Promote>(PreferenceKeys.promoteJson) is { } promote)
            {
                League(data).promote = promote;
                popups.ShowLeaguePromotePopup(promote);
            }
        }
        else if (Take(due, LeagueResult))
        {
            if (Stored<SpecialEventData.PopupData.League.SeasonResult>(PreferenceKeys.resultJson) is { } result)
            {
                League(data).seasonResult = result;
                popups.ShowLeagueResultPopup(result);
            }
        }
        else if (Take(due, LevelUp))
        {
            if (Stored<SpecialEventData.PopupData.LevelUPInfo.Info>(PreferenceKeys.LevelUpData) is { } info)
            {
                ((data.popup ??= new SpecialEventData.PopupData()).levelup ??= new SpecialEventData.PopupData.LevelUPInfo()).info = info;
                popups.ShowLevelUpPopup(info);
            }
        }
        return true;
    }

    static SpecialEventData.PopupData.League League(SpecialEventData data) =>
        (data.popup ??= new SpecialEventData.PopupData()).league ??= new SpecialEventData.PopupData.League();

    static bool Take(Dictionary<string, string> due, string key)
    {
        if (due[key] != "Y") return false;
        due[key] = "N";
        return true;
    }

    // A stored payload that cannot be read shows nothing; its flag is still used up.
    static T? Stored<T>(string key) where T : class => JsonReply.Read<T>(PlayerPrefs.GetString(key, ""), key);

    static Dictionary<string, string> ReadQueue()
    {
        var due = QueueKeys.ToDictionary(k => k, _ => "N");
        var text = PlayerPrefs.GetString(PreferenceKeys.CachedPopupList, "");
        if (string.IsNullOrEmpty(text)) return due;
        if (JsonReply.ReadObject(text, PreferenceKeys.CachedPopupList) is not { } stored) return due;
        // Only the known keys holding the text "Y" count; unknown keys and values of another type
        // are ignored.
        foreach (var key in QueueKeys)
            if (stored[key] is JsonValue v && v.TryGetValue(out string? flag) && flag == "Y") due[key] = "Y";
        return due;
    }

    static void WriteQueue(Dictionary<string, string> due)
    {
        var o = new JsonObject();
        foreach (var key in QueueKeys) o[key] = due[key];
        PlayerPrefs.SetString(PreferenceKeys.CachedPopupList, o.ToJsonString());
        PlayerPrefs.Save();
    }

    /// <summary>Today's local date as the dismissed-page records write it.</summary>
    public static string Today => Time.UtcNow.ToLocalTime().ToString("yyyyMMdd");

    // Drops dismissals of other days; the page opens unless it was dismissed today.
    static void OpenSuggestedPage(string url)
    {
        string today = Today;
        bool dismissed = false;
        var kept = new List<string>();
        // Each entry is a url, "///" and a day, closed by "???", so the split leaves an empty last
        // piece to skip. Entries without a day are dropped with the outdated ones. The url serves
        // only to find a dismissal.
        foreach (var entry in PlayerPrefs.GetString(PreferenceKeys.SuggestPopup, "").Split("???"))
        {
            if (entry.Length == 0) continue;
            var parts = entry.Split("///");
            if (parts.Length < 2 || parts[1] != today) continue;
            kept.Add(entry);
            if (parts[0] == url) dismissed = true;
        }
        PlayerPrefs.SetString(PreferenceKeys.SuggestPopup, string.Concat(kept.Select(e => e + "???")));
        if (!dismissed) WebViewPopup.OpenNewsPopup();
    }
}
