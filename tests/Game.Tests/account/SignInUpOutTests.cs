/*
 * Checks the three account popups by typing into their fields, pressing their buttons and reading
 * both the error line and the requests that reached the stub server. Sign-up checks the form
 * itself before sending anything, while sign-in asks only that both fields are filled and leaves
 * the rest to the server. An accepted sign-in continues according to the current screen: the store
 * refreshes itself, the profile asks for the user data. Sign-out clears the stored login and the
 * player's state and returns to the loading scene. Replies have to be queued before the press that
 * uses them.
 */
using Vorna.Game.Tests.net;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The sign-in, sign-up and sign-out popups: validation, what goes to the server, and what follows an accepted login.</summary>
public class SignInUpOutTests
{
    const string LoginReply = "{\"PlayerID\":42,\"Token\":\"tok-42\",\"countryCode\":\"ID\"}";

    /// <summary>
    /// The rows fix the order of the checks as well as their limits. ID "abc" with an empty e-mail
    /// reports the missing e-mail, so presence is checked before length. IDs and passwords may have
    /// 6 to 12 characters: 5 and 13 fail, 6 and 12 pass. The e-mail only has to be present, so "x"
    /// is accepted. A null key marks a form that must be sent.
    /// </summary>
    [Theory]
    [InlineData("", "secret1", "a@b.c", "MUST_ENTER_ID")]
    [InlineData("abcdef", "", "a@b.c", "MUST_ENTER_PASS")]
    [InlineData("abc", "secret1", "", "MUST_ENTER_EMAIL")]
    [InlineData("abcde", "secret1", "a@b.c", "ID_TOO_SHORT")]
    [InlineData("abcdefghijklm", "secret1", "a@b.c", "ID_TOO_LONG")]
    [InlineData("abcdef", "12345", "a@b.c", "PASS_TOO_SHORT")]
    [InlineData("abcdefghijkl", "1234567890123", "a@b.c", "PASS_TOO_LONG")]
    [InlineData("abcdefghijkl", "123456789012", "a@b.c", null)]
    [InlineData("abcdef", "123456", "x", null)]
    public async Task Sign_up_checks_the_form_in_order_and_sends_only_a_valid_one(string id, string pwd, string email, string? key)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<SignUpPopup>("SignUpPopup");
        AccountSteps.Type(p._ID, id);
        AccountSteps.Type(p._password, pwd);
        AccountSteps.Type(p._email, email);
        // A reply is queued just for the valid forms, since the others must not reach the server.
        if (key == null) k.Stub.Reply(LoginReply);
        k.Click(p, "Panel/SignUpButton");
        await k.SettleChains();

        var sent = k.Sent();
        if (key != null)
        {
            Assert.Equal(StringDataManager.GetString("NOTIFICATION", key), p.errorMessage);
            Assert.Empty(sent);
            return;
        }
        Assert.Equal("", p.errorMessage);
        var r = Assert.Single(sent);
        Assert.Equal(("RegisterUser", "Email", id, pwd, email, 0), ((string)r["Action"]!, (string)r["LoginType"]!, (string)r["LoginID"]!, (string)r["LoginPassword"]!, (string)r["AccountEmail"]!, (int)r["UserGender"]!));
    }

    /// <summary>
    /// Each new showing has to start at Male again: Female is chosen in the second round alone, and
    /// the rounds after it send 0. The referral count grows with every accepted sign-up and stops
    /// at five, so the sixth round still reads 5.
    /// </summary>
    [Fact]
    public async Task Sign_up_sends_the_chosen_gender_and_counts_referral_inputs_up_to_five()
    {
        await using var k = await TestHost.ForAccount();
        var genders = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            var p = k.Show<SignUpPopup>("SignUpPopup");
            Assert.Equal(GenderType.Male, p.gender);
            AccountSteps.Type(p._ID, "player" + i);
            AccountSteps.Type(p._password, "secret" + i);
            AccountSteps.Type(p._email, "p@x.y");
            if (i == 1) k.Click(p, "Panel/Gender/Female");
            k.Stub.Reply(LoginReply);
            k.Click(p, "Panel/SignUpButton");
            await k.SettleChains();
            Assert.False(p.IsShow);
            // Single also shows that an accepted sign-up sends no second request here, unlike the
            // sign-in below.
            genders.Add((int)k.Sent().Single()["UserGender"]!);
            Assert.Equal(Math.Min(i + 1, 5), PlayerPrefs.GetInt(PreferenceKeys.ReferralInputCount, 0));
        }
        Assert.Equal([0, 1, 0, 0, 0, 0], genders);
    }

    /// <summary>
    /// The code decides whether the text is shown: E310 leaves the error line empty although its
    /// reply carries the same texts. In each case the loading sign goes away and the popup stays
    /// open for another try.
    /// </summary>
    [Theory]
    [InlineData("E210", true)]
    [InlineData("E901", true)]
    [InlineData("E310", false)]
    public async Task Sign_up_shows_only_account_errors_of_the_server(string code, bool shown)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<SignUpPopup>("SignUpPopup");
        AccountSteps.Type(p._ID, "abcdefg");
        AccountSteps.Type(p._password, "1234567");
        AccountSteps.Type(p._email, "a@b.c");
        k.Stub.ReplyRaw(StubWebServer.ErrorBody(code, "english", "indonesian", "chinese"));
        k.Click(p, "Panel/SignUpButton");
        await k.SettleChains();
        Assert.Equal(shown ? "english" : "", p.errorMessage);
        Assert.False(p._loading.GameObject.ActiveSelf);
        Assert.True(p.IsShow);
    }

    /// <summary>
    /// The ID is checked before the password, each press reporting one missing field. "abc" and
    /// "pw" are both too short for sign-up but go out as typed, so accounts are not held to the
    /// sign-up lengths here.
    /// </summary>
    [Fact]
    public async Task Sign_in_sends_short_ids_unchanged_and_checks_only_presence()
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<SignInPopup>("SignInPopup");
        k.Click(p, "Panel/SignInButton");
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "ID_EMPTY"), p.errorMessage);
        AccountSteps.Type(p._ID, "abc");
        k.Click(p, "Panel/SignInButton");
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "PASSWORD_EMPTY"), p.errorMessage);
        Assert.Empty(k.Sent());

        AccountSteps.Type(p._password, "pw");
        k.Stub.Reply(LoginReply);
        // The second reply answers the user data request that follows the accepted login.
        k.Stub.Reply("{\"PlayerID\":42}");
        k.Click(p, "Panel/SignInButton");
        Assert.True(p._loading.GameObject.ActiveSelf);
        await k.SettleChains();
        // With no screen yet the user data are asked for as well.
        var sent = k.Sent();
        Assert.Equal(["LoginUserWithEmail", "GetUserData"], sent.Select(s => (string)s["Action"]!));
        var r = sent[0];
        Assert.Equal(("LoginUserWithEmail", "abc", "pw"), ((string)r["Action"]!, (string)r["LoginID"]!, (string)r["LoginPassword"]!));
        Assert.False(p.IsShow);
        Assert.Equal(42, k.Manager.PlayerID);
    }

    /// <summary>
    /// Unlike sign-up, sign-in shows the text for both codes, and the loading sign must be gone so
    /// that the player can try again.
    /// </summary>
    [Theory]
    [InlineData("E001", "offline")]
    [InlineData("E205", "english")]
    public async Task Sign_in_shows_the_server_error_in_its_error_line(string code, string expected)
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<SignInPopup>("SignInPopup");
        AccountSteps.Type(p._ID, "abc");
        AccountSteps.Type(p._password, "pw");
        k.Stub.ReplyRaw(StubWebServer.ErrorBody(code, code == "E001" ? "offline" : "english", "indonesian"));
        k.Click(p, "Panel/SignInButton");
        await k.SettleChains();
        Assert.Equal(expected, p.errorMessage);
        Assert.False(p._loading.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task A_sign_in_on_the_store_refreshes_it_without_user_data_and_one_on_the_profile_asks_for_it()
    {
        await using var k = await TestHost.ForAccount();
        await k.OpenStore();
        var p = k.Show<SignInPopup>("SignInPopup");
        AccountSteps.Type(p._ID, "abc");
        AccountSteps.Type(p._password, "pw");
        k.Stub.Reply(LoginReply);
        k.Click(p, "Panel/SignInButton");
        await k.SettleChains();
        var sent = k.Sent().Select(r => (string)r["Action"]!).ToList();
        Assert.Single(sent, "getStoreInformationV2");
        // The store refresh must happen exactly once. A getDiaAmount request may come with it and
        // is left out of the comparison; anything else, such as GetUserData, would fail the check.
        Assert.Equal(["LoginUserWithEmail"], sent.Where(a => a is not ("getStoreInformationV2" or "getDiaAmount")));

        // The same login is repeated on another screen, so the only difference is the current
        // scene. Here the user data are requested and their nickname reaches PlayerData.
        k.Screen<Scene>("ProfileScene");
        p = k.Show<SignInPopup>("SignInPopup");
        AccountSteps.Type(p._ID, "abc");
        AccountSteps.Type(p._password, "pw");
        k.Stub.Reply(LoginReply);
        k.Stub.Reply("{\"PlayerID\":42,\"Nickname\":\"Ayu\"}");
        k.Click(p, "Panel/SignInButton");
        await k.SettleChains();
        Assert.Equal(["LoginUserWithEmail", "GetUserData"], k.Sent().Select(r => (string)r["Action"]!));
        Assert.Equal("Ayu", k.Manager.PlayerData.Nickname);
    }

    /// <summary>
    /// With no scene behind it, closing the popup would leave the player with nothing on screen. It
    /// stays open and the exit question appears on top.
    /// </summary>
    [Fact]
    public async Task Closing_sign_in_before_any_screen_asks_to_quit_instead()
    {
        await using var k = await TestHost.ForAccount();
        SceneManager.CurrentScene = null;
        var p = k.Show<SignInPopup>("SignInPopup");
        k.Click(p, "Panel/CloseButton");
        Assert.True(p.IsShow);
        Assert.True(k.Popups.IsShowPopups("ExitPopup"));
    }

    /// <summary>
    /// Going from several characters to none in one step is not taken as the player's wish: userID
    /// keeps "player1" and the end of the edit writes it back into the field. The guard lasts for
    /// that edit only, and going from the single character "a" to nothing counts as ordinary
    /// deleting.
    /// </summary>
    [Fact]
    public async Task A_field_the_keyboard_empties_in_one_step_gets_its_text_back_at_the_end_of_the_edit()
    {
        await using var k = await TestHost.ForAccount();
        var p = k.Show<SignUpPopup>("SignUpPopup");
        AccountSteps.Type(p._ID, "player1");
        AccountSteps.Type(p._ID, "");
        Assert.Equal("player1", p.userID);
        k.EndEdit(p._ID);
        Assert.Equal("player1", p._ID.Text);

        // After an ended edit, or character by character, emptying is taken.
        AccountSteps.Type(p._ID, "");
        Assert.Equal("", p.userID);
        AccountSteps.Type(p._ID, "a");
        AccountSteps.Type(p._ID, "");
        Assert.Equal("", p.userID);
    }

    /// <summary>
    /// The sandbox is logged in to Facebook in both rows, so the account type alone decides whether
    /// that login ends. A game server account leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(AccountType.Facebook, true)]
    [InlineData(AccountType.GameServer, false)]
    public async Task Sign_out_forgets_the_login_and_logs_out_of_Facebook_only_for_a_Facebook_account(AccountType type, bool facebookLoggedOut)
    {
        await using var k = await TestHost.ForAccount();
        var facebook = new DesktopFacebookService();
        FacebookManager.Service = facebook;
        facebook.LogInWithReadPermissions([FacebookManager.ReadPermissions], _ => { });
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "tok");
        PlayerPrefs.SetString(PreferenceKeys.CachedPopupList, "[1]");
        k.Manager.accountType = type;
        k.Manager.PlayerPhoto = new Vorna.Engine.Rendering.Sprite("me", 1, 1, new byte[4]);
        GlobalVariables.selectedPlayNowData.id = 3;
        k.Screen<Scene>("MainMenuScene");

        var p = k.Show<SignOutPopup>("SignOutPopup");
        k.Click(p, "Panel/SignOutButton");

        // Nothing is awaited after the press, so the whole sign-out, including the change to the
        // loading scene, has to be finished within the click.
        Assert.Equal(!facebookLoggedOut, facebook.IsLoggedIn);
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.VornaSaveData));
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.AccountType));
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.CachedPopupList));
        // An ID of -1 means that no entry is selected; the 3 set above would otherwise carry over
        // to the next login.
        Assert.Equal(-1, GlobalVariables.selectedPlayNowData.id);
        Assert.Null(k.Manager.PlayerPhoto);
        Assert.Equal("LoadingScene", SceneManager.CurrentSceneName);
        Assert.False(p.IsShow);
    }
}
