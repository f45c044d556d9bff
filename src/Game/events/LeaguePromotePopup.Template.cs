/*
 * Builds the promotion popup's widget tree in code and hands the widgets that change at run time
 * to fields of the popup component through Keep. The labels start empty, because Show and SetData
 * write their texts; a field left unassigned here would still be null when those methods use it.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LeaguePromotePopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, LeaguePromotePopup.PopupName);
        root.Add<LeaguePromotePopup>(out var popup);
        popup.unrankedIcon = CompetitionArt.Unranked;
        var card = DialogLayout.Card(root, 760, 520);
        DialogLayout.Title(card, "").Keep(out popup.Title);
        DialogLayout.CloseButton(card, "CloseButton", popup.Close);
        // The two icons and the arrow share a vertical centre at 144 (96 + 48, 126 + 18, 86 + 58),
        // so the larger new-grade icon stays level with the old one. A changed size needs a
        // changed offset.
        card.Child("PromotedIconChanged").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-120, 96).Size(96, 96).Image(CompetitionArt.Unranked).Keep(out popup.promotedIconChanged);
        card.Child("Arrow").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 126).Size(36, 36).Image(CompetitionArt.UpArrow);
        card.Child("PromotedIcon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(120, 86).Size(116, 116).Image(CompetitionArt.Unranked).Keep(out popup.promotedIcon);
        card.Child("Info").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 212).SizeDelta(-80, 40).Label("", t.FontSizeNormal, bold: true).Keep(out popup.Info);
        var prize = card.Child("PrizePanel").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 260).SizeDelta(-120, 120).Image(GameTheme.FeltDark, 16).Keep(out popup.prizePanel);
        prize.Child("PrizeTotal").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 8).Height(44).Label("", t.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out popup.prizeTotal);
        prize.Child("PrizeBonus").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 56).Height(60).Label("", t.FontSizeSmall).Keep(out popup.prizeBonus);
        // Takes the same place as PrizePanel, since SetData turns on one of the two and turns the
        // other off.
        var none = card.Child("NonPrizePanel").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 260).SizeDelta(-120, 120).Image(GameTheme.FeltDark, 16).Keep(out popup.nonPrizePanel);
        none.Child("NonPrizeBonus").Stretch(16, 8, 16, 8).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out popup.nonPrizeBonus);
        card.Child("Noti").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -108).SizeDelta(-80, 30).Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out popup.Noti);
        var ok = DialogLayout.Button(card, "ContinueButton", "", popup.OnContinue);
        popup.continueText = DialogLayout.LabelOf(ok);
        return root.Object;
    }
}
