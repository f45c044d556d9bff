using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;
using Vorna.Game.Table;
using static Vorna.App.Tests.EndToEnd.MainRoadTests;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// The client on bad networks: every link between it and its local servers runs through relays that add
/// latency, stall, drop bytes or cut connections while the test plays. The client's clock runs faster than
/// real time only while the game server is known to be silent, so the heartbeat watchdog's 15 s pass quickly.
/// </summary>
public class NetworkFaultTests
{
    const string PlayNow = "MainMenuScene/PlayNow/PlayNowButton";
    /// <summary>The client's clock runs this many times faster than real time while its server is silent.</summary>
    const double SilentSpeed = 6;

    static bool Showing(string popup) => PopupManager.Instance.IsShowPopups(popup);
    static bool RestartShowing() => Showing("RestartPopup");
    static bool AtTable(E2EClient c) => c.Has("RoomScene");
    static bool InLobby(E2EClient c) => c.Has(PlayNow) && !Showing("LoadingPopup");

    /// <summary>Results stay up only as long as the client's comparison takes, so hands follow each other quickly.</summary>
    static void QuickResults(Vorna.LocalServer.LocalServerOptions o) => o.Game.ResultSeconds = 3;

    static string NewDataFolder() => Directory.CreateTempSubdirectory("vorna-faults").FullName;

    static void ForbidLostLinks(E2EClient c)
    {
        c.Forbid("the restart popup showed", RestartShowing);
        c.Forbid("the logged-on-elsewhere popup showed", () => Showing("LoggedOnAnotherDevicePopup"));
    }

    static void SitAtTable(E2EClient c)
    {
        c.EnterLobby();
        c.Click(PlayNow);
        c.WaitFor("the table", () => AtTable(c));
    }

    /// <summary>Takes the first suggested arrangement and submits it.</summary>
    static void SubmitSuggestion(E2EClient c)
    {
        if (c.Has(Board + "/Suggestion0")) c.Click(Board + "/Suggestion0");
        c.Driver.RunReal(0.2);
        c.Click(Board + "/Done/Face");
    }

    /// <summary>Leaves the table and checks the coins the lobby shows against the store's.</summary>
    static void LeaveWithTheStoresCoins(E2EClient c)
    {
        var id = ServerManager.Instance.PlayerID;
        c.WaitFor("the leave button", () => c.Has("RoomScene/ExitButton"));
        c.Click("RoomScene/ExitButton");
        c.WaitFor("the main menu again", () => InLobby(c), TimeSpan.FromSeconds(30));
        c.WaitFor("the coins shown to match the store", () => ServerManager.Instance.PlayerData.InHandMoney == c.Servers.Store.Coins.GetCoins(id), TimeSpan.FromSeconds(10));
    }

    /// <summary>The server time the client estimates from its last clock sync, against the server's own clock, in ms.</summary>
    static long SyncError(E2EClient c)
    {
        var m = ServerManager.Instance;
        long estimated = m.GetNowUtcTime() + (long)m.serverTime - (long)m.syncTime;
        return estimated - c.ServerOptions.Time.GetUtcNow().ToUnixTimeMilliseconds();
    }

    [Fact]
    public async Task With_a_300_ms_round_trip_and_a_slow_line_on_every_link_three_hands_play_through_with_the_clock_in_step()
    {
        await using var net = new FaultyNetwork();
        net.SetRoundTrip(300);
        foreach (var link in net.All) link.BytesPerSecond = 32 * 1024;
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        ForbidLostLinks(c);
        SitAtTable(c);
        for (int hand = 1; hand <= 3; hand++)
        {
            c.WaitFor($"the deal of hand {hand}", () => BoardOpen(c) && !ServerManager.Instance.checkTime);
            // Half the round trip is 150 ms: a sync that ignored the latency would be that far off.
            var error = SyncError(c);
            Assert.True(Math.Abs(error) < 60, $"hand {hand}: the client's estimate of the server clock is {error} ms off");
            PlayHand(c, foul: false);
        }
        LeaveWithTheStoresCoins(c);
    }

    [Fact]
    public async Task A_game_link_stalled_for_less_than_the_heartbeat_budget_mid_arrangement_shows_no_popup_and_the_hand_completes()
    {
        await using var net = new FaultyNetwork();
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        ForbidLostLinks(c);
        SitAtTable(c);
        c.WaitFor("the deal", () => BoardOpen(c));
        net.Game.Stall(TimeSpan.FromSeconds(4));
        // The player finishes during the stall; the submission waits in the stalled link.
        SubmitSuggestion(c);
        c.WaitFor("the weak-link mark", () => RoomScene.m_instance!.inRoomConnectingView!.Current != InRoomConnectingView.State.Normal, TimeSpan.FromSeconds(5));
        c.WaitFor("the comparison and the result popup", ResultShowing, TimeSpan.FromSeconds(40));
        c.WaitFor("the link mark back to normal", () => RoomScene.m_instance!.inRoomConnectingView!.Current == InRoomConnectingView.State.Normal, TimeSpan.FromSeconds(10));
        LeaveWithTheStoresCoins(c);
    }

    public static TheoryData<string> SilentGameLinks => new() { "stalled for longer than the budget", "half-open" };

    [Theory]
    [MemberData(nameof(SilentGameLinks))]
    public async Task A_silent_game_link_brings_the_restart_popup_within_the_budget_and_the_hand_back_from_the_server(string fault)
    {
        await using var net = new FaultyNetwork();
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        int settled = 0;
        c.Servers.Game!.HandSettled += _ => Interlocked.Increment(ref settled);
        SitAtTable(c);
        c.WaitFor("the deal", () => BoardOpen(c));
        var room = RoomScene.m_instance!;
        double silentFrom = c.World.Clock.RealtimeSinceStartup;
        // The stall is timed so that the client's clock, running fast, sees 20 s of silence.
        if (fault == "half-open") net.Game.HalfOpen();
        else net.Game.Stall(TimeSpan.FromSeconds(20 / SilentSpeed));
        c.WaitFor("the restart popup", RestartShowing, TimeSpan.FromSeconds(10), speed: SilentSpeed);
        double waited = c.World.Clock.RealtimeSinceStartup - silentFrom;
        // The sped-up clock moves in steps of a frame's real time times the speed, so on a busy machine the
        // frame that shows the popup may land a step past the budget.
        double step = c.World.Clock.UnscaledDeltaTime;
        Assert.InRange(waited, ServerManager.HeartbeatBudget - 1.5, ServerManager.HeartbeatBudget + 0.5 + 2 * step);
        Assert.Equal(InRoomConnectingView.State.Unstable, room.inRoomConnectingView!.Current);
        Assert.False(ServerManager.Instance.IsGameConnected || ServerManager.Instance.IsMasterConnected);

        net.Game.HalfOpen(false, false);
        c.Click("RestartButton");
        // The hand is far from its end, so the server still holds it and the board comes back with the dealt cards.
        ForbidLostLinks(c);
        c.WaitFor("the hand restored from the server", () => BoardOpen(c), TimeSpan.FromSeconds(30));
        SubmitSuggestion(c);
        c.WaitFor("the restored hand settled", () => Volatile.Read(ref settled) == 1, TimeSpan.FromSeconds(40));
        c.WaitFor("the result of the restored hand", ResultShowing, TimeSpan.FromSeconds(10));
        LeaveWithTheStoresCoins(c);
    }

    [Fact]
    public async Task A_master_link_cut_in_the_lobby_reconnects_and_a_long_outage_brings_the_restart_popup_and_a_working_restart()
    {
        await using var net = new FaultyNetwork();
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;

        // A short outage: the loading popup while the client reconnects, then the lobby with fresh data.
        c.Servers.Store.Coins.ChangeCoins(id, 12_345);
        net.Realtime.Refusing = true;
        net.Master.Cut();
        c.WaitFor("the loading popup", () => Showing("LoadingPopup"), TimeSpan.FromSeconds(5));
        c.Driver.RunReal(1.5);
        net.Realtime.Refusing = false;
        c.WaitFor("the lobby after the reconnection", () => InLobby(c) && ServerManager.Instance.IsMasterConnected, TimeSpan.FromSeconds(10));
        Assert.False(RestartShowing());
        c.WaitFor("the lobby's coins refreshed from the store", () => ServerManager.Instance.PlayerData.InHandMoney == c.Servers.Store.Coins.GetCoins(id), TimeSpan.FromSeconds(10));

        // A long outage: after sixteen attempts the restart popup; its button starts over once the server is back.
        net.Realtime.Refusing = true;
        net.Master.Cut();
        double lostAt = c.World.Clock.RealtimeSinceStartup;
        c.WaitFor("the restart popup", RestartShowing, TimeSpan.FromSeconds(10), speed: SilentSpeed);
        Assert.InRange(c.World.Clock.RealtimeSinceStartup - lostAt, ServerManager.MaxReconnectAttempts - 0.5, ServerManager.MaxReconnectAttempts + 1.5);
        net.Realtime.Refusing = false;
        c.Click("RestartButton");
        c.WaitFor("the lobby after the restart", () => InLobby(c) && ServerManager.Instance.IsMasterConnected, TimeSpan.FromSeconds(20));
        Assert.Equal(c.Servers.Store.Coins.GetCoins(id), ServerManager.Instance.PlayerData.InHandMoney);
        c.Click(PlayNow);
        c.WaitFor("a table through the new master link", () => AtTable(c), TimeSpan.FromSeconds(20));
    }

    [Fact]
    public async Task Local_servers_killed_and_restarted_mid_hand_bring_the_client_back_with_the_stores_coins()
    {
        var data = NewDataFolder();
        await using var c = E2EClient.Launch(data, configure: QuickResults);
        SitAtTable(c);
        var id = ServerManager.Instance.PlayerID;
        c.WaitFor("the deal", () => BoardOpen(c));

        int httpPort = c.Servers.HttpPort, realtimePort = c.Servers.Game!.Port;
        await c.Servers.StopAsync();
        double downAt = c.World.Clock.RealtimeSinceStartup;
        c.Driver.RunReal(1);
        c.ServerOptions.HttpPort = httpPort;
        c.ServerOptions.RealtimePort = realtimePort;
        await c.Servers.StartAsync(c.ServerOptions);
        c.WaitFor("the restart popup", RestartShowing, TimeSpan.FromSeconds(10), speed: SilentSpeed);
        Assert.True(c.World.Clock.RealtimeSinceStartup - downAt <= ServerManager.HeartbeatBudget + 0.5);
        c.Click("RestartButton");
        c.WaitFor("a working lobby", () => InLobby(c) && ServerManager.Instance.IsMasterConnected, TimeSpan.FromSeconds(20));
        Assert.Equal(c.Servers.Store.Coins.GetCoins(id), ServerManager.Instance.PlayerData.InHandMoney);
        c.Click(PlayNow);
        c.WaitFor("a new table", () => AtTable(c) && ServerManager.Instance.IsGameConnected, TimeSpan.FromSeconds(20));
    }

    /// <summary>The reply to the request after the next <paramref name="skip"/> ones never comes, or is cut after a few bytes.</summary>
    static void LoseNextReply(FaultyNetwork net, string fault, int skip = 0) =>
        net.Web.LoseReply(skip, keepBytes: fault == "never comes" ? 0 : 40, silently: fault == "never comes");

    public static TheoryData<string> LostReplies => new() { "never comes", "is cut halfway" };

    [Theory]
    [MemberData(nameof(LostReplies))]
    public async Task A_gift_acceptance_whose_reply_is_lost_ends_the_wait_with_the_no_connection_text_and_a_retry_credits_nothing_twice(string fault)
    {
        const long Gift = 7_000;
        await using var net = new FaultyNetwork();
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        var store = c.Servers.Store;
        var sender = store.Accounts.RegisterGuest(0, 100_000);
        store.Gifts.AddGift(id, sender.Player.PlayerId, 0, Gift);
        long before = store.Coins.GetCoins(id)!.Value;

        c.Click("GiftButton");
        c.WaitFor("the gift in the gift box and no other request under way", () => c.Has("ReceiveButton") && net.Web.IdleFor(TimeSpan.FromSeconds(0.5)));
        // The request reaches the server, which credits the gift; its reply is lost on the way back.
        LoseNextReply(net, fault);
        c.Click("ReceiveButton");
        var busy = c.Find("LoadingCircle");
        Assert.True(busy.ActiveSelf);
        double askedAt = c.World.Clock.RealtimeSinceStartup;
        // A reply that never comes is given up on the client's clock; run it fast.
        c.WaitFor("the busy mark to end", () => !busy.ActiveSelf, TimeSpan.FromSeconds(15), speed: fault == "never comes" ? 20 : 1);
        double waited = c.World.Clock.RealtimeSinceStartup - askedAt;
        Assert.True(fault == "never comes" ? waited >= 30 : waited < 5, $"the player waited {waited:0.0} s");
        c.Driver.RunReal(0.1);
        Assert.True(Showing("NotificationStorePopup"));
        var noConnection = StringDataManager.GetString("NOTIFICATION", "NOT_CONNECTED_INTERNET")!;
        Assert.True(c.Driver.Shows(noConnection[..24]), "the no-connection text is not on screen: " + string.Join(" | ", c.Driver.TextsOnScreen()));
        Assert.Equal(before + Gift, store.Coins.GetCoins(id));

        c.Click("OKButton");
        c.WaitFor("the notice to close", () => !Showing("NotificationStorePopup"), TimeSpan.FromSeconds(5));
        c.Click("ReceiveButton");
        c.WaitFor("the answer to the retry", () => !busy.ActiveSelf && Showing("NotificationStorePopup"), TimeSpan.FromSeconds(10));
        Assert.Equal(before + Gift, store.Coins.GetCoins(id));
    }

    [Theory]
    [MemberData(nameof(LostReplies))]
    public async Task A_purchase_report_whose_reply_is_lost_keeps_the_receipt_and_its_report_again_credits_nothing_twice(string fault)
    {
        await using var net = new FaultyNetwork();
        await using var c = E2EClient.Launch(NewDataFolder(), net, QuickResults);
        c.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        var store = c.Servers.Store;
        var errors = new List<string>();
        ServerManager.Instance.OnServerError += errors.Add;

        c.Click("StoreButton");
        c.WaitFor("the store's products and no request under way", () => c.Has("StoreScene") && c.Has("BuyButton")
            && !c.Find("StoreScene").GetComponent<StoreScene>()!.loadingScreen.ActiveSelf && net.Web.IdleFor(TimeSpan.FromSeconds(0.5)));
        var screen = c.Find("StoreScene").GetComponent<StoreScene>()!;
        c.Click("DiamondTab");
        c.WaitFor("the diamond products", () => screen.diamondBody.ActiveSelf && !screen.coinBody.ActiveSelf && c.Has("BuyButton"), TimeSpan.FromSeconds(5));
        long before = store.Coins.GetDiamonds(id);
        // The pay-method question is answered; the purchase report after it reaches the server and its reply is lost.
        LoseNextReply(net, fault, skip: 1);
        c.Click("BuyButton");
        c.WaitFor("the guest's purchase warning", () => c.Has("ContinueButton"), TimeSpan.FromSeconds(5));
        c.Click("ContinueButton");
        c.WaitFor("the store's purchase sheet", () => c.Has("SandboxPurchaseSheet/Panel/BuyButton"), TimeSpan.FromSeconds(5));
        c.Click("SandboxPurchaseSheet/Panel/BuyButton");
        c.WaitFor("the purchase credited by the server", () => store.Coins.GetDiamonds(id) > before, TimeSpan.FromSeconds(10));
        long credited = store.Coins.GetDiamonds(id);
        double reportedAt = c.World.Clock.RealtimeSinceStartup;
        c.WaitFor("the report to fail", () => errors.Any(e => e.Contains("\"E001\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(10), speed: fault == "never comes" ? 20 : 1);
        double waited = c.World.Clock.RealtimeSinceStartup - reportedAt;
        Assert.True(fault == "never comes" ? waited >= 29 : waited < 5, $"the player waited {waited:0.0} s");
        Assert.False(screen.loadingScreen.ActiveSelf);
        Assert.Equal(1, BillingManager.instance.inventory.GetConsumeCount());

        // Back in the lobby the kept receipt is offered again; reporting it again credits nothing more.
        c.Click("StoreScene/TopBar/BackButton");
        c.WaitFor("the unfinished purchase offer", () => Showing("UnfinishedPurchasePopup"), TimeSpan.FromSeconds(10));
        c.Click("ApplyButton");
        c.WaitFor("the kept receipt settled", () => !Showing("UnfinishedPurchasePopup") && BillingManager.instance.inventory.GetConsumeCount() == 0, TimeSpan.FromSeconds(10));
        Assert.Equal(credited, store.Coins.GetDiamonds(id));
        c.Click("StoreButton");
        c.WaitFor("the store showing the diamonds the server credited", () => c.World.Find("StoreScene/TopBar/DiamondText")?.GetComponent<Vorna.Engine.UI.Text>()?.Value == credited.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromSeconds(10));
    }
}
