using Vorna.Engine.Crypto;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Tests.social;

namespace Vorna.Game.Tests.journeys;

/// <summary>
/// Two real games in one test host, each started through its own start-up against one set of in-process local web
/// and master servers, each signed up with an e-mail account and a nickname of its own. Both run on hand-driven
/// clocks, frame by frame in turn; waits are bounded and fail.
/// </summary>
internal sealed class TwoPlayerKit : IAsyncDisposable
{
    public PlayerStore Store { get; } = PlayerStore.OpenInMemory();
    public GameServers Games { get; }
    readonly LocalServerHost _web = new();
    readonly string _key = PayloadCipher.GenerateSetting();
    readonly List<Player> _players = new();

    TwoPlayerKit(GameServerOptions options) => Games = new GameServers(Store, options);

    public Player A => _players[0];
    public Player B => _players[1];

    public static async Task<TwoPlayerKit> StartAsync(string nicknameA, string nicknameB, GameServerOptions? options = null)
    {
        var k = new TwoPlayerKit(options ?? new GameServerOptions { SocialBots = { Count = 0 }, Events = { HotTimes = [] } });
        k.Games.Start("127.0.0.1", 0);
        await k._web.StartAsync(new LocalServerOptions { HttpPort = 0, PayloadKey = k._key, MasterServerPort = k.Games.Port, Game = { Events = { HotTimes = [] } } }, k.Store);
        foreach (var nickname in new[] { nicknameA, nicknameB })
        {
            var p = new Player(k, nickname);
            k._players.Add(p);
            p.Launch();
            await k.RunUntil(() => p.Use(() => p.World.Scenes.ActiveScene == "MainMenuScene" && p.Manager.MasterServer is { IsLoggedIn: true }), nickname + "'s main menu");
            await p.SignUp();
        }
        return k;
    }

    /// <summary>Runs a frame of each game in turn until <paramref name="done"/> holds; fails after a bounded real time.</summary>
    public Task RunUntil(Func<bool> done, string what) => HandClock.RunUntil(FrameEach, done, what);

    /// <summary>Runs both games' clocks for <paramref name="seconds"/>, letting the servers answer meanwhile.</summary>
    public Task Run(double seconds) => HandClock.Run(FrameEach, seconds);

    void FrameEach()
    {
        foreach (var p in _players) p.Frame();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var p in _players) p.Close();
        await _web.DisposeAsync();
        Games.Dispose();
        Store.Dispose();
    }

    /// <summary>One player's game: its own world, managers, preferences and device.</summary>
    internal sealed class Player
    {
        readonly TwoPlayerKit _kit;
        public string Nickname { get; }
        public World World { get; }

        public Player(TwoPlayerKit kit, string nickname)
        {
            _kit = kit;
            Nickname = nickname;
            World = new World();
            World.Enter(World);
        }

        /// <summary>Runs <paramref name="read"/> with this game current (its screens, popups and managers).</summary>
        public T Use<T>(Func<T> read) { World.Enter(World); return read(); }

        public void Use(Action act) { World.Enter(World); act(); }

        public ServerManager Manager => Use(() => ServerManager.Instance);
        public PopupManager Popups => Use(() => PopupManager.Instance);
        public int Id => Manager.PlayerID;

        internal void Launch() => Use(() =>
        {
            FrameworkState.Reset();
            GameBootstrap.Register(World);
            DeviceIdentity.Sources = [];   // a device of its own, not the test machine's
            ClientSettings.Current = new ClientSettings { PayloadKey = _kit._key, VersionCheckUrls = [_kit._web.AuthUrl, _kit._web.AuthUrl, _kit._web.AuthUrl] };
            PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
            PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
            Button.ClickSound = null;
            World.Scenes.Load("StartScene");
        });

        /// <summary>Signs the guest up with an e-mail account, names it, and reloads the profile.</summary>
        internal async Task SignUp()
        {
            var m = Manager;
            var guestToken = m.Token;
            string login = "player" + m.PlayerID;   // six to twelve characters, as the sign-up asks
            Use(() => m.RegisterToServer(login, "secret12", 1, Nickname.ToLowerInvariant() + "@example.test"));
            await _kit.RunUntil(() => m.Token != guestToken && m.MasterServer is { IsLoggedIn: true } && Showing("LoadingTransactionPopup") == null,
                Nickname + "'s e-mail login");
            _kit.Store.Profile.ChangeNickname(m.PlayerID, Nickname, 0);
            Use(() => m.GetUserData());
            await _kit.RunUntil(() => m.PlayerData.LoginType == "Email" && m.PlayerData.Nickname == Nickname, Nickname + "'s profile");
        }

        internal void Frame() => Use(() =>
        {
            World.Frame(0.02);
            LayoutRebuilder.RebuildAll(World);
            World.EndFrame();
        });

        /// <summary>A press and release where this player sees <paramref name="target"/>, once nothing covers it
        /// (a player waits for a fading cover or a late notice to settle before tapping).</summary>
        public async Task Click(GameObject target)
        {
            GameObject? hit = null;
            bool Reachable() => Use(() =>
            {
                if (!target.ActiveInHierarchy) return false;
                LayoutRebuilder.RebuildAll(World);
                hit = World.Input.Raycast(target.Rect.WorldBounds().Center);
                return hit != null && (hit == target || hit.IsDescendantOf(target) || target.IsDescendantOf(hit));
            });
            if (!Reachable())
                await _kit.RunUntil(Reachable, $"'{target.Name}' showing and uncovered on {Nickname}'s screen (last covered by '{hit?.Name}' under '{hit?.Parent?.Name}')");
            Use(() =>
            {
                var p = target.Rect.WorldBounds().Center;
                World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
                World.EndFrame();
            });
        }

        public Popup? Showing(string name) => Use(() => PopupManager.Instance.GetPopup(name, false) is { IsShow: true } p ? p : null);

        internal void Close() => Use(() =>
        {
            ServerManager.RemoveInstance();
        });
    }
}
