using Microsoft.Data.Sqlite;

namespace Vorna.LocalServer;

/// <summary>
/// The local servers' records in one SQLite file, kept by one store per family (accounts, coins, marks, properties,
/// friends, inbox, gifts, rewards, referrals, profiles, rankings, jackpot, hot time, tournaments, customer service and
/// the stakes of running hands). Each family owns its tables and creates them when the file opens; the families share
/// the database's gate and transaction, so a step that spans several (a purchase paying coins and granting a
/// property) is still one atomic change. The web server and the master and game servers share one instance in-process.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    public const string FileName = "players.db";

    readonly StoreDatabase _db;

    PlayerStore(string connectionString, TimeProvider? time)
    {
        _db = new StoreDatabase(connectionString, time);
        Stakes = new StakeStore();
        Languages = new SessionLanguages();
        Accounts = new AccountStore(_db);
        Coins = new CoinStore(_db, Stakes);
        Marks = new MarkStore(_db);
        Property = new PropertyStore(_db, Accounts, Coins);
        Friends = new FriendStore(_db, Accounts);
        Inbox = new InboxStore(_db, Accounts, Friends);
        Gifts = new GiftStore(_db, Accounts, Coins, Property);
        Rewards = new RewardStore(_db, Coins, Marks);
        Referrals = new ReferralStore(_db, Accounts, Coins, Marks);
        Profile = new ProfileStore(_db, Accounts, Coins, Marks);
        Rankings = new RankingStore(_db);
        Jackpot = new JackpotStore(_db, Coins);
        HotTime = new HotTimeStore(_db, Gifts);
        Tournaments = new TournamentStore(_db, Gifts);
        CustomerService = new CustomerServiceStore(_db);
    }

    /// <summary>Opens (or creates) the store file in the data folder; accounts and coins survive restarts.</summary>
    public static PlayerStore OpenFile(string dataFolder, TimeProvider? time = null)
    {
        PrivateFiles.EnsureFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        // SQLite gives its journal the database file's mode, so the journal is owner-only too.
        PrivateFiles.EnsureFile(path);
        return new PlayerStore(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString(), time);
    }

    /// <summary>A store in memory (a private shared-cache database kept open until disposed), for tests.</summary>
    public static PlayerStore OpenInMemory(TimeProvider? time = null) =>
        new(new SqliteConnectionStringBuilder { DataSource = "vorna-" + Guid.NewGuid().ToString("N"), Mode = SqliteOpenMode.Memory, Cache = SqliteCacheMode.Shared }.ToString(), time);

    public AccountStore Accounts { get; }
    public CoinStore Coins { get; }
    public StakeStore Stakes { get; }
    /// <summary>The language each player's session last named.</summary>
    public SessionLanguages Languages { get; }
    public MarkStore Marks { get; }
    public PropertyStore Property { get; }
    public FriendStore Friends { get; }
    public InboxStore Inbox { get; }
    public GiftStore Gifts { get; }
    public RewardStore Rewards { get; }
    public ReferralStore Referrals { get; }
    public ProfileStore Profile { get; }
    public RankingStore Rankings { get; }
    public JackpotStore Jackpot { get; }
    public HotTimeStore HotTime { get; }
    public TournamentStore Tournaments { get; }
    public CustomerServiceStore CustomerService { get; }

    /// <summary>The store's current time (UTC).</summary>
    public DateTime Clock => _db.UtcNow;

    public void Dispose() => _db.Dispose();
}
