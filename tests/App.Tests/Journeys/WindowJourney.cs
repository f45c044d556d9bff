using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.App.Tests.EndToEnd;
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
/// records directly. The table's frames are paced as the game plays them; other screens run on the hand-driven clock.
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
            Step();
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
    public void Frames(int frames) { for (int i = 0; i < frames; i++) Step(); }

    /// <summary>
    /// One frame. The table follows the game servers' countdowns and bots, which keep real time; every other screen
    /// keeps the game's own time and runs on the hand-driven clock, as fast as the window draws.
    /// </summary>
    void Step()
    {
        _input.HandDriven = World.Scenes.ActiveScene != "RoomScene";
        _host.Step();
        foreach (var frame in _alongside) frame();
    }

    readonly List<Action> _alongside = [];

    /// <summary>Runs <paramref name="frame"/> after each frame of the window (another game beside it).</summary>
    public void Alongside(Action frame) => _alongside.Add(frame);

    /// <summary>The object at <paramref name="path"/> once it shows.</summary>
    public GameObject Find(string path)
    {
        GameObject? o = null;
        Until(path, () => (o = World.Find(path)) is { ActiveInHierarchy: true });
        return o!;
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>
    /// A click as a player makes it, once nothing covers the object (a player waits for a fading cover or a late
    /// notice to settle): move there, press, hold for a few frames, release.
    /// </summary>
    public void Click(GameObject o) => Click(o, 1);

    /// <summary>Two clicks in a row on <paramref name="o"/>, the second without waiting for what the first opens (an eager player).</summary>
    public void DoubleClick(GameObject o) => Click(o, 2);

    void Click(GameObject o, int times)
    {
        GameObject? hit = null;
        bool Reachable()
        {
            if (!o.ActiveInHierarchy) return false;
            hit = World.Input.Raycast(o.Rect.WorldBounds().Center);
            return hit != null && (hit == o || hit.IsDescendantOf(o) || o.IsDescendantOf(hit));
        }
        if (!Within(15, Reachable))
            throw new Xunit.Sdk.XunitException($"{_name} ({Language}): '{o.Name}' under '{o.Parent?.Name}' stays covered by '{hit?.Name}' under '{hit?.Parent?.Name}' on {World.Scenes.ActiveScene}");
        var p = o.Rect.WorldBounds().Center;
        for (int i = 0; i < times; i++)
        {
            _input.Enqueue(InputEvent.Move(p), InputEvent.Down(p));
            Frames(3);
            _input.Enqueue(InputEvent.Up(p));
            Frames(2);
        }
    }

    /// <summary>Types <paramref name="text"/> on the keyboard, a character a frame, into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            _input.Enqueue(InputEvent.Typed(c));
            Frames(1);
        }
        Frames(2);
    }

    /// <summary>The texts the screen shows now.</summary>
    public IEnumerable<string> Texts() => TextsOf(World);

    /// <summary>The texts <paramref name="world"/>'s screen shows now.</summary>
    public static IEnumerable<string> TextsOf(World world) =>
        world.Roots.Where(r => r.ActiveSelf).SelectMany(r => r.GetComponentsInChildren<Vorna.Engine.UI.Text>()).Where(t => t.IsActiveAndEnabled).Select(t => t.Value);

    /// <summary>Whether a text on the screen shows <paramref name="amount"/> in full, with or without its separators.</summary>
    public bool ShowsAmount(long amount) =>
        Texts().Any(t => new string(t.Where(char.IsDigit).ToArray()) == amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Reads <paramref name="read"/> on the local servers' thread, running frames until it is answered.</summary>
    public T OnServer<T>(Func<T> read)
    {
        T value = default!;
        bool done = false;
        Servers.Game!.Server.Post(() => { value = read(); done = true; });
        Until("the local servers' answer", () => done, 10);
        return value;
    }

    /// <summary>The table's arrangement board once the deal is on it (13 cards and the Done button), else null.</summary>
    public Vorna.Game.Table.ArrangeCard? Board() => BoardOf(World);

    /// <summary>The arrangement board of <paramref name="world"/>'s table once the deal is on it, else null.</summary>
    public static Vorna.Game.Table.ArrangeCard? BoardOf(World world) =>
        world.Find("RoomScene/ArrangeCard/Done/Face") != null && world.Find("RoomScene/ArrangeCard")?.GetComponent<Vorna.Game.Table.ArrangeCard>() is { IsShowing: true } a
            && a._cardGroup.Sum(g => g.Count) == 13 ? a : null;

    /// <summary>The popup <paramref name="name"/> once it shows.</summary>
    public Popup Popup(string name)
    {
        Until("the popup " + name, () => PopupManager.Instance.GetPopup(name, false) is { IsShow: true });
        return PopupManager.Instance.GetPopup(name, false)!;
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

    /// <summary>An amount as the screens write it ("50K", "1.5M", "50,000"), or null when <paramref name="text"/> shows none.</summary>
    public static long? Amount(string text)
    {
        var m = System.Text.RegularExpressions.Regex.Match(text, @"(\d{1,3}(?:,\d{3})+|\d+(?:\.\d+)?)\s*([KMB])?");
        if (!m.Success) return null;
        var number = decimal.Parse(m.Groups[1].Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        var scale = m.Groups[2].Value switch { "K" => 1_000m, "M" => 1_000_000m, "B" => 1_000_000_000m, _ => 1m };
        return (long)(number * scale);
    }

    /// <summary>What the sign-up road said: the prompt, the bonus it promised for the e-mail road and the success message.</summary>
    public sealed record SignUpTexts(string Prompt, long? PromptAmount, string Success);

    /// <summary>
    /// The guest signs up by e-mail from the main menu's offer as a player does: the offer, the e-mail road of its prompt,
    /// the form typed on the keyboard with Tab from field to field, and its button; returns once the account is made and
    /// its message shows (left open for the caller).
    /// </summary>
    public SignUpTexts SignUpByEmail(string id, string password, string email)
    {
        var menu = Vorna.Game.Lobby.MainMenuScene.Instance!;
        Until("the sign-up offer", () => menu.guestSignupPanel.ActiveInHierarchy);
        Click("MainMenuScene/GuestSignupPanel/SignUpButton");
        var invitation = (Vorna.Game.Account.FacebookSignUpPopup)Popup("FacebookSignUpPopup");
        Frames(20);
        Shot("sign-up-prompt");
        var prompt = invitation.rewardText.Value;
        // The e-mail bonus is the prompt's last amount.
        var promised = System.Text.RegularExpressions.Regex.Matches(prompt, @"\+\s*([\d.,]+\s*[KMB]?)").Select(m => Amount(m.Groups[1].Value)).LastOrDefault();
        Click(E2EClient.Descendant(invitation.GameObject, "SignUpWithEmailButton"));
        var form = (Vorna.Game.Account.SignUpPopup)Popup("SignUpPopup");
        Frames(20);
        Click(form._ID.GameObject);
        Type(id);
        Press(Key.Tab);
        Type(password);
        Press(Key.Tab);
        Type(email);
        Expect((form._ID.Text, form._password.Text, form._email.Text) == (id, password, email),
            $"the form holds \"{form._ID.Text}\", \"{form._password.Text.Length} characters\", \"{form._email.Text}\" after typing with Tab between the fields");
        Shot("sign-up-form");
        Click(E2EClient.Descendant(form.GameObject, "SignUpButton"));
        Until("the new account's message", () => PopupManager.Instance.GetPopup("NotificationPopup", false) is { IsShow: true }
            && ServerManager.Instance.PlayerData.LoginType == "Email");
        var success = ((NotificationPopup)PopupManager.Instance.GetPopup("NotificationPopup", false)!).NotificationText.Value;
        Frames(20);
        Shot("sign-up-success");
        return new SignUpTexts(prompt, promised, success);
    }

    /// <summary>Keeps a screenshot of the screen as it is now and runs the screen checks on it.</summary>
    public void Shot(string step)
    {
        var path = Path.Combine(_folder, $"{_name}-{++_shots:00}-{step}.png");
        var screen = $"{Language} {_name} {step}";
        var readable = new List<ShownText>();
        Findings.AddRange(GameScreenChecks.Create().Run(World, screen, readable));
        _input.Screenshot(path);
        Until("the screenshot " + path, () => File.Exists(path), 10);
        var shot = ScreenPixels.Read(path) ?? throw new Xunit.Sdk.XunitException($"the screenshot {path} cannot be read");
        Findings.AddRange(ScreenChecks.CheckPixels(screen, readable, shot, World.ReferenceResolution));
    }

    public async ValueTask DisposeAsync()
    {
        File.WriteAllLines(Path.Combine(_folder, _name + "-findings.txt"),
            Findings.Select(f => f.ToString()));
        World.Shutdown();
        _input.Dispose();
        await _session.DisposeAsync();
        _log.Dispose();
        _screen.Dispose();
    }
}
