/*
 * Runs the real spin popup against the in-process server and checks that client and server agree
 * on prizes, slot and payout. The first two tests cover the prize list alone: both sides hold the
 * same values, and a broken list is refused. The last one registers a guest, spins until a prize
 * comes up, and compares the caption under the pointer with the coins in the server's store before
 * watching the count-up.
 */
using Vorna.Engine.Input;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Tests.net;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.events;

/// <summary>The wheel against the in-process local server: what the pointer stops on is what the server paid, and the win counts up.</summary>
public class SpinWheelServerTests
{
    [Fact]
    public void The_wheel_and_the_server_pay_from_one_prize_list_with_short_captions_in_each_language()
    {
        DailySpinDataManager.LoadData();
        var shown = DailySpinDataManager.Data[0].OrderBy(p => p.number).Select(p => (long)p.value).ToArray();
        Assert.Equal(RewardActions.WheelSlots, shown);
        Assert.Equal(SpinPopup.SlotCount, shown.Length);
        Assert.Contains(0L, shown); // a blank slot, which the result panel handles
        // Neighbouring captions leave a gap along the chord between two slot centres.
        float chord = 2 * SpinPopup.PrizeRadius * MathF.Sin(MathF.PI / SpinPopup.SlotCount);
        // Two neighbouring slot centres are 2π / SlotCount apart on the prize circle, which gives
        // the chord 2 * radius * sin(π / SlotCount). The 6 units are the least gap between
        // captions, so a wider caption, a smaller radius or more slots can fail here.
        Assert.True(SpinPopup.PrizeWidth < chord - 6, $"captions {SpinPopup.PrizeWidth} wide on a chord of {chord}");
    }

    /// <summary>
    /// Numbers have to run from 0 without gaps, so both an empty list and 0, 2 are refused as
    /// "numbered". A repeated number has its own message, a prize may not be negative, and an entry
    /// without a value is reported like malformed JSON.
    /// </summary>
    [Theory]
    [InlineData("[]", "numbered")]
    [InlineData("""[{"number":0,"value":5},{"number":2,"value":1}]""", "numbered")]
    [InlineData("""[{"number":0,"value":5},{"number":0,"value":1}]""", "twice")]
    [InlineData("""[{"number":0,"value":-5}]""", "pays")]
    [InlineData("""[{"number":0}]""", "not a JSON array")]
    [InlineData("{", "not a JSON array")]
    public void A_broken_prize_list_is_refused_with_its_fault(string json, string fault)
    {
        var e = Assert.Throws<InvalidDataException>(() => SpinWheelPrizes.Parse(json));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public async Task A_free_spin_stops_on_the_slot_whose_caption_is_the_amount_paid_and_the_coins_count_up()
    {
        await using var h = await TestHost.ClientWithServer();
        // The templates and the prize data are loaded before ShowPopup, and the guest's data has
        // settled, so the popup finds its parts, captions and player.
        RewardTemplates.Register(h.World);
        CompetitionTemplates.Register(h.World);
        await h.RegisterGuest();
        h.Manager.GetUserData();
        await h.Settle();
        DailySpinDataManager.LoadData();
        var popup = (SpinPopup)h.Popups.ShowPopup("SpinPopup")!;
        await h.RunUntil(() => popup.spinInfo != null, "the spin information");

        var id = h.Manager.PlayerData.PlayerID;
        GetSpinResultData result;
        // The server picks the slot, so the number of spins is open. The loop ends on the first
        // prize or after 41 spins, and the assertion behind it fails if all were blanks.
        for (int spin = 0; ; spin++)
        {
            // Read again before each spin, since the payout is checked as a difference.
            long before = h.Server!.Store.Coins.GetCoins(id)!.Value;
            Press(h, popup.spinButton.GameObject);
            await h.RunUntil(() => popup.spinResultdata != null, "the spin result");
            for (int i = 0; i < 3000 && popup.wheelRotator.spinSpeedType != SpinSwipeController.AnimationSpeedState.STOP; i++) h.World.Frame(0.02);
            Assert.True(popup.wheelRotator.spinSpeedType == SpinSwipeController.AnimationSpeedState.STOP, "the wheel never stopped in 60 s of game time");
            result = popup.spinResultdata!;
            var slot = popup.prizes.Single(p => p.index == SlotUnderPointer(popup));
            Assert.Equal(result.ResultValue, slot.index);
            Assert.Equal(result.TotalReward == 0 ? StringDataManager.GetString("LABELS", "SPIN_BLANK") : VornaUtilities.ConvertDisplayNumber(result.TotalReward), slot.text!.Value);
            Assert.Equal(before + result.TotalReward, h.Server.Store.Coins.GetCoins(id));
            if (result.TotalReward != 0 || spin == 40) break;
            // A blank: close its panel and spin again with diamonds.
            for (double t = 0; t < SpinPopup.OutlineStopSeconds + 0.1; t += 0.05) h.World.Frame(0.05);
            Press(h, popup.resultPopup.okBtn.GameObject);
            // Cleared by hand, or the next wait would end at once on the old result. The diamonds
            // added below pay for the following spin, which is a premium one.
            popup.spinResultdata = null;
            h.Server.Store.Coins.ChangeDiamonds(id, RewardActions.PremiumSpinDiamonds);
            await h.RunUntil(() => popup.spinButton.Interactable && popup.spinInfo!.FreeStatus == 0, "the premium wheel");
        }
        Assert.NotEqual(0, result.TotalReward);

        for (int i = 0; i < 100 && !popup.resultPopupBG.ActiveSelf; i++) h.World.Frame(0.05);
        Assert.True(popup.resultPopupBG.ActiveSelf, "the result panel never came up in 5 s of game time");
        var counted = new List<long>();
        // Each sample is taken before its frame, so the first shows the count as the panel appears
        // and the last falls just before the burst ends, when the full total must already be
        // reached.
        for (double t = 0; t < SpinPopup.CoinBurstSeconds; t += 0.05)
        {
            counted.Add(long.Parse(popup.coinText.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture));
            h.World.Frame(0.05);
        }
        Assert.True(counted[0] < result.TotalReward / 4, $"the count starts low: {counted[0]}");
        // Equal to its own sorted copy means the count never falls.
        Assert.Equal(counted.Order(), counted);
        Assert.True(counted.Distinct().Count() > 10, "the coins count up in many steps");
        Assert.Equal(result.TotalReward, counted[^1]);
        for (int i = 0; i < 10 && !popup.resultPopup.GameObject.ActiveSelf; i++) h.World.Frame(0.05);
        Assert.True(popup.resultPopup.GameObject.ActiveSelf, "the result popup never showed after the coin count");
        Assert.Equal(VornaUtilities.ConvertDisplayNumberForComma(result.TotalReward), popup.resultPopup.getCoinsText.Value);
    }

    static void Press(TestHost h, Vorna.Engine.Objects.GameObject o)
    {
        // Press and release go into one frame at the middle of the object's bounds, so the click
        // travels through the world's input handling.
        var p = o.Rect.WorldBounds().Center;
        h.World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
    }

    // The slot whose sector lies under the pointer at the top of the wheel.
    static int SlotUnderPointer(SpinPopup popup)
    {
        float local = ((-popup.wheelRotator.Rect.Rotation % 360) + 360) % 360;
        return (int)Math.Floor((local + 180f / SpinPopup.SlotCount) / (360f / SpinPopup.SlotCount)) % SpinPopup.SlotCount;
    }
}
