using Vorna.Engine.Realtime;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>What the others at a table are told when a seated player's game connection closes, and when he is back.</summary>
public class SeatConnectionTests
{
    static bool SaysAway(DataObject room, int playerId) =>
        Enumerable.Range(0, 4).Select(s => room.GetDataObject(s.ToString())!).Single(s => s.GetInt("user_id") == playerId).GetBool("IsDisconnected");

    static bool Has(TableClient c, string command, int playerId) =>
        c.Messages.Any(m => m.Command == command && m.Params.GetInt("user_id") == playerId);

    [Fact]
    public void A_player_who_drops_mid_hand_is_shown_away_to_the_others_and_back_when_he_returns_and_one_who_sits_out_the_hand_just_leaves()
    {
        using var kit = new GameKit(configure: o => o.ArrangeSecondsNormal = 4_000);
        var (a, b, c) = (kit.NewPlayer(), kit.NewPlayer(), kit.NewPlayer());
        var (first, room) = kit.Seat(a);
        first.Next("ShuffleCard");
        // B sits down inside A's hand and waits for the next one.
        var (other, otherRoom) = kit.Seat(b);
        using var _b = other;
        Assert.Equal(room, otherRoom);

        first.Dispose();
        Assert.Equal(a.Id, other.Next("UserDisconnected").GetInt("user_id"));

        // Whoever sits down meanwhile reads it from the room description.
        using var third = kit.Game(c);
        var seen = third.Join(room);
        Assert.True(SaysAway(seen, a.Id));
        Assert.False(SaysAway(seen, b.Id));

        using var again = kit.Game(a);
        var back = again.Join(room);
        Assert.True(back.GetBool("IsReconnect"));
        Assert.False(SaysAway(back, a.Id));
        Assert.Equal(a.Id, other.Next("UserReconnected").GetInt("user_id"));
        Assert.Equal(a.Id, third.Next("UserReconnected").GetInt("user_id"));
        Assert.False(Has(again, "UserReconnected", a.Id), "the returning player was told of his own return");

        // B holds no cards in this hand: his seat goes at once, with no sign of a drop.
        other.Dispose();
        again.Pump(() => Has(again, "UserLeaveRoom", b.Id), "B's leave");
        third.Pump(() => Has(third, "UserLeaveRoom", b.Id), "B's leave");
        Assert.False(Has(again, "UserDisconnected", b.Id) || Has(third, "UserDisconnected", b.Id), "a player who left the table was shown as dropped");
        Assert.Equal(1, other.Count("UserDisconnected"));
        Catalogue.CheckAll(other.Messages.Concat(third.Messages).Concat(again.Messages));
    }
}
