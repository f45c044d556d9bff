using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Game;
using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// One launch of the real client on the headless backend, with the in-process local servers and a
/// data folder of its own, paced in real time so the servers' timers and the client's clock agree.
/// </summary>
internal sealed class E2EClient : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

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
        o.Game.CountdownSeconds = 2;
        o.Game.BotFillSeconds = 1;
        o.Game.BotMinSubmitSeconds = 1;
        o.Game.BotMaxSubmitSeconds = 2;
        o.Game.ArrangeSecondsNormal = 30;
        o.Game.ArrangeSecondsFast = 20;
    }

    /// <summary>Runs real-time frames until the condition holds; fails the test naming what it waited for.</summary>
    public void WaitFor(string what, Func<bool> condition, TimeSpan? timeout = null)
    {
        Driver.Backend.StepSeconds = 1.0 / 60;
        if (!Driver.RunUntilReal(condition, timeout ?? Patience))
            throw new Xunit.Sdk.XunitException($"Timed out waiting for {what}; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}");
    }

    public GameObject Find(string path) =>
        World.Find(path) ?? throw new Xunit.Sdk.XunitException($"No object '{path}' on screen; screen shows: {string.Join(" | ", Driver.TextsOnScreen().Take(30))}");

    public bool Has(string path) => World.Find(path) != null;

    public void Click(string path) => Driver.Click(Find(path));

    public async ValueTask DisposeAsync()
    {
        World.Shutdown();
        await Session.DisposeAsync();
    }
}
