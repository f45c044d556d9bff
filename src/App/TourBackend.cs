using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.App;

/// <summary>
/// The window with a scripted player at it: each frame's input is what the window received plus the
/// tour's own presses, clicks and keys, so the game handles both on the one path a player's input takes.
/// </summary>
public sealed class TourBackend(IBackend window) : IBackend
{
    readonly Queue<InputEvent> _queued = new();
    readonly List<InputEvent> _frame = new();

    /// <summary>Adds events to the next frame's input.</summary>
    public void Enqueue(params InputEvent[] events) { foreach (var e in events) _queued.Enqueue(e); }

    public ITextMeasurer TextMeasurer => window.TextMeasurer;
    public bool CloseRequested => window.CloseRequested;
    public bool Focused => true; // the tour plays on whether or not the window has the desktop's focus
    public bool Minimised => window.Minimised;
    public double FrameSeconds() => window.FrameSeconds();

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
