/*
 * Tests the screen for sending coins to friends and the picker in which the amount is chosen. The
 * recorder keeps the callbacks of each request, so a test sets the data on the manager first and
 * then invokes the callback, which makes the screen read it. The picker takes its options from the
 * manager and the permission from the special event data. A send goes from sendGiftCoin through a
 * confirmation popup to the request, and its completion closes the profile and asks for the
 * balances again.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

using Vorna.Game.Events;

namespace Vorna.Game.Tests.social;

public sealed class GiftCoinTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    GiftCoinScene Open()
    {
        SceneManager.LoadScene(GiftCoinScene.SceneName);
        _kit.Frame();
        return (GiftCoinScene)SceneManager.CurrentScene!;
    }

    [Fact]
    public void Opening_asks_the_balances_the_options_and_the_friends_and_shows_the_balances()
    {
        var s = Open();
        Assert.Equal(1, _kit.Requests.GiftCoinLists);
        Assert.Equal(1, _kit.Requests.Count("ListMyFriends"));
        // The callback carries no data, so the currency has to be in place before it is invoked.
        // Coins are shortened, 1,234,567 to 1.23M, while diamonds keep all their digits.
        _kit.Manager.currency = new Currency { InHandMoney = 1_234_567, totDia = 12_345 };
        _kit.Requests.DiaAmountCallbacks.Single()!.Invoke();
        Assert.Equal("1.23M", s.coinTxt!.Value);
        Assert.Equal("12,345", s.diamondTxt!.Value);
        // The friend rows open the send-coin profile.
        _kit.Manager.OnGetFriendList!.Invoke($"[{SocialSteps.Friend(3, "x")}]");
        _kit.Manager.OnGetPlayerProfileArray!.Invoke($"[{SocialSteps.Profile(3, "Xan")}]");
        Assert.Equal("FriendStatusSendCoin(Clone)", s.friendsWindow.FriendListGrid!.Children.Single().Name);
    }

    /// <summary>
    /// The two cases end loading at different steps: an empty list is final at once, while one
    /// friend still needs the profile reply.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_loading_chip_stays_up_once_the_friend_list_answered(int friends)
    {
        var s = Open();
        _kit.Manager.OnGetFriendList!.Invoke(friends == 0 ? "[]" : $"[{SocialSteps.Friend(3, "x")}]");
        if (friends > 0) _kit.Manager.OnGetPlayerProfileArray!.Invoke($"[{SocialSteps.Profile(3, "Xan")}]");
        _kit.Frame();
        // The screen and the friends window each have a spinner. Checking the whole hierarchy also
        // accepts one that is hidden through its parent.
        Assert.False(s.LoadingCircle!.ActiveInHierarchy);
        Assert.False(s.friendsWindow.loadingCircle!.ActiveInHierarchy);
        Assert.Equal(friends == 0, s.friendsWindow.EmptyFriendList!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_history_shows_diamond_fees_plainly_and_coin_fees_short()
    {
        var s = Open();
        _kit.Click(s.InviteFriendTab!.GameObject.Parent!);
        Assert.True(s.giftHistory.GameObject.ActiveSelf);
        // The fee type decides both the format and the icon: 12000 diamonds stay in full, while
        // 1234 coins become 1.23K.
        _kit.Requests.LogCallbacks.Single()!.Invoke(
        [
            new GiftHistoryData { receiver_nickname = "Ana", regdate = "2024-05-06 07:08:09", coin = 50_000, fee = 12_000, fee_type = "dia" },
            new GiftHistoryData { receiver_nickname = "Bo", regdate = "2024-05-07 00:00:00", coin = 5_000, fee = 1234, fee_type = "coin" },
        ]);
        var rows = s.giftHistory.historyPanel!.Children.Select(c => c.GetComponent<GiftHistory>()!).ToList();
        Assert.Equal(["12000", "1.23K"], rows.Select(r => r.feeTxt!.Value));
        Assert.Equal("2024-05-06", rows[0].dateTxt!.Value);
        Assert.Same(rows[0].diamond, rows[0].feeIcon!.Sprite);
        Assert.Same(rows[1].coin, rows[1].feeIcon!.Sprite);
    }

    [Fact]
    public void Focusing_the_search_field_switches_to_the_search_tab_and_empties_it()
    {
        var s = Open();
        // Focus alone must change the tab, before anything is typed, and it brings the hint along.
        s.SearchPlayerField!.OnSelect();
        Assert.True(s.SearchFriend!.ActiveSelf);
        Assert.True(s.SearchPlayerTab!.IsOn);
        Assert.False(s.friendsWindow.GameObject.ActiveSelf);
        Assert.Equal("Enter a player's whole nickname (capitals do not matter).", s.SearchErrorMessage!.Value);
    }

    static GiftCoinCondition Option(long coin, string feeType, long fee) =>
        new() { condition = new GiftCoinCondition.GiftCoinData { coin = coin, fee = new GiftCoinCondition.GiftCoinFee { fee_typ = feeType, fee_amount = fee } } };

    (GiftCoinList List, GameObject Profile) OptionList(bool permission, params GiftCoinCondition[] options)
    {
        // The options and the permission are set before the picker is created, so it finds them
        // when it first fills itself.
        _kit.Manager.giftCoinConditions = options.ToList();
        SpecialEventController.Instance.specialEventData = new SpecialEventData
        {
            conditionForGift = new SpecialEventData.SendCoinPermission
            {
                has_permission = permission,
                no_permission_msg = new SpecialEventData.SendCoinPermission.NoPermissionMessage { id = "Belum boleh", eng = "Not yet allowed" },
            },
        };
        // This object plays the profile the picker sits in; setData hands it over together with
        // receiver 77, and a completed send hides it.
        var profile = new GameObject("ProfileStandIn", _kit.World, PopupManager.Instance.GameObject);
        var list = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate(GiftCoinList.TemplatePath)!, profile).GetComponent<GiftCoinList>()!;
        _kit.Frame();
        list.setData(77, profile);
        return (list, profile);
    }

    [Fact]
    public void The_first_option_is_chosen_and_the_highlight_goes_to_the_first_of_equal_amounts()
    {
        // The last two options share the amount 5000 and differ just in their fee, which is what
        // puts the matching to the test below.
        var (list, _) = OptionList(true, Option(1000, "coin", 100), Option(5000, "dia", 2), Option(5000, "coin", 700));
        Assert.Equal(1000, list.selectedGiftCondition!.selectedCoin());
        // The highlight lies on the chosen row: the rows stack down from the top of the list.
        Assert.Equal(0, list.selectedConditionBg!.Rect.AnchoredPosition.Y);
        // A newly built option is passed in, so the row is found by its amount and not by
        // reference. The search stops at index 1, the diamond option, hence an offset of one row
        // height.
        list.conditionSelected(Option(5000, "coin", 700));
        Assert.Equal(1 * GiftCoinList.RowHeight, list.selectedConditionBg.Rect.AnchoredPosition.Y);
        list.openList();
        _kit.Frame();
        var second = list.conditionPanel!.GetComponentsInChildren<GiftCondition>()[1].GameObject.Rect.WorldBounds();
        // World bounds compare position and size together, so the highlight must cover the row
        // exactly once the list is open.
        Assert.Equal(second, list.selectedConditionBg.Rect.WorldBounds());
        // openList toggles. With the earlier call this makes three, open, closed, open, so the
        // picker must end expanded.
        list.openList();
        list.openList();
        Assert.Equal("expand", list.animator);
        Assert.True(list.shown);
    }

    [Fact]
    public void Without_permission_the_confirmed_send_shows_the_server_text_and_sends_nothing()
    {
        var (list, _) = OptionList(false, Option(1000, "coin", 100));
        list.sendGiftCoin();
        _kit.Frame();
        var confirm = (ConfirmPopup)PopupManager.Instance.GetPopup("ConfirmPopup", false)!;
        Assert.True(confirm.IsShow);
        // The permission is checked after the confirmation: the popup appears even for a player
        // who may not send, and the refusal follows here.
        confirm.SendCoin();
        Assert.Empty(_kit.Requests.CoinGifts);
        var toast = (ToastNotificationPopUp)PopupManager.Instance.GetPopup("ToastNotificationPopUp", false)!;
        Assert.Equal("Not yet allowed", toast.message.Value);
    }

    [Fact]
    public void A_permitted_send_closes_the_profile_and_refreshes_the_balances()
    {
        int refreshed = 0;
        GiftCoinScene.OnCurrencyUpdated = () => refreshed++;
        var (list, profile) = OptionList(true, Option(1000, "coin", 100));
        // Goes straight to the confirmed step, leaving the popup out.
        list.sendGiftConfirmed();
        var gift = _kit.Requests.CoinGifts.Single();
        Assert.Equal((77, 1000L), (gift.Player, gift.Coin));
        // Completing the send hides the profile and requests the balances anew. Last picks that
        // newest request, and the refresh callback must have run exactly once after its answer.
        gift.Done!();
        Assert.False(profile.ActiveSelf);
        _kit.Requests.DiaAmountCallbacks.Last()!.Invoke();
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void With_no_options_nothing_is_chosen_or_sent()
    {
        var (list, _) = OptionList(true);
        // With no options the selection is still an object, not null, and its amount of 0 is what
        // holds the send back.
        Assert.Equal(0, list.selectedGiftCondition!.selectedCoin());
        list.sendGiftConfirmed();
        Assert.Empty(_kit.Requests.CoinGifts);
    }

    [Fact]
    public void A_picker_built_before_the_options_arrive_fills_when_they_do()
    {
        // The screen has to be open because it is what requests the options; the answer invoked
        // below belongs to that request.
        Open();
        var (list, _) = OptionList(true);
        // Passing true includes inactive rows, so a collapsed list cannot be mistaken for an empty
        // one.
        Assert.Empty(list.conditionPanel!.GetComponentsInChildren<GiftCondition>(true));
        // The answer brings no options itself, so they are placed on the manager before it is
        // invoked. The waiting picker then builds its rows and chooses the first.
        _kit.Manager.giftCoinConditions = [Option(1000, "coin", 100), Option(5000, "dia", 2)];
        _kit.Requests.GiftCoinListAnswers.Single()();
        _kit.Frame();
        Assert.Equal([1000L, 5000L], list.conditionPanel.GetComponentsInChildren<GiftCondition>(true).Select(r => r.selectedCoin()));
        Assert.Equal(1000, list.selectedGiftCondition!.selectedCoin());
    }

    [Fact]
    public void A_send_with_no_option_says_so_and_asks_nothing()
    {
        var (list, _) = OptionList(true);
        // The unconfirmed send stops one step earlier than sendGiftConfirmed: it shows a toast,
        // and the confirmation popup does not open.
        list.sendGiftCoin();
        _kit.Frame();
        Assert.False(PopupManager.Instance.IsShowPopups("ConfirmPopup"));
        var toast = (ToastNotificationPopUp)PopupManager.Instance.GetPopup("ToastNotificationPopUp", false)!;
        Assert.Equal("Choose an amount to send first.", toast.message.Value);
        Assert.Empty(_kit.Requests.CoinGifts);
    }
}
