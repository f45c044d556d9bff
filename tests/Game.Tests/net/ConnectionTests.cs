/*
 * Drives ServerManager's master and game links against a scripted loopback server and checks
 * logins, keep-alives, reconnection and the popups shown on loss. TestHost.ForConnection supplies
 * a player with an id and token, and the steps in ConnectionSteps move a link forward one event at
 * a time. Two clocks are in play: game time moves only through Advance, and by one 20 ms frame in
 * Deliver, while socket traffic is awaited in real time. A request that should arrive is therefore
 * awaited with WaitFor, and one that should not is ruled out by Flush or another ordered signal
 * before counting.
 */
using System.Net;
using System.Net.Sockets;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.net;

/// <summary>The master and game links against a scripted server on loopback: logins, keep-alives, loss and reconnection.</summary>
public class ConnectionTests
{
    /// <summary>
    /// The zone name tells the two links apart in the server's records, since both connect to the
    /// same host and port.
    /// </summary>
    const string Master = ServerManager.MasterZone;
    const string Game = ServerManager.GameZone;

    [Fact]
    public void Master_login_uses_id_and_token_then_keeps_alive_every_ten_seconds_and_checks_for_an_unfinished_game()
    {
        using var h = TestHost.ForConnection();
        int hubCalls = 0;
        // Hooked before the login, because LogInMaster already delivers the login event that
        // raises it.
        ServerEvents.OnMasterServerLogin = () => hubCalls++;

        h.LogInMaster();

        var login = Assert.Single(h.ScriptedServer.Logins);
        Assert.Equal((Master, ConnectionSteps.PlayerId.ToString(), ConnectionSteps.Token), login);
        Assert.Equal(1, hubCalls);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Master, "CheckIsInGameRoom") == 1, "the unfinished-game check");

        // The keep-alive loop waits before its first send. 9.9 s stays short of the 10 s mark, and
        // Flush makes the zero count conclusive, since an earlier keep-alive would have arrived
        // before the sentinel.
        h.Advance(9.9);
        h.Flush(h.Manager.MasterServer);
        Assert.Equal(0, h.ScriptedServer.Count(Master, "KeepAlive"));
        // 9.9 + 0.2 passes 10 s and brings the first keep-alive; 20 s more passes the 20 s and 30
        // s marks, which makes three.
        h.Advance(0.2);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Master, "KeepAlive") == 1, "the first keep-alive");
        h.Advance(20);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Master, "KeepAlive") == 3, "two more keep-alives");
        // The login sends the token as its password, yet it must not reach the log.
        Assert.DoesNotContain(h.LogLines, l => l.Contains(ConnectionSteps.Token));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Master_login_error_6_is_sent_again_after_one_and_a_half_seconds_each_time(int refusals)
    {
        using var h = TestHost.ForConnection();
        h.ScriptedServer.RefuseNextLogins(refusals);
        var m = h.Manager;
        // LogInMaster cannot be used here, because it asserts that the login succeeds. The
        // connection event is delivered by hand, and the loop then takes one refusal per pass.
        m.StartMasterServer();
        h.Deliver(m.MasterServer);
        for (int i = 1; i <= refusals; i++)
        {
            h.Deliver(m.MasterServer); // the refusal
            Assert.Equal(i, h.ScriptedServer.Logins.Count);
            h.Advance(1.4);
            Assert.Equal(i, h.LoginsSent(Master)); // not logged in, so no sentinel can pass: the client's own log says what it sent
            Assert.Equal(i, h.ScriptedServer.Logins.Count);
            // 1.4 + 0.12 = 1.52 s, just past the 1.5 s delay. With two refusals the server sees
            // logins 1, 2 and 3, and the third is accepted.
            h.Advance(0.12);
            ConnectionSteps.WaitFor(() => h.ScriptedServer.Logins.Count == i + 1, "the repeated login");
        }
        h.Deliver(m.MasterServer);
        Assert.True(m.MasterServer!.IsLoggedIn);
    }

    [Fact]
    public void A_keep_alive_started_again_replaces_the_running_loop()
    {
        using var h = TestHost.ForConnection();
        h.LogInMaster();
        h.Advance(5);
        // The focus handler of a screen starts its own loop on regaining focus.
        var screen = SceneManager.CurrentScene!;
        // Restarted at 5 s with a 10 s period, the new loop sends at about 15, 25 and 35 s. Had
        // the old loop survived, its sends at 10, 20 and 30 s would bring the count to six.
        screen.StartRoutine(GameServices.Get<IConnectionState>().MasterKeepAlive(10));
        h.Advance(30.1);
        // Waiting for at least three and then flushing lets any surplus keep-alive arrive before
        // the exact count is checked.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Master, "KeepAlive") >= 3, "the keep-alives");
        h.Flush(h.Manager.MasterServer);
        Assert.Equal(3, h.ScriptedServer.Count(Master, "KeepAlive"));
    }

    [Fact]
    public void After_StopReconnect_a_lost_master_link_shows_the_logged_on_elsewhere_countdown_and_ends_the_app()
    {
        using var h = TestHost.ForConnection();
        h.LogInMaster();
        var m = h.Manager;
        // The message must be delivered before the link drops, because the flag it sets decides
        // how the loss is handled.
        h.ScriptedServer.Send(Master, "StopReconnect");
        h.Deliver(m.MasterServer);
        Assert.True(m._stopReconnect);

        h.ScriptedServer.Drop(Master);
        h.Deliver(m.MasterServer);

        Assert.True(h.Showing("LoggedOnAnotherDevicePopup"));
        Assert.False(m.IsMasterConnecting);
        var popup = h.Popups.GetPopup<LoggedOnAnotherDevicePopup>("LoggedOnAnotherDevicePopup")!;
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "DUPLICATE_LOGIN"), popup.contentText.Value);
        // Starts with the text shown at once and then records changes only, so the list holds one
        // entry per countdown step.
        var seen = new List<string> { popup._waitTimeText!.Value };
        h.World.Clock.TimeScale = 0.25f; // the countdown runs on real time
        // 249 frames of 20 ms make 4.98 s, just short of the five-second end; the two frames after
        // the loop reach 5.02 s. On scaled time the countdown would need 20 s.
        for (int i = 0; i < 249 && !h.World.QuitRequested; i++)
        {
            h.Advance(0.02);
            if (seen[^1] != popup._waitTimeText.Value) seen.Add(popup._waitTimeText.Value);
        }
        Assert.False(h.World.QuitRequested);
        h.Advance(0.04);
        Assert.True(h.World.QuitRequested);
        var format = StringDataManager.GetString("NOTIFICATION", "TIME_LEFT")!;
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }.Select(n => string.Format(format, n)), seen);
    }

    [Fact]
    public void After_StopReconnect_losing_the_game_link_at_the_table_shows_the_popup_and_does_not_reconnect()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInGame();
        // Setting the flag directly replaces the server's StopReconnect message, so this test
        // needs no master link.
        h.Manager._stopReconnect = true;
        h.ScriptedServer.Drop(Game);
        h.Deliver(h.Manager.GameServer);
        Assert.True(h.Showing("LoggedOnAnotherDevicePopup"));
        Assert.False(h.Manager.IsGameConnecting);
    }

    [Fact]
    public void A_lost_master_link_outside_the_table_reconnects_once_a_second_and_the_16th_attempt_brings_the_restart_popup()
    {
        using var h = TestHost.ForConnection();
        h.LogInMaster();
        var m = h.Manager;
        // Stopping the whole server, rather than dropping the session, makes the following
        // attempts fail as refused.
        h.ScriptedServer.Stop();
        h.Deliver(m.MasterServer); // the loss; the first attempt starts at once

        var attempts = new List<RealtimeClient>();
        for (int i = 0; i < 16; i++)
        {
            // Each attempt must use a new client, so a repeated reference would mean that no new
            // attempt had started.
            Assert.DoesNotContain(m.MasterServer!, attempts);
            attempts.Add(m.MasterServer!);
            if (i < 15)
            {
                Assert.True(m.IsMasterConnecting, $"attempt {i + 1} is under way");
                Assert.True(h.Showing("LoadingPopup"));
                Assert.False(h.Showing("RestartPopup"));
                h.Deliver(m.MasterServer); // refused
                // The wait between attempts is one second of game time. After 15 refusals this
                // leads to the 16th attempt, which the loop's last pass records without delivering
                // anything.
                h.Advance(1.0);
            }
        }
        Assert.True(h.Showing("RestartPopup"));
        Assert.False(m.IsMasterConnecting); // the restart popup drops the 16th attempt
        // Three seconds would be enough for further attempts, so the unchanged client shows that
        // the loop has ended.
        h.Advance(3);
        Assert.Same(attempts[^1], m.MasterServer);
    }

    [Fact]
    public void A_reconnection_attempt_that_fails_after_the_loop_has_waited_on_it_is_followed_by_another_and_ends_in_the_restart_popup()
    {
        using var h = TestHost.ForConnection();
        h.LogInMaster();
        var m = h.Manager;
        // A master address that takes the connection and never answers the handshake: the attempt stays pending.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which is known only after Start. The system
        // completes incoming connections by itself, so the client connects although nothing here
        // accepts it.
        silent.Start();
        m.masterServerPort = ((IPEndPoint)silent.LocalEndpoint).Port;
        h.ScriptedServer.Drop(Master);
        h.Deliver(m.MasterServer); // the loss; the first attempt starts at once
        var first = m.MasterServer!;
        // 1.5 s goes past the loop's one-second wake-up. It must neither replace the pending
        // attempt nor give up on it.
        h.Advance(1.5); // the loop wakes while that attempt is still pending
        Assert.Same(first, m.MasterServer);
        Assert.True(m.IsMasterConnecting);
        silent.Stop(); // and only then does it fail
        h.Deliver(first);
        Assert.True(h.Showing("LoadingPopup"));
        h.Advance(1.0);
        Assert.NotSame(first, m.MasterServer); // a new attempt follows the late failure
        // The port now has no listener, so later attempts are refused. The limit of 20 passes
        // keeps the test from running on if the popup never comes.
        for (int i = 0; i < 20 && !h.Showing("RestartPopup"); i++)
        {
            // Deliver fails after 5 real seconds without an event, so it is called only while an
            // attempt is under way.
            if (m.IsMasterConnecting) h.Deliver(m.MasterServer);
            h.Advance(1.0);
        }
        Assert.True(h.Showing("RestartPopup"));
        Assert.False(h.Showing("LoadingPopup"));
    }

    [Fact]
    public void A_lost_master_link_at_the_table_is_left_down()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInMaster();
        var first = h.Manager.MasterServer;
        h.ScriptedServer.Drop(Master);
        h.Deliver(first);
        // Two seconds is longer than the one-second retry interval, so a reconnection would have
        // shown by now.
        h.Advance(2);
        Assert.Same(first, h.Manager.MasterServer);
        Assert.False(h.Manager.IsMasterConnecting);
        Assert.False(h.Showing("LoadingPopup"));
    }

    [Fact]
    public void Game_login_joins_the_room_keeps_alive_every_second_and_syncs_the_clock()
    {
        using var h = TestHost.ForConnection("RoomScene");
        long serverClock = 5_000_000;
        // Echoes the request's Id and answers with a fixed clock, so the synced server time can be
        // compared exactly.
        h.ScriptedServer.Responders["GetTimeStamp"] = (s, p) =>
            h.ScriptedServer.Reply(s, "GetTimeStamp", new DataObject().PutLong("Id", p.GetLong("Id")).PutLong("Time", serverClock));
        // Leftovers from an earlier room: the game login must clear both the list and the flag.
        h.Manager.RestrictedInviteID.Add(9);
        GameServerResponse.isGetCurrentRoomInfo = true;

        h.LogInGame(roomKey: 77);

        var m = h.Manager;
        Assert.Equal(ServerManager.HeartbeatBudget, m.checkPing);
        Assert.False(GameServerResponse.isGetCurrentRoomInfo);
        var login = h.ScriptedServer.Logins.Single(l => l.Zone == Game);
        Assert.Equal((ConnectionSteps.PlayerId.ToString(), ConnectionSteps.Token), (login.User, login.Password));
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Game, "KeepAlive") == 1 && h.ScriptedServer.Count(Game, "GetTimeStamp") == 1, "the first keep-alive and sync");
        // The first request on the game link must be the join, ahead of the keep-alive and the
        // clock sync that also follow the login.
        var join = h.ScriptedServer.Requests.First(r => r.Zone == Game);
        Assert.Equal("JoinRoom", join.Command);
        Assert.Equal(77, join.Parameters.GetInt("RoomKey"));
        Assert.Empty(m.RestrictedInviteID);

        h.Deliver(m.GameServer); // the sync reply, 20 ms after the request
        Assert.False(m.checkTime);
        Assert.Equal(serverClock, (long)m.serverTime);
        Assert.InRange((long)m.syncTime - (long)m.sendTime, 9, 11); // half of a 20 ms round trip

        // Unlike the master loop, this one sends at once. That first keep-alive plus those at 1,
        // 2, 3, 4 and 5 s makes six.
        h.Advance(5.2);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Game, "KeepAlive") == 6, "a keep-alive every second");
        Assert.Equal(1, h.ScriptedServer.Count(Game, "GetTimeStamp")); // synced: no more requests
        Assert.Equal(0, h.ScriptedServer.Count(Master, "KeepAlive"));
    }

    [Fact]
    public void Disconnecting_the_game_link_leaves_the_master_link_and_its_keep_alive_running()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInMaster();
        h.LogInGame();
        // One keep-alive at login and one after a second make two, the count that must still hold
        // after the disconnect.
        h.Advance(1.1);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Game, "KeepAlive") == 2, "two game keep-alives");
        h.Manager.DisconnectGameServer();
        Assert.False(h.Manager.IsGameConnected);
        // With the 1.1 s before it, this passes the master's 10 s mark, while a surviving game
        // loop would have sent about nine more.
        h.Advance(9);
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Master, "KeepAlive") == 1, "the master keep-alive");
        // The server has seen the game session close, after everything it sent.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.ClosedSessions(Game) == 1, "the game session to close");
        Assert.Equal(2, h.ScriptedServer.Count(Game, "KeepAlive"));
        Assert.True(h.Manager.IsMasterConnected);
    }

    [Fact]
    public void A_new_game_connection_drops_the_old_one_first()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInGame();
        var old = h.Manager.GameServer!;
        // Frames still queued when a client is dropped go with it, so let the first join arrive first.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Game, "JoinRoom") == 1, "the first join");
        h.LogInGame(roomKey: 78);
        Assert.False(old.IsConnected);
        Assert.NotSame(old, h.Manager.GameServer);
        // The server notices the closed session in its own time, so the count is awaited rather
        // than asserted at once.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.LoggedInSessions(Game) == 1, "the old game session to end");
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(Game, "JoinRoom") == 2, "the second join");
    }

    [Fact]
    public void A_room_join_error_shows_the_fixed_notice_and_returns_to_the_main_menu_after_three_seconds()
    {
        using var h = TestHost.ForConnection("RoomScene");
        // Called directly, so no link is needed. The notice appears immediately, and the scene
        // change falls between 2.9 and 3.1 s of game time.
        h.Manager.JoinRoomFailed();
        var notice = h.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        Assert.True(notice.IsShow);
        Assert.Equal(ServerManager.JoinRoomFailedText, notice.NotificationText.Value);
        h.Advance(2.9);
        Assert.Equal("RoomScene", SceneManager.GetActiveSceneName());
        h.Advance(0.2);
        Assert.Equal("MainMenuScene", SceneManager.GetActiveSceneName());
    }

    [Fact]
    public void A_game_host_the_master_never_named_and_outside_its_domain_gets_no_login()
    {
        using var h = TestHost.ForConnection("RoomScene");
        // Renaming the master puts the loopback game address outside its domain, and without a
        // master login nothing has named that host either. The refusal comes before a client is
        // created, so GameServer stays null and no token is sent.
        h.Manager.masterServerIP = "master.vorna.example";
        h.Manager.gameServerIP = "127.0.0.1";
        h.Manager.StartGameServer();
        Assert.Null(h.Manager.GameServer);
        Assert.Contains(h.LogLines, l => l.Contains("Refusing game server \"127.0.0.1\""));
    }
}
