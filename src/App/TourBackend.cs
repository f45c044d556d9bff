using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;
using Vorna.Engine.Raylib;

namespace Vorna.App;

/// <summary>
/// The window with a scripted player at it: each frame's input is what the window received plus the
/// tour's own presses, clicks and keys, so the game handles both on the one path a player's input takes.
/// On the hand-driven clock every frame is a sixtieth of a second of the game's time, drawn as soon as the
/// last one is, so screens whose timings are the game's own are toured faster than they are played.
/// </summary>
public sealed class TourBackend(RaylibBackend window) : IBackend
{
    /// <summary>A frame of the game's time on the hand-driven clock.</summary>
    public const double HandDrivenStep = 1.0 / 60;

    readonly Queue<InputEvent> _queued = new();
    readonly List<InputEvent> _frame = new();

    /// <summary>Adds events to the next frame's input.</summary>
    public void Enqueue(params InputEvent[] events) { foreach (var e in events) _queued.Enqueue(e); }

    public ITextMeasurer TextMeasurer => window.TextMeasurer;
    public bool CloseRequested => window.CloseRequested;
    public bool Focused => true; // the tour plays on whether or not the window has the desktop's focus
    public bool Minimised => window.Minimised;
    /// <summary>
    /// True: the hand-driven clock (each frame <see cref="HandDrivenStep"/>, unpaced); false: the window's own
    /// pace and time, for screens that follow the servers' clock. Main thread, between frames.
    /// </summary>
    public bool HandDriven
    {
        get => !window.Paced;
        set => window.Paced = !value;
    }

    public double FrameSeconds() => HandDriven ? HandDrivenStep : window.FrameSeconds();

    public IReadOnlyList<InputEvent> PollInput()
    {
        _frame.Clear();
        _frame.AddRange(window.PollInput());
        while (_queued.Count > 0) _frame.Add(_queued.Dequeue());
        return _frame;
    }

    public void Present(DrawList list) => window.Present(list);
    public void Preload(Sprite sprite) => window.Preload(sprite);
    public bool Screenshot(string path) => window.Screenshot(path);
    public void Dispose() => window.Dispose();
}
