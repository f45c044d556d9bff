/*
 * Tests the daily spin popup against stubbed server replies, then the wheel, a physics wheel and a
 * clip sequence on bare worlds. The popup tests start from Open, which brings up the main menu,
 * shows the popup and waits for its spin info. A test queues its reply on the stub before the
 * click that sends the request, then advances game time by set amounts to check each stage.
 * Requests are drained between steps, so a later assertion on them sees just the new ones.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.events;

public class SpinPopupTests
{
    /// <summary>
    /// The opening test reads these numbers back from the screen: a DailyStreak of 3 lights three
    /// grades and 3600 seconds shows as 01:00:00, so change both together.
    /// </summary>
    const string FreeInfo = """{"PlayerID":1,"FreeStatus":1,"DiaUsage":5,"DailyStreak":3,"NextSpinSeconds":3600}""";

    /// <summary>
    /// Drops the menu's own requests before showing the popup, so the first TakeActions of a test
    /// holds just GetSpinInfo. It returns once spinInfo is set, since the checks and clicks that
    /// follow depend on it. The caller owns the returned host and has to dispose it.
    /// </summary>
    static async Task<(TestHost, SpinPopup)> Open(string info = FreeInfo)
    {
        var k = await TestHost.ForEvents();
        await k.OpenMainMenu("""{"DailySpin":{"hasFreeSpin":true}}""");
        k.TakeRequests();
        SpinPopup popup = null!;
        await k.Reply(info, () => popup = (SpinPopup)k.Popups.ShowPopup("SpinPopup")!, () => popup.spinInfo != null, "the spin info");
        return (k, popup);
    }

    /// <summary>
    /// The total is passed in and not summed from the parts: a base of 1000 x2 with a streak of 500
    /// can still carry a total of 3000. A label built from TotalReward can thus be told from one
    /// built from the parts. A total of 0 stands for a blank.
    /// </summary>
    static string Result(int slot, long total, long baseReward = 1000, long streak = 0) =>
        $$"""{"BaseReward":{{baseReward}},"Multiplier":2,"StreakBonus":{{streak}},"VipBonus":0,"TotalReward":{{total}},"NewBalance":90000,"ResultValue":{{slot}},"NextSpinSeconds":86400,"LeagueBonus":0}""";

    // The slot whose sector lies under the pointer at the top of the wheel.
    static int SlotUnderPointer(SpinPopup popup)
    {
        // The negated rotation is the angle on the wheel that has come to the top. In C# % keeps
        // the sign of its left side, so 360 is added and the remainder taken again to land in 0 to
        // 360: a rotation of 10 gives 350, and -50 gives 50.
        float local = ((-popup.wheelRotator.Rect.Rotation % 360) + 360) % 360;
        // Slots are centred on multiples of the sector width, so half a sector is added before
        // dividing. Taking 8 slots as an example, 50 gives (50 + 22.5) / 45 = 1.6, slot 1, while
        // 350 gives 8.3, which the last % wraps round to slot 0.
        return (int)Math.Floor((local + 180f / SpinPopup.SlotCount) / (360f / SpinPopup.SlotCount)) % SpinPopup.SlotCount;
    }

    [Fact]
    public async Task Opening_shows_the_free_wheel_with_the_streak_and_the_time_to_the_next_free_spin()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        // Declared after inWorld on purpose of order: using variables are disposed in reverse, so
        // the host goes first, while its world is still entered.
        await using var _ = k;
        Assert.Equal(["GetSpinInfo"], k.TakeActions());
        Assert.Equal((true, false, false), (popup.subTitleFree.ActiveSelf, popup.subTitlePremium.ActiveSelf, popup.DiaImage.ActiveSelf));
        Assert.Equal(3, popup.gradeList.Count(g => g.ActiveSelf));
        Assert.Equal("01:00:00", popup.freeSpinTime.Value);
        Assert.False(popup.loadingCircle.ActiveSelf);
        Assert.Equal(SpinState.WatingSwipe, popup.spinState);
    }

    /// <summary>
    /// Follows one spin through its stages: the click swaps the buttons and starts the outline, the
    /// reply arrives, the wheel stops on the slot, the coins count up, and the result popup opens
    /// last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public async Task The_wheel_comes_to_rest_on_the_slot_the_server_picked_and_shows_the_reward(int slot)
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        k.TakeRequests();
        k.Stub.Reply(Result(slot, 3000, streak: 500));
        k.Click(popup.GameObject, "Panel/Side/SpinButton");
        Assert.Equal((false, true, false), (popup.spinButton.GameObject.ActiveSelf, popup.stopButton.GameObject.ActiveSelf, popup.closeButton.GameObject.ActiveSelf));
        Assert.Equal("SpinOutlineMoving", popup.wheelAniFree.State);
        Assert.True(popup.wheelAniFree.sequence.Player.IsPlayingClip("SpinOutlineMoving"));
        await k.Until(() => popup.spinResultdata != null, "the spin result");
        // Compares the first action alone, so further requests sent by then do not fail the test.
        Assert.Equal(["UseFreeSpin"], k.TakeActions().Take(1));
        // Open's menu record set this flag to true, so a false here comes from the spin.
        Assert.False(k.Events.specialEventData.DailySpin!.hasFreeSpin);

        // At most 3000 frames of 0.02 s, or 60 s of game time, so a wheel that keeps turning fails
        // the next assertion and does not hang the run.
        for (int i = 0; i < 3000 && popup.wheelRotator.spinSpeedType != SpinSwipeController.AnimationSpeedState.STOP; i++) k.World.Frame(0.02);
        Assert.Equal(SpinSwipeController.AnimationSpeedState.STOP, popup.wheelRotator.spinSpeedType);
        Assert.Equal(slot, SlotUnderPointer(popup));

        Assert.True(popup.wheelAniFree.sequence.Player.IsPlayingClip("SpinOutlineStop"));
        // The checks sit at about 1, 2.5 and 3 seconds after the stop: the panel is up with the
        // count under way, then the count has reached the total, then the result popup is open.
        // Changing the popup's timings means moving these steps.
        k.Run(1.05, 0.1);
        Assert.True(popup.resultPopupBG.ActiveSelf);
        Assert.NotEqual("3,000", popup.coinText.Value); // still counting up
        Assert.False(popup.resultPopup.GameObject.ActiveSelf);
        k.Run(1.5, 0.1);
        Assert.Equal("3,000", popup.coinText.Value);
        k.Run(0.5, 0.1);
        var result = popup.resultPopup;
        Assert.True(result.GameObject.ActiveSelf);
        Assert.Equal("3,000", result.getCoinsText.Value);
        // The percentage is the bonus against BaseReward: 500 of 1,000 is 50%, not 500 of the
        // 3,000 total.
        Assert.Equal("Spin reward: 1,000 x2 (Free)\nStreak bonus: 500 (50%)", result.coinInfoText.Value);
        Assert.Equal((-182f, true), (result.okBtn.Rect.AnchoredPosition.X, result.watchVideoBtn.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Each case leaves out the lines whose bonus is 0, and a multiplier of 0 drops the "x" part.
    /// Percentages are shares of the base reward: 1,200 of 12,000 is 10%, and 400 of 2,000 is 20%.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, 0, 0, 0, true, "Spin reward: 3,000 (Free)")]
    [InlineData(12000, 3, 0, 1200, 0, false, "Spin reward: 12,000 x3 (Premium)\nVIP bonus: 1,200 (10%)")]
    [InlineData(2000, 0, 1000, 0, 400, true, "Spin reward: 2,000 (Free)\nStreak bonus: 1,000 (50%)\nLeague bonus: 400 (20%)")]
    public async Task The_result_lists_the_reward_and_each_bonus_with_separators_and_spaces(long baseReward, long multiplier, long streak, long vip, int league, bool free, string shown)
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        popup.resultPopup.Show(new GetSpinResultData { BaseReward = baseReward, Multiplier = multiplier, StreakBonus = streak, VipBonus = vip, LeagueBonus = league, TotalReward = baseReward + streak + vip + league }, free);
        Assert.Equal(shown, popup.resultPopup.coinInfoText.Value);
    }

    [Fact]
    public async Task The_premium_spin_s_cost_is_shown_with_the_diamond()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Same(GameSprites.Get("Images/Common/Diamond"), popup.DiaImage.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public async Task Watching_a_video_after_a_blank_pays_the_last_reward_shown()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        var result = popup.resultPopup;
        // Stands for the reward of an earlier spin. The blank shown next has a total of 0 and must
        // leave this 4000 in place, because it is the amount the video request sends as ExtraCoin.
        result.coinResult = 4000;
        popup.spinResultdata = JsonReply.Read<GetSpinResultData>(Result(2, 0), "t");
        result.Show(popup.spinResultdata!, isFree: true);
        Assert.Equal((false, true), (result.getCoinBG.ActiveSelf, result.blankBG.ActiveSelf));
        Assert.Equal(StringDataManager.GetString("POPUPS", "SPIN_RESULT_BLANK_TITLE"), result.blankTileText.Value);
        k.TakeRequests();
        // Two replies, as the click leads to two requests: the extra coin claim and a fresh
        // GetSpinInfo. Both have to be queued before the click.
        k.Stub.Reply("{}");
        k.Stub.Reply(FreeInfo);
        k.Click(result.GameObject, "WatchVideoButton");
        Assert.True(k.Showing("TapjoyVideoPopup"));
        await k.Until(() => k.Stub.Requests.Count >= 2, "the two requests");
        var sent = k.TakeRequests();
        // The requests are looked up by action and not by position, so their order is left open;
        // Single also fails if the coins are claimed twice.
        var extra = sent.Single(r => (string)r["Action"]! == "GetDailySpinExtraCoin");
        Assert.Equal(4000, (long)extra["ExtraCoin"]!);
        Assert.Contains(sent, r => (string)r["Action"]! == "GetSpinInfo");
        Assert.False(result.GameObject.ActiveSelf);
        Assert.True(popup.closeButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With FreeStatus 0 the same button sends UsePremiumSpin. The error reply has to end the spin
    /// completely, with the wheel stopped, the buttons back and spinStarted cleared, and then fetch
    /// the spin info, whose queued answer turns FreeStatus to 1.
    /// </summary>
    [Fact]
    public async Task A_refused_spin_stops_the_wheel_and_asks_for_the_spin_state_again()
    {
        var (k, popup) = await Open("""{"FreeStatus":0,"DiaUsage":5,"NextSpinSeconds":100}""");
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Equal("5", popup.spinCostText.Value);
        k.TakeRequests();
        k.Stub.ReplyRaw(StubWebServer.ErrorBody("E502", "no diamonds"));
        k.Stub.Reply(FreeInfo);
        k.Click(popup.GameObject, "Panel/Side/SpinButton");
        Assert.Equal("PremiumOutlineMoving", popup.wheelAniPremium.State);
        await k.Until(() => popup.spinInfo!.FreeStatus == 1, "the refreshed spin info");
        Assert.Equal(["UsePremiumSpin", "GetSpinInfo"], k.TakeActions());
        Assert.Equal(SpinSwipeController.AnimationSpeedState.STOP, popup.wheelRotator.spinSpeedType);
        Assert.Equal((true, true, false), (popup.spinButton.GameObject.ActiveSelf, popup.spinButton.Interactable, popup.stopButton.GameObject.ActiveSelf));
        Assert.False(popup.spinStarted);
    }

    [Fact]
    public async Task A_premium_countdown_of_one_second_turns_free_after_two_ticks()
    {
        var (k, popup) = await Open("""{"FreeStatus":0,"DiaUsage":5,"NextSpinSeconds":1}""");
        using var inWorld = k.Enter();
        await using var _ = k;
        // The first one-second tick takes the clock from 1 to 0 but leaves the wheel premium; the
        // tick after it, at about two seconds, makes it free. The extra 0.05 s keeps each check
        // just past its tick.
        k.Run(1.05, 0.1);
        Assert.Equal((0, "00:00:00"), (popup.spinInfo!.FreeStatus, popup.freeSpinTime.Value));
        k.Run(1, 0.1);
        Assert.Equal(1, popup.spinInfo.FreeStatus);
        Assert.True(popup.subTitleFree.ActiveSelf);
        Assert.False(popup.DiaImage.ActiveSelf);
    }

    [Fact]
    public async Task Closing_waits_for_a_running_spin_then_refreshes_the_event_state()
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        // Set by hand to imitate a running spin. The close call is then ignored, not postponed:
        // the popup goes away only on the second close, made after the flag is cleared.
        popup.spinStarted = true;
        popup.OnCloseButtonClick();
        Assert.True(k.Showing("SpinPopup"));
        popup.spinStarted = false;
        k.TakeRequests();
        k.Stub.Reply("{}");
        k.Click(popup.GameObject, "Panel/CloseButton");
        Assert.False(k.Showing("SpinPopup"));
        await k.Until(() => k.Stub.Requests.Count > 0, "the event request");
        Assert.Equal(["GetSpecialEventNumbers"], k.TakeActions());
    }

    /// <summary>
    /// The three lists form a ring: tomorrow is (today + 1) % 3 and yesterday is (today + 2) % 3,
    /// so today = 2 gives 1 for yesterday and 0 for tomorrow.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 0)]
    public async Task The_prize_day_toggles_cycle_through_three_lists(int today, int yesterday, int tomorrow)
    {
        var (k, popup) = await Open();
        using var inWorld = k.Enter();
        await using var _ = k;
        popup.SetToggleValues(today);
        Assert.Equal((today, yesterday, tomorrow), (popup.todayToggle._value, popup.yesterdayToggle._value, popup.tomorrowToggle._value));
        k.Click(popup.GameObject, "Panel/Side/Toggles/Toggle_Tomorrow");
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "TOMORROW_SPIN"), popup.toggleText.Value);
        k.Click(popup.GameObject, "Panel/Side/Toggles/Toggle_Today");
        Assert.False(popup.toggleMessagePopup.ActiveSelf);
    }
}

public class WheelRotatorTests
{
    static WheelRotator Wheel(World world) => new GameObject("Wheel", world, null).AddComponent<WheelRotator>();

    /// <summary>
    /// Shortening firstReduceSpeedSec midway keeps the time already elapsed, so the ratio drops at
    /// once and does not start over.
    /// </summary>
    [Fact]
    public void Pressing_stop_during_the_first_slow_down_recomputes_it_against_three_seconds()
    {
        var world = new World();
        World.Enter(world);
        var wheel = Wheel(world);
        wheel.StartRotate(SpinSwipeController.AnimationSpeedState.FAST);
        wheel.StartReduceSpinSpeedProcess();
        for (int i = 0; i < 10; i++) world.Frame(0.1);
        // One second has passed, and 0.75 is 1 - 1/4, so the slow-down starts out with a length of
        // four seconds.
        Assert.Equal(0.75f, wheel.firstReduceRatio, 3);
        wheel.firstReduceSpeedSec = 3;
        world.Frame(0.1);
        // Elapsed time is now 1.1 s, measured against 3: 1 - 1.1 / 3 is about 0.633.
        Assert.Equal(1 - 1.1f / 3, wheel.firstReduceRatio, 3);
    }

    [Fact]
    public void The_wheel_crawls_at_the_lowest_speed_until_told_to_stop_and_then_stops_within_half_a_second()
    {
        var world = new World();
        World.Enter(world);
        var wheel = Wheel(world);
        wheel.StartRotate(SpinSwipeController.AnimationSpeedState.SLOW);
        Assert.Equal(200, wheel.spinSpeed);
        wheel.StartReduceSpinSpeedProcess();
        // Ten seconds of frames outlast the slow-down. The wheel then holds its lowest speed until
        // StartStopSpinProcess is called, which leaves time for a late server answer.
        for (int i = 0; i < 100; i++) world.Frame(0.1);
        Assert.True(wheel.isGoingtoStop);
        Assert.Equal(20, wheel.moveDelta, 3);
        wheel.StartStopSpinProcess();
        // Six frames make 0.6 s, one frame more than the half second allowed for the stop.
        for (int i = 0; i < 6; i++) world.Frame(0.1);
        Assert.Equal(SpinSwipeController.AnimationSpeedState.STOP, wheel.spinSpeedType);
        Assert.Equal(0, wheel.spinSpeed);
    }

    [Fact]
    public void A_physics_wheel_turns_from_a_torque_and_its_drag_slows_it()
    {
        var world = new World();
        World.Enter(world);
        var o = new GameObject("Wheel", world, null);
        var body = o.AddComponent<Vorna.Engine.Physics.Rigidbody2D>();
        // The later comparison needs this drag: one second of frames has to leave the body slower
        // than it was after its first frame.
        body.AngularDrag = 1;
        var spin = o.AddComponent<DailySpin>();
        spin.StartTurning();
        world.Frame(0.02);
        float first = body.AngularVelocity;
        Assert.True(first > 0);
        for (int i = 0; i < 50; i++) world.Frame(0.02);
        Assert.True(body.AngularVelocity < first);
    }

    [Fact]
    public void The_clip_sequence_plays_its_first_clip_once_then_each_next_and_stopping_rewinds_to_the_first()
    {
        var world = new Vorna.Engine.Objects.World();
        var o = new Vorna.Engine.Objects.GameObject("Seq", world, null);
        // The clips scale the object itself over ranges that do not overlap, 1 to 2 for A and 3 to
        // 4 for B, so LocalScale tells which clip was applied last.
        var player = o.AddComponent<Vorna.Engine.Animation.ClipPlayer>()
            .AddClip(new Vorna.Engine.Animation.AnimationClip("A").Looping().Scale("", (0, 1f), (1, 2f)))
            .AddClip(new Vorna.Engine.Animation.AnimationClip("B").Scale("", (0, 3f), (1, 4f)));
        var seq = o.AddComponent<ResultAnimationObject>().Use(player, "A", "B");
        seq.PlayFirstAnimation();
        world.Frame(0.25);
        seq.PlayFirstAnimation(); // already playing: no restart
        Assert.True(player.IsPlayingClip("A") && player.Time > 0.2f);
        seq.PlayNextAnimation();
        Assert.Equal((true, 3f), (player.IsPlayingClip("B"), o.Rect.LocalScale.X));
        // B is the last clip, so the next one wraps round to A.
        seq.PlayNextAnimation();
        Assert.True(player.IsPlayingClip("A"));
        seq.StopAnimation();
        Assert.Equal((false, 1f), (player.IsPlaying, o.Rect.LocalScale.X));
        // A clip name the player does not hold is refused in Use, before anything is played.
        Assert.Throws<InvalidOperationException>(() => o.AddComponent<ResultAnimationObject>().Use(player, "C"));
    }
}
