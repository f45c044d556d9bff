using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.LocalServer;
using Vorna.Game.Net;
using Vorna.Game.Startup;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// One launch of the real client on the headless backend, with the in-process local servers and a
/// data folder of its own, paced in real time so the servers' timers and the client's clock agree.
/// </summary>
internal sealed class E2EClient : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Vorna.Engine.Logging.LogCapture _log = new();

    E2EClient(GameSession session, HeadlessDriver driver, LocalServerOptions serverOptions)
    {
        Session = session; Driver = driver; ServerOptions = serverOptions;
    }

    public GameSession Session { get; }
    public HeadlessDriver Driver { get; }
    public World World => Session.World;
    public LocalServerHost Servers => Session.Servers!.Host;
    /// <summary>The options the local servers were started with (to start them again).</summary>
    public LocalServerOptions ServerOptions { get; }

    /// <summary>
    /// Starts the client on <paramref name="dataDir"/> (reuse it for a second start); with a <paramref name="network"/>,
    /// every link between the client and the local servers goes through its relays.
    /// </summary>
    public static E2EClient Launch(string dataDir, FaultyNetwork? network = null, Action<LocalServerOptions>? configure = null)
    {
        // The test's own clock and no hot time unless a test asks for it, so the wall clock never changes what a test sees.
        var options = new AppOptions { DataDir = dataDir, Headless = true, HotTimes = [], ClockStart = TestClock.Start };
        LocalServerOptions? serverOptions = null;
        var session = GameSession.Open(options, out var error, out _, o =>
        {
            ShortTable(o);
            network?.Announce(o);
            configure?.Invoke(o);
            serverOptions = o;
        }) ?? throw new InvalidOperationException(error);
        network?.Attach(session.Servers!.Host);
        var driver = new HeadlessDriver(session.World, preferences: session.Preferences);
        session.Boot();
        return new E2EClient(session, driver, serverOptions!);
    }

    /// <summary>Quick table timings; the client still shows every step of a hand.</summary>
    internal static void ShortTable(LocalServerOptions o)
    {
        o.Game.CountdownSeconds = 4; // the result popup closes at the count of 3
        o.Game.BotFillSeconds = 1;
        o.Game.BotMinSubmitSeconds = 1;
        o.Game.BotMaxSubmitSeconds = 2;
        o.Game.ArrangeSecondsNormal = 30;
        o.Game.ArrangeSecondsFast = 20;
        o.Game.Decks = new OrdinaryDeckSource();
        // The bot players answer quickly and act only when asked, so no unasked notice covers a screen under test.
        o.Game.SocialBots.AnswerDelay = TimeSpan.FromMilliseconds(500);
        o.Game.SocialBots.ActivityInterval = TimeSpan.Zero;
        o.Game.SocialBots.TableChatPercent = 0;
    }

    /// <summary>From the first start to the main menu as a new player: English, and the tutorial left at once.</summary>
    public void EnterLobby()
    {
        WaitFor("the language choice", () => Has("LanguageScene/OkButton"));
        Click("LanguageScene/List/EN");
        Click("LanguageScene/OkButton");
        WaitFor("the tutorial", () => Has("TutorialScene/ExitButton"));
        Click("TutorialScene/ExitButton");
        WaitFor("the question whether to leave the tutorial", () => Has("YesButton"));
        Click("YesButton");
        WaitFor("the main menu", () => Has("MainMenuScene/PlayNow/PlayNowButton") && ServerManager.Instance.PlayerData.InHandMoney > 0);
    }

    /// <summary>Runs real-time frames until the condition holds; fails the test naming what it waited for.
    /// <paramref name="speed"/> above 1 runs the client's clock that many times faster than real time.</summary>
    public void WaitFor(string what, Func<bool> condition, TimeSpan? timeout = null, double speed = 1)
    {
        // The conditions read this client's game, also when the client was launched inside an async helper
        // whose current world does not flow back to the test.
        World.Enter(World);
        string? broken = null;
        bool Check()
        {
            foreach (var (name, happened) in _forbidden)
                if (happened()) { broken = name; return true; }
            return condition();
        }
        bool met = Driver.RunUntilReal(Check, timeout ?? Patience, speed);
        if (broken != null)
            throw new Xunit.Sdk.XunitException($"While waiting for {what}, {broken}; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}\nlast log lines:\n{string.Join("\n", _log.Lines.TakeLast(120))}");
        if (!met)
            throw new Xunit.Sdk.XunitException($"Timed out waiting for {what}; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}\nlast log lines:\n{string.Join("\n", _log.Lines.TakeLast(120))}");
    }

    readonly List<(string What, Func<bool> Happened)> _forbidden = [];

    /// <summary>From now on every wait fails as soon as <paramref name="happened"/> holds (something the player must never see).</summary>
    public void Forbid(string what, Func<bool> happened) => _forbidden.Add((what, happened));

    public GameObject Find(string path) =>
        World.Find(path) ?? throw new Xunit.Sdk.XunitException($"No object '{path}' on screen; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}");

    public bool Has(string path) => World.Find(path) != null;

    /// <summary>The first object named <paramref name="name"/> at or under <paramref name="root"/>, or null.</summary>
    public static GameObject? Search(GameObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => Search(c, name)).FirstOrDefault(x => x != null);

    /// <summary>As <see cref="Search"/>, failing the test when there is none.</summary>
    public static GameObject Descendant(GameObject root, string name) =>
        Search(root, name) ?? throw new Xunit.Sdk.XunitException($"no '{name}' under '{root.Name}'");

    /// <summary>Clicks an object by path; the press and release frames last a real sixtieth of a second.</summary>
    public void Click(string path)
    {
        Driver.Backend.StepSeconds = 1.0 / 60;
        Driver.Click(Find(path));
    }

    public async ValueTask DisposeAsync()
    {
        World.Shutdown();
        await Session.DisposeAsync();
        _log.Dispose();
    }
}
