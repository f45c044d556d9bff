using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Hosting;

/// <summary>
/// What a host needs of a window (or of its absence): frame time, the frame's input in canvas
/// coordinates, drawing a draw list, focus and close requests. Main thread only.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Measures text with the backend's font.</summary>
    ITextMeasurer TextMeasurer { get; }
    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }
    /// <summary>Whether the window has the keyboard focus (headless: always).</summary>
    bool Focused { get; }
    /// <summary>Whether the window is minimised (the game treats this as paused).</summary>
    bool Minimised { get; }
    /// <summary>Real seconds since the previous frame.</summary>
    double FrameSeconds();
    /// <summary>This frame's input events, in canvas coordinates.</summary>
    IReadOnlyList<InputEvent> PollInput();
    /// <summary>Draws the list and presents the frame.</summary>
    void Present(DrawList list);
    /// <summary>
    /// Makes the sprite's picture ready at its full size before it is first drawn, in the spare time of the
    /// coming frames, so showing it later costs nothing (headless: nothing to make).
    /// </summary>
    void Preload(Sprite sprite);
    /// <summary>Writes the last presented frame as a PNG; false where nothing can be captured.</summary>
    bool Screenshot(string path);
}
