using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.App;

/// <summary>
/// A scripted player (--tour): picks a language on the first screen, leaves the tutorial, then opens
/// every button of the main menu in turn and goes back with the back key, plays one hand at the table
/// and opens the table's buttons. On each screen it keeps a screenshot and runs the screen checks;
/// the list of screens goes to tour.txt and the checks' findings to findings.txt in its folder.
/// It clicks and presses through <see cref="TourBackend"/>, the path a player's input takes.
/// Runs after each frame on the main thread.
/// </summary>
public sealed class Tour
{
    const int Fps = 60;
    /// <summary>How many seconds of frames (sixty to a second) a step may wait for its condition before the tour gives up.</summary>
    const int Patience = 90;
    readonly World _world;
    readonly TourBackend _input;
    readonly string _folder;
    readonly string _language;
    readonly IEnumerator<Func<bool>> _script;
    readonly List<string> _visited = new();
    readonly List<ScreenFinding> _findings = new();
    Func<bool>? _wait;
    long _frame, _deadline;

    public Tour(World world, TourBackend input, string language, string folder)
    {
        _world = world;
        _input = input;
        _language = language.ToUpperInvariant();
        _folder = folder;
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.EnumerateFiles(folder, "*.png")) File.Delete(old);
        _script = Script().GetEnumerator();
    }

    /// <summary>True once the script has run to its end.</summary>
    public bool Done { get; private set; }
    /// <summary>Why the tour stopped early, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Advances the script: called once after every frame.</summary>
    public void AfterFrame()
    {
        _frame++;
        if (Done) return;
        // The table follows the game servers' countdowns and bots, which keep real time; every other screen
        // keeps the game's own time, so the tour runs it on the hand-driven clock.
        _input.HandDriven = Scene != TableScene;
        if (_wait != null && !_wait())
        {
            if (_frame < _deadline) return;
            Stop($"stuck on {Where()}: waited {Patience} s in vain");
            return;
        }
        _wait = null;
        if (!_script.MoveNext()) { Stop(null); return; }
        _wait = _script.Current;
        _deadline = _frame + Patience * Fps;
    }

    void Stop(string? failure)
    {
        Failure = failure;
        Done = true;
        if (failure != null) Log.Error($"Tour: {failure}");
        File.WriteAllLines(Path.Combine(_folder, "tour.txt"), _visited.Append(failure == null ? "done" : "FAILED " + failure));
        File.WriteAllLines(Path.Combine(_folder, "findings.txt"), _findings.Select(f => f.ToString()));
        Log.Info($"Tour {(failure == null ? "finished" : "stopped")}: {_visited.Count} screens, {_findings.Count} findings");
        _world.Quit();
    }

    // ---- the script ----

    IEnumerable<Func<bool>> Script()
    {
        yield return () => Scene == "LanguageScene" && Find("LanguageScene/OkButton") != null;
        yield return Frames(20);
        foreach (var w in Click("LanguageScene/List/" + _language)) yield return w;
        foreach (var w in Shot("language")) yield return w;
        foreach (var w in Click("LanguageScene/OkButton")) yield return w;
        yield return () => Scene == "TutorialScene";
        yield return Frames(60);
        foreach (var w in Shot("tutorial")) yield return w;
        foreach (var w in Click("TutorialScene/ExitButton")) yield return w;
        yield return Frames(30);
        foreach (var w in Shot("tutorial-leave")) yield return w;
        foreach (var w in ClickDeep("YesButton")) yield return w;
        yield return () => Scene == "MainMenuScene";
        yield return Frames(120);
        foreach (var w in ClosePopups("arrival")) yield return w;
        foreach (var w in Shot("main-menu")) yield return w;

        var buttons = Interactive("MainMenuScene").Where(p => !p.EndsWith("/PlayNowButton", StringComparison.Ordinal)).ToList();
        int n = 0;
        foreach (var path in buttons)
            foreach (var w in Visit("MainMenuScene", path, $"menu-{++n:00}")) yield return w;

        foreach (var w in Click(PlayNow)) yield return w;
        yield return () => Scene == "RoomScene";
        yield return Frames(60);
        foreach (var w in Shot("table-waiting")) yield return w;
        yield return () => Find("RoomScene/ArrangeCard") is { ActiveInHierarchy: true };
        yield return Frames(5 * Fps);
        foreach (var w in Shot("table-arrange")) yield return w;
        // A notice the table raised by itself (a friend request) closes on its own; the table's own views are shot without it.
        var noticeGone = Now + 12;
        yield return () => TopPopup() == null || Now >= noticeGone;
        var tableButtons = Interactive("RoomScene").Where(p => !p.Contains("/ArrangeCard/", StringComparison.Ordinal)
            && !p.EndsWith("/ExitButton", StringComparison.Ordinal) && !p.EndsWith("/ChangeRoomButton", StringComparison.Ordinal)).ToList();
        n = 0;
        foreach (var path in tableButtons)
            foreach (var w in Visit("RoomScene", path, $"table-{++n:00}")) yield return w;
        if (Find("RoomScene/ArrangeCard") is { ActiveInHierarchy: true })
        {
            foreach (var w in Click("RoomScene/ArrangeCard/Suggestion0")) yield return w;
            yield return Frames(20);
            foreach (var w in Click("RoomScene/ArrangeCard/Done/Face")) yield return w;
        }
        yield return Frames(3 * Fps);
        foreach (var w in Shot("table-compare")) yield return w;
        yield return Frames(6 * Fps);
        foreach (var w in Shot("table-compare-late")) yield return w;
        yield return Frames(6 * Fps);
        foreach (var w in Shot("table-result")) yield return w;
        foreach (var w in Click("RoomScene/ExitButton")) yield return w;
        yield return Frames(30);
        foreach (var w in Shot("table-exit")) yield return w;
    }

    const string PlayNow = "MainMenuScene/PlayNow/PlayNowButton";
    const string TableScene = "RoomScene";

    /// <summary>Opens what a button leads to, keeps it, and goes back to <paramref name="home"/> with the back key.</summary>
    IEnumerable<Func<bool>> Visit(string home, string path, string name)
    {
        if (Find(path) is not { ActiveInHierarchy: true } o || !Clickable(o)) yield break;
        var before = State();
        var shown = ActiveSet();
        foreach (var w in Click(path)) yield return w;
        // A press that asks a server first (the free coins, the VIP lounge) may take a busy machine a few seconds to answer.
        foreach (var w in Settle(before, 240, 45)) yield return w;
        if (State() == before)
        {
            _visited.Add($"{name} {path}: nothing opened");
            _findings.Add(new ScreenFinding(ScreenFault.DeadButton, $"{_language} {Where()}", path, o.GetComponentInChildren<Text>()?.Value ?? "", "its press changed nothing on the screen"));
            yield break;
        }
        var opened = ActiveSet().Except(shown).ToList();
        foreach (var w in Shot($"{name}-{Safe(Where())}", path)) yield return w;
        foreach (var w in BackTo(home, before, opened)) yield return w;
    }

    /// <summary>
    /// Waits until the screen is no longer <paramref name="state"/> (or <paramref name="within"/> frames pass, when it
    /// stays), then <paramref name="settle"/> frames for what came to finish arriving.
    /// </summary>
    IEnumerable<Func<bool>> Settle(string state, int within, int settle)
    {
        var wait = Frames(within);
        yield return () => State() != state || wait();
        if (State() != state) yield return Frames(settle);
    }

    /// <summary>Where the player is and how much of it shows (a panel opened inside a screen changes it).</summary>
    string State() => $"{Where()} {ActiveSet().Count}";

    HashSet<GameObject> ActiveSet()
    {
        var set = new HashSet<GameObject>();
        foreach (var r in _world.Roots)
            if (r.ActiveSelf) foreach (var t in r.GetComponentsInChildren<Selectable>()) if (t.IsActiveAndEnabled) set.Add(t.GameObject);
        return set;
    }

    IEnumerable<Func<bool>> BackTo(string home, string before, List<GameObject> opened)
    {
        for (int i = 0; i < 4 && State() != before; i++)
        {
            var from = State();
            var top = TopPopup();
            var scene = Scene;
            var showing = ShowingPopups();
            foreach (var w in Key(Engine.Input.Key.Escape)) yield return w;
            foreach (var w in Settle(from, 40, 20)) yield return w;
            CheckBack(top?.Name ?? string.Join(", ", opened.Where(g => g.ActiveInHierarchy).Select(g => g.Name).Take(2)), top, scene, showing);
            if (State() == from) // the back key did not close it: its own close button
                foreach (var w in ClickClose(opened)) yield return w;
        }
        if (Where() != home)
        {
            _visited.Add($"  the back key did not return from {Where()} to {home}");
            if (Scene != home && home == "MainMenuScene") { _world.Scenes.Load(home); yield return Frames(60); }
            if (PopupManager.IsInit()) PopupManager.Instance.HideAllPopups();
            yield return Frames(20);
        }
        else if (State() != before) _visited.Add($"  {Where()} still shows more than before");
    }

    List<GameObject> ShowingPopups() => PopupManager.IsInit() ? PopupManager.Instance.GameObject.Children.Where(c => c.ActiveSelf).ToList() : [];

    /// <summary>
    /// What one press of the back key did: it must close the top-most open thing (<paramref name="top"/>, else
    /// the panel the visit opened) and nothing under it, and open nothing instead.
    /// </summary>
    void CheckBack(string what, GameObject? top, string scene, List<GameObject> showing)
    {
        if (top == null && what.Length == 0) return; // nothing was open: the press was the screen's own back
        var now = ShowingPopups();
        string? wrong = null;
        if (now.Except(showing).FirstOrDefault() is { } added) wrong = $"opened {added.Name} instead of closing {what}";
        else if (top != null && now.Contains(top)) wrong = $"left {what} open";
        else if (top != null && (Scene != scene || showing.Except(now).Any(p => p != top))) wrong = $"closed more than {what}";
        if (wrong == null) return;
        _visited.Add($"  the back key {wrong}");
        _findings.Add(new ScreenFinding(ScreenFault.BackKey, $"{_language} {scene}", top?.Path ?? what, "", wrong));
    }

    IEnumerable<Func<bool>> ClickClose(List<GameObject>? opened = null)
    {
        var candidates = TopPopup() is { } top ? top.GetComponentsInChildren<Button>() : (opened ?? []).SelectMany(o => o.GetComponents<Button>()).ToList();
        var close = candidates.FirstOrDefault(b => b.IsInteractable() && Clickable(b.GameObject)
            && (b.GameObject.Name.Contains("Close", StringComparison.OrdinalIgnoreCase) || b.GameObject.Name.Contains("Cancel", StringComparison.OrdinalIgnoreCase)
                || b.GameObject.Name.Contains("Back", StringComparison.OrdinalIgnoreCase) || b.GameObject.Name.Equals("OkButton", StringComparison.OrdinalIgnoreCase)));
        if (close == null) yield break;
        foreach (var w in ClickAt(close.GameObject)) yield return w;
        yield return Frames(30);
    }

    IEnumerable<Func<bool>> ClosePopups(string name)
    {
        for (int i = 0; i < 6 && TopPopup() != null; i++)
        {
            foreach (var w in Shot($"{name}-{Safe(Where())}")) yield return w;
            foreach (var w in Key(Engine.Input.Key.Escape)) yield return w;
            yield return Frames(40);
            if (TopPopup() != null) foreach (var w in ClickClose()) yield return w;
        }
    }

    // ---- input, as a player gives it ----

    IEnumerable<Func<bool>> Click(string path)
    {
        var o = Find(path);
        if (o == null) { _visited.Add($"  no {path} to click on {Where()}"); yield break; }
        foreach (var w in ClickAt(o)) yield return w;
    }

    IEnumerable<Func<bool>> ClickDeep(string name)
    {
        var o = _world.Roots.Select(r => r.FindDeep(name)).FirstOrDefault(x => x is { ActiveInHierarchy: true });
        if (o == null) { _visited.Add($"  no {name} to click on {Where()}"); yield break; }
        foreach (var w in ClickAt(o)) yield return w;
    }

    IEnumerable<Func<bool>> ClickAt(GameObject o)
    {
        var p = o.Rect.WorldBounds().Center;
        _input.Enqueue(InputEvent.Move(p), InputEvent.Down(p));
        yield return Frames(3);
        _input.Enqueue(InputEvent.Up(p));
        yield return Frames(2);
    }

    IEnumerable<Func<bool>> Key(Key key)
    {
        _input.Enqueue(InputEvent.Press(key));
        yield return Frames(3);
        _input.Enqueue(InputEvent.Release(key));
        yield return Frames(2);
    }

    /// <summary>
    /// Waits <paramref name="count"/> sixtieths of a second of the game's time, and at least that many frames up to a
    /// few (a press held over frames): on a slow machine the table's real-time waits then take as long as they say.
    /// </summary>
    Func<bool> Frames(int count)
    {
        var frame = _frame + Math.Min(count, 5);
        var time = Now + count / (double)Fps;
        return () => _frame >= frame && Now >= time - 1e-9;
    }

    double Now => _world.Clock.RealtimeSinceStartup;

    // ---- screenshots and checks ----

    /// <summary>
    /// Keeps a screenshot and the faults that last: the checks look twice, a third of a second apart, so
    /// that a label caught in the middle of a fade or a move is not taken for a fault of the screen.
    /// </summary>
    IEnumerable<Func<bool>> Shot(string name, string? via = null)
    {
        var file = $"{_visited.Count(v => !v.StartsWith(' ')) + 1:00}-{Safe(name)}.png";
        var screen = $"{_language} {name}";
        var readable = new List<ShownText>();
        var first = GameScreenChecks.Create().Run(_world, screen, readable);
        var path = Path.Combine(_folder, file);
        _input.Screenshot(path);
        yield return Frames(LookAgain);
        var stillRead = new List<ShownText>();
        var again = GameScreenChecks.Create().Run(_world, screen, stillRead);
        var found = first.Where(f => again.Any(g => g.Fault == f.Fault && g.Path == f.Path)).ToList();
        // The screenshot shows the first look; a text judged on it must still stand where it stood then.
        if (File.Exists(path) && ScreenPixels.Read(path) is { } shot)
            found.AddRange(ScreenChecks.CheckPixels(screen, readable.Where(r => stillRead.Contains(r)), shot, _world.ReferenceResolution));
        else
            Log.Warn($"Tour: the screenshot {file} could not be read, so its texts were not read against it");
        _findings.AddRange(found);
        _visited.Add($"{file} {Where()}{(via == null ? "" : " via " + via)}: {found.Count} findings");
    }

    const int LookAgain = Fps / 3;

    // ---- where the player is ----

    string Scene => _world.Scenes.ActiveScene;

    GameObject? TopPopup()
    {
        if (!PopupManager.IsInit()) return null;
        var shown = PopupManager.Instance.GameObject.Children.LastOrDefault(c => c.ActiveSelf);
        return shown;
    }

    string Where() => TopPopup() is { } p ? $"{Scene}+{p.Name}" : Scene;

    GameObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        var root = _world.Roots.FirstOrDefault(r => r.Name == parts[0] && !r.IsDestroyed);
        return parts.Length == 1 ? root : root?.Find(parts[1]);
    }

    /// <summary>The paths of the buttons and toggles a player can press on a screen, top-left first.</summary>
    List<string> Interactive(string scene)
    {
        var root = Find(scene);
        if (root == null) return [];
        return root.GetComponentsInChildren<Selectable>()
            .Where(s => s is Button or Toggle && s.IsInteractable() && Clickable(s.GameObject))
            .Select(s => s.GameObject)
            .OrderBy(o => o.Rect.WorldBounds().Center.Y).ThenBy(o => o.Rect.WorldBounds().Center.X)
            .Select(o => o.Path).Distinct().ToList();
    }

    bool Clickable(GameObject o)
    {
        var c = o.Rect.WorldBounds().Center;
        if (c.X < 0 || c.Y < 0 || c.X > _world.ReferenceResolution.X || c.Y > _world.ReferenceResolution.Y) return false;
        var hit = _world.Input.Raycast(c);
        return hit != null && (hit == o || hit.IsDescendantOf(o));
    }

    static string Safe(string s) => string.Concat(s.Select(ch => char.IsLetterOrDigit(ch) || ch == '-' ? ch : '_'));
}
