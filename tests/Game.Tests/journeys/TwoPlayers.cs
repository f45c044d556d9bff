using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;
using Vorna.Game.Tests.social;
using Vorna.LocalServer;

namespace Vorna.Game.Tests.journeys;

/// <summary>
/// Two real games on one set of in-process local servers, each a test host started through its own start-up, signed up
/// with an e-mail account and a nickname of its own. Both run on hand-driven clocks, frame by frame in turn (a wait on
/// either runs both); waits are bounded and fail.
/// </summary>
internal sealed class TwoPlayers : IAsyncDisposable
{
    readonly LocalServers _servers;

    TwoPlayers(LocalServers servers, TestHost a, TestHost b) => (_servers, A, B) = (servers, a, b);

    public TestHost A { get; }
    public TestHost B { get; }
    public PlayerStore Store => _servers.Store;
    public GameServers Games => _servers.Games;

    public static async Task<TwoPlayers> StartAsync(string nicknameA, string nicknameB, GameServerOptions? options = null)
    {
        var servers = await LocalServers.StartAsync(options);
        var players = new List<TestHost>();
        foreach (var nickname in new[] { nicknameA, nicknameB })
        {
            // A device of its own, not the test machine's.
            var p = await TestHost.Launch(servers, new HostOptions { Frames = HostFrames.Laid, OwnDevice = true });
            p.Nickname = nickname;
            foreach (var other in players)
            {
                other.AlsoEachFrame.Add(p.Frame);
                p.AlsoEachFrame.Add(other.Frame);
            }
            players.Add(p);
            await p.SignUp(nickname);
        }
        return new TwoPlayers(servers, players[0], players[1]);
    }

    /// <summary>Runs a frame of each game in turn until <paramref name="done"/> holds; fails after a bounded real time.</summary>
    public Task RunUntil(Func<bool> done, string what) => A.RunUntil(done, what);

    /// <summary>Runs both games' clocks for <paramref name="seconds"/>, letting the servers answer meanwhile.</summary>
    public Task RunLive(double seconds) => A.RunLive(seconds);

    /// <summary>
    /// Servers for two players at a table: no social bots or hot time, table seconds of <paramref name="second"/> (the
    /// hand-driven clocks run faster than real time, so the heartbeats come often enough for them), the given decks.
    /// </summary>
    public static GameServerOptions TableTimings(IDeckSource decks, TimeSpan second) => new()
    {
        SocialBots = { Count = 0 },
        Decks = decks,
        Events = { HotTimes = [] },
        SecondLength = second,
        TickInterval = TimeSpan.FromMilliseconds(20),
    };

    /// <summary>Play now for <paramref name="p"/>, until he sits in the first seat of a table with his game link logged in.</summary>
    public async Task SitDown(TestHost p)
    {
        await p.ClickUncovered(p.Use(() => p.World.Find("MainMenuScene/PlayNow/PlayNowButton")!));
        await RunUntil(() => p.Table is { } t && t.Players[0].PlayerID == p.Id && p.Manager.GameServer is { IsLoggedIn: true }, p.Nickname + " at a table");
    }

    public async ValueTask DisposeAsync()
    {
        await A.DisposeAsync();
        await B.DisposeAsync();
        await _servers.DisposeAsync();
    }
}

/// <summary>A player's own steps in a journey.</summary>
internal static class PlayerSteps
{
    sealed class Name
    {
        public string Nickname = "";
    }

    extension(TestHost p)
    {
        public string Nickname
        {
            get => p.Part(() => new Name()).Nickname;
            set => p.Part(() => new Name()).Nickname = value;
        }

        public int Id => p.Manager.PlayerID;

        /// <summary>The table this player's screen shows, or null off the table.</summary>
        public Vorna.Game.Table.RoomScene? Table => p.Use(() => p.World.Scenes.ActiveScene == "RoomScene" ? Vorna.Game.Table.RoomScene.m_instance : null);

        /// <summary>A press and release where this player sees <paramref name="target"/>, once nothing covers it
        /// (a player waits for a fading cover or a late notice to settle before tapping).</summary>
        public async Task ClickUncovered(GameObject target)
        {
            GameObject? hit = null;
            bool Reachable() => p.Use(() => HeadlessDriver.Reaches(p.World, target, out hit));
            if (!Reachable())
                await p.RunUntil(Reachable, $"'{target.Name}' showing and uncovered on {p.Nickname}'s screen (last covered by '{hit?.Name}' under '{hit?.Parent?.Name}')");
            p.Click(target);
        }
    }
}
