/*
 * Tests the invite window with its referral rewards, and the popups for referral codes, coupons,
 * redeem codes and contact details. Screens are opened through the kit, then given server answers
 * by calling their handlers or the manager's callbacks directly. Results are read from the
 * widgets, the fade text, the clipboard and the recording browser. The clipboard and the login
 * type are set by the tests that depend on them.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class ReferralAndContactTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    static IReadOnlyList<string> _opened => ((Vorna.Engine.Platform.RecordingBrowser)Vorna.Engine.Objects.World.Current.Browser).Opened;

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The coins are the reward waiting to be claimed, apart from the 5000 promised for each
    /// friend. The steps lie at 1, 3, 5, 10 and 20 sign-ups, and the last one sets the top of the
    /// bar.
    /// </summary>
    static GetReferralData Referral(int signup, long coins) => new()
    {
        signup = signup, rewardCoin = coins, referralCode = "KA1234", referralCodeReward = 5000,
        rewardTable = new[] { 1, 3, 5, 10, 20 }.Select(c => new RewardTable { cnt = c, title = c + " friends", rewardText = "bonus" }).ToList(),
    };

    /// <summary>
    /// The invite answer is given by hand, and the window must have asked for the referral data by
    /// the time it is returned. That request stays open: each test passes its own data to
    /// OnGetReferral.
    /// </summary>
    InviteWindow Window()
    {
        var s = _kit.OpenFriends(FriendsTab.InviteFacebookFriends);
        s.OnGetInviteInfo("{}");
        _kit.Frame();
        Assert.Contains("GetReferralFriendsInfo", _kit.Requests.Protocols);
        return s.inviteWindow;
    }

    [Fact]
    public void Three_sign_ups_tick_the_first_two_steps_and_fill_the_bar_to_three_twentieths()
    {
        var w = Window();
        w.OnGetReferral(Referral(3, 0));
        // Three sign-ups reach the steps at 1 and 3 but not the one at 5.
        Assert.Equal([true, true, false, false, false], w.RewardCheckArr.Select(c => c!.Enabled));
        Assert.Equal("1 friends : bonus", w.RewardContentArr[0]!.Value);
        Assert.Equal("/20", w.SeasonMax!.Value);
        // 3 / 20 is 0.15, compared to four decimals because the value is a float.
        Assert.Equal(3f / 20, w.SeasonBar!.Value, 4);
        // With no coins waiting there is nothing to claim, whatever steps have been reached.
        Assert.False(w.GetRewardButton!.Interactable);
        Assert.Equal("0 Coins", w.Coins!.Value);
        Assert.Equal("5K coins for each friend who signs up", w.RewardsInfo!.Value);
    }

    [Fact]
    public void A_claim_hides_the_badge_disables_the_button_and_asks_again()
    {
        var w = Window();
        w.OnGetFacebookFriendSavingReward(1);
        Assert.True(w.InviteBadgeBG!.ActiveSelf);
        w.OnGetReferral(Referral(3, 2000));
        Assert.True(w.GetRewardButton!.Interactable);
        // Opening the window has already asked once, so the claim is measured as one request more
        // than this count.
        int asked = _kit.Requests.Protocols.Count(p => p == "GetReferralFriendsInfo");
        // The message comes in three languages, and the first is the one expected on screen.
        w.OnGetRewardSuccess(new CalimReferralData { RewardValue = 2000, Message = ["You got 2,000", "Dapat 2.000", "获得2000"] });
        Assert.Equal("You got 2,000", _kit.FadeText);
        Assert.False(w.InviteBadgeBG.ActiveSelf);
        Assert.False(w.GetRewardButton.Interactable);
        Assert.Equal(asked + 1, _kit.Requests.Protocols.Count(p => p == "GetReferralFriendsInfo"));
    }

    [Fact]
    public void Sharing_puts_the_code_and_the_link_on_the_clipboard_and_copy_puts_the_code()
    {
        // Given without a scheme; the shared link is expected with one in front.
        _kit.Manager.webBaseUrl = "www.vorna.example";
        // Sharing is closed to guests, so the player needs another login type.
        _kit.Manager.PlayerData.LoginType = "Email";
        var w = Window();
        w.OnGetReferral(Referral(0, 0));
        w.OnShareButton();
        Assert.Equal("Play with me! Sign up with my code KA1234: https://www.vorna.example/zuvan.html", VornaUtilities.clipboard);
        // The player is told where the text went.
        Assert.Equal("Copied! Paste it into any app to share it.", _kit.FadeText);
        w.OnCopyButton();
        Assert.Equal("KA1234", VornaUtilities.clipboard);
        Assert.Equal("Copied!", w.CopyResult!.Value);
    }

    [Fact]
    public void A_guest_cannot_share_and_sees_the_notice()
    {
        _kit.Manager.PlayerData.LoginType = "Guest";
        var w = Window();
        // A known text on the clipboard shows afterwards that the refused share wrote nothing.
        VornaUtilities.clipboard = "before";
        w.OnShareButton();
        Assert.Equal("before", VornaUtilities.clipboard);
        Assert.True(w.guestNotiBG!.ActiveSelf);
        // The notice goes away by itself; 2.1 seconds of game time are enough for it to be gone.
        _kit.Run(2.1);
        Assert.False(w.guestNotiBG.ActiveSelf);
    }

    /// <summary>
    /// Just the first code belongs to the popup's own error text. With either one the loading popup
    /// must close and the referral popup stay open for another try.
    /// </summary>
    [Theory]
    [InlineData("E501", true)]
    [InlineData("E001", false)]
    public void A_refused_referral_code_is_explained_in_the_popup(string code, bool shown)
    {
        var p = _kit.Open<ReferralPopup>("ReferralPopup");
        p.ReferralCodeInputField!.Text = "KA1";
        p.SendReferralCode();
        Assert.Contains("InputReferralCode KA1", _kit.Requests.Actions);
        _kit.Manager.OnServerError!.Invoke("{\"ErrorCode\":\"" + code + "\",\"ErrorMessage\":[\"Code refused\",\"Kode ditolak\",\"拒绝\"]}");
        Assert.Equal(shown, p.ErrorText!.GameObject.ActiveSelf);
        if (shown) Assert.Equal("Code refused", p.ErrorText.Value);
        Assert.False(PopupManager.Instance.IsShowPopups("LoadingTransactionPopup"));
        Assert.True(p.IsShow);
        p.OnClose();
        // Closing must take the popup's handler off the shared callback, or a closed popup would
        // go on reacting to server errors. A delegate without subscribers is null, hence the empty
        // fallback list.
        Assert.DoesNotContain(_kit.Manager.OnServerError?.GetInvocationList() ?? [], d => d.Target == p);
    }

    [Fact]
    public void A_code_wiped_by_the_keyboard_comes_back_at_the_end_of_editing()
    {
        var p = _kit.Open<ReferralPopup>("ReferralPopup");
        p.ReferralCodeInputField!.Text = "KA12";
        // Imitates the keyboard emptying the field; the popup must then restore the last text that
        // was not empty, even though the end of editing reports "".
        p.ReferralCodeInputField.Text = "";
        p.OnEditRefeEnd("");
        Assert.Equal("KA12", p.ReferralCodeInputField.Text);
    }

    [Fact]
    public void A_coin_coupon_adds_its_coins_and_another_reward_only_says_so()
    {
        // 1000 and the coupon's 5000 make 6000. The second coupon is of type "dia", so its 5 must
        // not be added to the coins.
        _kit.Manager.PlayerData.InHandMoney = 1000;
        var p = _kit.Open<CouponPopup>("CouponPopup");
        p.OnGetCoupon(new UseCouponData { RwdType = "coin", RwdAmount = 5000, Message = "Enjoy" });
        Assert.Equal(6000, _kit.Manager.PlayerData.InHandMoney);
        Assert.Equal("Enjoy", _kit.FadeText);
        p.OnGetCoupon(new UseCouponData { RwdType = "dia", RwdAmount = 5, Message = "Gems" });
        Assert.Equal(6000, _kit.Manager.PlayerData.InHandMoney);
    }

    [Fact]
    public void The_contact_buttons_open_the_server_addresses_once_they_have_arrived()
    {
        var p = _kit.Open<ContactUsPopup>("ContactUsPopup");
        Assert.Contains("GetCSInfo", _kit.Requests.Protocols);
        // Pressed before the addresses have arrived, so nothing may open.
        p.OnWebSiteClick();
        Assert.Empty(_opened);
        // The Facebook entry is a script and not a web address, so the three clicks below open
        // only two pages.
        p.OnGetCSInfo(new GetCSInfoData { csInfo = new GetCSInfoData.CSInfo { Website = "https://vorna.example/help", Website_ST = "vorna.example", Email = "help@vorna.example", Facebook = "javascript:alert(1)" } });
        Assert.Equal("help@vorna.example", p.mailText!.Value);
        p.OnWebSiteClick();
        p.OnFBClick();
        p.OnMailClick();
        // The mail address is opened as a mailto link with an empty subject and body.
        Assert.Equal(["https://vorna.example/help", "mailto:help@vorna.example?subject=&body="], _opened);
    }

    [Fact]
    public void The_redeem_popup_shows_the_answer_and_closes_whatever_it_says()
    {
        var p = _kit.Open<RedeemCodePopup>("RedeemCodePopup");
        p.inputField!.Text = "ZZ9";
        p.OnClickOK();
        Assert.Contains("SaveReferralCode", _kit.Requests.Protocols);
        // The code is refused here, yet the popup shows the server's text and closes.
        p.OnGetCoupon(new SaveReferralData { result = 0, resultMsg = "Invalid code" });
        Assert.Equal("Invalid code", _kit.FadeText);
        Assert.False(p.IsShow);
    }
}
