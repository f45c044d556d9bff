using System.Numerics;
using Raylib_cs;
using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Logging;
using Vorna.Engine.Rendering;
using EColor = Vorna.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>
/// The window: a resizable raylib window showing the canvas scaled to fit with its aspect kept,
/// the glyphs, mouse and keyboard turned into canvas input, clipboard and screenshots. Between frames
/// the window's events are read every millisecond or so, so a key or character pressed for less
/// than a frame still arrives, in order.
/// Create, use and dispose it on the main thread only.
/// </summary>
public sealed partial class RaylibBackend : IBackend
{
    readonly Vector2 _canvas;
    readonly AtlasPages _pages;
    readonly GlyphAtlas _glyphs;
    readonly TextureCache _textures;
    readonly double _frameSeconds;
    readonly List<InputEvent> _pending = new();
    readonly List<InputEvent> _events = new();
    readonly WindowKeyboardReader _keyboard = new(new RaylibKeys(), KeyOf);
    bool _mouseDown;
    Vector2 _lastMouse = new(float.NaN);
    double _frameStart, _lastRead;
    bool _queueFullReported;
    const int WindowQueueLength = 16; // raylib keeps this many characters and keys between two reads
    (int, int) _windowSize;
    string? _screenshotPath;
    bool _screenshotOk;

    RaylibBackend(Vector2 canvas, AtlasPages pages, GlyphAtlas glyphs, int targetFps)
    {
        _canvas = canvas;
        _pages = pages;
        _glyphs = glyphs;
        _frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0;
        _textures = new TextureCache(this, pages);
        TextMeasurer = new RaylibTextMeasurer(glyphs);
        _frameStart = RL.GetTime();
    }

    /// <summary>
    /// Opens the window, or returns null with the reason (no display, no font) in <paramref name="problem"/>.
    /// </summary>
    public static RaylibBackend? Open(Vector2 canvas, WindowOptions options, out string? problem)
    {
        problem = DisplayCheck.Problem();
        if (problem != null) return null;
        var fontPath = FontFile.Find(options.FontPath);
        if (fontPath == null)
        {
            problem = options.FontPath != null
                ? $"font not found at {options.FontPath} (setting FontPath)"
                : "no font: install the Debian package fonts-wqy-microhei, or set FontPath to a .ttf/.ttc covering Latin and Chinese";
            return null;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: nothing the game draws needs it (sprites are drawn upright from textures that were
        // painted without it, text is filtered), and under software GL a 4x framebuffer costs about 43 MiB
        // and doubles the cost of every buffer swap.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        RL.SetTargetFPS(0); // frames are paced here, reading input while waiting
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (it closes popups)
        var pages = new AtlasPages();
        var face = FontFile.ExtractFace(File.ReadAllBytes(fontPath));
        var fallbackPath = FontFile.FindFallback();
        if (fallbackPath == null) Log.Warn("No symbol font (Debian package fonts-dejavu-core): symbols the main font lacks draw as '?'");
        var fallback = fallbackPath == null ? null : FontFile.ExtractFace(File.ReadAllBytes(fallbackPath));
        var glyphs = new GlyphAtlas(face, fallback, options.FontBaseSize, pages);
        Log.Info($"Window open {options.Width}x{options.Height}, font {Path.GetFileName(fontPath)}");
        return new RaylibBackend(canvas, pages, glyphs, options.TargetFps);
    }

    /// <summary>Rasterises the characters of <paramref name="text"/> that no page holds yet.</summary>
    internal void EnsureGlyphs(string text) => _glyphs.EnsureAll(text);

    public ITextMeasurer TextMeasurer { get; }
    public bool CloseRequested => RL.WindowShouldClose();
    public bool Focused => RL.IsWindowFocused();
    public bool Minimised => RL.IsWindowMinimized();
    public RaylibClipboard Clipboard { get; } = new RaylibClipboard();

    public double FrameSeconds() => RL.GetFrameTime();

    /// <summary>Canvas scale and letterbox offset for the current window size.</summary>
    (float Scale, Vector2 Offset) Fit()
    {
        float w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
        var scale = Math.Min(w / _canvas.X, h / _canvas.Y);
        var offset = new Vector2((w - _canvas.X * scale) / 2, (h - _canvas.Y * scale) / 2);
        return (scale, offset);
    }

    Vector2 ToCanvas(Vector2 screen)
    {
        var (s, o) = Fit();
        return (screen - o) / s;
    }

    public IReadOnlyList<InputEvent> PollInput()
    {
        Collect();
        _events.Clear();
        _events.AddRange(_pending);
        _pending.Clear();
        return _events;
    }

    /// <summary>
    /// Turns what the window received since the last read into events, keys and characters in the order
    /// they were typed (<see cref="WindowKeyboardReader"/>).
    /// </summary>
    void Collect()
    {
        var mouse = ToCanvas(RL.GetMousePosition());
        if (mouse != _lastMouse) { _pending.Add(InputEvent.Move(mouse)); _lastMouse = mouse; }
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (RL.IsMouseButtonPressed(MouseButton.Left) && !_mouseDown) { _pending.Add(InputEvent.Down(mouse)); _mouseDown = true; }
        if (_mouseDown && !down) { _pending.Add(InputEvent.Up(mouse)); _mouseDown = false; }
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _pending.Add(InputEvent.Wheel(mouse, wheel));
        int chars = _keyboard.Read(_pending);
        if (chars >= WindowQueueLength && !_queueFullReported)
        {
            _queueFullReported = true; // once: the machine is too busy to read the window in time
            Log.Warn($"The window's character queue was full ({chars}): characters typed meanwhile were lost");
        }
    }

    // The window's keyboard queues as raylib keeps them.
    sealed class RaylibKeys : IWindowKeys
    {
        public int NextChar() => RL.GetCharPressed();
        public int NextKey() => RL.GetKeyPressed();
        public bool IsDown(int key) => RL.IsKeyDown((KeyboardKey)key);
        public bool Repeated(int key) => RL.IsKeyPressedRepeat((KeyboardKey)key);
    }

    /// <summary>
    /// False while frames follow each other as fast as they draw (a scripted player on a hand-driven clock);
    /// true, the default, paces them to the target rate. Main thread.
    /// </summary>
    public bool Paced { get; set; } = true;

    /// <summary>Waits out the rest of the frame, reading the window's events about every millisecond.</summary>
    void Pace()
    {
        Collect();
        _lastRead = RL.GetTime();
        while (Paced && RL.GetTime() - _frameStart < _frameSeconds)
        {
            RL.WaitTime(Math.Min(0.001, _frameSeconds - (RL.GetTime() - _frameStart)));
            ReadInput();
        }
        _frameStart = RL.GetTime();
    }

    /// <summary>Reads the window's events when a few milliseconds passed since the last read (while drawing).</summary>
    void ReadInputIfDue()
    {
        if (RL.GetTime() - _lastRead >= 0.002) ReadInput();
    }

    void ReadInput()
    {
        RL.PollInputEvents();
        Collect();
        _lastRead = RL.GetTime();
    }

    static readonly (Key, KeyboardKey)[] KeyMap =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Enter, KeyboardKey.Enter),
        (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Menu, KeyboardKey.KeyboardMenu),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.A, KeyboardKey.A), (Key.C, KeyboardKey.C), (Key.V, KeyboardKey.V), (Key.X, KeyboardKey.X),
        (Key.Z, KeyboardKey.Z), (Key.Space, KeyboardKey.Space), (Key.F1, KeyboardKey.F1), (Key.F12, KeyboardKey.F12),
    ];

    static readonly Dictionary<int, Key> KeyOf = KeyMap.ToDictionary(k => (int)k.Item2, k => k.Item1);

    /// <summary>The game's keys by the window's raw key codes.</summary>
    public static IReadOnlyDictionary<int, Key> KeyCodes => KeyOf;

    /// <summary>Time a frame spends on pictures asked for ahead (at least one picture a frame while any wait).</summary>
    static readonly TimeSpan PreloadBudget = TimeSpan.FromMilliseconds(2);

    readonly Queue<Sprite> _preloads = new();

    public void Preload(Sprite sprite) => _preloads.Enqueue(sprite);

    public void Present(DrawList list)
    {
        var size = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (size != _windowSize) { _windowSize = size; Log.Info($"Window is {size.Item1}x{size.Item2}: canvas scaled by {Fit().Scale:0.###}"); }
        if (_pages.ResetDue)
        {
            Log.Info($"The texture atlas filled {_pages.PageCount} pages: packing what is drawn afresh");
            _pages.Reset();
        }
        var (scale, offset) = Fit();
        _textures.Prepare(list, scale);
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var baseMatrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);
        Draw(list, baseMatrix, scale, offset);
        if (_screenshotPath != null)
        {
            var image = RL.LoadImageFromScreen();
            _screenshotOk = RL.ExportImage(image, _screenshotPath);
            RL.UnloadImage(image);
            if (!_screenshotOk) Log.Warn($"Screenshot could not be written to {_screenshotPath}");
            _screenshotPath = null;
        }
        SwapStartedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        RL.EndDrawing();
        _textures.Preload(_preloads, PreloadBudget);
        Pace();
    }

    /// <summary>
    /// When the last frame's drawing had been handed to GL and the buffer swap began (a Stopwatch
    /// timestamp), so a frame can be timed up to the swap, apart from the swap and any frame-rate wait.
    /// </summary>
    public long SwapStartedAt { get; private set; }

    /// <summary>Captures the next presented frame to <paramref name="path"/> (.png or .bmp); true once asked.</summary>
    public bool Screenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        _screenshotPath = Path.GetFullPath(path);
        return true;
    }

    public void Dispose()
    {
        _textures.Dispose();
        _pages.Dispose();
        RL.CloseWindow();
    }

    internal static float Spacing(float fontSize) => fontSize / 48f;
    internal static float BoldOffset(float fontSize) => Math.Max(1f, fontSize / 24f);

    static Raylib_cs.Color ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}

/// <summary>The system clipboard through raylib (UTF-8).</summary>
public sealed class RaylibClipboard : Platform.IClipboard
{
    public string GetText() => RL.GetClipboardText_() ?? "";
    public void SetText(string text) => RL.SetClipboardText(text ?? "");
}
