using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vorna.LocalServer;

/// <summary>
/// The one SQLite connection the family stores share. Every call runs under its gate, so each store operation is
/// atomic and safe from any thread; steps of several families (a purchase that pays coins and grants a property)
/// run in one transaction, which a store opens with <see cref="Atomic{T}"/> and the others join. SQL is parameterised throughout.
/// </summary>
public sealed class StoreDatabase : IDisposable
{
    /// <summary>How times are written: UTC texts "yyyy-MM-dd HH:mm:ss".</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    readonly object _gate = new();
    readonly SqliteConnection _db;
    readonly TimeProvider _time;
    SqliteTransaction? _tx;
    bool _disposed;

    internal StoreDatabase(string connectionString, TimeProvider? time)
    {
        _time = time ?? TimeProvider.System;
        _db = new SqliteConnection(connectionString);
        _db.Open();
        Execute("PRAGMA foreign_keys = ON;");
    }

    internal string Now() => Stamp(UtcNow);

    internal DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    internal static string Stamp(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    internal static DateTime ParseStamp(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    /// <summary>A command in the running transaction, if any (the caller holds the gate).</summary>
    internal SqliteCommand Command(string sql, params (string Name, object? Value)[] args)
    {
        var cmd = _db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = _tx;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    internal int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs the work atomically: under the gate, in one transaction that rolls back when it throws. Work that runs
    /// inside another store's transaction joins it.
    /// </summary>
    internal T Atomic<T>(Func<T> work)
    {
        lock (_gate)
        {
            CheckOpen();
            if (_tx != null) return work();   // the gate is ours, so the open transaction is too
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
    }

    internal void Atomic(Action work) => Atomic(() => { work(); return 0; });

    /// <summary>Reads under the gate (inside the running transaction, if any).</summary>
    internal T Locked<T>(Func<T> work)
    {
        lock (_gate)
        {
            CheckOpen();
            return work();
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

/// <summary>What every family store shares: the database and its steps.</summary>
public abstract class StoreFamily
{
    private protected StoreFamily(StoreDatabase db) => Db = db;

    private protected StoreDatabase Db { get; }

    private protected const string TimeFormat = StoreDatabase.TimeFormat;

    private protected SqliteCommand Command(string sql, params (string Name, object? Value)[] args) => Db.Command(sql, args);

    private protected int Execute(string sql, params (string Name, object? Value)[] args) => Db.Execute(sql, args);

    private protected T Atomic<T>(Func<T> work) => Db.Atomic(work);

    private protected void Atomic(Action work) => Db.Atomic(work);

    private protected T Locked<T>(Func<T> work) => Db.Locked(work);

    private protected string Now() => Db.Now();

    private protected DateTime UtcNow => Db.UtcNow;

    /// <summary>The rows a query reads, one value per row.</summary>
    private protected List<T> ReadAll<T>(SqliteCommand cmd, Func<SqliteDataReader, T> row)
    {
        using var r = cmd.ExecuteReader();
        var list = new List<T>();
        while (r.Read()) list.Add(row(r));
        return list;
    }
}
