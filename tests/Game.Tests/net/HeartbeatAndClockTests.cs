/*
 * Checks the heartbeat budget that guards the table link, and the sync that maps the local clock
 * to the server's. The budget is Manager.checkPing, in seconds: time at the table uses it up, a
 * "TestTick" or a game login refills it, and running out brings the restart popup. The sync keeps
 * a pair of times, serverTime and syncTime, while checkTime says that a sync is still wanted.
 * Tests either set these fields directly or drive them through a scripted server and the world's
 * simulated clock.
 */
using Vorna.Game.Net;
using Vorna.Game.Table;
namespace Vorna.Game.Tests.net;

/// <summary>The in-room heartbeat watchdog and the clock-sync arithmetic.</summary>
public class HeartbeatAndClockTests
{
    const string GameZone = ServerManager.GameZone;

    /// <summary>
    /// Both limits belong to Weak: 13.0 and 10.0 are Weak, 13.5 is Normal and 9.99 is Unstable.
    /// </summary>
    [Theory]
    [InlineData(13.5f, InRoomConnectingView.State.Normal)]
    [InlineData(13.0f, InRoomConnectingView.State.Weak)]
    [InlineData(10.0f, InRoomConnectingView.State.Weak)]
    [InlineData(9.99f, InRoomConnectingView.State.Unstable)]
    [InlineData(0.5f, InRoomConnectingView.State.Unstable)]
    public void The_indicator_follows_the_budget_left(float budget, InRoomConnectingView.State expected)
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.Manager.checkPing = budget;
        // Zero elapsed seconds leaves the budget as set, so the exact limits can be tested.
        h.Manager.RunHeartbeatWatchdog(0);
        Assert.Equal(expected, RoomScene.m_instance!.inRoomConnectingView!.Current);
        Assert.False(h.Showing("RestartPopup"));
    }

    [Theory]
    [InlineData(false, false, true, InRoomConnectingView.State.Unstable)]
    [InlineData(true, false, true, InRoomConnectingView.State.Normal)]   // bankrupt: no indicator change, still the popup
    [InlineData(false, true, false, InRoomConnectingView.State.Normal)]  // leaving: neither
    public void At_zero_the_restart_popup_comes_unless_the_player_is_leaving(bool bankrupt, bool leaving, bool popup, InRoomConnectingView.State state)
    {
        using var h = TestHost.ForConnection("RoomScene");
        var room = RoomScene.m_instance!;
        room.isBankrupt = bankrupt;
        room.isLeave = leaving;
        h.Manager.checkPing = 0.02f;
        // This step uses up exactly the 0.02 seconds left, so the budget reaches zero within a
        // single call.
        h.Manager.RunHeartbeatWatchdog(0.02f);
        Assert.Equal(popup, h.Showing("RestartPopup"));
        Assert.Equal(state, room.inRoomConnectingView!.Current);
        Assert.True(h.Manager.checkPing <= 0);
        // Spent: the watchdog stays idle until a login or a "TestTick" refills it.
        h.Popups.HideAllPopups();
        h.Manager.RunHeartbeatWatchdog(0.02f);
        Assert.False(h.Showing("RestartPopup"));
    }

    [Fact]
    public void The_watchdog_is_idle_outside_the_table()
    {
        using var h = TestHost.ForConnection("MainMenuScene");
        h.Manager.checkPing = 1;
        // Three seconds against a budget of one would have run out if the watchdog counted here.
        h.Advance(3);
        Assert.Equal(1f, h.Manager.checkPing);
        Assert.False(h.Showing("RestartPopup"));
    }

    [Fact]
    public void TestTicks_keep_the_table_link_normal_and_fifteen_silent_seconds_bring_the_restart_popup()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInMaster();
        h.LogInGame();
        var view = RoomScene.m_instance!.inRoomConnectingView!;
        for (int second = 0; second < 20; second++)
        {
            // The tick is sent and delivered before the clock moves. Twenty rounds of 0.98 seconds
            // come to 19.6, more than the budget, so the link stays Normal only because the ticks
            // refill it.
            h.ScriptedServer.Send(ServerManager.GameZone, "TestTick");
            h.Deliver(h.Manager.GameServer);
            h.Advance(0.98);
        }
        Assert.Equal(InRoomConnectingView.State.Normal, view.Current);
        Assert.False(h.Showing("RestartPopup"));

        // With a budget of fifteen seconds, 0.98 is already spent after the last tick. The steps
        // then leave 11.92 (Weak), 8.82 (Unstable) and finally less than zero, which brings the
        // popup and drops both links.
        h.Advance(2.1);
        Assert.Equal(InRoomConnectingView.State.Weak, view.Current);
        h.Advance(3.1);
        Assert.Equal(InRoomConnectingView.State.Unstable, view.Current);
        Assert.False(h.Showing("RestartPopup"));
        h.Advance(9.9);
        Assert.True(h.Showing("RestartPopup"));
        Assert.False(h.Manager.IsGameConnected);
        Assert.False(h.Manager.IsMasterConnected);
    }

    [Fact]
    public void A_game_login_rearms_a_spent_watchdog_for_the_whole_budget()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.Manager.checkPing = 0; // spent by an earlier silent link
        h.LogInGame();
        Assert.Equal(ServerManager.HeartbeatBudget, h.Manager.checkPing);
        // Stopping half a second short and then adding one second brackets the end of the budget,
        // which shows that the login restored all of it.
        h.Advance(ServerManager.HeartbeatBudget - 0.5);
        Assert.False(h.Showing("RestartPopup"));
        h.Advance(1);
        Assert.True(h.Showing("RestartPopup"));
        Assert.False(h.Manager.IsGameConnected);
    }

    [Fact]
    public void Only_the_current_game_link_runs_a_clock_sync_and_a_dropped_link_runs_none()
    {
        using var h = TestHost.ForConnection("RoomScene");
        h.LogInGame();
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(GameZone, "GetTimeStamp") == 1, "the first sync request");
        h.Advance(0.5); // the unanswered loop is half-way to its next request
        h.LogInGame(roomKey: 78);
        h.Advance(2.5);
        // The new link asks at its login and a second and two seconds after it; a loop left over from the first
        // link would ask in between as well.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.Count(GameZone, "GetTimeStamp") >= 1 + 3, "the new link's sync requests");
        // The wait above ends as soon as enough requests have arrived; flushing the link first
        // lets a surplus one be counted by the exact comparison.
        h.Flush(h.Manager.GameServer);
        Assert.Equal(1 + 3, h.ScriptedServer.Count(GameZone, "GetTimeStamp"));

        h.Manager.DisconnectGameServer();
        int dropped = h.ScriptedServer.Count(GameZone, "GetTimeStamp");
        h.Advance(3);
        // Both game sessions have closed at the server, after everything they sent.
        ConnectionSteps.WaitFor(() => h.ScriptedServer.ClosedSessions(GameZone) == 2, "both game sessions to close");
        Assert.Equal(dropped, h.ScriptedServer.Count(GameZone, "GetTimeStamp"));
        Assert.True(h.Manager.checkTime); // still unsynced: the next game login syncs again
    }

    /// <summary>
    /// The limit is exclusive: 999 ms is accepted and 1000 ms is not. The server's time is assigned
    /// to the middle of the round trip by whole-number division, so 999 gives sent + 499 and 301
    /// gives sent + 150.
    /// </summary>
    [Theory]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    [InlineData(301, true)]
    public void A_sync_reply_is_taken_only_within_a_second_and_splits_the_round_trip(long turnaround, bool accepted)
    {
        using var h = TestHost.ForConnection("RoomScene");
        var m = h.Manager;
        m.checkTime = true;
        // The local clock follows the simulated world and no frame runs in this test, so the
        // turnaround is exact.
        long sent = m.GetNowUtcTime() - turnaround;
        m.sendTime = sent;
        m.OnGetTimestamp(sent, 123_456);
        Assert.Equal(!accepted, m.checkTime);
        if (accepted)
        {
            Assert.Equal(123_456, (long)m.serverTime);
            Assert.Equal(sent + turnaround / 2, (long)m.syncTime);
        }
    }

    [Fact]
    public void A_reply_to_an_older_sync_request_is_dropped()
    {
        using var h = TestHost.ForConnection("RoomScene");
        var m = h.Manager;
        m.checkTime = true;
        long sent = m.GetNowUtcTime();
        m.sendTime = sent;
        // The echoed send time differs from m.sendTime, so the reply is not matched to the pending
        // request and the sync stays wanted.
        m.OnGetTimestamp(sent - 1000, 5);
        Assert.True(m.checkTime);
        Assert.Equal(0, (long)m.serverTime);
    }

    /// <summary>
    /// A hand that started 2.5 seconds ago has 60 - 2.5 = 57.5 seconds left. One that starts 4
    /// seconds from now is held at the full 60 instead of getting 64.
    /// </summary>
    [Theory]
    [InlineData(-2500, 57.5)]
    [InlineData(4000, 60)]
    public void A_hand_start_gives_the_arrange_time_left_on_the_synced_clock(long startOffsetMs, double remaining)
    {
        using var h = TestHost.ForConnection("RoomScene");
        var m = h.Manager;
        long now = m.GetNowUtcTime();
        // Pairing the present moment with 9,000,000 makes that the current server time, so the
        // offset alone decides the result.
        m.syncTime = now;
        m.serverTime = 9_000_000;
        m.checkTime = false;
        m.OnGameStart(9_000_000 + startOffsetMs, 60);
        Assert.Contains(h.LogLines, l => l == "remainPlayTime: " + remaining.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(m.checkTime); // every hand start asks for a fresh sync
    }

    [Fact]
    public void The_local_clock_follows_the_world_clock_in_milliseconds()
    {
        using var h = TestHost.ForConnection("");
        long before = h.Manager.GetNowUtcTime();
        h.World.Frame(1.5);
        Assert.InRange(h.Manager.GetNowUtcTime() - before, 1499, 1501);
    }
}
