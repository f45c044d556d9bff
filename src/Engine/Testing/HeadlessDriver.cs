using System.Numerics;
using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Testing;

/// <summary>
/// Drives a world on the headless backend the way a player would: frames of a fixed length, clicks
/// and drags as real pointer events at an object's centre, and the texts the last frame drew.
/// Tests and tools only; main thread.
/// </summary>
public sealed class HeadlessDriver
{
    readonly HeadlessBackend _backend = new();

    public HeadlessDriver(World world, double frameSeconds = 1.0 / 60, Preferences.PreferenceStore? preferences = null)
    {
        World = world;
        _backend.StepSeconds = frameSeconds;
        Host = new GameHost(world, _backend, preferences);
    }

    public World World { get; }
    public GameHost Host { get; }
    public HeadlessBackend Backend => _backend;

    /// <summary>Runs one frame with the queued input.</summary>
    public void Frame() => Host.Step();

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / _backend.StepSeconds - 1e-9));
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxSeconds"/> of clock time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10, Action? eachFrame = null)
    {
        var end = World.Clock.RealtimeSinceStartup + maxSeconds;
        while (!condition())
        {
            if (World.Clock.RealtimeSinceStartup >= end) return false;
            eachFrame?.Invoke();
            Frame();
        }
        return true;
    }

    /// <summary>
    /// Like <see cref="RunUntil"/>, but in real time, for work that finishes on other threads (sockets,
    /// HTTP, a server's own timers): frames come about 60 times a second and each lasts the real time
    /// that passed, so the world's clock keeps pace with its peers. Gives up after <paramref name="realTimeout"/>.
    /// A <paramref name="speed"/> above 1 lets each frame last that many times the real time (the world's clock
    /// runs ahead of its peers: for waits in which the peers are known to be silent).
    /// </summary>
    public bool RunUntilReal(Func<bool> condition, TimeSpan realTimeout, double speed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(speed, 1);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var last = watch.Elapsed;
        while (!condition())
        {
            if (watch.Elapsed > realTimeout) return false;
            var wait = TimeSpan.FromSeconds(1.0 / 60) - (watch.Elapsed - last);
#pragma warning disable RS0030 // a test driver may block: it paces frames to real time
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
#pragma warning restore RS0030
            var now = watch.Elapsed;
            _backend.StepSeconds = (now - last).TotalSeconds * speed;
            last = now;
            Frame();
        }
        return true;
    }

    /// <summary>Runs real-time paced frames for <paramref name="seconds"/> of real time.</summary>
    public void RunReal(double seconds)
    {
        var end = System.Diagnostics.Stopwatch.StartNew();
        RunUntilReal(() => end.Elapsed.TotalSeconds >= seconds, TimeSpan.FromSeconds(seconds + 1));
    }

    /// <summary>The canvas point at the centre of an object's rectangle.</summary>
    public static Vector2 CentreOf(GameObject o) => o.Rect.WorldBounds().Center;

    /// <summary>
    /// Whether a press at the centre of <paramref name="target"/> would reach it (it shows and nothing covers it);
    /// <paramref name="hit"/> is what the press would reach instead.
    /// </summary>
    public static bool Reaches(World world, GameObject target, out GameObject? hit)
    {
        hit = null;
        if (!target.ActiveInHierarchy) return false;
        LayoutRebuilder.RebuildAll(world);
        hit = world.Input.Raycast(CentreOf(target));
        return hit != null && (hit == target || hit.IsDescendantOf(target) || target.IsDescendantOf(hit));
    }

    /// <summary>Presses and releases at the object's centre over two frames (as a real click arrives).</summary>
    public void Click(GameObject o) => Click(CentreOf(o));

    public void Click(Vector2 p)
    {
        _backend.Queue(InputEvent.Move(p));
        _backend.Queue(InputEvent.Down(p));
        Frame();
        _backend.Queue(InputEvent.Up(p));
        Frame();
    }

    /// <summary>Finds an active object by path or name and clicks it; throws naming the object when it is not there.</summary>
    public void Click(string nameOrPath) =>
        Click(World.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object '{nameOrPath}' to click"));

    /// <summary>Drags from one point to another in <paramref name="steps"/> moves, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        _backend.Queue(InputEvent.Move(from));
        _backend.Queue(InputEvent.Down(from));
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            _backend.Queue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Frame();
        }
        _backend.Queue(InputEvent.Up(to));
        Frame();
    }

    public void Drag(GameObject from, GameObject to, int steps = 8) => Drag(CentreOf(from), CentreOf(to), steps);

    /// <summary>Types text into the focused field, one frame.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes()) _backend.Queue(InputEvent.Typed(rune.Value));
        Frame();
    }

    public void Press(Key key)
    {
        _backend.Queue(InputEvent.Press(key));
        Frame();
        _backend.Queue(InputEvent.Release(key));
        Frame();
    }

    /// <summary>Every text the last frame drew.</summary>
    public IReadOnlyList<string> TextsOnScreen() => _backend.LastFrame.Texts.ToList();

    /// <summary>Whether the last frame drew a text containing <paramref name="fragment"/>.</summary>
    public bool Shows(string fragment) => _backend.LastFrame.Texts.Any(t => t.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The commands of the last frame.</summary>
    public DrawList LastFrame => _backend.LastFrame;
}
