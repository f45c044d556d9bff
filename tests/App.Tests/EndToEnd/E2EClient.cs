using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.LocalServer;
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

    E2EClient(GameSession session, HeadlessDriver driver) { Session = session; Driver = driver; }

    public GameSession Session { get; }
    public HeadlessDriver Driver { get; }
    public World World => Session.World;
    public LocalServerHost Servers => Session.Servers!.Host;

    /// <summary>Starts the client on <paramref name="dataDir"/> (reuse it for a second start).</summary>
    public static E2EClient Launch(string dataDir)
    {
        GameBootstrap.ForgetProcessState();
        var options = new AppOptions { DataDir = dataDir, Headless = true };
        var session = GameSession.Open(options, out var error, out _, ShortTable)
            ?? throw new InvalidOperationException(error);
        var driver = new HeadlessDriver(session.World, preferences: session.Preferences);
        session.Boot();
        return new E2EClient(session, driver);
    }

    /// <summary>Quick table timings; the client still shows every step of a hand.</summary>
    static void ShortTable(LocalServerOptions o)
    {
        o.Game.CountdownSeconds = 4; // the result popup closes at the count of 3
        o.Game.BotFillSeconds = 1;
        o.Game.BotMinSubmitSeconds = 1;
        o.Game.BotMaxSubmitSeconds = 2;
        o.Game.ArrangeSecondsNormal = 30;
        o.Game.ArrangeSecondsFast = 20;
        o.Game.Decks = new OrdinaryDecks();
    }

    /// <summary>Runs real-time frames until the condition holds; fails the test naming what it waited for.</summary>
    public void WaitFor(string what, Func<bool> condition, TimeSpan? timeout = null)
    {
        if (!Driver.RunUntilReal(condition, timeout ?? Patience))
            throw new Xunit.Sdk.XunitException($"Timed out waiting for {what}; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}\nlast log lines:\n{string.Join("\n", _log.Lines.TakeLast(120))}");
    }

    public GameObject Find(string path) =>
        World.Find(path) ?? throw new Xunit.Sdk.XunitException($"No object '{path}' on screen; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}");

    public bool Has(string path) => World.Find(path) != null;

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
