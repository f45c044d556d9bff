using System.Collections;
using System.Globalization;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>Player pictures of the friend lists and request cards: the default by gender and the content-server download.</summary>
public static class SocialPictures
{
    /// <summary>The default picture: the man's for Male, the woman's for Female and Other. Main thread.</summary>
    public static Sprite? Default(GenderType gender)
    {
        var sprites = SpriteResourceManager.Instance;
        if (sprites == null) return null;
        return gender == GenderType.Male ? sprites.profileManImage : sprites.profileWomanImage;
    }

    /// <summary>The content-server address of a player's picture, with a fresh cache-breaking number.</summary>
    public static string Address(int playerID) =>
        (ServerManager.HasInstance ? ServerManager.Instance.contentServerUrl : "") + playerID.ToString(CultureInfo.InvariantCulture)
        + ".jpg?t=" + Random.Shared.Next(0, 1000).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Routine: downloads the picture at <paramref name="address"/> and hands it to <paramref name="done"/>,
    /// or null when the address is unusable, the download fails or the bytes are no picture.
    /// </summary>
    public static IEnumerator Download(Vorna.Engine.Objects.World world, string address, Action<Sprite?> done)
    {
        WebRequest? download = null;
        try { download = WebRequest.Get(address); }
        catch (ArgumentException) { Debug.LogWarning("Picture download skipped: no usable address"); }
        Sprite? picture = null;
        if (download != null)
        {
            yield return download.Send(world);
            if (download.Succeeded && download.Bytes.Length > 0) picture = GameServices.Get<IPictureCodec>().Decode(address, download.Bytes);
        }
        done(picture);
    }

    /// <summary>Shows the league frame of a grade and division, hidden for an unranked player (grade code 0 or less).</summary>
    public static void ShowLeagueFrame(Image? frame, FriendLeagueData? league)
    {
        if (frame == null) return;
        int code = league?.grade?.code ?? 0;
        frame.GameObject.SetActive(code > 0);
        if (code > 0) frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, league!.division);
    }

    /// <summary>The level caption "Lv.{0}" below level 100, empty at 100.</summary>
    public static string LevelCaption(int level) => level < 100 ? string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level) : "";
}
