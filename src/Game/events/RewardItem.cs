/*
 * Holds the widgets of one row in the reward table and builds the row's template. MakeRewardsList
 * in RankingPopup creates a copy per tier, writes the texts and decides whether the medal and
 * reward icon are visible.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>A tier of the tournament reward table: its name and what it wins.</summary>
public sealed class RewardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/RewardItem";

    public Text tierName = null!, reward = null!;
    public Image medal = null!, rewardIcon = null!;

    /// <summary>Children in order: medal (0), reward icon (1), tier name, reward.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        // The row is 36 high; with the list's gap of 2 it takes up RowHeight, 38.
        var root = UiBuilder.Create(world, parent, "RewardItem", t).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(RankingPopup.RowHeight - 2)
            .LayoutSize(preferredHeight: RankingPopup.RowHeight - 2).Image(GameTheme.FeltDark, 8);
        root.Add<RewardItem>(out var item);
        root.Child("Medal").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(34, 0).Size(30, 30).Image(CompetitionArt.Medal(1), raycastTarget: false).Keep(out item.medal);
        // The icon's right edge lies 10 units left of the centre, where the reward text begins, so
        // the two do not overlap.
        root.Child("RewardIcon").Anchor(0.5f, 0.5f).Pivot(1, 0.5f).Pos(-10, 0).Size(30, 30).Image(CompetitionArt.Medal(1), raycastTarget: false).Keep(out item.rewardIcon);
        // Starts at 70 to clear the medal, which reaches 49; rows without a medal are moved to 50
        // by MakeRewardsList.
        root.Child("TierName").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(70, 0).Size(200, 34).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, bold: true).Keep(out item.tierName);
        root.Child("Reward").Anchor(0.5f, 0.5f).Pivot(0, 0.5f).Pos(0, 0).Size(320, 34).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out item.reward);
        return root.Object;
    }
}
