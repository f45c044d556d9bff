/*
 * Announces a jackpot win in a panel near the top of the screen. Init fills in the winner's name
 * and the total, while Show loads the fixed words around them and starts the routine that hides
 * the popup again. The two write to different labels, so neither overwrites what the other has
 * set.
 */
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The broadcast that someone won the jackpot, shown on any screen; it closes itself 10 s after each showing.</summary>
public sealed class ReceiveJackpotPopup : Popup, IJackpotWinAnnouncement
{
    public const string PopupName = ScreenNames.ReceiveJackpotPopup;
    /// <summary>
    /// Counted by WaitForSeconds in CloseLater, from the moment Show runs.
    /// </summary>
    public const float ShowSeconds = 10f;

    public Text text1 = null!, text2 = null!, text3 = null!, nickName = null!, totalText = null!;

    /// <summary>
    /// The words are fetched on each showing, and a missing string becomes empty text.
    /// </summary>
    public override void Show()
    {
        base.Show();
        text1.Value = StringDataManager.GetString("POPUPS", "JACKPOT NOTI TEXT1") ?? "";
        text2.Value = StringDataManager.GetString("POPUPS", "JACKPOT NOTI TEXT2") ?? "";
        text3.Value = StringDataManager.GetString("POPUPS", "JACKPOT NOTI TEXT3") ?? "";
        // Each showing has its own timer; whichever runs out first closes what is shown then.
        StartRoutine(CloseLater());
    }

    /// <summary>The winner and the total. Main thread.</summary>
    public void Init(string nick, long total)
    {
        // A null name shows as empty text.
        nickName.Value = nick ?? "";
        totalText.Value = VornaUtilities.ConvertDisplayNumberForComma(total);
    }

    /// <summary>
    /// Hides whatever the popup shows when the wait ends; it does not look at who the winner is.
    /// </summary>
    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Hide();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        // Built without dimming, unlike a dialog that asks for the player's attention.
        var root = DialogLayout.Root(world, parent, ReceiveJackpotPopup.PopupName, dimmed: false);
        root.Add<ReceiveJackpotPopup>(out var popup);
        var card = root.Child("Panel").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 90).Size(760, 200).Panel();
        card.Child("Text1").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 18).Height(34).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup.text1);
        // The name is right-aligned and the total left-aligned, on either side of the middle text
        // at -210 and 210, so both stay next to it whatever their length.
        var line = card.Child("Line").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 60).Height(44);
        line.Child("NickName").Anchor(0.5f, 0.5f).Pos(-210, 0).Size(260, 44).Label("", t.FontSizeLarge, TextAnchor.MiddleRight, t.TextColor, bold: true).Verbatim().Keep(out popup.nickName);
        // A nickname can be longer than its 260 units, so it is cut instead of running over.
        popup.nickName.Truncate = true;
        line.Child("Text2").Anchor(0.5f, 0.5f).Size(150, 44).Label("", t.FontSizeNormal).Keep(out popup.text2);
        line.Child("TotalText").Anchor(0.5f, 0.5f).Pos(210, 0).Size(260, 44).Label("", t.FontSizeLarge, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out popup.totalText);
        card.Child("Text3").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 118).Height(60).Label("", t.FontSizeSmall).Keep(out popup.text3);
        return root.Object;
    }
}
