/*
 * Lays out the objects the achievement grid works with and wires their components' fields. Build
 * makes the fixed frame inside a profile, while the page, dot and tile builders serve as templates
 * that SetupAchievement instantiates for its data. Sizes here and the steps used there belong
 * together: a page is as wide as PageWidth, and a tile must fit the step between slots.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

// Builds the achievement grid with its page, dot and tile templates (registered under "Prefabs/").
public sealed partial class AchievementPageNavigation
{
    /// <summary>The grid under <paramref name="parent"/>: a clipped window of one page (500 by 360) and the dots below.</summary>
    internal static AchievementPageNavigation Build(UiBuilder parent, string name, float x, float y)
    {
        var grid = parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(500, 420);
        var nav = grid.Object.AddComponent<AchievementPageNavigation>();
        // Pages lie side by side in MainPanel, 500 apart, so the mask is what hides all but the
        // current one. MainPanel is the part that slides; the Viewport stays put.
        var window = grid.Child("Viewport").Anchor(0, 0).Pivot(0, 0).Size(500, 360).Image(Color.Clear).Add<Mask>();
        nav.MainPanel = window.Child("MainPanel").Anchor(0, 0).Pivot(0, 0).Size(500, 360).Object;
        nav.PageIndicatorGroup = grid.Child("PageIndicatorGroup").Anchor(0, 0).Pivot(0, 0).Pos(100, 380).Size(300, 24).Object;
        return nav;
    }

    /// <summary>
    /// The page starts without children, which the grid relies on when it takes the child count as
    /// the next slot. Its Navigation is set after instantiation.
    /// </summary>
    internal static GameObject BuildPage(World world, GameObject? parent)
    {
        var page = UiBuilder.Create(world, parent, "AchievementPage", GameTheme.Instance).Anchor(0, 0).Pivot(0, 0).Size(500, 360)
            .Image(Color.Clear);
        page.Add<AchievementPage>();
        return page.Object;
    }

    /// <summary>
    /// The white is only a starting colour; ResetPageIndicator recolours the dots. At 18 wide and
    /// 32 apart, they leave gaps of 14.
    /// </summary>
    internal static GameObject BuildDot(World world, GameObject? parent) =>
        UiBuilder.Create(world, parent, "AchievementPageDot", GameTheme.Instance).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(18, 18).Image(Color.White, 9, false).Object;

    /// <summary>
    /// Twelve tiles fit a page: four columns need 3 * 125 + 120 = 495 of 500, and three rows need 2
    /// * 118 + 112 = 348 of 360.
    /// </summary>
    internal static GameObject BuildTile(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var tile = UiBuilder.Create(world, parent, "AchievementItem", T).Anchor(0, 0).Pivot(0, 0).Size(120, 112);
        var item = tile.Object.AddComponent<AchievementItem>();
        item.rectTransform = tile.Object.Rect;
        var button = tile.Child("Button").Stretch().Image(Color.Clear);
        button.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.OnItem_Click; });
        item.AchievementIcon = tile.Child("Icon").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 4).Size(72, 72).Image(GameSprites.Get("Images/Achievements/Arch01"), raycastTarget: false).Get<Image>();
        item.AchievementName = tile.Child("Name").Anchor(0, 0).Pivot(0, 0).Pos(0, 78).Size(120, 32).Label("", 16).Get<Text>();
        // Centres the 240-wide tooltip on the 120-wide tile and puts its bottom edge at the tile's
        // top (-130 + 130 = 0).
        var tip = tile.Child("Tooltip").Anchor(0, 0).Pivot(0, 0).Pos(-60, -130).Size(240, 130);
        item.AchievementTooltip = tip.Object.AddComponent<CanvasGroup>();
        // Lets taps pass through an open tooltip to the tiles it covers.
        item.AchievementTooltip.BlocksRaycasts = false;
        var bg = tip.Child("TooltipBG").Anchor(0, 0).Pivot(0, 0).Size(240, 130).Panel();
        item.TooltipBG = bg.Object;
        item.TooltipIcon = bg.Child("Icon").Anchor(0, 0).Pivot(0, 0).Pos(10, 10).Size(48, 48).Image(GameSprites.Get("Images/Achievements/Arch01"), raycastTarget: false).Get<Image>();
        item.TooltipName = AccountLayout.Label(bg, "Name", 66, 8, 168, 28, 18, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        item.TooltipDescription = AccountLayout.Label(bg, "Description", 66, 36, 168, 44, 15).Get<Text>();
        item.TooltipRewards = AccountLayout.Label(bg, "Rewards", 10, 84, 224, 40, 15, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        // Must start inactive, since the tile's click handler reads the active state to choose
        // between opening and closing.
        tip.Active(false);
        return tile.Object;
    }
}
