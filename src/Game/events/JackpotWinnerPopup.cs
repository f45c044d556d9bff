/*
 * Popup that names a jackpot winner and the total won, then takes itself down. BuildTemplate lays
 * out the card and stores each label in the popup's fields, so it must have run before Show or
 * Init touches them. Show fills the two fixed, localized texts; Init fills the nickname and amount
 * and starts CloseLater. The popup ends through that routine or through the close button, and both
 * end in Hide.
 */
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>The table's notice that a player at this table won the jackpot; it closes itself after 7 s.</summary>
public sealed class JackpotWinnerPopup : Popup
{
    public const string PopupName = ScreenNames.JackpotWinnerPopup;
    public const float ShowSeconds = 7f;

    public Text nickName = null!, totalText = null!, countDown = null!, congratulations = null!, noti = null!;

    public override void Show()
    {
        base.Show();
        congratulations.Value = StringDataManager.GetString("VIP", "VIPGIFT_CONGRATULATIONS") ?? "";
        noti.Value = StringDataManager.GetString("POPUPS", "JACKPOT WINNER NOTI") ?? "";
    }

    /// <summary>Shows the winner and the total and starts this showing's 7 s timer. Main thread.</summary>
    public void Init(string nick, long total)
    {
        nickName.Value = nick ?? "";
        totalText.Value = VornaUtilities.ConvertDisplayNumberForComma(total);
        // The countdown label is built by the template but is switched off for each showing; the
        // time left isn't displayed.
        countDown.GameObject.SetActive(false);
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        // The player may have closed the popup during the wait, so Hide runs only while it is
        // still showing.
        if (IsShow) Hide();
    }

    public void OnClickClose() => Hide();

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, JackpotWinnerPopup.PopupName);
        // The component has to exist before the labels, because each Keep below writes into one of
        // its fields.
        root.Add<JackpotWinnerPopup>(out var popup);
        var card = DialogLayout.Card(root, 720, 440);
        var t = GameTheme.Instance;
        card.Child("Congratulations").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 28).Height(52)
            .Label("", t.FontSizeTitle, color: GameTheme.Gold, bold: true).Keep(out popup.congratulations);
        card.Child("NickName").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100).Height(44).Label("", t.FontSizeLarge, bold: true).Verbatim().Keep(out popup.nickName);
        popup.nickName.Truncate = true;
        card.Child("TotalText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 154).Height(64).Label("", 52, color: GameTheme.Gold, bold: true).Keep(out popup.totalText);
        card.Child("Noti").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 230).Height(60).Label("", t.FontSizeSmall).Keep(out popup.noti);
        card.Child("CountDown").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -110).Height(32)
            .Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out popup.countDown);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClickClose);
        return root.Object;
    }
}
