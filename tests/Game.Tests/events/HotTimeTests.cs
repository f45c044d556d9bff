/*
 * Tests the hot-time banner, the play counter of the table and the reward chest, each in a host of
 * its own. Build makes an object from its template and activates it; the banner is then fed by
 * invoking the manager's OnHotTimeEventData delegate in place of a server reply, while the counter
 * and the chest are driven through their own methods. The banner subscribes only while active, so
 * it has to be built before the delegate is invoked. Chest tests run the clock past
 * AnimationSeconds to see how the object ends.
 */
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.events;

public class HotTimeTests
{
    static T Build<T>(TestHost k, string path) where T : class
    {
        World.Enter(k.World);
        var o = k.World.Instantiate(k.World.Resources.Load<Template>(path)!, null);
        // The banner has to be active to listen; without a subscriber the delegate the tests
        // invoke next would be null.
        o.SetActive(true);
        return o.GetComponent<T>()!;
    }

    /// <summary>
    /// Seconds are dropped, so 3599 reads 59m, but less than a minute reads 1m and not 0m; full
    /// hours keep their "0m".
    /// </summary>
    [Theory]
    [InlineData(3599, "59m", "59m left")]
    [InlineData(59, "1m", "1m left")]
    [InlineData(7200, "2h 0m", "2h 0m left")]
    public async Task The_banner_writes_the_time_left_in_hours_and_minutes(long seconds, string time, string terms)
    {
        await using var k = await TestHost.ForEvents();
        var banner = Build<Hottime>(k, Hottime.TemplatePath);
        var tax = banner.hotTimeToolText[2]!;
        // A marker text: the event below sets no taxReduce, and the banner must then leave this
        // label untouched.
        tax.Value = "template";
        k.Manager.OnHotTimeEventData!(new HotTimeEventData { isHotTime = true, timeLeft = seconds, current = 4, rewardTime = 2 });
        Assert.Equal((time, terms), (banner.timeText.Value, banner.hotTimeToolText[1]!.Value));
        Assert.Equal("template", tax.Value);
        Assert.Equal(string.Format(StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_NOTI")!, 4, 2), banner.hotTimeToolText[3]!.Value);
    }

    [Theory]
    [InlineData(Languages.ID, "2h 0m tersisa")]
    [InlineData(Languages.CN, "2h 0m 剩余")]
    public async Task The_terms_say_the_time_left_in_the_player_s_language(Languages language, string terms)
    {
        await using var k = await TestHost.ForEvents();
        var banner = Build<Hottime>(k, Hottime.TemplatePath);
        var previous = StringDataManager.ActiveLanguages;
        // Switched after the banner was built, so the expected words must be picked when the event
        // arrives. The setting is static and is restored in the finally block.
        StringDataManager.ActiveLanguages = language;
        try
        {
            k.Manager.OnHotTimeEventData!(new HotTimeEventData { isHotTime = true, timeLeft = 7200 });
            Assert.Equal(terms, banner.hotTimeToolText[1]!.Value);
        }
        finally { StringDataManager.ActiveLanguages = previous; }
    }

    [Fact]
    public async Task The_banner_listens_only_while_active_and_hides_when_no_hot_time_runs()
    {
        await using var k = await TestHost.ForEvents();
        var banner = Build<Hottime>(k, Hottime.TemplatePath);
        k.Manager.OnHotTimeEventData!(new HotTimeEventData { isHotTime = true, timeLeft = 600, taxReduce = 5 });
        Assert.Equal(string.Format(StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_TAX")!, 5), banner.hotTimeToolText[2]!.Value);
        // Hiding the banner also unsubscribes it, and as it was the only listener the delegate
        // becomes null.
        k.Manager.OnHotTimeEventData!(new HotTimeEventData { isHotTime = false });
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.Null(k.Manager.OnHotTimeEventData);
    }

    [Fact]
    public async Task The_back_key_closes_the_opened_terms_and_asks_nothing()
    {
        await using var k = await TestHost.ForEvents();
        var banner = Build<Hottime>(k, Hottime.TemplatePath);
        k.Manager.OnHotTimeEventData!(new HotTimeEventData { isHotTime = true, timeLeft = 600 });
        banner.OnHotTimeOpenClick();
        Assert.True(banner.hotTimeTipsObject.ActiveInHierarchy);
        // Press and release arrive within one frame. The key must be used up by the terms, so no
        // popup may be open afterwards.
        k.World.Frame(0.02, [InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape)]);
        Assert.False(banner.hotTimeTipsObject.ActiveSelf);
        Assert.Null(PopupManager.Instance.TopPopup());
    }

    [Fact]
    public async Task The_table_counter_shows_success_at_the_target_and_goes_at_the_next_deal_without_a_new_count()
    {
        await using var k = await TestHost.ForEvents();
        var view = Build<HotTimeEventView>(k, HotTimeEventView.TemplatePath);
        Assert.Equal("0/10", view.number.Value);
        Assert.False(view.number.GameObject.ActiveSelf);

        view.SetPlayCount(10, 10);
        Assert.Equal(("10/10", false, true), (view.number.Value, view.bgImage.GameObject.ActiveSelf, view.successImage.GameObject.ActiveSelf));
        // A new count survives one check: the first CheckHotTime after SetPlayCount keeps the
        // counter up, and the next one without a new count hides it. That is why the count of 3
        // below takes two calls to disappear.
        view.CheckHotTime();
        Assert.True(view.number.GameObject.ActiveSelf);
        view.SetPlayCount(3, 10);
        Assert.Equal((true, false), (view.bgImage.GameObject.ActiveSelf, view.successImage.GameObject.ActiveSelf));
        view.CheckHotTime();
        view.CheckHotTime();
        Assert.False(view.number.GameObject.ActiveSelf);
        Assert.False(view.bgImage.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(72, HotTimeRewardBox.Gold)]
    [InlineData(71, HotTimeRewardBox.Silver)]
    [InlineData(70, HotTimeRewardBox.Bronze)]
    public async Task The_chest_plays_the_box_of_its_extra_type(int extraType, string state)
    {
        await using var k = await TestHost.ForEvents();
        var box = Build<HotTimeRewardBox>(k, HotTimeRewardBox.TemplatePath);
        // The extra type alone picks the animation state here; the amount of 5000 is shortened to
        // "5K" in the item name.
        box.SetItemImage(GiftType.HotTimeReward, 0, 5000, extraType);
        Assert.Equal((state, "Hot Time Event Reward"), (box.ani, box.rewardType.Value));
        Assert.Equal("5K " + StringDataManager.GetString("STORE", "STORE_COINS"), box.itemName.Value);
        Assert.Same(box.coinSprite, box.itemImage.Sprite);
        k.Run(HotTimeRewardBox.AnimationSeconds + 0.1, 0.1);
        // Without needCallback the chest switches its own object off when the animation ends.
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_chest_on_a_bare_object_builds_itself_and_calls_its_owner_back_once()
    {
        await using var k = await TestHost.ForEvents();
        var o = new GameObject("GiftRewardBox", k.World, null);
        var box = o.AddComponent<HotTimeRewardBox>();
        // With this flag the end of the animation calls OnFinishAnimation once, clears the flag
        // and leaves the object active, so hiding it is up to the owner.
        box.needCallback = true;
        int calls = 0;
        box.OnFinishAnimation = () => calls++;
        box.SetItemImage(GiftType.MysteriousBox, 4, 3, 70);
        Assert.Equal(("Mysterious Box Reward", "3 " + StringDataManager.GetString("TOR", "TOR_DIAMOND")), (box.rewardType.Value, box.itemName.Value));
        k.Run(HotTimeRewardBox.AnimationSeconds + 0.1, 0.1);
        Assert.Equal((1, true, false), (calls, o.ActiveSelf, box.needCallback));
    }
}
