using Microsoft.Data.Sqlite;
using Vorna.Engine.Logging;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

/// <summary>A hand whose settlement the database refuses is kept and written once the database takes it again.</summary>
public sealed class SettlementRetryTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("vorna-settle-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A second connection to the store's file makes the database refuse every settled seat, as a full disk would.
    void RefuseSettlements(bool refuse)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(_folder, "players.db")};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = refuse
            ? "CREATE TRIGGER refuse_settlements BEFORE INSERT ON hand_settlements BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;"
            : "DROP TRIGGER refuse_settlements;";
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_refused_settlement_is_kept_the_next_hand_waits_and_it_is_written_once_the_database_takes_it()
    {
        using var log = new LogCapture();
        using var kit = new GameKit(store: PlayerStore.OpenFile(_folder));
        var player = kit.NewPlayer(100_000);
        var (game, room) = kit.Seat(player);
        using var _g = game;
        RefuseSettlements(true);

        var cards = TableClient.CardsOf(game.Next("ShuffleCard"));
        game.Submit(GameTable.BotArrangement(cards));
        var mine = HandResultParser.ParseNormalTotals(game.Next("GameResult").GetUtfStringArray("TotalResult")).Single(t => t?.PlayerId == player.Id)!;
        // The player is shown what the hand leaves him, though the store still holds the coins of before.
        Assert.Equal(100_000 + mine.WonCoins, mine.HandCoins);
        Assert.Equal(100_000, kit.Store.Coins.GetCoins(player.Id));
        game.Pump(() => log.Lines.Any(l => l.Contains("the next hand waits for the store", StringComparison.Ordinal)), "the next hand to wait");
        Assert.Equal(1, game.Count("ShuffleCard"));

        // Once the database takes it, the kept hand is written before the next one is dealt, exactly once.
        RefuseSettlements(false);
        game.Next("ShuffleCard");
        Assert.Equal(mine.HandCoins, kit.Store.Coins.GetCoins(player.Id));
        Assert.Equal(1, kit.Store.Coins.HandsToday(player.Id).Played);
        Assert.Contains(log.Lines, l => l.Contains("kept after a store fault, is written", StringComparison.Ordinal));
        Assert.Equal(1, kit.HandCount(room));
    }
}
