/*
 * Checks how the daily login list enlarges one item and moves that emphasis. Each test sets the
 * gift day in the shared player data, builds a row of toggles and calls Init, which reads that
 * day.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests;

public sealed class CenterItemResizeTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds items of 150 by 200, all switched off, under one toggle group. The component is added
    /// last, when its items already exist.
    /// </summary>
    CenterItemResize Days(int count)
    {
        var list = UiBuilder.Create(_kit.World, null, "Days");
        list.Add<ToggleGroup>().Horizontal(10);
        for (int i = 0; i < count; i++)
            list.Child("Day" + (i + 1)).LayoutSize(150, 200).Toggle(false);
        return list.Object.AddComponent<CenterItemResize>();
    }

    static float Width(CenterItemResize r, int i) => r.ItemList[i].PreferredWidth;

    /// <summary>
    /// The gift day counts from 1 and the index from 0, clamped to the list: day 3 gives 2, day 0
    /// or -3 gives 0, and day 9 of 7 gives 6. The chosen item grows by 1.2, from 150 by 200 to 180
    /// by 240.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 6)]
    public void The_gift_day_is_enlarged_within_the_list(int giftDay, int enlarged)
    {
        ServerManager.Instance.PlayerData.DailyLoginGiftDay = giftDay;
        var r = Days(7);
        r.Init();
        Assert.Equal(enlarged, r.centerItemIndex);
        Assert.Equal(180, Width(r, enlarged));
        Assert.Equal(240, r.ItemList[enlarged].PreferredHeight);
        Assert.True(r.ItemList[enlarged].GetComponent<Toggle>()!.IsOn);
        Assert.Equal(6, r.ItemList.Count(e => e.PreferredWidth == 150));
    }

    /// <summary>
    /// SetCenterResize takes an index, not a day: day 2 starts at index 1, and 4 is the fifth item.
    /// </summary>
    [Fact]
    public void Moving_the_centre_shrinks_the_old_item_and_switches_the_new_toggle_on_alone()
    {
        ServerManager.Instance.PlayerData.DailyLoginGiftDay = 2;
        var r = Days(5);
        r.Init();
        r.SetCenterResize(4);
        Assert.Equal(150, Width(r, 1));
        Assert.Equal(180, Width(r, 4));
        Assert.Equal(4, r.centerItemIndex);
        Assert.Equal([false, false, false, false, true], r.ItemList.Select(e => e.GetComponent<Toggle>()!.IsOn));
    }
}
