/*
 * Shows one jackpot winner as a card. BuildTemplate lays out the picture and four texts and stores
 * them in the component's fields; Init then fills a copy from one winner entry, so it must run
 * after the fields are set. The popup makes new cards for each reply.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>One winner of the jackpot help popup's list.</summary>
public sealed class JackpotListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/JackpotListItem";

    public Image photo = null!;
    public Text userName = null!, winType = null!, winAmount = null!, winTime = null!;

    /// <summary>Fills the row and starts the picture download. Main thread.</summary>
    public void Init(GetJackpotData.WinnerList data)
    {
        GameObject.SetActive(true);
        // Missing texts from the server become empty strings, here and below.
        userName.Value = data.Nickname ?? "";
        winType.Value = data.WinType ?? "";
        winAmount.Value = VornaUtilities.ConvertDisplayNumberForComma(data.WinAmount);
        winTime.Value = data.WinTimeString ?? "";
        // The stock picture goes in before the download starts, so the card has a face while the
        // winner's own is being fetched.
        photo.Sprite = SpriteResourceManager.Instance.profileManImage;
        StartRoutine(PlayerPicture.Download(photo, data.PlayerID ?? ""));
    }

    /// <summary>A card of the horizontal winner strip: picture, nickname, hand, amount and date.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "JackpotListItem", t).Size(180, 230).Image(GameTheme.FeltDark, 16);
        root.Add<JackpotListItem>(out var item);
        // A corner radius of 43, half of 86, makes the picture's background round.
        root.Child("Photo").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 12).Size(86, 86).Image(GameTheme.Cream, 43).Keep(out item.photo);
        // The texts stack with gaps of 2: the name ends at 104 + 28 = 132 and the next starts at
        // 134. The last ends at 194 + 24 = 218, leaving 12 of the card's 230.
        root.Child("UserName").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 104).Height(28).Label("", t.FontSizeSmall, bold: true).Keep(out item.userName);
        item.userName.Truncate = true;
        root.Child("WinType").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 134).Height(26).Label("", 18, color: t.MutedTextColor).Keep(out item.winType);
        root.Child("WinAmount").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 162).Height(30).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out item.winAmount);
        root.Child("WinTime").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 194).Height(24).Label("", 16, color: t.MutedTextColor).Keep(out item.winTime);
        return root.Object;
    }
}
