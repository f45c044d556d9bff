using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vorna.LocalServer;

/// <summary>
/// The local servers' players, login tokens, coins, experience and league standing in SQLite. One
/// connection, every call under one lock, so each method is atomic and safe from any thread; the web
/// server and the master and game servers share one instance in-process. SQL is parameterised throughout.
/// </summary>
public sealed partial class PlayerStore : IDisposable
{
    public const string FileName = "players.db";
    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    readonly object _gate = new();
    readonly SqliteConnection _db;
    readonly TimeProvider _time;
    SqliteTransaction? _tx;
    bool _disposed;

    PlayerStore(string connectionString, TimeProvider? time)
    {
        _time = time ?? TimeProvider.System;
        _db = new SqliteConnection(connectionString);
        _db.Open();
        CreateSchema();
        CreateWebActionSchema();
        CreateProfileSchema();
        CreateEventSchema();
    }

    /// <summary>Opens (or creates) the store file in the data folder; accounts and coins survive restarts.</summary>
    public static PlayerStore OpenFile(string dataFolder, TimeProvider? time = null)
    {
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        return new PlayerStore(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString(), time);
    }

    /// <summary>A store in memory (a private shared-cache database kept open until disposed), for tests.</summary>
    public static PlayerStore OpenInMemory(TimeProvider? time = null) =>
        new(new SqliteConnectionStringBuilder { DataSource = "vorna-" + Guid.NewGuid().ToString("N"), Mode = SqliteOpenMode.Memory, Cache = SqliteCacheMode.Shared }.ToString(), time);

    void CreateSchema() => Execute("""
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS players (
            player_id        INTEGER PRIMARY KEY AUTOINCREMENT,
            login_type       TEXT    NOT NULL,
            login_id         TEXT    UNIQUE COLLATE NOCASE,
            password_hash    TEXT,
            email            TEXT,
            nickname         TEXT    NOT NULL,
            personal_message TEXT    NOT NULL DEFAULT '',
            gender           INTEGER NOT NULL,
            coins            INTEGER NOT NULL CHECK (coins >= 0),
            bank_coins       INTEGER NOT NULL DEFAULT 0,
            experience       INTEGER NOT NULL DEFAULT 0,
            win_count        INTEGER NOT NULL DEFAULT 0,
            matches_played   INTEGER NOT NULL DEFAULT 0,
            highest_coins    INTEGER NOT NULL DEFAULT 0,
            highest_time     TEXT    NOT NULL DEFAULT '',
            most_win_coin    INTEGER NOT NULL DEFAULT 0,
            instant_wins     INTEGER NOT NULL DEFAULT 0,
            dragon_wins      INTEGER NOT NULL DEFAULT 0,
            registered_at    TEXT    NOT NULL,
            last_login       TEXT    NOT NULL,
            league_grade     INTEGER NOT NULL DEFAULT 0,
            league_division  INTEGER NOT NULL DEFAULT 0,
            league_point     INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS login_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id  INTEGER NOT NULL REFERENCES players(player_id),
            issued_at  TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS hand_settlements (
            id             INTEGER PRIMARY KEY AUTOINCREMENT,
            room_key       INTEGER NOT NULL,
            player_id      INTEGER NOT NULL REFERENCES players(player_id),
            coin_delta     INTEGER NOT NULL,
            coins_after    INTEGER NOT NULL,
            settled_at     TEXT    NOT NULL
        );
        """);

    /// <summary>The player with this id, or null.</summary>
    public PlayerRecord? Find(int playerId)
    {
        lock (_gate)
        {
            CheckOpen();
            return FindLocked(playerId);
        }
    }

    PlayerRecord? FindLocked(int playerId)
    {
        using var cmd = Command($"SELECT {Columns} FROM players WHERE player_id = $id", ("$id", playerId));
        using var r = cmd.ExecuteReader();
        return r.Read() ? Read(r) : null;
    }

    const string Columns = "player_id, login_type, COALESCE(login_id, ''), nickname, personal_message, gender, coins, bank_coins, experience, " +
        "win_count, matches_played, highest_coins, highest_time, most_win_coin, instant_wins, dragon_wins, registered_at, last_login, " +
        "league_grade, league_division, league_point";

    static PlayerRecord Read(SqliteDataReader r) => new(
        r.GetInt32(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt32(5), r.GetInt64(6), r.GetInt64(7),
        r.GetInt64(8), r.GetInt32(9), r.GetInt32(10), r.GetInt64(11), r.GetString(12), r.GetInt64(13), r.GetInt32(14), r.GetInt32(15),
        r.GetString(16), r.GetString(17), r.GetInt32(18), r.GetInt32(19), r.GetInt64(20));

    string Now() => _time.GetUtcNow().UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);

    SqliteCommand Command(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = _db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = _tx;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>Runs the work in one transaction (caller holds the lock); rolls back when it throws.</summary>
    T InTransaction<T>(Func<T> work)
    {
        _tx = _db.BeginTransaction();
        try
        {
            var result = work();
            _tx.Commit();
            return result;
        }
        catch
        {
            _tx.Rollback();
            throw;
        }
        finally
        {
            _tx.Dispose();
            _tx = null;
        }
    }

    void CheckOpen() => ObjectDisposedException.ThrowIf(_disposed, this);

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _db.Dispose();
        }
    }
}
