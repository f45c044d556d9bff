using Vorna.Engine.Crypto;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Tests.net;

namespace Vorna.Game.Tests.social;

/// <summary>
/// The real client started through its start-up against the in-process local web and master servers, signed in as a
/// new guest on the main menu, with a second account in the same store to befriend. Frames run on the game clock.
/// </summary>
internal sealed class SocialServerKit : IAsyncDisposable
{
    readonly ConnectionHarness _h = new("");
    public PlayerStore Store { get; } = PlayerStore.OpenInMemory();
    public GameServers Games { get; }
    readonly LocalServerHost _web = new();

    SocialServerKit(GameServerOptions? options) => Games = new GameServers(Store, options);

    public World World { get { World.Enter(_h.World); return _h.World; } }
    public ServerManager Manager => _h.Manager;
    public PopupManager Popups => _h.Popups;
    public int Me => Manager.PlayerID;

    public static async Task<SocialServerKit> StartAsync(GameServerOptions? gameOptions = null)
    {
        var k = new SocialServerKit(gameOptions ?? new GameServerOptions { SocialBots = { Count = 0 }, Events = { HotTimes = [] } });
        k.Games.Start("127.0.0.1", 0);
        var key = PayloadCipher.GenerateSetting();
        await k._web.StartAsync(new LocalServerOptions { HttpPort = 0, PayloadKey = key, MasterServerPort = k.Games.Port, Game = { Events = { HotTimes = [] } } }, k.Store);
        ClientSettings.Current = new ClientSettings { PayloadKey = key, VersionCheckUrls = [k._web.AuthUrl, k._web.AuthUrl, k._web.AuthUrl] };
        World.Enter(k.World);
        ServerManager.RemoveInstance();
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        k.World.Scenes.Load("StartScene");
        await k.RunUntil(() => k.World.Scenes.ActiveScene == "MainMenuScene" && k.Manager.MasterServer is { IsLoggedIn: true }, "the main menu");
        Button.ClickSound = null;
        return k;
    }

    readonly List<Vorna.Engine.Realtime.RealtimeClient> _peers = new();

    /// <summary>Another player logged in to the master server on a connection of its own, speaking the wire directly.</summary>
    public async Task<(int Id, Vorna.Engine.Realtime.RealtimeClient Master)> Peer(string nickname)
    {
        var login = Store.Accounts.RegisterEmail(nickname.ToLowerInvariant(), "secret12", nickname.ToLowerInvariant() + "@example.test", 0, 1_000_000)!;
        Store.Profile.ChangeNickname(login.Player.PlayerId, nickname, 0);
        var c = new Vorna.Engine.Realtime.RealtimeClient();
        bool? loggedIn = null;
        c.ConnectionCompleted += ok => { if (ok) c.Login(login.Player.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture), login.Token); else loggedIn = false; };
        c.LoggedIn += (_, _) => loggedIn = true;
        c.LoginFailed += (_, _) => loggedIn = false;
        _peers.Add(c);
        c.Connect("127.0.0.1", Games.Port, GameServers.MasterZone);
        await RunUntil(() => loggedIn != null, "the peer's login");
        Assert.True(loggedIn, "the peer's login was refused");
        return (login.Player.PlayerId, c);
    }

    /// <summary>Another player with an e-mail account, a friend of the client's player when <paramref name="friend"/>.</summary>
    public int OtherPlayer(string nickname, bool friend)
    {
        var login = Store.Accounts.RegisterEmail(nickname.ToLowerInvariant(), "secret12", nickname.ToLowerInvariant() + "@example.test", 0, 1_000_000)!;
        int id = login.Player.PlayerId;
        Store.Profile.ChangeNickname(id, nickname, 0);
        if (friend)
        {
            Store.Friends.RequestFriend(id, Me);
            Store.Friends.AnswerFriendRequest(Me, id, approve: true);
        }
        return id;
    }

    /// <summary>Signs the guest up with an e-mail account (keeping its progress) and reloads the profile.</summary>
    public async Task SignUp()
    {
        var m = Manager;
        var guestToken = m.Token;
        m.RegisterToServer("tester" + Me, "secret12", 1, "tester" + Me + "@example.test");
        await RunUntil(() => m.Token != guestToken && m.MasterServer is { IsLoggedIn: true } && Showing("LoadingTransactionPopup") == null, "the e-mail account's login");
        m.GetUserData();
        await RunUntil(() => m.PlayerData.LoginType == "Email", "the profile of the signed-up player");
    }

    /// <summary>Runs frames of the game clock until <paramref name="done"/> holds; fails after a bounded real time.</summary>
    public Task RunUntil(Func<bool> done, string what) => HandClock.RunUntil(() =>
    {
        Frame();
        foreach (var peer in _peers) peer.ProcessEvents();
    }, done, what);

    /// <summary>Runs the game clock for <paramref name="seconds"/>, letting the servers answer meanwhile.</summary>
    public Task Run(double seconds) => HandClock.Run(Frame, seconds);

    void Frame()
    {
        World.Frame(0.02);
        LayoutRebuilder.RebuildAll(World);
        World.EndFrame();
    }

    /// <summary>
    /// A sentinel round trip on the master link: asks "GetJackpot" and runs frames until its answer is in. The server
    /// handles a link's requests in order, so whatever the client sent on it before has been handled by then.
    /// </summary>
    public async Task MasterRoundTrip()
    {
        var link = Manager.MasterServer!;
        bool answered = false;
        void OnAnswer(string command, Vorna.Engine.Realtime.DataObject _) { if (command == "GetJackpot") answered = true; }
        link.ExtensionResponse += OnAnswer;
        try
        {
            Manager.SendMasterRequest("GetJackpot");
            await RunUntil(() => answered, "the answer to the sentinel \"GetJackpot\" on the master link");
        }
        finally { link.ExtensionResponse -= OnAnswer; }
    }

    /// <summary>A press and release where the player sees <paramref name="target"/>.</summary>
    public void Click(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Name}' is not showing");
        LayoutRebuilder.RebuildAll(World);
        var p = target.Rect.WorldBounds().Center;
        World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
        World.EndFrame();
    }

    public Popup? Showing(string name) => Popups.GetPopup(name, false) is { IsShow: true } p ? p : null;

    public async ValueTask DisposeAsync()
    {
        World.Enter(World);
        foreach (var peer in _peers) peer.Disconnect();
        _h.Dispose();
        await _web.DisposeAsync();
        Games.Dispose();
        Store.Dispose();
    }
}
