/*
 * Checks that the prompts shown to a guest lead on to the right form, or sign in through Facebook
 * directly. Navigation tests click a button and expect the target popup open and the prompt
 * hidden. Login tests queue the server replies first, click, settle the chains and compare the
 * actions sent, which differ by prompt: NeedSignInPanel also asks for the user data, while
 * FacebookLoginPanel sends the login alone. A failed login must leave its prompt open so the guest
 * can try again.
 */
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.account;

/// <summary>The prompts that lead a guest to an account.</summary>
public class GuestPromptTests
{
    [Theory]
    [InlineData("Panel/SignUpButton", "FacebookSignUpPopup")]
    [InlineData("Panel/SignInButton", "SignInPopup")]
    public async Task The_need_sign_in_panel_leads_to_the_forms(string button, string opened)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<NeedSignInPanel>("NeedSignInPanel");
        Assert.Equal(StringDataManager.GetString("POPUPS", "NEED_SIGNIN_TITLE"), p.title.Value);
        k.Click(p, button);
        Assert.True(k.Popups.IsShowPopups(opened));
        // The popup that must stay closed depends on the row: FacebookSignUpPopup when SignInPopup
        // was expected, and SignUpPopup when FacebookSignUpPopup was expected.
        Assert.False(k.Popups.IsShowPopups(opened == "SignInPopup" ? "FacebookSignUpPopup" : "SignUpPopup"));
        Assert.False(p.IsShow);
    }

    [Fact]
    public async Task A_Facebook_login_from_the_panel_on_the_store_refreshes_it_and_asks_for_the_user_data()
    {
        await using var k = await TestHost.ForAccount();
        // The store has to be open before the login, because the reload checked below happens for
        // the screen the panel stands on.
        await k.OpenStore();
        var p = k.Show<NeedSignInPanel>("NeedSignInPanel");
        k.Stub.Reply("{\"PlayerID\":7,\"Token\":\"t\"}");
        // The user data and the store's reload leave together; both may take this reply.
        k.Stub.Reply("{\"PlayerID\":7}");
        k.Stub.Reply("{\"PlayerID\":7}");
        k.Click(p, "Panel/FacebookButton");
        Assert.True(p.LoadingCircle.ActiveSelf);
        await k.SettleChains();
        var sent = k.Sent().Select(r => (string)r["Action"]!).ToList();
        // The store's own requests are filtered out first, since they leave alongside the user
        // data and their place in the list is not fixed. The next line then checks that the store
        // was reloaded exactly once.
        Assert.Equal(["LoginUserWithFacebook", "GetUserData"], sent.Where(a => a is not ("getStoreInformationV2" or "getDiaAmount")));
        Assert.Single(sent, "getStoreInformationV2");
        Assert.False(p.IsShow);
        Assert.False(p.LoadingCircle.ActiveSelf);
    }

    [Fact]
    public async Task A_failed_Facebook_login_takes_the_circle_down_and_leaves_the_prompt_open()
    {
        await using var k = await TestHost.ForAccount();
        // An uninitialised manager makes the login fail without a server reply being needed.
        FacebookManager.instance.IsInit = false;
        var p = k.Show<FacebookSignUpPopup>("FacebookSignUpPopup");
        Assert.Equal("Sign Up Now", p.title.Value);
        k.Click(p, "Panel/FacebookButton");
        await k.SettleChains();
        Assert.False(p.loadingCircle.ActiveSelf);
        Assert.True(p.IsShow);
    }

    [Theory]
    [InlineData("Panel/SignUpWithEmailButton", "SignUpPopup")]
    [InlineData("Panel/SignInHereButton", "SignInPopup")]
    public async Task The_sign_up_invitation_leads_to_the_e_mail_forms(string button, string opened)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<FacebookSignUpPopup>("FacebookSignUpPopup");
        k.Click(p, button);
        Assert.True(k.Popups.IsShowPopups(opened));
        Assert.False(p.IsShow);
    }

    [Fact]
    public async Task The_light_panel_signs_in_with_the_initialising_form()
    {
        await using var k = await TestHost.ForAccount();
        // The reward is static data and must be set before SetSignUpRewardText reads it; 25000 is
        // shortened to "25K".
        SignupEvtData.facebookGold = 25000;
        var p = k.Show<FacebookLoginPanel>("FacebookLoginPanel");
        p.SetSignUpRewardText();
        Assert.Equal("25K", p.rewardText.Value);
        // One reply is enough, because this panel must send the login and no GetUserData after it.
        k.Stub.Reply("{\"PlayerID\":7,\"Token\":\"t\"}");
        k.Click(p, "Panel/FacebookButton");
        await k.SettleChains();
        Assert.Equal(["LoginUserWithFacebook"], k.Sent().Select(r => (string)r["Action"]!));
        Assert.False(p.IsShow);
    }
}
