using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// A second player's game beside a window journey: started through the same start-up as the app, pointed at the
/// journey's local servers (it starts none of its own), run headless, one frame after each frame of the window, in
/// real time. Its world is current only inside <see cref="Use{T}"/> and its own frames.
/// </summary>
internal sealed class SecondGame : IAsyncDisposable
{
    readonly WindowJourney _journey;

    SecondGame(WindowJourney journey, GameSession session)
    {
        _journey = journey;
        Session = session;
        Driver = new HeadlessDriver(session.World, preferences: session.Preferences);
    }

    public GameSession Session { get; }
    public HeadlessDriver Driver { get; }
    public World World => Session.World;

    /// <summary>Starts a new guest's game in English against <paramref name="journey"/>'s servers; the language and the tutorial are behind it.</summary>
    public static SecondGame Start(WindowJourney journey)
    {
        var settings = ClientSettings.Current; // the journey's game is current
        var data = Directory.CreateTempSubdirectory("vorna-second").FullName;
        var keyFile = Path.Combine(data, "payload.key");
        File.WriteAllText(keyFile, settings.PayloadKey);
        var session = GameSession.Open(new AppOptions { DataDir = data, Headless = true, PayloadKeyFile = keyFile, VersionCheckUrls = settings.VersionCheckUrls },
            out var error, out _) ?? throw new InvalidOperationException(error);
        var game = new SecondGame(journey, session);
        World.Enter(session.World);
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        session.Boot();
        World.Enter(journey.World);
        journey.Alongside(game.Frame);
        return game;
    }

    readonly System.Diagnostics.Stopwatch _since = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>One frame lasting the real time since the last (the window's pace varies), so this game keeps the servers' time.</summary>
    void Frame()
    {
        World.Enter(World);
        Driver.Backend.StepSeconds = Math.Clamp(_since.Elapsed.TotalSeconds, 1.0 / 240, 0.1);
        _since.Restart();
        try { Driver.Frame(); }
        finally { World.Enter(_journey.World); }
    }

    /// <summary>Runs <paramref name="read"/> with this game current (its screens, popups and managers).</summary>
    public T Use<T>(Func<T> read)
    {
        World.Enter(World);
        try { return read(); }
        finally { World.Enter(_journey.World); }
    }

    /// <summary>A press and release on <paramref name="path"/> in this game, once it shows; the window runs meanwhile.</summary>
    public void Click(string path)
    {
        GameObject? target = null;
        _journey.Until($"'{path}' in the second game", () => Use(() => (target = World.Find(path)) is { ActiveInHierarchy: true }));
        Use(() => { Driver.Click(target!); return 0; });
    }

    public async ValueTask DisposeAsync()
    {
        World.Enter(World);
        World.Shutdown();
        await Session.DisposeAsync();
        World.Enter(_journey.World);
    }
}
