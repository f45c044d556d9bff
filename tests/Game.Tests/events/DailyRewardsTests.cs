/*
 * Tests the daily login card and the daily mission popup on a host whose server replies come from
 * a stub. The login tests queue a day count, open the card and wait for its loading sign to go
 * before they look at stamps and the enlarged day. The mission tests start with Missions, which
 * opens the main menu for its claim flags and then fills the popup's slots from a reply. Claims
 * are then made by clicking, and the request, the player's money and the flags are compared.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.events;

public class DailyRewardsTests
{
    /// <summary>
    /// The days are the first, a full card, and one beyond the card, which must still show no more
    /// than StampCount stamps.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(9)]
    public async Task The_login_card_waits_for_the_count_then_stamps_the_days_newest_beating(int day)
    {
        await using var k = await TestHost.ForEvents();
        // The list has two entries and the expected day is that of the last one, so reading the
        // first would fail for 7 and 9.
        k.Stub.Reply($$"""[{"DailyLoginGiftDay":1},{"DailyLoginGiftDay":{{day}}}]""");
        k.Manager.GetDailyLoginCount();
        var popup = (DailyLoginRewardPopup)k.Popups.ShowPopup("DailyLoginRewardPopup")!;
        // No frame has run since the request, so the card must still be showing its loading sign.
        Assert.True(popup.loadingCycle.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("DAILYPOPUPS", "DAILY_POPUP_PROFERTY_0"), popup.dlyProfertyText[0].Value);
        await k.Until(() => !popup.loadingCycle.ActiveSelf, "the stamps");
        int shown = Math.Min(day, DailyLoginRewardPopup.StampCount);
        Assert.Equal(shown, popup.dlyStamp.Count(s => s.ActiveSelf));
        // Only the newest stamp's animation is enabled. Its index is one below the number shown:
        // day 1 gives index 0.
        Assert.Equal([shown - 1], Enumerable.Range(0, popup.dlyStampAni.Length).Where(i => popup.dlyStampAni[i].Enabled));
    }

    static (float W, float H)[] DaySizes(DailyLoginRewardPopup popup)
    {
        // Sizes are up to date only after a layout pass, so one is forced before they are read.
        Vorna.Engine.UI.LayoutRebuilder.ForceRebuild(popup.GameObject);
        return popup.dayList.ItemList.Select(e => (e.GameObject.Rect.Size.X, e.GameObject.Rect.Size.Y)).ToArray();
    }

    /// <summary>
    /// Holds three views of the current day together: the item size, the one toggle that is on, and
    /// the list's centerItemIndex. A change that updates only one of them fails here.
    /// </summary>
    static void AssertCentre(DailyLoginRewardPopup popup, int centre)
    {
        var normal = (CenterItemResize.NormalSize.X, CenterItemResize.NormalSize.Y);
        var large = (CenterItemResize.CentreSize.X, CenterItemResize.CentreSize.Y);
        Assert.Equal(Enumerable.Range(0, DailyLoginRewardPopup.StampCount).Select(i => i == centre ? large : normal), DaySizes(popup));
        Assert.Equal([centre], popup.dayList.ItemList.Select((e, i) => (e, i)).Where(x => x.e.GetComponent<Vorna.Engine.UI.Toggle>()!.IsOn).Select(x => x.i));
        Assert.Equal(centre, popup.dayList.centerItemIndex);
    }

    /// <summary>
    /// The index is the day minus one, held within the card: day 3 gives 2, day 0 stays at 0 and
    /// day 12 stops at the last index, 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 6)]
    [InlineData(12, 6)]
    public async Task The_current_day_of_the_login_card_is_the_enlarged_one_and_a_tapped_day_takes_its_place(int day, int centre)
    {
        await using var k = await TestHost.ForEvents();
        k.Stub.Reply($$"""[{"DailyLoginGiftDay":{{day}}}]""");
        k.Manager.GetDailyLoginCount();
        var popup = (DailyLoginRewardPopup)k.Popups.ShowPopup("DailyLoginRewardPopup")!;
        await k.Until(() => !popup.loadingCycle.ActiveSelf, "the stamps");
        AssertCentre(popup, centre);

        // Three places on, wrapping at the end, so the tapped day differs from the current one:
        // from 6 it lands on 2.
        var other = (centre + 3) % DailyLoginRewardPopup.StampCount;
        var at = popup.dayList.ItemList[other].GameObject.Rect.WorldBounds().Center;
        // Press and release go in at the item's centre in one frame, so the tap passes through the
        // real input path and not a direct call to the list.
        k.World.Frame(0.02, [Vorna.Engine.Input.InputEvent.Down(at), Vorna.Engine.Input.InputEvent.Up(at)]);
        AssertCentre(popup, other);

        // Opened again on another day, the card has one enlarged day.
        popup.Hide();
        // Day 2 must give index 1, with nothing left of the day tapped before the card was hidden.
        k.Stub.Reply("""[{"DailyLoginGiftDay":2}]""");
        k.Manager.GetDailyLoginCount();
        popup = (DailyLoginRewardPopup)k.Popups.ShowPopup("DailyLoginRewardPopup")!;
        await k.Until(() => !popup.loadingCycle.ActiveSelf, "the stamps again");
        AssertCentre(popup, 1);
    }

    /// <summary>
    /// Returns the host still running along with the popup, so the caller must enter its world and
    /// dispose of it.
    /// </summary>
    static async Task<(TestHost, DailyMissionPopup)> Missions(string reply)
    {
        var k = await TestHost.ForEvents();
        // The main menu comes first because its event record carries the claim flags. Slots 1 and
        // 3 are claimable, which lets a claim on 3 show that 1 is untouched.
        await k.OpenMainMenu("""{"mission":{"CanClaim1":true,"CanClaim3":true}}""");
        // Drops the requests made while opening the menu, so later checks see only those that
        // follow.
        k.TakeRequests();
        var popup = (DailyMissionPopup)k.Popups.ShowPopup("DailyMissionPopup")!;
        bool filled = false;
        // What the lobby's mission entry does with the reply.
        await k.Reply(reply, () => k.Manager.GetDailyMission(json =>
        {
            var slots = (System.Text.Json.Nodes.JsonArray)System.Text.Json.Nodes.JsonNode.Parse(json)!;
            for (int i = 0; i < slots.Count; i++)
            {
                var s = slots[i]!;
                popup.initData(i, (long)s["MissonID"]!, (long)s["Status"]!, (long)s["Target"]!, (long)s["Current"]!, (long)s["RewardType"]!, (long)s["RewardValue"]!);
            }
            // Called once all slots have their data; filled is set last, so the wait ends only
            // when the popup is complete.
            popup.showSlot();
            filled = true;
        }), () => filled, "the missions");
        return (k, popup);
    }

    /// <summary>
    /// One unfinished mission, one finished past its target with reward type 4, and one finished
    /// past its target with reward type 0.
    /// </summary>
    const string ThreeMissions = """
        [{"MissonID":1,"Status":0,"Target":3,"Current":0,"RewardType":0,"RewardValue":5000},
         {"MissonID":11,"Status":0,"Target":1500000,"Current":1600000,"RewardType":4,"RewardValue":5},
         {"MissonID":2,"Status":0,"Target":3,"Current":5,"RewardType":0,"RewardValue":10000}]
        """;

    [Fact]
    public async Task Missions_show_progress_rewards_and_claim_buttons_for_finished_ones()
    {
        var (k, popup) = await Missions(ThreeMissions);
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.False(popup.loadingObj.ActiveSelf);
        Assert.All(popup.slotObj, s => Assert.True(s.ActiveSelf));
        // Unfinished progress is wrapped in a colour tag and the slot shows its reward label in
        // place of a claim button.
        Assert.Equal(("<color=#FFFFFFFF>0/3</color>", true), (popup.slotResultText[0].Value, popup.slotRewardText[0].GameObject.ActiveSelf));
        Assert.Equal(string.Format(StringDataManager.GetString("DAILYPOPUPS", "DAILY_MISSION_TYPE_1")!, 3), popup.slotInfoText[0].Value);
        Assert.Equal(("5K", false), (popup.slotRewardValueText[0].Value, popup.slotBtn[0].GameObject.ActiveSelf));
        // Progress is capped at the target: 1,600,000 of 1,500,000 reads as 1.50M/1.50M.
        Assert.Equal("1.50M/1.50M " + StringDataManager.GetString("OTHER", "COINS"), popup.slotResultText[1].Value);
        // Reward type 4 turns on the Dia marks, both beside the value and on the button, and the
        // value 5 is small enough to stay unshortened.
        Assert.Equal(("5", true, true), (popup.slotRewardValueText[1].Value, popup.slotRewardDia[1].activeSelf(), popup.slotBtnRewardDia[1].activeSelf()));
        // 5 of 3 is capped to 3/3, and the claim button replaces the reward label.
        Assert.Equal(("3/3", true, false), (popup.slotResultText[2].Value, popup.slotBtn[2].GameObject.ActiveSelf, popup.slotRewardText[2].GameObject.ActiveSelf));
        Assert.True(popup.slotCompleteObj[2].ActiveSelf);
        Assert.Equal(StringDataManager.GetString("DAILYPOPUPS", "DAILY_MISSION_REWARD_NOTI"), popup.rewNotiText.Value);
    }

    [Fact]
    public async Task An_unfinished_coin_mission_shows_the_target_short()
    {
        var (k, popup) = await Missions("""[{"MissonID":11,"Status":0,"Target":1500000,"Current":1234,"RewardType":0,"RewardValue":100}]""");
        using var inWorld = k.Enter();
        await using var _ = k;
        // Only the target is shortened; the current amount, 1,234, is written out in full with a
        // separator.
        Assert.Equal("<color=#FFFFFFFF>1,234/1.50M " + StringDataManager.GetString("OTHER", "COINS") + "</color>", popup.slotResultText[0].Value);
    }

    [Fact]
    public async Task A_received_mission_fades_and_says_so()
    {
        // The target is met here too, so Status 1 alone decides that the slot shows the received
        // text and no claim button.
        var (k, popup) = await Missions("""[{"MissonID":2,"Status":1,"Target":1,"Current":1,"RewardType":0,"RewardValue":100}]""");
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Equal(0.5f, popup.slotResultText[0].Color.A);
        Assert.Equal((true, false), (popup.slotRecviedText[0].GameObject.ActiveSelf, popup.slotBtn[0].GameObject.ActiveSelf));
    }

    [Fact]
    public async Task Claiming_slot_three_credits_the_coins_and_clears_only_its_flag()
    {
        var (k, popup) = await Missions(ThreeMissions);
        using var inWorld = k.Enter();
        await using var _ = k;
        SpecialEventData.MissionData? told = null;
        // This delegate is static and outlives the test, so the finally block clears it even when
        // an assertion fails.
        DailyMissionPopup.SetMissionData = m => told = m;
        try
        {
            // The path counts slots from 0 while the request counts from 1, so clicking Slot2 must
            // send Slot 3. The wait ends when the delegate receives the changed flags.
            await k.Reply("""{"InHandMoney":123456}""", () => k.Click(popup.GameObject, "Panel/Slot2/ClaimButton"), () => told != null, "the claim");
            var sent = k.TakeRequests().Last();
            Assert.Equal(("ClaimDailyMission", 3), ((string)sent["Action"]!, (int)sent["Slot"]!));
            // The reply's amount replaces the player's money; it is a new total and isn't added to
            // the old one.
            Assert.Equal(123456, k.Manager.PlayerData.InHandMoney);
            Assert.Equal((true, false), (told!.CanClaim1, told.CanClaim3));
            Assert.False(popup.slotBtn[2].GameObject.ActiveSelf);
            Assert.True(popup.slotRecviedText[2].GameObject.ActiveSelf);
            Assert.True(k.Showing("FadeMessagePopup"));
        }
        finally { DailyMissionPopup.SetMissionData = null; }
    }

    [Fact]
    public async Task A_refused_claim_leaves_the_button_hidden_and_the_flag_set()
    {
        var (k, popup) = await Missions(ThreeMissions);
        using var inWorld = k.Enter();
        await using var _ = k;
        // An error body in place of a normal reply takes the claim down its failure path, which
        // raises the notice awaited below.
        k.Stub.ReplyRaw(StubWebServer.ErrorBody("E710", "already claimed"));
        k.Click(popup.GameObject, "Panel/Slot2/ClaimButton");
        await k.Until(() => k.Showing("NotificationStorePopup"), "the notice");
        Assert.False(popup.slotBtn[2].GameObject.ActiveSelf);
        // The flag is cleared only by a successful claim, so after a refusal it still says that
        // slot 3 can be claimed.
        Assert.True(k.Events.specialEventData.mission.CanClaim3);
    }
}

internal static class GameObjectTestExtensions
{
    public static bool activeSelf(this Vorna.Engine.Objects.GameObject o) => o.ActiveSelf;
}
