/*
 * Drives the achievement grid on a test host: page building, tile contents, swipes between pages
 * and tooltips. The grid tests get a laid-out grid of made-up achievements from Grid, enter the
 * host's world, then click or drag and run frames by hand where something moves or times out. The
 * world has to be entered in the test itself, because one made current inside the async helper
 * does not stay current for its caller.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.account;

/// <summary>The paged achievement grid and its tiles.</summary>
public class AchievementGridTests
{
    static async Task<(TestHost, AchievementPageNavigation)> Grid(int count, int lockedFrom = int.MaxValue)
    {
        var k = await TestHost.ForAccount();
        var host = Vorna.Engine.UI.UiBuilder.Create(k.World, null, "Host", GameTheme.Instance).Stretch();
        var nav = AchievementPageNavigation.Build(host, "Grid", 100, 100);
        // IDs repeat after 16, and entries from lockedFrom on are locked; the default locks none.
        var list = Enumerable.Range(0, count).Select(i => new UserAchievementData(
            new AchievementData { AchievementID = i % 16, Rewards = [new RewardData { RewardType = GiftType.Coins, RewardValue = 1000 }, new RewardData { RewardType = GiftType.Property, RewardValue = 5 }] },
            i >= lockedFrom)).ToList();
        nav.Setup(list);
        for (int i = 0; i < 3; i++) k.World.Frame(0.02);
        return (k, nav);
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(13, 2)]
    [InlineData(0, 0)]
    public async Task Twelve_tiles_fill_a_page_with_one_dot_per_page(int count, int pages)
    {
        var (k, nav) = await Grid(count);
        using var inWorld = k.Enter();
        // Disposal runs in reverse order of declaration, so the host is disposed of while its
        // world is still entered.
        await using var _ = k;
        Assert.Equal(pages, nav.MainPanel.Children.Count);
        Assert.Equal(pages, nav.PageIndicator.Count);
        Assert.Equal(count, nav.items.Count);
        // 13 tiles split as 12 + 1, so the second page holds a single tile.
        if (pages == 2) Assert.Single(nav.MainPanel.Children[1].Children);
        if (pages > 0) Assert.Equal(1f, nav.PageIndicator[0].Color.A);
    }

    [Fact]
    public async Task A_locked_tile_uses_the_dimmed_icon_and_the_reward_line_lists_every_reward()
    {
        var (k, nav) = await Grid(2, lockedFrom: 0);
        using var inWorld = k.Enter();
        await using var _ = k;
        var tile = nav.items[0];
        Assert.Same(GameSprites.Get("Images/Achievements/Arch01_B"), tile.AchievementIcon.Sprite);
        Assert.Equal(0.4f, tile.AchievementIcon.Color.A, 3);
        Assert.Equal(StringDataManager.GetString("ACHIEVEMENT", "NAME_0"), tile.AchievementName.Value);
        Assert.Equal(StringDataManager.GetString("ACHIEVEMENT", "DESC_0"), tile.TooltipDescription.Value);
        // For coins the value 1000 is an amount, shortened to 1K; for a property the value 5 picks
        // the name PROP5_NAME.
        var expected = StringDataManager.GetString("OTHER", "REWARDS") + " : 1K " + StringDataManager.GetString("TOR", "TOR_COINS")
            + ", " + StringDataManager.GetString("PROPERTY", "PROP5_NAME");
        Assert.Equal(expected, tile.TooltipRewards.Value);
    }

    /// <summary>
    /// Columns are 125 apart, and each step to the right lowers the offset by 80, from 120 down to
    /// -120.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(125, 40)]
    [InlineData(250, -40)]
    [InlineData(375, -120)]
    public void The_tooltip_shifts_by_the_tile_column(float x, float expected) => Assert.Equal(expected, AchievementItem.TooltipX(x));

    [Fact]
    public async Task Swipes_of_more_than_ten_units_step_one_page_within_the_grid()
    {
        var (k, nav) = await Grid(30);
        using var inWorld = k.Enter();
        await using var _ = k;
        var page = nav.MainPanel.Children[0];
        // 30 tiles make pages 0 to 2. A drag of exactly 10 is too short to count, and the later
        // drag to the right has no page before 0 to go to.
        k.Drag(page, -10);
        Assert.Equal(0, nav.currentIndex);
        k.Drag(page, 20);
        Assert.Equal(0, nav.currentIndex);
        k.Drag(page, -40);
        Assert.Equal(1, nav.currentIndex);
        // 0.6 seconds of frames let the slide finish one page width, 500 units, to the left.
        for (int i = 0; i < 30; i++) k.World.Frame(0.02);
        Assert.Equal(-500, nav.MainPanel.Rect.AnchoredPosition.X, 1);
        Assert.Equal(1f, nav.PageIndicator[1].Color.A);
        k.Drag(nav.MainPanel.Children[1], -40);
        // Page 2 is the last one, so this swipe leaves the index at 2.
        k.Drag(nav.MainPanel.Children[2], -40);
        Assert.Equal(2, nav.currentIndex);
    }

    [Fact]
    public async Task A_tap_opens_one_tooltip_at_a_time_and_a_second_tap_closes_it()
    {
        var (k, nav) = await Grid(3);
        using var inWorld = k.Enter();
        await using var _ = k;
        var (a, b) = (nav.items[0], nav.items[1]);
        k.Click(a.GameObject, "Button");
        Assert.True(a.AchievementTooltip.GameObject.ActiveSelf);
        // While open, the tooltip hangs under a parent other than its tile; closing it puts it
        // back under the tile.
        Assert.NotSame(a.GameObject, a.AchievementTooltip.GameObject.Parent);
        k.Click(b.GameObject, "Button");
        Assert.False(a.AchievementTooltip.GameObject.ActiveSelf);
        Assert.True(b.AchievementTooltip.GameObject.ActiveSelf);
        k.Click(b.GameObject, "Button");
        Assert.False(b.AchievementTooltip.GameObject.ActiveSelf);
        Assert.Same(b.GameObject, b.AchievementTooltip.GameObject.Parent);

        k.Click(a.GameObject, "Button");
        // 250 frames of 0.02 are 5 seconds, within which a tooltip left open closes without a tap.
        for (int i = 0; i < 250; i++) k.World.Frame(0.02);
        Assert.False(a.AchievementTooltip.GameObject.ActiveSelf);
    }
}
