using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.Testing;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>Window journeys open the one window a process may have, so they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class OneWindowCollection
{
    public const string Name = "The process's window";
}

/// <summary>
/// A player's journey in the real window, in this process beside the in-process local servers: clicks and keys go
/// through the path a player's input takes (<see cref="TourBackend"/>), each step can keep a screenshot in
/// artifacts/screenshots/journeys/&lt;language&gt;/ and runs the screen checks on it, and the test reads the servers'
/// records directly. Frames are paced as the game plays them.
/// </summary>
internal sealed class WindowJourney : IAsyncDisposable
{
    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    readonly VirtualScreen _screen;
    readonly GameSession _session;
    readonly TourBackend _input;
    readonly GameHost _host;
    readonly string _folder, _name;
    readonly Vorna.Engine.Logging.LogCapture _log = new();
    int _shots;

    /// <summary>The three languages a journey runs in, for a theory's data.</summary>
    public static TheoryData<string> Languages => new() { "EN", "ID", "CN" };

    /// <summary>What the screen checks found on the journey's screenshots.</summary>
    public List<ScreenFinding> Findings { get; } = [];
    public World World => _session.World;
    public LocalServerHost Servers => _session.Servers!.Host;
    public string Language { get; }

    WindowJourney(VirtualScreen screen, GameSession session, TourBackend input, string language, string name)
    {
        _screen = screen; _session = session; _input = input; Language = language; _name = name;
        _host = new GameHost(session.World, input, session.Preferences);
        _folder = Path.Combine(AppProcess.ScreenshotFolder, "journeys", language == "CN" ? "zh" : language.ToLowerInvariant()); // as the tour names them
        Directory.CreateDirectory(_folder);
        foreach (var old in Directory.EnumerateFiles(_folder, name + "-*")) File.Delete(old);
    }

    /// <summary>
    /// Opens the window on a screen of its own and starts the game in <paramref name="language"/> (EN, ID or CN); the
    /// window and its screen are 1280x720 unless <paramref name="size"/> says otherwise. The servers run no hot time
    /// unless <paramref name="hotTimes"/> gives its windows, and the game and the servers start at <see cref="TestClock.Start"/>,
    /// so the wall clock never changes what a journey sees.
    /// </summary>
    public static WindowJourney Start(string name, string language, Action<LocalServerOptions>? configure = null, (int Width, int Height)? size = null,
        IReadOnlyList<HotTimeWindow>? hotTimes = null)
    {
        var (width, height) = size ?? (1280, 720);
        var screen = VirtualScreen.Start(width, height);
        // The window opens in this process: both the runtime's copy of the environment and the native one.
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        setenv("DISPLAY", screen.Display, 1);
        setenv("ALSA_CONFIG_PATH", AppProcess.NullAlsaConfig(), 1);
        var data = Directory.CreateTempSubdirectory("vorna-journey").FullName;
        var session = GameSession.Open(new AppOptions { DataDir = data, HotTimes = hotTimes ?? [], ClockStart = TestClock.Start }, out var error, out _, configure) ?? throw new InvalidOperationException(error);
        var window = RaylibBackend.Open(session.World.ReferenceResolution, new WindowOptions { Width = width, Height = height }, out var why)
            ?? throw new InvalidOperationException("no window: " + why);
        session.World.TextMeasurer = window.TextMeasurer;
        var journey = new WindowJourney(screen, session, new TourBackend(window), language, name);
        session.Boot();
        return journey;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails naming <paramref name="what"/> after <paramref name="seconds"/>.</summary>
    public void Until(string what, Func<bool> done, double seconds = 60)
    {
        if (!Within(seconds, done))
            throw new Xunit.Sdk.XunitException($"{_name} ({Language}): timed out waiting for {what} on {World.Scenes.ActiveScene}; noted before: {string.Join("; ", Faults)}\n{string.Join("\n", _log.Lines.TakeLast(40))}");
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass; whether it came to hold.</summary>
    public bool Within(double seconds, Func<bool> done)
    {
        World.Enter(World);
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            _host.Step();
        }
        return true;
    }

    /// <summary>What the journey found wrong and went on past, so one run names every fault it meets.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Notes <paramref name="fault"/> unless <paramref name="ok"/>.</summary>
    public void Expect(bool ok, string fault) { if (!ok) Faults.Add(fault); }

    /// <summary>Fails with every fault noted on the way and every finding of a failing kind on the screenshots.</summary>
    public void AssertClean()
    {
        var all = Faults.Concat(Findings.Select(f => f.ToString()).Where(ScreenFaultPolicy.Fails)).ToList();
        Assert.True(all.Count == 0, $"{_name} ({Language}):\n{string.Join("\n", all)}");
    }

    /// <summary>Runs <paramref name="frames"/> frames (a press held, an answer handed over).</summary>
    public void Frames(int frames) { for (int i = 0; i < frames; i++) _host.Step(); }

    /// <summary>The object at <paramref name="path"/> once it shows.</summary>
    public GameObject Find(string path)
    {
        GameObject? o = null;
        Until(path, () => (o = World.Find(path)) is { ActiveInHierarchy: true });
        return o!;
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>A click as a player makes it: move there, press, hold for a few frames, release.</summary>
    public void Click(GameObject o)
    {
        var p = o.Rect.WorldBounds().Center;
        _input.Enqueue(InputEvent.Move(p), InputEvent.Down(p));
        Frames(3);
        _input.Enqueue(InputEvent.Up(p));
        Frames(2);
    }

    public void Press(Key key)
    {
        _input.Enqueue(InputEvent.Press(key));
        Frames(3);
        _input.Enqueue(InputEvent.Release(key));
        Frames(2);
    }

    /// <summary>From the first start to the main menu as a new player: the journey's language, and the tutorial left at once.</summary>
    public void EnterLobby()
    {
        Click("LanguageScene/List/" + Language);
        Click("LanguageScene/OkButton");
        Click("TutorialScene/ExitButton");
        Until("the question whether to leave the tutorial", () => World.Roots.Any(r => r.FindDeep("YesButton") is { ActiveInHierarchy: true }));
        Click(World.Roots.Select(r => r.FindDeep("YesButton")).First(o => o is { ActiveInHierarchy: true })!);
        Until("the main menu", () => World.Find("MainMenuScene/PlayNow/PlayNowButton") != null && ServerManager.Instance.PlayerData.InHandMoney > 0);
        // Notices the lobby raises on arrival (a daily reward, news) are closed as a player closes them.
        for (int i = 0; i < 6 && PopupManager.Instance.TopPopup() != null; i++) { Press(Key.Escape); Frames(30); }
    }

    /// <summary>Keeps a screenshot of the screen as it is now and runs the screen checks on it.</summary>
    public void Shot(string step)
    {
        var path = Path.Combine(_folder, $"{_name}-{++_shots:00}-{step}.png");
        Findings.AddRange(GameScreenChecks.Create().Run(World, $"{Language} {_name} {step}"));
        _input.Screenshot(path);
        Until("the screenshot " + path, () => File.Exists(path), 10);
    }

    public async ValueTask DisposeAsync()
    {
        File.WriteAllLines(Path.Combine(_folder, _name + "-findings.txt"), Findings.Select(f => f.ToString()));
        World.Shutdown();
        _input.Dispose();
        await _session.DisposeAsync();
        _log.Dispose();
        _screen.Dispose();
    }
}
