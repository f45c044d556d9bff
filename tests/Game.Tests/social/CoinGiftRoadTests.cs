/*
 * Plays coin giving from the player's clicks to the server's store, over two routes. On the
 * send-coin profile, reached from the gift scene, the chosen amount goes straight to the friend's
 * balance and the sender also pays a fee. On the ordinary profile, a button either explains what
 * is still missing or opens the transfer popup, whose coins wait in the friend's gift box. Server
 * work is asynchronous, so each step waits with RunUntil for a visible state before the next
 * click, and the results are read from the store.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>Coins given to a friend through the screens a player uses, against the local servers.</summary>
public sealed class CoinGiftRoadTests
{
    /// <summary>
    /// Requests the event data and waits until it says that gifts are permitted. conditionForGift
    /// can still be null before the answer arrives, and the null-safe test then just keeps waiting.
    /// </summary>
    static async Task Permission(TestHost k)
    {
        SpecialEventController.Instance.GetSpecialEventData();
        await k.RunUntil(() => SpecialEventController.Instance.specialEventData.conditionForGift?.has_permission == true, "the gift permission");
    }

    [Fact]
    public async Task A_gift_chosen_on_the_send_coin_profile_arrives_at_the_friend_once_with_the_fee()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        int friend = k.OtherPlayer("Bobby", friend: true);
        await Permission(k);
        // Balances are read before the gift, so the checks at the end compare differences and
        // don't depend on what the players start with.
        long mine = k.Store.Coins.GetCoins(k.Me)!.Value, theirs = k.Store.Coins.GetCoins(friend)!.Value;

        SceneManager.LoadScene(GiftCoinScene.SceneName);
        var screen = (GiftCoinScene)SceneManager.CurrentScene!;
        // The row alone isn't enough: the wait also lasts until the loading popup is gone, so that
        // the click comes after loading has ended.
        await k.RunUntil(() => screen.friendsWindow.FriendListGrid!.Children.Count == 1 && k.ShowingPopup("LoadingTransactionPopup") == null, "the friend row");
        k.Click(screen.friendsWindow.FriendListGrid!.Children[0]);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfileSendCoinPopup", false)!;
        var list = profile.giftCoinList!;
        await k.RunUntil(() => profile.IsShow && profile.Content.ActiveSelf && k.ShowingPopup("LoadingTransactionPopup") == null, "the friend's send-coin profile");
        await k.RunLive(0.1);
        Assert.Equal(GiftActionsAmounts.Length, k.Manager.giftCoinConditions.Count);
        // The options came from the server: one row each, the first chosen.
        Assert.Equal(GiftActionsAmounts.Length, list.conditionPanel!.GetComponentsInChildren<GiftCondition>(true).Count);
        Assert.Equal(GiftActionsAmounts[0], list.selectedGiftCondition!.selectedCoin());

        // The player opens the list and picks the second amount, then sends it.
        k.Click(list.selectedGiftConditionBtn!);
        // Index 1 is the second entry of the server's CoinGiftAmounts table as well, which the
        // final sums rely on.
        var second = list.conditionPanel.GetComponentsInChildren<GiftCondition>()[1];
        k.Click(second.GameObject);
        Assert.Equal(GiftActionsAmounts[1], list.selectedGiftCondition.selectedCoin());
        k.Click(list.sendBtn!.GameObject);
        var confirm = (ConfirmPopup)k.ShowingPopup("ConfirmPopup")!;
        k.Click(confirm.ExitButton.GameObject);
        await k.RunUntil(() => !profile.IsShow && k.ShowingPopup("LoadingTransactionPopup") == null, "the profile to close after the gift");
        // Leaves time for a second, unwanted gift to reach the store; without it, the single log
        // entry would prove less.
        await k.RunLive(0.5);

        // The friend gains the coin amount alone, while the sender loses the amount plus the fee.
        // With an amount of 1,000 and a fee of 100, say, the balances would move by +1,000 and
        // -1,100.
        var (coin, _, fee) = Vorna.LocalServer.GiftActions.CoinGiftAmounts[1];
        Assert.Equal(theirs + coin, k.Store.Coins.GetCoins(friend));
        Assert.Equal(mine - coin - fee, k.Store.Coins.GetCoins(k.Me));
        Assert.Single(k.Store.Gifts.CoinGiftLog(k.Me));
    }

    /// <summary>
    /// The cases also fix the order of the checks. A player who is neither signed up nor a friend
    /// is told to sign in, so that comes first; a signed-up stranger, also at level 1, hears about
    /// friendship, so the level is looked at last.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Sending coins opens at level 10. You are level 1.")]
    [InlineData(true, false, "Coins can be sent to friends only.")]
    [InlineData(false, false, "Please sign in to use this feature.")]
    public async Task The_coin_button_of_a_profile_says_what_is_needed_before_coins_can_go(bool signedUp, bool friend, string expected)
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        if (signedUp) await k.SignUp();
        int other = k.OtherPlayer("Carla", friend);
        k.Popups.ShowPlayerProfilePopup(other, null, null);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfilePopup", false)!;
        // Waiting for the id as well as the content makes sure that the profile shown is the
        // requested player's.
        await k.RunUntil(() => profile.Content.ActiveSelf && profile.data?.PlayerID == other, "the profile");
        k.Click(profile.GameObject.FindDeep("SendCoinsButton")!);
        Assert.True(profile.SendCoinsTooltip.GameObject.ActiveSelf);
        Assert.Equal(expected, profile.SendCoinsTooltipText.Value);
        Assert.False(k.Popups.IsShowPopups("TransferCoinsPopup"));
    }

    [Fact]
    public async Task From_level_ten_the_coin_button_of_a_friend_opens_the_transfer_and_the_coins_arrive()
    {
        await using var k = await TestHost.ForSocialServers();
        using var inWorld = k.Enter();
        await k.SignUp();
        int friend = k.OtherPlayer("Dario", friend: true);
        // Recording a won hand directly in the store raises the player's experience without
        // playing. The client learns of it only through GetUserData, hence the wait for the level
        // that follows.
        k.Store.Coins.RecordHandSettlement(new Vorna.LocalServer.HandSettlement(1, [new Vorna.LocalServer.SeatSettlement(k.Me, 0, 1_000_000, true)]));
        k.Manager.GetUserData();
        await k.RunUntil(() => Vorna.Game.Framework.VornaUtilities.GetLevel(k.Manager.PlayerData.PlayerEXP) >= PlayerProfilePopup.SendCoinsLevel, "the raised level");
        k.Popups.ShowPlayerProfilePopup(friend, null, null);
        var profile = (PlayerProfilePopup)k.Popups.GetPopup("PlayerProfilePopup", false)!;
        await k.RunUntil(() => profile.Content.ActiveSelf && profile.data?.PlayerID == friend, "the friend's profile");
        k.Click(profile.GameObject.FindDeep("SendCoinsButton")!);
        var transfer = (TransferCoinsPopup)k.ShowingPopup("TransferCoinsPopup")!;
        // Read before sending, because the gift found in the store is compared with it later.
        long amount = transfer.GetAmount();
        k.Click(transfer.GameObject.FindDeep("SendButton")!);
        await k.RunUntil(() => !transfer.IsShow, "the transfer to be taken");
        // The coins wait in the friend's gift box, once.
        var gift = Assert.Single(k.Store.Gifts.PendingGifts(friend));
        // Unlike the send-coin profile, this route doesn't credit the friend at once: the amount
        // is a pending gift of type 0 that names its sender.
        Assert.Equal((k.Me, 0, amount), (gift.SenderId, gift.GiftType, gift.Value));
    }

    /// <summary>
    /// Takes just the coin column, in table order, so an index here fits the same index in
    /// CoinGiftAmounts.
    /// </summary>
    static long[] GiftActionsAmounts => Vorna.LocalServer.GiftActions.CoinGiftAmounts.Select(a => a.Coin).ToArray();
}
