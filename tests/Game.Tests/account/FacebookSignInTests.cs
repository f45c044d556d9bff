/*
 * Drives the Facebook sign-in of SignInPopup and FacebookLoginView from the button click to the
 * requests that reach the game server. A test prepares its surroundings first, by replacing the
 * static FacebookManager.Service, by clearing IsInit or by queuing replies on k.Stub, because the
 * click starts the chain at once. It then checks the loading state straight after the click, lets
 * the chain finish with SettleChains, and reads the end state and k.Sent(). The failing cases
 * queue no server reply and expect no request at all.
 */
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Tests.account;

/// <summary>The Facebook buttons of the account popups over the desktop sandbox service.</summary>
public class FacebookSignInTests
{
    [Fact]
    public async Task The_sign_in_Facebook_button_signs_in_to_the_game_server_with_the_sandbox_profile()
    {
        await using var k = await TestHost.ForAccount();
        // The gender is left empty on purpose: the login must then carry UserGender 0, and the
        // stored profile must read "Other".
        var sandbox = new DesktopFacebookService { Gender = "" };
        FacebookManager.Service = sandbox;
        var p = k.Show<SignInPopup>("SignInPopup");
        // Replies are queued before the click, one for the Facebook login and one for the user
        // data request that comes after it.
        k.Stub.Reply("{\"PlayerID\":7,\"Token\":\"fb-tok\",\"isRegister\":false}");
        k.Stub.Reply("{\"PlayerID\":7}");
        k.Click(p, "Panel/FacebookButton");
        // The overlay can only be seen here, between the click and SettleChains, because the popup
        // is hidden once the chain has ended.
        Assert.True(p._loading.GameObject.ActiveSelf);
        Assert.Equal(p._loadingBackgroundColorForSocial, p._loading.Color);
        await k.SettleChains();

        var sent = k.Sent();
        var login = sent.First(r => (string)r["Action"]! == "LoginUserWithFacebook");
        Assert.Equal((sandbox.UserId, sandbox.FirstName, sandbox.BusinessToken, sandbox.AccessToken, 0),
            ((string)login["FacebookID"]!, (string)login["FirstName"]!, (string)login["FacebookBusinessToken"]!, (string)login["FacebookClientToken"]!, (int)login["UserGender"]!));
        Assert.Equal("Other", FacebookManager.instance.myFacebookInfo.gender);
        Assert.Equal(3, FacebookManager.instance.myFacebookInfo.friends.data.Count);
        Assert.Equal(AccountType.Facebook, k.Manager.accountType);
        Assert.False(p.IsShow);
        // The access token has to go out in the request, as checked above, yet no log line may
        // contain it.
        Assert.DoesNotContain(k.LogLines, l => l.Contains(sandbox.AccessToken));
    }

    [Fact]
    public async Task A_friend_list_that_cannot_be_read_keeps_the_session_takes_the_overlay_down_and_says_so()
    {
        await using var k = await TestHost.ForAccount();
        var fake = new FakeFacebookService();
        // The fake hands out one reply per graph query, in order: the profile succeeds, then two
        // timeouts follow. Any further query would fail too, with "no reply scripted". The login
        // itself succeeds, since LoginError is null and LoginSucceeds starts as true.
        fake.Replies.Enqueue((null, "{\"id\":\"77\",\"first_name\":\"Ayu\",\"gender\":\"female\"}"));
        fake.Replies.Enqueue(("timeout", null));
        fake.Replies.Enqueue(("timeout", null));
        FacebookManager.Service = fake;
        // A token is stored beforehand so that the check below can tell an untouched session from
        // one that was overwritten or cleared.
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "the-guest-token");
        var p = k.Show<SignInPopup>("SignInPopup");
        k.Click(p, "Panel/FacebookButton");
        await k.SettleChains();

        Assert.Equal("the-guest-token", PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        // The chain stops on the Facebook side, so LoginUserWithFacebook is never sent.
        Assert.Empty(k.Sent());
        Assert.False(p._loading.GameObject.ActiveSelf);
        Assert.True(p.IsShow);
        Assert.True(k.Popups.IsShowPopups("NotificationPopup"));
    }

    [Fact]
    public async Task A_Facebook_service_that_never_started_takes_the_overlay_down_instead_of_waiting()
    {
        await using var k = await TestHost.ForAccount();
        // The flag is cleared after the host is ready and before the click, so the login meets a
        // manager that is not initialised.
        FacebookManager.instance.IsInit = false;
        var p = k.Show<SignInPopup>("SignInPopup");
        k.Click(p, "Panel/FacebookButton");
        await k.SettleChains();
        Assert.False(p._loading.GameObject.ActiveSelf);
        Assert.True(p.IsShow);
        Assert.Empty(k.Sent());
    }
}

/// <summary>The Facebook login view of the gift screens.</summary>
public class FacebookLoginViewTests
{
    [Fact]
    public async Task The_view_signs_in_runs_its_success_action_hides_and_asks_for_the_user_data()
    {
        await using var k = await TestHost.ForAccount();
        // The view is built under a bare stretched host instead of being opened as a popup, so the
        // click below starts from its own GameObject.
        var host = Vorna.Engine.UI.UiBuilder.Create(k.World, null, "Host", GameTheme.Instance).Stretch();
        var view = FacebookLoginView.Build(host);
        view.Show();
        Assert.Equal(StringDataManager.GetString("POPUPS", "FB_SIGNIN_CONTENT"), view.contentText.Value);
        // A counter rather than a flag, so that running the success action twice would fail the
        // test.
        int succeeded = 0;
        view.LoginSuccessAction = () => succeeded++;
        k.Stub.Reply("{\"PlayerID\":7,\"Token\":\"fb-tok\"}");
        k.Stub.Reply("{\"PlayerID\":7}");
        k.Click(view.GameObject, "LoginButton");
        Assert.True(view.loadingCircle.ActiveSelf);
        await k.SettleChains();
        Assert.Equal(["LoginUserWithFacebook", "GetUserData"], k.Sent().Select(r => (string)r["Action"]!));
        Assert.Equal(1, succeeded);
        Assert.False(view.GameObject.ActiveSelf);
        // The handler it assigned stays until the next assignment.
        Assert.NotNull(FacebookManager.instance.onAuthResult);
    }
}
