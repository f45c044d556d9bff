using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.journeys;

/// <summary>Two players at one table: one loses his game connection and comes back, and what the other sees of it.</summary>
public sealed class DroppedSeatJourneyTests
{
    // Table seconds of 0.3 s give the hand 18 s of real time for the drop and the way back. Ordinary hands only: a
    // special hand ends at its deal.
    static GameServerOptions Timings() => TwoPlayers.TableTimings(new OrdinaryDeckSource(), TimeSpan.FromMilliseconds(300));

    /// <summary>The seat on <paramref name="viewer"/>'s table that shows <paramref name="seated"/>, or null.</summary>
    static PlayerObject? SeatOf(TestHost viewer, TestHost seated) =>
        viewer.Table?.Players.FirstOrDefault(s => !s.IsEmpty && s.PlayerID == seated.Id);

    [Fact]
    public async Task A_player_whose_connection_closes_mid_hand_shows_as_disconnected_to_the_other_until_he_is_back_in_his_seat()
    {
        await using var k = await TwoPlayers.StartAsync("Alder", "Birch", Timings());
        var (a, b) = (k.A, k.B);
        await k.SitDown(a);
        await k.SitDown(b);
        Assert.Equal(a.Manager.CurrentRoomKey, b.Manager.CurrentRoomKey);
        await k.RunUntil(() => SeatOf(b, a) != null && a.Table!.arrangeCard is { GameObject.ActiveInHierarchy: true }, "A's deal, with A on B's table");
        var seat = SeatOf(b, a)!;
        Assert.False(seat.DisconnectedMark.ActiveInHierarchy);

        a.Use(() => a.Manager.GameServer!.Disconnect());
        await k.RunUntil(() => seat.IsDisconnected && seat.DisconnectedMark.ActiveInHierarchy, "the disconnected sign on A's seat on B's screen");
        Assert.Equal("Disconnected", seat.DisconnectedMark.FindDeep("Text")!.GetComponent<Text>()!.Value);
        Assert.Same(seat, SeatOf(b, a));
        Assert.All(b.Table!.Players.Where(s => s != seat), s => Assert.False(s.IsDisconnected));

        // A's game notices the silence and offers the restart, which brings him back to his seat in the running hand.
        GameObject? Restart() => a.ShowingPopup("RestartPopup")?.GameObject.FindDeep("RestartButton");
        await k.RunUntil(() => Restart() is { ActiveInHierarchy: true }, "the restart popup on A's screen");
        await a.ClickUncovered(Restart()!);
        await k.RunUntil(() => a.Table is { } t && t.Players[0].PlayerID == a.Id && a.Manager.GameServer is { IsLoggedIn: true }, "A back at his table");
        await k.RunUntil(() => !seat.IsDisconnected && !seat.DisconnectedMark.ActiveInHierarchy, "the sign on A's seat to go on B's screen");
        Assert.Same(seat, SeatOf(b, a));
        Assert.Equal(a.Manager.CurrentRoomKey, b.Manager.CurrentRoomKey);
        Assert.All(a.Table!.Players, s => Assert.False(s.IsDisconnected));
    }
}
