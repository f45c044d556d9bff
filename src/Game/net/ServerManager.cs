using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// The spine of the client: who the player is, and the one front through which the screens reach the servers.
/// A behaviour on the persistent object "ServerManager"; a full restart discards it and the next use makes a new one.
/// The work is done by its owners (the master and game links, the heartbeat watchdog, the clock sync, the web gateway
/// and one owner per family of web actions); this front holds the player's identity and the events, and delegates.
/// Main thread only.
/// </summary>
public sealed partial class ServerManager : Behaviour
{
    static ServerManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ServerManager? m_instance;
    }
    bool m_nowLauncher = true;

    internal MasterLink MasterLink { get; }
    internal GameLink GameLink { get; }
    internal HeartbeatWatchdog Watchdog { get; }
    internal ClockSync ClockSync { get; }
    internal WebGateway Web { get; }
    internal AccountActions Account { get; }
    internal ProfileActions Profile { get; }
    internal PropertyActions Property { get; }
    internal FriendActions Friends { get; }
    internal GiftActions Gifts { get; }
    internal InvitationActions Invitations { get; }
    internal StoreActions Store { get; }
    internal SpecialEventActions SpecialEvents { get; }
    internal PurchaseActions Purchase { get; }
    internal SpinActions Spins { get; }
    internal OfferActions Offers { get; }
    internal TournamentActions Tournament { get; }

    readonly Lazy<PopupManager> _popups = new(() => PopupManager.Instance);

    /// <summary>
    /// The popup layer of this game, resolved once on first use (not while this manager is built: the layer, when
    /// built, subscribes to the manager's server errors).
    /// </summary>
    internal PopupManager Popups => _popups.Value;

    public ServerManager()
    {
        Web = new WebGateway(this);
        MasterLink = new MasterLink(this);
        GameLink = new GameLink(this);
        Watchdog = new HeartbeatWatchdog(this);
        ClockSync = new ClockSync(this);
        Account = new AccountActions(this, Web);
        Profile = new ProfileActions(this, Web);
        Property = new PropertyActions(this, Web);
        Friends = new FriendActions(this, Web);
        Gifts = new GiftActions(this, Web);
        Invitations = new InvitationActions(this, Web);
        Store = new StoreActions(this, Web);
        SpecialEvents = new SpecialEventActions(this, Web);
        Purchase = new PurchaseActions(this, Web);
        Spins = new SpinActions(this, Web);
        Offers = new OfferActions(this, Web);
        Tournament = new TournamentActions(this, Web);
    }

    /// <summary>The current manager, created on first use; main thread.</summary>
    public static ServerManager Instance
    {
        get
        {
            if (m_instance != null && !m_instance.IsDestroyed) return m_instance;
            var o = new GameObject("ServerManager", World.Current, null) { KeepAcrossLoads = true };
            m_instance = o.AddComponent<ServerManager>();
            return m_instance;
        }
    }

    public static bool HasInstance => m_instance != null && !m_instance.IsDestroyed;

    /// <summary>Destroys the current manager (its routines end without callbacks); the next <see cref="Instance"/> creates a fresh one.</summary>
    public static void RemoveInstance()
    {
        var old = m_instance;
        m_instance = null;
        if (old != null && !old.IsDestroyed) old.GameObject.Destroy();
    }

    /// <summary>True while the app runs its start-up sequence.</summary>
    public static bool nowLauncher
    {
        get => Instance.m_nowLauncher;
        set => Instance.m_nowLauncher = value;
    }

    // Who the player is.
    public int PlayerID;
    /// <summary>The login token: the real-time password and the web "Token". Never log it.</summary>
    public string Token = "";
    public string countryCode = "";
    public UserProfileData PlayerData = new();
    public Currency currency = new();
    public GetMyLeagueInfoData? myLeaguerData;
    public List<GiftCoinCondition> giftCoinConditions = new();
    public Vorna.Engine.Rendering.Sprite? PlayerPhoto;

    // Lobby counters.
    public int UnreadMessage;
    public int FriendRequest;
    public int totalInvite;

    // What the requests say about this client.
    public string loginOS = "other";
    public string gcmKey = "-";
    public string apnsKey = "-";
    public string _FCMKey = "-";
    public string gameInternalCode = "a01";
    public int CrashLog = 1;

    /// <summary>The preference "VornaSaveData" exists: a login token has been stored.</summary>
    public bool IsRegistered => PlayerPrefs.HasKey(PreferenceKeys.VornaSaveData);

    /// <summary>The preference "AccountType"; 0 (<see cref="AccountType.GameServer"/>) when it is missing. Writing stores it.</summary>
    public AccountType accountType
    {
        get => (AccountType)PlayerPrefs.GetInt(PreferenceKeys.AccountType, 0);
        set => PlayerPrefs.SetInt(PreferenceKeys.AccountType, (int)value);
    }

    /// <summary>True when the first version-check address names the test authentication host setting.</summary>
    public bool IsTestServer
    {
        get
        {
            var host = ClientSettings.Current.TestAuthHost;
            return host.Length > 0 && versionCheckUrls.Length > 0
                && Uri.TryCreate(versionCheckUrls[0], UriKind.Absolute, out var uri)
                && string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>The platform word sent as "LoginOs"/"Platform": "IOS" on Apple systems, "android" on Android and Windows, else "other".</summary>
    public static string PlatformLoginOS()
    {
        if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() || OperatingSystem.IsMacCatalyst()) return "IOS";
        if (OperatingSystem.IsAndroid() || OperatingSystem.IsWindows()) return "android";
        return "other";
    }

    protected override void Start()
    {
        loginOS = PlatformLoginOS();
        if (!ReferenceEquals(m_instance, this) && HasInstance) return;
        RestrictedInviteID = new List<int>();
        BlockedChatID = new List<int>();
    }

    /// <summary>Fixed step: the heartbeat watchdog, then the game client's events, then the master client's.</summary>
    protected override void FixedUpdate()
    {
        Watchdog.Run(World.Clock.FixedDeltaTime);
        GameServer?.ProcessEvents();
        MasterServer?.ProcessEvents();
    }

    protected override void OnApplicationQuit()
    {
        RealtimeLinks.Drop(GameServer);
        RealtimeLinks.Drop(MasterServer);
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(m_instance, this)) RemoveInstance();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        RealtimeLinks.Drop(GameServer);
        RealtimeLinks.Drop(MasterServer);
        if (ReferenceEquals(m_instance, this)) m_instance = null;
    }
}
