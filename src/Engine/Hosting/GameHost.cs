using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Hosting;

/// <summary>
/// Runs a world on a backend: each frame polls input, runs the world, builds and presents the draw
/// list, finishes the frame and saves changed preferences. Focus and minimise changes become
/// application focus and pause events.
/// </summary>
public sealed class GameHost
{
    readonly DrawList _drawList = new();
    bool _focused = true;
    bool _paused;

    public GameHost(World world, IBackend backend, PreferenceStore? preferences = null)
    {
        World = world;
        Backend = backend;
        Preferences = preferences;
        world.TextMeasurer = backend.TextMeasurer;
    }

    public World World { get; }
    public IBackend Backend { get; }
    public PreferenceStore? Preferences { get; }
    public DrawList DrawList => _drawList;
    /// <summary>Called after each frame was presented, with the frame number (screenshots, scripted input).</summary>
    public Action<long>? AfterFrame { get; set; }

    public bool ShouldStop => World.QuitRequested || Backend.CloseRequested;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (Backend.Focused != _focused) { _focused = Backend.Focused; World.SendApplicationFocus(_focused); }
        if (Backend.Minimised != _paused) { _paused = Backend.Minimised; World.SendApplicationPause(_paused); }
        var dt = Backend.FrameSeconds();
        World.Frame(dt, Backend.PollInput());
        Renderer.Build(World, _drawList);
        while (World.TryTakePreload(out var sprite)) Backend.Preload(sprite);
        Backend.Present(_drawList);
        World.EndFrame();
        Preferences?.Save();
        AfterFrame?.Invoke(World.Clock.FrameCount);
    }

    /// <summary>Runs frames until the game quits or the window closes, or for <paramref name="maxFrames"/> frames.</summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        for (long i = 0; i < maxFrames && !ShouldStop; i++) Step();
        World.SendApplicationQuit();
        Preferences?.Save();
    }
}
