/*
 * Builds the season result popup: three alternative icon panels in one place, with shared text
 * lines and a continue button below. Keep stores the widgets in the popup component, whose SetData
 * picks the panel and writes the texts, so the labels start empty here.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LeagueResultPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, LeagueResultPopup.PopupName);
        root.Add<LeagueResultPopup>(out var popup);
        popup.unrankedIcon = CompetitionArt.Unranked;
        var card = DialogLayout.Card(root, 760, 520);
        DialogLayout.Title(card, "").Keep(out popup.Title);
        DialogLayout.CloseButton(card, "CloseButton", popup.Close);
        // The three panels get the same rectangle, so the layout relies on SetData leaving just
        // one of them active.
        UiBuilder Panel(string name) => card.Child(name).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 90).Height(130);
        Panel("Maintained").Keep(out popup.maintained).Child("Icon").Anchor(0.5f, 0).Pivot(0.5f, 0).Size(120, 120).Image(CompetitionArt.Unranked).Keep(out popup.maintainedIcon);
        var up = Panel("Promoted").Keep(out popup.promoted);
        // Both icons and the arrow are centred 64 below the panel's top: 16 + 48, 46 + 18 and 4 +
        // 60.
        up.Child("Before").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-130, 16).Size(96, 96).Image(CompetitionArt.Unranked).Keep(out popup.beforIconPromoted);
        up.Child("Arrow").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 46).Size(36, 36).Image(CompetitionArt.UpArrow);
        up.Child("Current").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(130, 4).Size(120, 120).Image(CompetitionArt.Unranked).Keep(out popup.currentIconPromoted);
        // Repeats the layout of Promoted with the down arrow and its own two icon fields, since
        // SetData fills only the icons of the panel it is about to show.
        var down = Panel("Relegated").Keep(out popup.relegated);
        down.Child("Before").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(-130, 16).Size(96, 96).Image(CompetitionArt.Unranked).Keep(out popup.beforIconRelegated);
        down.Child("Arrow").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 46).Size(36, 36).Image(CompetitionArt.DownArrow);
        down.Child("Current").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(130, 4).Size(120, 120).Image(CompetitionArt.Unranked).Keep(out popup.currentIconRelegated);
        card.Child("Info").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 228).SizeDelta(-80, 40).Label("", t.FontSizeNormal, bold: true).Keep(out popup.Info);
        // Right-aligned and ending 6 left of the middle, while RankValue starts 6 right of it, so
        // caption and value meet at the centre line with a gap of 12.
        card.Child("FinalRank").Anchor(0.5f, 0).Pivot(1, 0).Pos(-6, 276).Size(260, 44).Label("", t.FontSizeNormal, Vorna.Engine.Rendering.TextAnchor.MiddleRight).Keep(out popup.finalRank);
        card.Child("RankValue").Anchor(0.5f, 0).Pivot(0, 0).Pos(6, 276).Size(260, 44).Label("", t.FontSizeLarge, Vorna.Engine.Rendering.TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out popup.rankValue);
        card.Child("Noti").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -108).SizeDelta(-80, 56).Label("", t.FontSizeSmall, color: t.MutedTextColor).Keep(out popup.Noti);
        var ok = DialogLayout.Button(card, "ContinueButton", "", popup.OnContinue);
        popup.continueText = DialogLayout.LabelOf(ok);
        return root.Object;
    }
}
