/*
 * Builds the league notice as a panel near the top of the screen, with the earlier grade on the
 * left, the new one on the right and the arrow and place between them. The texts start empty and
 * the pictures are placeholders until SetData fills them. The component also receives the three
 * sprites that SetData chooses from, so they must be assigned here.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class LeagueNoticePopup
{
    /// <summary>A banner across the top of the table: earlier grade, arrow and place, new grade; touches go through to the table.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        // The notice appears during play, so the table behind it isn't dimmed.
        var root = DialogLayout.Root(world, parent, LeagueNoticePopup.PopupName, dimmed: false);
        root.Add<LeagueNoticePopup>(out var popup);
        popup.upArrow = CompetitionArt.UpArrow;
        popup.downArrow = CompetitionArt.DownArrow;
        popup.unrankedIcon = CompetitionArt.Unranked;
        var card = root.Child("Panel").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 70).Size(640, 190).Image(GameTheme.Shade(0.78f), 24, raycastTarget: false);
        card.Child("PromotedText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 10).Height(40).Label("", t.FontSizeLarge, bold: true).Keep(out popup.promotedText);
        card.Child("BeforeIcon").Anchor(0, 0).Pivot(0.5f, 0).Pos(120, 52).Size(80, 80).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out popup.beforeGradeIcon);
        card.Child("BeforeText").Anchor(0, 0).Pivot(0.5f, 0).Pos(120, 136).Size(220, 30).Label("", t.FontSizeSmall, bold: true).Keep(out popup.beforeGradeText);
        card.Child("Arrow").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 58).Size(40, 40).Image(CompetitionArt.UpArrow, raycastTarget: false).Keep(out popup.arrow);
        card.Child("RankText").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 104).Size(180, 40).Label("", t.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out popup.rankText);
        // Mirrors the earlier grade: on the 640 wide panel the two icons are centred at 120 and
        // 520.
        card.Child("CurrentIcon").Anchor(1, 0).Pivot(0.5f, 0).Pos(-120, 52).Size(80, 80).Image(CompetitionArt.Unranked, raycastTarget: false).Keep(out popup.currentGradeIcon);
        card.Child("CurrentText").Anchor(1, 0).Pivot(0.5f, 0).Pos(-120, 136).Size(220, 30).Label("", t.FontSizeSmall, bold: true).Keep(out popup.currentGradeText);
        return root.Object;
    }
}
