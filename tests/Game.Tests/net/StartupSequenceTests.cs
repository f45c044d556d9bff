/*
 * Drives the client's start-up over loopback, from the first scene to the tutorial or main menu,
 * including its refusals, stalls and reconnections. Each test awaits Startup.StartAsync, writes
 * PlayerPrefs to choose the path, loads a scene and pumps frames with RunUntil until a condition
 * holds. It then asserts on the active scene, the popups, the client's net log and the scripted
 * server's logins. ClientSettings.Current, PlayerPrefs, ServerEvents and the ServerManager
 * instance are reached statically, so StartAsync must finish before a scene loads.
 */
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Crypto;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.net;

/// <summary>The whole start-up against the local web server and the scripted master server.</summary>
public class StartupSequenceTests
{
    /// <summary>A client harness plus a local web server that announces the scripted master server.</summary>
    internal sealed class Startup : IAsyncDisposable
    {
        public TestHost H { get; } = TestHost.ForConnection("");
        public LocalServerHost Web { get; } = new();

        public static async Task<Startup> StartAsync(Action<LocalServerOptions>? configure = null, Func<string, string[]>? urls = null)
        {
            var s = new Startup();
            // One generated key goes to both the web server and the client settings, because each
            // side has to decrypt what the other encrypts.
            var key = PayloadCipher.GenerateSetting();
            var options = new LocalServerOptions { HttpPort = 0, PayloadKey = key, MasterServerPort = s.H.ScriptedServer.Port, Game = { Events = { HotTimes = [] } } };
            // Runs after the defaults are filled in and before the server starts, so a test can
            // override any of them.
            configure?.Invoke(options);
            await s.Web.StartAsync(options);
            // AuthUrl is read only once the server is up, since HTTP port 0 leaves the real port
            // open until then. Without a urls function all three entries are the live address, so
            // moving on to another index still reaches the server.
            ClientSettings.Current = new ClientSettings { PayloadKey = key, VersionCheckUrls = urls?.Invoke(s.Web.AuthUrl) ?? [s.Web.AuthUrl, s.Web.AuthUrl, s.Web.AuthUrl] };
            World.Enter(s.H.World);
            ServerManager.RemoveInstance(); // a fresh manager reads the version-check addresses
            return s;
        }

        public World World => H.World;
        public ServerManager Manager => H.Manager;
        public string Active => World.Scenes.ActiveScene;
        /// <summary>
        /// Null while no loading screen exists, which is why the polling conditions use ?. on it;
        /// an inactive screen is found too.
        /// </summary>
        public LoadingScene? Loading => H.Use(() => World.FindFirst<LoadingScene>(includeInactive: true));

        public Task RunUntil(Func<bool> done, string what) => H.RunUntil(done, what);

        /// <summary>The action words the client has sent to the web servers, oldest first (its own net log, written as each is sent).</summary>
        public string[] WebActionsSent() =>
            Manager.GetNetLog().Split(",\n", StringSplitOptions.RemoveEmptyEntries).Select(e => e[..e.IndexOf('(')]).Reverse().ToArray();

        /// <summary>Runs real frames for a while without expecting anything (bounded game time).</summary>
        public async Task Idle(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Each turn adds 0.02 s of game time, so Idle(500) covers 10 s; the real delay
                // after it gives socket replies a chance to arrive between frames.
                H.Frame(0.02);
                await Task.Delay(1);
            }
        }

        public async ValueTask DisposeAsync()
        {
            // The client goes first, so it is not left running against a web server that has
            // already stopped.
            await H.DisposeAsync();
            await Web.DisposeAsync();
        }
    }

    /// <summary>
    /// A delegate returns to null when its last handler is removed, so null in all of these shows
    /// that the loading screen took back what it had subscribed.
    /// </summary>
    static bool HubIsEmpty() =>
        ServerEvents.GetVersionAction == null && ServerEvents.LoginUserWithAuthTokenAction == null && ServerEvents.LoginUserWithFacebookAction == null
        && ServerEvents.RegisterUserAction == null && ServerEvents.GetUserDataAction == null && ServerEvents.OnMasterServerLogin == null
        && ServerEvents.LoginTokenRefusedAction == null && ServerEvents.GuestSignUpRefusedAction == null
        && ServerEvents.MasterLoginRefusedAction == null;

    /// <summary>The local servers' time, moved by the test alone.</summary>
    sealed class HandTime : TimeProvider
    {
        /// <summary>
        /// Starts at the real time and then stands still until a test adds to it, so a server-side
        /// time window cannot run out by itself during a slow run.
        /// </summary>
        public DateTimeOffset Now = DateTimeOffset.UtcNow;
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Makes the scripted server refuse one friends request and then drop the link, and checks that
    /// the client logs in again without a popup or a change of scene.
    /// </summary>
    [Fact]
    public async Task An_overload_answer_followed_by_the_closed_master_link_brings_one_quiet_reconnection()
    {
        await using var s = await Startup.StartAsync();
        World.Enter(s.H.World);
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Active == "MainMenuScene" && s.Manager.MasterServer is { IsLoggedIn: true }, "the main menu");
        // Kept so that the restored link can be told from the old one by reference.
        var first = s.Manager.MasterServer;
        // As the master server answers a connection that keeps too many requests waiting: the overload code under
        // the command of its last request, then the close.
        s.H.ScriptedServer.Responders["ListMyFriends"] = (session, request) =>
        {
            s.H.ScriptedServer.Reply(session, "ListMyFriends", new DataObject().PutUtfString("ErrorCode", "E010")
                .PutUtfStringArray("ErrorMessage", ["Too many requests", "Terlalu banyak permintaan", "请求过多"]));
            // The close comes 50 ms after the reply, so the client can receive the error code
            // before the link goes down.
            _ = Task.Delay(50).ContinueWith(_ => s.H.ScriptedServer.Drop(ServerManager.MasterZone), TaskScheduler.Default);
        };
        // The check for an unfinished game after the new login is answered as the master server does for a player at no table.
        s.H.ScriptedServer.Responders["CheckIsInGameRoom"] = (session, request) =>
            s.H.ScriptedServer.Reply(session, "CheckIsInGameRoom", new DataObject().PutInt("RoomKey", -1));
        s.Manager.SendMasterRequest("ListMyFriends", new DataObject());
        // Both conditions are needed: the old link may still count as logged in before the drop,
        // and a new one exists before its login has finished.
        await s.RunUntil(() => s.Manager.MasterServer != first && s.Manager.MasterServer is { IsLoggedIn: true }, "the master link restored");
        // Ten more seconds of game time, in which a late popup or a further reconnection would
        // show itself.
        await s.Idle(500);

        // One login from the start-up and one from the reconnection; a client that kept
        // reconnecting would push the count to three or more.
        Assert.Equal(2, s.H.ScriptedServer.Logins.Count);
        Assert.Equal("MainMenuScene", s.Active);
        Assert.DoesNotContain(new[] { "LoadingPopup", "RestartPopup", "NotificationPopup", "NotificationStorePopup" }, s.H.Showing);
        Assert.DoesNotContain(s.H.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two clocks matter here: the server's limit runs on HandTime, while the client's countdown
    /// runs on game time moved by Advance. The test moves them separately to show first the waiting
    /// and then the successful retry.
    /// </summary>
    [Fact]
    public async Task A_guest_sign_up_over_the_address_limit_is_explained_and_tried_again_once_the_minute_has_passed()
    {
        var time = new HandTime();
        await using var s = await Startup.StartAsync(o => { o.GuestSignUpsPerMinute = 1; o.Time = time; });
        World.Enter(s.H.World);
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        // The language is fixed because the countdown text is asserted in Indonesian below.
        PlayerPrefs.SetInt(PreferenceKeys.GameLanguage, (int)Languages.ID);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Active == "MainMenuScene", "the first guest's start-up");
        var first = s.Manager.PlayerID;

        // A second player on the same address starts the game for the first time within the minute.
        PlayerPrefs.DeleteKey(PreferenceKeys.VornaSaveData);
        // With the stored token deleted and the manager replaced, nothing of the first guest
        // remains on the client, so this start must register again.
        ServerManager.RemoveInstance();
        s.World.Scenes.Load("LoadingScene");
        // Looked up afresh on each call, because the popup may not exist yet when polling begins.
        var notice = () => s.H.Popups.GetPopup<NotificationPopup>("NotificationPopup");
        await s.RunUntil(() => notice() is { IsShow: true }, "the sign-up limit notice");
        var loading = s.Loading!;
        Assert.Equal(StringDataManager.GetString("POPUPS", "GUEST_SIGNUP_LIMIT"), notice()!.NotificationText.Value);
        Assert.StartsWith("Mencoba lagi dalam", loading.loadingBarText.Value);
        var countdown = loading.loadingBarText.Value;
        Assert.False(s.H.Popups.IsShowPopups("NotificationStorePopup"));

        // Waiting is all there is: no reconnect popup, no new registration while the minute runs.
        s.H.Advance(30);
        Assert.False(loading.launcherReconnectPopup.IsShow);
        // The net log belongs to the new manager, so the one RegisterUser is the second guest's
        // refused attempt and the first guest's registration is not counted.
        Assert.Single(s.WebActionsSent(), a => a == "RegisterUser");
        Assert.StartsWith("Mencoba lagi dalam", loading.loadingBarText.Value);
        Assert.NotEqual(countdown, loading.loadingBarText.Value);

        // The server's clock must pass the minute before the client's countdown ends, or the retry
        // would be refused again. The 30.1 s below brings the client's wait to 60.1 s in all.
        time.Now += TimeSpan.FromSeconds(61);
        s.H.Advance(30.1);
        await s.RunUntil(() => s.Active == "MainMenuScene", "the start-up after the minute");
        Assert.NotEqual(first, s.Manager.PlayerID);
        Assert.False(notice()!.IsShow);
        Assert.True(HubIsEmpty());
    }

    /// <summary>
    /// Plays two starts in a row with the same preferences: the first creates the guest and stores
    /// its token, the second has to come back as the same player from that token alone.
    /// </summary>
    [Fact]
    public async Task First_start_chooses_a_language_registers_a_guest_logs_in_everywhere_and_opens_the_tutorial_then_a_second_start_uses_the_token()
    {
        await using var s = await Startup.StartAsync();
        World.Enter(s.H.World);
        s.World.Scenes.Load("StartScene");
        // The active scene alone is not enough: the list entry must have been built before it can
        // be pressed.
        await s.RunUntil(() => s.Active == "LanguageScene" && s.World.FindFirst<LanguageScene>()?.GameObject.Find("List/ID") != null, "the language screen");
        var language = s.World.Find("LanguageScene")!;
        ConnectionSteps.Press(language, "List/ID");
        Assert.Equal(Languages.ID, StringDataManager.ActiveLanguages);
        // Pressing an entry already switches the active language; the stored preferences are
        // checked only after OK.
        ConnectionSteps.Press(language, "OkButton");
        Assert.Equal(PreferenceKeys.Finished, PlayerPrefs.GetInt(PreferenceKeys.LanguageSelect));
        Assert.Equal((int)Languages.ID, PlayerPrefs.GetInt(PreferenceKeys.GameLanguage));

        await s.RunUntil(() => s.Active == "TutorialScene", "the tutorial");

        var m = s.Manager;
        Assert.True(m.PlayerID > 0);
        Assert.Equal(m.Token, PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.Equal(AccountType.GameServer, m.accountType);
        var login = Assert.Single(s.H.ScriptedServer.Logins);
        // The master login carries the player number as text and the same token that the web login
        // left in the manager.
        Assert.Equal((ServerManager.MasterZone, m.PlayerID.ToString(), m.Token), login);
        Assert.NotNull(m.myLeaguerData);
        Assert.Equal(100_000, m.PlayerData.InHandMoney);
        Assert.Equal(1, TutorialScene._curTutorialPage);
        Assert.Equal(Languages.ID, StringDataManager.ActiveLanguages);
        Assert.True(HubIsEmpty());
        Assert.True(m.IsMasterConnected);
        var token = m.Token;
        var id = m.PlayerID;

        // Second start: the language is known and the stored token logs in; the finished tutorial leads to the main menu.
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        // A new manager holds no identity in memory, so the equal PlayerID below can only come
        // from logging in with the stored token.
        ServerManager.RemoveInstance();
        s.World.Scenes.Load("StartScene");
        await s.RunUntil(() => s.Active == "MainMenuScene", "the main menu");
        Assert.Equal(id, s.Manager.PlayerID);
        Assert.Equal(2, s.H.ScriptedServer.Logins.Count);
        Assert.Equal((ServerManager.MasterZone, id.ToString(), token), s.H.ScriptedServer.Logins.Last());
        Assert.Equal("MainMenuScene", SceneManager.CurrentSceneName);
        Assert.True(HubIsEmpty());
        // The check is sent some time after the main menu has become active, so it has to be
        // waited for rather than asserted at once.
        await s.RunUntil(() => s.H.ScriptedServer.Count(ServerManager.MasterZone, "CheckIsInGameRoom") >= 1, "the unfinished-game check after the loading screen");

        // The token is what logs the player in, so it must not appear in any log line.
        Assert.DoesNotContain(s.H.LogLines, l => l.Contains(token));
    }

    /// <summary>
    /// The refusal must not change where the start-up leads: an unfinished tutorial still opens the
    /// tutorial, a finished one the main menu.
    /// </summary>
    [Theory]
    [InlineData(0, "TutorialScene")]
    [InlineData(PreferenceKeys.Finished, "MainMenuScene")]
    public async Task A_stored_token_the_server_refuses_is_forgotten_the_start_up_goes_on_as_a_first_start_and_the_player_is_told_once_it_settled(int tutorialPage, string next)
    {
        await using var s = await Startup.StartAsync();
        World.Enter(s.H.World);
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, tutorialPage);
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, "a-token-the-server-never-issued");
        s.World.Scenes.Load("LoadingScene");
        var question = () => s.H.Popups.GetPopup<QuestionPopup>("QuestionPopup");
        // Nothing but the settled notice tells of the refusal: no plain notice flashes by while the start-up goes on.
        bool plainNoticeSeen = false;
        // The condition also samples the popups each time it is polled, and |= keeps a sighting,
        // so a notice that opened and closed along the way still fails the test.
        await s.RunUntil(() =>
        {
            plainNoticeSeen |= s.H.Popups.IsShowPopups("NotificationPopup") || s.H.Popups.IsShowPopups("NotificationStorePopup");
            return s.Active == next;
        }, "the start-up as a new guest");
        Assert.False(plainNoticeSeen);

        var m = s.Manager;
        Assert.True(m.PlayerID > 0);
        Assert.Equal(m.Token, PlayerPrefs.GetString(PreferenceKeys.VornaSaveData));
        Assert.NotEqual("a-token-the-server-never-issued", m.Token);
        // A single login, made with the new token, shows that the refused one was not tried on the
        // master server.
        Assert.Equal((ServerManager.MasterZone, m.PlayerID.ToString(), m.Token), Assert.Single(s.H.ScriptedServer.Logins));

        // The notice waits for the next screen, then stays until the player answers it.
        await s.RunUntil(() => question()?.IsShow == true, "the notice of the refused token");
        // Ten seconds of game time show that the notice does not close by itself.
        await s.Idle(500);
        var notice = question()!;
        Assert.True(notice.IsShow);
        Assert.StartsWith("Your session has expired. Please log in again.", notice.NotificationText.Value);
        Assert.Contains("new guest", notice.NotificationText.Value);
        Assert.Equal(("Sign In", "Later"), (notice.YesText.Value, notice.NoText.Value));
        // The helper that carried the notice across the scene change must be gone once the popup
        // stands.
        Assert.Empty(s.World.FindAll<SessionExpiredNotice>());

        notice.Yes_Click();
        Assert.False(notice.IsShow);
        Assert.True(s.H.Popups.GetPopup<Vorna.Game.Account.SignInPopup>("SignInPopup")?.IsShow);
    }

    /// <summary>
    /// The server announces maintenance and a higher version together; the maintenance message has
    /// to win, so the update popup stays hidden.
    /// </summary>
    [Fact]
    public async Task Maintenance_shows_only_its_message_whose_OK_ends_the_app()
    {
        await using var s = await Startup.StartAsync(o => { o.MaintenanceStatus = 1; o.CurrentVersion = "9.0.0"; });
        World.Enter(s.H.World);
        s.World.Scenes.Load("LoadingScene");
        var notice = () => s.H.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        await s.RunUntil(() => notice().IsShow, "the maintenance message");
        Assert.Equal("The server is under maintenance.", notice().NotificationText.Value);
        Assert.False(s.Loading!.versionIncorrectNoticePopup!.IsShow);
        // Gives later steps time to start wrongly; the player number and the net log then show
        // that none did.
        await s.Idle(10);
        Assert.Equal(0, s.Manager.PlayerID);
        Assert.Equal(["GetVersion"], s.WebActionsSent()); // nothing past the version check was even asked
        notice().OnClick();
        Assert.True(s.World.QuitRequested);
    }

    /// <summary>
    /// The 2.0.0 reply holds the loading screen at its update notice, so that a hand-written reply
    /// can be passed straight to OnGetVersion. Its fourth message is the number 5, which must not
    /// stop the first one from being shown.
    /// </summary>
    [Fact]
    public async Task A_maintenance_list_with_a_non_text_entry_still_shows_its_message()
    {
        await using var s = await Startup.StartAsync(o => o.CurrentVersion = "2.0.0");
        World.Enter(s.H.World);
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Loading?.versionIncorrectNoticePopup?.IsShow == true, "the version reply");
        s.Loading!.OnGetVersion("""
            {"Version":"1.0.0","MaintenanceStatus":1,
             "MaintenanceMessage":["The server is under maintenance.","Server sedang dalam pemeliharaan.","服务器正在维护中。",5]}
            """);
        var notice = s.H.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        Assert.True(notice.IsShow);
        Assert.Equal("The server is under maintenance.", notice.NotificationText.Value);
    }

    /// <summary>
    /// Against client 1.0.0, server 1.1.0 differs in the second number and forces the update, while
    /// 1.0.3 differs only in the third and can be skipped.
    /// </summary>
    [Theory]
    [InlineData("1.1.0", true)]
    [InlineData("1.0.3", false)]
    public async Task An_older_client_is_told_to_update_and_may_skip_only_a_minor_update(string serverVersion, bool forced)
    {
        await using var s = await Startup.StartAsync(o => o.CurrentVersion = serverVersion);
        World.Enter(s.H.World);
        // Set before the scene loads, because the version check starts during loading.
        GetVersion.ClientVersion = "1.0.0";
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Loading?.versionIncorrectNoticePopup?.IsShow == true, "the update notice");
        var notice = s.Loading!.versionIncorrectNoticePopup!;
        Assert.Equal(forced, notice.isforcedUpdate);
        Assert.Equal(StringDataManager.GetString("POPUPS", forced ? "VERSION_UPDATE_DESC" : "VERSION_UPDATE_OPTIONAL_DESC"), notice.text.Value);
        await s.Idle(10);
        Assert.Equal(0, s.Manager.PlayerID);
        Assert.Equal(["GetVersion"], s.WebActionsSent()); // nothing past the version check was even asked
        // A forced update ends here; only the optional one goes on to press Skip.
        if (forced) return;
        notice.OnSkip();
        await s.RunUntil(() => s.Active == "TutorialScene", "the start-up after skipping");
        Assert.True(s.Manager.PlayerID > 0);
    }

    [Fact]
    public async Task A_blocked_account_gets_its_notice_and_other_E0_errors_the_reconnect_popup()
    {
        // The higher version keeps the loading screen waiting at its update notice, so the errors
        // sent below meet a live screen in a known step.
        await using var s = await Startup.StartAsync(o => o.CurrentVersion = "2.0.0");
        World.Enter(s.H.World);
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Loading?.versionIncorrectNoticePopup?.IsShow == true, "the version reply");
        var loading = s.Loading!;

        // The blocked account comes first because the reconnect popup must still be hidden after
        // it; E004 then opens that popup.
        s.Manager.SendServerError("E207", ["blocked-en", "blocked-id", "blocked-cn"], "");
        Assert.True(loading.blockAccountPopup!.GameObject.ActiveSelf);
        Assert.Equal("blocked-en", loading.blockAccountPopup.contentText.Value);
        Assert.False(loading.launcherReconnectPopup.IsShow);

        s.Manager.SendServerError("E004", ["broken"], "");
        Assert.True(loading.launcherReconnectPopup.IsShow);
        Assert.Equal(LoadingStep.VersionCheck, loading.step);
    }

    [Fact]
    public async Task A_stalled_step_offers_the_reconnect_popup_whose_retry_uses_the_next_version_check_address()
    {
        int dead;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            // The probe takes a free port and releases it at the end of the using block, so a
            // connection to it is refused rather than left hanging.
            dead = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        await using var s = await Startup.StartAsync(urls: live => [$"http://127.0.0.1:{dead}/auth.php", live, live]);
        World.Enter(s.H.World);
        s.World.Scenes.Load("LoadingScene");
        // The failure moves the index from 0 to 1 at once, but no popup shows yet; that waits for
        // the step's time to run out.
        await s.RunUntil(() => s.Manager.VersionUrlIndex == 1, "the failed first version check");
        var loading = s.Loading!;
        Assert.False(loading.launcherReconnectPopup.IsShow);

        s.H.Advance(15.1);
        Assert.True(loading.launcherReconnectPopup.IsShow);
        // The step's time has been filled up again: after 15.1 s more than 14.5 s remain instead
        // of about zero.
        Assert.True(loading.serverRemainTime > 14.5f);

        loading.launcherReconnectPopup.Retry_Click();
        Assert.False(loading.launcherReconnectPopup.IsShow);
        // The retry uses index 1, the first live address, and the index stays there once the
        // start-up succeeds.
        Assert.Equal(ClientSettings.Current.VersionCheckUrls[1], s.Manager.VersionCheckUrl);
        await s.RunUntil(() => s.Active == "TutorialScene", "the start-up after the retry");
        Assert.Equal(1, s.Manager.VersionUrlIndex);
    }

    /// <summary>
    /// Reaches the loading screen's update notice and leaves it there for an empty scene, so its
    /// clean-up is tested in the middle of a start-up.
    /// </summary>
    [Fact]
    public async Task Leaving_the_loading_screen_by_a_restart_detaches_it_from_the_manager_and_the_hub()
    {
        await using var s = await Startup.StartAsync(o => o.CurrentVersion = "2.0.0");
        World.Enter(s.H.World);
        s.World.Scenes.Load("LoadingScene");
        await s.RunUntil(() => s.Loading?.versionIncorrectNoticePopup?.IsShow == true, "the version reply");
        var first = s.Loading!;
        s.World.Scenes.Register("Elsewhere", w => new GameObject("Elsewhere", w, null));
        SceneManager.LoadScene("Elsewhere");
        Assert.True(first.IsDestroyed);
        Assert.True(HubIsEmpty());
        // Raised after the screen is destroyed: a handler still attached would run on a dead
        // object, and the log check below looks for such a failure.
        s.Manager.SendServerError("E004", ["x"], ""); // no handler of the dead screen runs
        Assert.DoesNotContain(s.H.LogLines, l => l.Contains("failed") && l.Contains("LoadingScene"));
    }
}
