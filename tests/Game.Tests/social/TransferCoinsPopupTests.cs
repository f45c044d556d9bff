/*
 * Tests how the coin gift popup turns a balance into a range of amounts, and what it then sends.
 * Open shows it for a receiver and a balance; the tests press its buttons and read back the
 * slider, the texts and the requests the host has recorded. xUnit makes a new instance of the
 * class for each test, so each has its own _kit, which Dispose ends.
 */
using Vorna.Game.Framework;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class TransferCoinsPopupTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    TransferCoinsPopup Open(long balance, int player = 21) =>
        (TransferCoinsPopup)PopupManager.Instance.ShowTransferCoinPopup(player, "Kai", balance)!;

    /// <summary>
    /// The cap is three tenths of the balance, and the start is half the top step, rounded down:
    /// 100,000 gives a cap of 30,000, a top step of 9 and a start at 9 / 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(100_000, 9, 4, 4000)]
    [InlineData(10_000_000, 14, 7, 8000)]
    [InlineData(20_000, 6, 3, 3000)]
    public void The_slider_runs_to_the_largest_amount_under_the_cap_and_starts_half_way(long balance, int max, int start, long amount)
    {
        var p = Open(balance);
        Assert.Equal(max, p.AmountSlider!.MaxValue);
        Assert.Equal(start, p.AmountSlider.Value);
        Assert.Equal(amount, p.GetAmount());
        Assert.Equal(balance * 3 / 10, p.MaxValue);
        Assert.Equal("How many coins do you want to give Kai?", p.DescriptionText!.Value);
    }

    [Fact]
    public void Plus_and_minus_stop_at_the_ends()
    {
        var p = Open(100_000);
        // From step 4, five clicks reach 9, so the other seven press against the end.
        for (int i = 0; i < 12; i++) p.PlusButton_Click();
        Assert.Equal(9, p.AmountSlider!.Value);
        Assert.Equal("20K", p.SelectedValue!.Value);
        for (int i = 0; i < 12; i++) p.MinusButton_Click();
        Assert.Equal(0, p.AmountSlider.Value);
        Assert.Equal(500, p.GetAmount());
    }

    [Fact]
    public void A_balance_too_small_for_any_amount_keeps_the_range_and_sends_nothing()
    {
        var p = Open(100_000);
        p.Hide();
        // The cap is now 1,666 * 3 / 10 = 499, below the 500 of step 0, so the 9 checked next is
        // left from the first opening.
        p = Open(1_666);
        Assert.Equal(9, p.AmountSlider!.MaxValue);
        p.SendButton_Click();
        Assert.Empty(_kit.Requests.Actions);
    }

    [Fact]
    public void Sending_waits_for_the_reply_then_closes_and_takes_the_new_balance()
    {
        var p = Open(100_000);
        _kit.Frame();
        _kit.Click(p.SendButton!.GameObject);
        Assert.Equal(["SendGiftToFriend 21 Coins 4000"], _kit.Requests.Actions);
        Assert.True(p.IsShow);
        // The test plays the server's reply itself: 100,000 less the 4,000 sent leaves 96,000.
        _kit.Manager.OnCompleteSendGift!.Invoke("{\"InHandMoney\":96000}");
        Assert.False(p.IsShow);
        Assert.Equal(96000, _kit.Manager.PlayerData.InHandMoney);
        Assert.Equal("Coins sent!", _kit.FadeText);
        Assert.Null(_kit.Manager.OnCompleteSendGift);
    }

    [Fact]
    public void Shown_by_name_the_popup_has_no_receiver_and_sends_nothing()
    {
        var p = _kit.Open<TransferCoinsPopup>("TransferCoinsPopup");
        p.SendButton_Click();
        Assert.Empty(_kit.Requests.Actions);
    }
}
