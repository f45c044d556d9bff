/*
 * Follows a new guest from the start-up to an e-mail account, once from the main menu and once
 * from the profile. The offer opens the invitation, the invitation opens the sign-up form, and the
 * accepted form changes the login type, pays the bonus and shows a notice. The requests go to
 * local servers instead of queued replies, so each stage is awaited by its visible result. At the
 * end the offer has to be gone from the screen it was pressed on.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Tests.net;
using Boot = Vorna.Game.Tests.net.StartupSequenceTests.Startup;

namespace Vorna.Game.Tests.account;

/// <summary>A new guest signs up with e-mail from the screens that offer it, through the real start-up and the local servers.</summary>
public class SignUpFromGuestTests
{
    [Theory]
    [InlineData("MainMenuScene", "GuestSignupPanel/SignUpButton")]
    [InlineData("ProfileScene", "Card/SignInButton")]
    public async Task The_offer_names_each_road_s_bonus_the_e_mail_road_pays_it_says_so_and_the_offer_is_gone(string screen, string offer)
    {
        await using var s = await Boot.StartAsync();
        World.Enter(s.World);
        // Language choice and tutorial are marked as finished before the loading scene starts, so
        // that the start-up goes on to the main menu without stopping at them.
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        s.World.Scenes.Load("LoadingScene");
        // The start-up harness stands in a bare scene for the main menu; this journey needs the real one.
        s.World.Scenes.Register(MainMenuScene.SceneName, MainMenuScene.Build);
        // The scene's name alone is not enough to wait for: the offer becomes visible later, and
        // pressing it depends on that.
        await s.RunUntil(() => s.Active == "MainMenuScene" && MainMenuScene.Instance?.guestSignupPanel.ActiveSelf == true, "the main menu of a new guest");
        if (screen == "ProfileScene")
        {
            SceneManager.LoadScene("ProfileScene");
            // The scene instance exists before its texts are filled, so the wait also asks for a
            // text that is not empty.
            await s.RunUntil(() => ProfileScene.Instance is { } p && p.SignUpNormalText.Value.Length > 0, "the guest's profile");
            Assert.Equal("Sign up with e-mail and get 50K coins!", ProfileScene.Instance!.SignUpNormalText.Value);
        }
        // The balance is read before the sign-up because the bonus is checked as a difference,
        // whatever a new guest starts with.
        var coins = s.Manager.PlayerData.InHandMoney;
        ConnectionSteps.Press(s.World.Find(screen)!, offer);

        var invitation = s.H.Popups.GetPopup<FacebookSignUpPopup>("FacebookSignUpPopup")!;
        Assert.True(invitation.IsShow);
        Assert.Equal("Facebook: +100K   E-mail: +50K", invitation.rewardText.Value);
        ConnectionSteps.Press(invitation.GameObject, "Panel/SignUpWithEmailButton");
        var form = s.H.Popups.GetPopup<SignUpPopup>("SignUpPopup")!;
        Assert.True(form.IsShow);
        AccountSteps.Type(form._ID, "dewi001");
        AccountSteps.Type(form._password, "secretpw1");
        AccountSteps.Type(form._email, "dewi@example.com");
        ConnectionSteps.Press(form.GameObject, "Panel/SignUpButton");

        // Looked up anew on each call, since the popup may not exist yet while the wait is
        // running.
        var notice = () => s.H.Popups.GetPopup<NotificationPopup>("NotificationPopup");
        await s.RunUntil(() => notice()?.IsShow == true && s.Manager.PlayerData.LoginType == "Email", "the new account");
        Assert.Equal("Your account is ready! 50,000 coins have been added.", notice()!.NotificationText.Value);
        Assert.Equal(coins + SignupEvtData.normalGold, s.Manager.PlayerData.InHandMoney);
        // Pins the amount itself. The line above compares with the same constant and would still
        // pass if the bonus no longer matched the 50K in the texts.
        Assert.Equal(50_000, SignupEvtData.normalGold);
        if (screen == "MainMenuScene") await s.RunUntil(() => !MainMenuScene.Instance!.guestSignupPanel.ActiveSelf, "the offer to leave the main menu");
        else
        {
            var profile = ProfileScene.Instance!;
            // The invariant culture keeps the comma as thousands separator whatever the machine's
            // settings, matching the text on the profile.
            var shown = (coins + 50_000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            // The offers and the coin text need not change in the same frame, so all three
            // conditions must hold together before the checks below.
            await s.RunUntil(() => !profile.SignUpNormalText.GameObject.ActiveSelf && !profile.SignInButton.ActiveSelf && profile.CurrentCoins.Value == shown,
                "the offers to leave the profile and the new coins to show");
            Assert.False(profile.SignUpNormalText.GameObject.ActiveSelf);
            Assert.False(profile.SignUpFacebookText.GameObject.ActiveSelf);
            Assert.False(profile.SignInButton.ActiveSelf);
            Assert.Equal((coins + 50_000).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), profile.CurrentCoins.Value);
        }
    }
}
