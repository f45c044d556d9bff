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
/// the one font, mouse and keyboard turned into canvas input, clipboard and screenshots.
/// Create, use and dispose it on the main thread only.
/// </summary>
public sealed partial class RaylibBackend : IBackend
{
    readonly Vector2 _canvas;
    readonly Font _font;
    readonly TextureCache _textures;
    readonly List<InputEvent> _events = new();
    Vector2 _lastMouse = new(float.NaN);
    string? _screenshotPath;
    bool _screenshotOk;

    RaylibBackend(Vector2 canvas, Font font)
    {
        _canvas = canvas;
        _font = font;
        _textures = new TextureCache(this);
        TextMeasurer = new RaylibTextMeasurer(font);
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
        RL.SetTargetFPS(options.TargetFps);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (it closes popups)
        var font = LoadFont(fontPath, options);
        Log.Info($"Window open {options.Width}x{options.Height}, font {Path.GetFileName(fontPath)} with {font.GlyphCount} glyphs");
        return new RaylibBackend(canvas, font);
    }

    static unsafe Font LoadFont(string path, WindowOptions options)
    {
        var face = FontFile.ExtractFace(File.ReadAllBytes(path));
        var codepoints = new SortedSet<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        foreach (var c in "♠♣♥♦♤♧♡♢•…–—‘’“”€¥×÷←→↑↓★☆✓✔✕✖©®™·") codepoints.Add(c);
        foreach (var c in options.ExtraCodepoints) if (c >= 32) codepoints.Add(c);
        var list = codepoints.ToArray();
        var font = RL.LoadFontFromMemory(".ttf", face, options.FontBaseSize, list, list.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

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
        _events.Clear();
        var mouse = ToCanvas(RL.GetMousePosition());
        if (mouse != _lastMouse) { _events.Add(InputEvent.Move(mouse)); _lastMouse = mouse; }
        if (RL.IsMouseButtonPressed(MouseButton.Left)) _events.Add(InputEvent.Down(mouse));
        if (RL.IsMouseButtonReleased(MouseButton.Left)) _events.Add(InputEvent.Up(mouse));
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _events.Add(InputEvent.Wheel(mouse, wheel));
        foreach (var (key, rl) in KeyMap)
        {
            if (RL.IsKeyPressed(rl) || (Repeats(key) && RL.IsKeyPressedRepeat(rl))) _events.Add(InputEvent.Press(key));
            if (RL.IsKeyReleased(rl)) _events.Add(InputEvent.Release(key));
        }
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) _events.Add(InputEvent.Typed(c));
        return _events;
    }

    static bool Repeats(Key k) => k is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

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

    public void Present(DrawList list)
    {
        _textures.Prepare(list);
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var (scale, offset) = Fit();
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
        RL.UnloadFont(_font);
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
