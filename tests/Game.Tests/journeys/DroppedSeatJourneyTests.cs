using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.journeys;

/// <summary>Two players at one table: one loses his game connection and comes back, and what the other sees of it.</summary>
public sealed class DroppedSeatJourneyTests
{
    // Table seconds of 0.3 s give the hand 18 s of real time for the drop and the way back; the hand-driven clocks
    // run faster than real time, so the heartbeats come often enough for them. Ordinary hands only: a special hand
    // ends at its deal.
    static GameServerOptions Timings() => new()
    {
        SocialBots = { Count = 0 },
        Decks = new OrdinaryDeckSource(),
        Events = { HotTimes = [] },
        SecondLength = TimeSpan.FromMilliseconds(300),
        TickInterval = TimeSpan.FromMilliseconds(20),
    };

    static RoomScene? Table(TestHost p) =>
        p.Use(() => p.World.Scenes.ActiveScene == "RoomScene" ? RoomScene.m_instance : null);

    /// <summary>The seat on <paramref name="viewer"/>'s table that shows <paramref name="seated"/>, or null.</summary>
    static PlayerObject? SeatOf(TestHost viewer, TestHost seated) =>
        Table(viewer)?.Players.FirstOrDefault(s => !s.IsEmpty && s.PlayerID == seated.Id);

    static async Task SitDown(TwoPlayers k, TestHost p)
    {
        await p.ClickUncovered(p.Use(() => p.World.Find("MainMenuScene/PlayNow/PlayNowButton")!));
        await k.RunUntil(() => Table(p) is { } t && t.Players[0].PlayerID == p.Id && p.Manager.GameServer is { IsLoggedIn: true }, p.Nickname + " at a table");
    }

    [Fact]
    public async Task A_player_whose_connection_closes_mid_hand_shows_as_disconnected_to_the_other_until_he_is_back_in_his_seat()
    {
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch", Timings());
        var (a, b) = (k.A, k.B);
        await SitDown(k, a);
        await SitDown(k, b);
        Assert.Equal(a.Manager.CurrentRoomKey, b.Manager.CurrentRoomKey);
        await k.RunUntil(() => SeatOf(b, a) != null && Table(a)!.arrangeCard is { GameObject.ActiveInHierarchy: true }, "A's deal, with A on B's table");
        var seat = SeatOf(b, a)!;
        Assert.False(seat.DisconnectedMark.ActiveInHierarchy);

        a.Use(() => a.Manager.GameServer!.Disconnect());
        await k.RunUntil(() => seat.IsDisconnected && seat.DisconnectedMark.ActiveInHierarchy, "the disconnected sign on A's seat on B's screen");
        Assert.Equal("Disconnected", seat.DisconnectedMark.FindDeep("Text")!.GetComponent<Text>()!.Value);
        Assert.Same(seat, SeatOf(b, a));
        Assert.All(Table(b)!.Players.Where(s => s != seat), s => Assert.False(s.IsDisconnected));

        // A's game notices the silence and offers the restart, which brings him back to his seat in the running hand.
        GameObject? Restart() => a.ShowingPopup("RestartPopup")?.GameObject.FindDeep("RestartButton");
        await k.RunUntil(() => Restart() is { ActiveInHierarchy: true }, "the restart popup on A's screen");
        await a.ClickUncovered(Restart()!);
        await k.RunUntil(() => Table(a) is { } t && t.Players[0].PlayerID == a.Id && a.Manager.GameServer is { IsLoggedIn: true }, "A back at his table");
        await k.RunUntil(() => !seat.IsDisconnected && !seat.DisconnectedMark.ActiveInHierarchy, "the sign on A's seat to go on B's screen");
        Assert.Same(seat, SeatOf(b, a));
        Assert.Equal(a.Manager.CurrentRoomKey, b.Manager.CurrentRoomKey);
        Assert.All(Table(a)!.Players, s => Assert.False(s.IsDisconnected));
    }
}
