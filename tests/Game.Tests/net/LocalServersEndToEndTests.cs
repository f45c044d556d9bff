using Vorna.Engine.Objects;
using Vorna.Engine.Crypto;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.net;

/// <summary>The client's start-up and the way to a table against the real local web, master and game servers.</summary>
public class LocalServersEndToEndTests
{
    /// <summary>A client (a finished first start: language chosen, tutorial done) and the local web, master and game servers.</summary>
    sealed class LocalServers : IAsyncDisposable
    {
        public ConnectionHarness H { get; } = new("");
        readonly PlayerStore _store = PlayerStore.OpenInMemory();
        readonly LocalServerHost _web = new();
        public GameServers Games { get; }

        LocalServers(RealtimeSettings realtime) => Games = new GameServers(_store, new GameServerOptions { Events = { HotTimes = [] } }, realtime);

        // Not async itself: the harness is made in the caller's flow, so its world and log sink are the test's.
        public static Task<LocalServers> StartAsync(RealtimeSettings realtime) => new LocalServers(realtime).StartServersAsync();

        async Task<LocalServers> StartServersAsync()
        {
            var s = this;
            s.Games.Start("127.0.0.1", 0);
            var key = PayloadCipher.GenerateSetting();
            await s._web.StartAsync(new LocalServerOptions { HttpPort = 0, PayloadKey = key, MasterServerPort = s.Games.Port, Game = { Events = { HotTimes = [] } } }, s._store);
            ClientSettings.Current = new ClientSettings { PayloadKey = key, VersionCheckUrls = [s._web.AuthUrl, s._web.AuthUrl, s._web.AuthUrl] };
            World.Enter(s.H.World);
            ServerManager.RemoveInstance();
            PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
            PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
            return s;
        }

        public async ValueTask DisposeAsync()
        {
            await _web.DisposeAsync();
            Games.Dispose();
            _store.Dispose();
            H.Dispose();
        }
    }

    [Fact]
    public async Task The_client_starts_up_against_the_local_servers_and_play_now_seats_it_at_a_table()
    {
        await using var servers = await LocalServers.StartAsync(new RealtimeSettings());
        var h = servers.H;
        World.Enter(h.World); // the servers' start ran in its own flow

        async Task RunUntil(Func<bool> done, string what)
        {
            for (int i = 0; i < 4000; i++)
            {
                World.Enter(h.World);
                h.World.Frame(0.02);
                if (done()) return;
                await Task.Delay(1);
            }
            Assert.Fail("Timed out waiting for " + what);
        }

        h.World.Scenes.Load("StartScene");
        await RunUntil(() => h.World.Scenes.ActiveScene == "MainMenuScene", "the main menu");
        var m = h.Manager;
        Assert.True(m.MasterServer!.IsLoggedIn); // the local master checked the stored token

        m.SendMasterRequest(ServerConstant.PLAY_NOW, new DataObject()
            .PutLong(ServerConstant.BASE_BET, -1).PutBool(ServerConstant.HAS_MISSION, false).PutBool(ServerConstant.FAST_ROOM, false));
        await RunUntil(() => m.GameServer is { IsLoggedIn: true }, "the game login");
        Assert.Equal("127.0.0.1", m.gameServerIP);
        Assert.True(m.CurrentRoomKey > 0);
        await RunUntil(() => h.World.Scenes.ActiveScene == "RoomScene", "the table screen");
        Assert.NotNull(RoomScene.m_instance);
        Assert.DoesNotContain(h.LogLines, l => l.Contains(m.Token));
    }
    [Fact]
    public async Task A_master_login_refused_for_too_many_sessions_tells_the_player_and_waits_for_him_instead_of_reconnecting()
    {
        await using var servers = await LocalServers.StartAsync(new RealtimeSettings { MaxConnectionsPerAccount = 1 });
        var (h, games) = (servers.H, servers.Games);
        World.Enter(h.World); // the servers' start ran in its own flow

        async Task RunUntil(Func<bool> done, string what, RealtimeClient? also = null)
        {
            for (int i = 0; i < 4000; i++)
            {
                World.Enter(h.World);
                h.World.Frame(0.02);
                also?.ProcessEvents();
                if (done()) return;
                await Task.Delay(1);
            }
            Assert.Fail("Timed out waiting for " + what);
        }

        h.World.Scenes.Load("StartScene");
        await RunUntil(() => h.World.Scenes.ActiveScene == "MainMenuScene" && h.Manager.MasterServer is { IsLoggedIn: true }, "the main menu");
        var m = h.Manager;
        var (id, token) = (m.PlayerID.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Token);

        // The account's one session moves to another window; this game then starts over.
        m.DisconnectAllServer();
        using var other = new RealtimeClient();
        other.ConnectionCompleted += ok => { if (ok) other.Login(id, token); };
        other.LoginFailed += (_, _) => other.Login(id, token); // until the server has seen the first session close
        other.Connect("127.0.0.1", games.Port, ServerManager.MasterZone);
        await RunUntil(() => other.IsLoggedIn, "the other window's session", other);
        SceneManager.LoadScene("LoadingScene");
        var notice = () => h.Popups.GetPopup<NotificationPopup>("NotificationPopup");
        await RunUntil(() => notice() is { IsShow: true }, "the too-many-sessions notice", other);
        Assert.Equal(StringDataManager.GetString("POPUPS", "TOO_MANY_SESSIONS"), notice()!.NotificationText.Value);

        // Nothing is tried again behind the player's back: no reconnection, no reconnect popup, one refusal.
        h.Advance(40);
        var loading = h.World.FindFirst<LoadingScene>()!;
        Assert.False(loading.launcherReconnectPopup.IsShow);
        Assert.False(h.Popups.IsShowPopups("LoadingPopup"));
        Assert.True(notice()!.IsShow);
        Assert.Single(h.LogLines, l => l.Contains("OnMasterLoginError -2", StringComparison.Ordinal));
        Assert.False(h.Manager.MasterServer is { IsConnected: true });

        // The player closes the other window and presses OK: the start-up runs again and signs him in.
        other.Disconnect();
        notice()!.OnClick();
        await RunUntil(() => h.World.Scenes.ActiveScene == "MainMenuScene" && h.Manager.MasterServer is { IsLoggedIn: true }, "the main menu after OK");
    }
}
