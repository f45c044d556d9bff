namespace Vorna.Engine.Rendering;

/// <summary>
/// A picture of a fixed pixel size, in one of two forms: RGBA8 pixels (row-major, top row first),
/// as downloaded pictures are, or a drawing (draw commands in the sprite's own pixel space, y down),
/// as the pictures the game paints in code are. The window backend turns either into a texture once
/// and reuses it until <see cref="Version"/> changes; the headless backend only needs the size.
/// <see cref="Border"/> gives the nine-slice insets in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        CheckSize(width, height);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        Name = name; Width = width; Height = height; Pixels = rgba;
    }

    /// <summary>A painted sprite: <paramref name="drawing"/> holds commands with identity transforms or transforms into sprite pixels.</summary>
    public Sprite(string name, int width, int height, DrawList drawing)
    {
        CheckSize(width, height);
        Name = name; Width = width; Height = height; Drawing = drawing;
    }

    static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA8 pixels, or null for a painted sprite.</summary>
    public byte[]? Pixels { get; }
    /// <summary>The painted form, or null for a pixel sprite.</summary>
    public DrawList? Drawing { get; }
    /// <summary>Left, top, right, bottom insets for nine-slice drawing.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; set; }
    /// <summary>Bumped when the picture changes so backends upload it again.</summary>
    public int Version { get; private set; }
    public void MarkChanged() => Version++;
}
