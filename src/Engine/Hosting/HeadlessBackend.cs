using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Hosting;

/// <summary>
/// No window: input comes from the test (<see cref="Queue"/>), each frame lasts <see cref="StepSeconds"/>,
/// and the last draw list is kept for assertions.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    readonly List<InputEvent> _queued = new();

    public ITextMeasurer TextMeasurer { get; } = new EstimatedTextMeasurer();
    public bool CloseRequested { get; set; }
    public bool Focused { get; set; } = true;
    public bool Minimised { get; set; }
    public double StepSeconds { get; set; } = 1.0 / 60;
    /// <summary>The commands of the last presented frame.</summary>
    public DrawList LastFrame { get; } = new();

    public void Queue(InputEvent e) => _queued.Add(e);

    /// <summary>A press and a release at one point, as two frames' worth of input (press now, release next frame).</summary>
    public void Click(Vector2 p) { Queue(InputEvent.Move(p)); Queue(InputEvent.Down(p)); Queue(InputEvent.Up(p)); }

    public double FrameSeconds() => StepSeconds;

    public IReadOnlyList<InputEvent> PollInput()
    {
        var events = _queued.ToArray();
        _queued.Clear();
        return events;
    }

    public void Present(DrawList list)
    {
        LastFrame.Clear();
        foreach (ref readonly var c in list.CommandSpan) LastFrame.Add(c);
    }

    /// <summary>The sprites asked to be made ahead of their first draw, in order (nothing is made headless).</summary>
    public List<Sprite> Preloaded { get; } = new();

    public void Preload(Sprite sprite) => Preloaded.Add(sprite);

    public bool Screenshot(string path) => false;

    public void Dispose() { }
}
