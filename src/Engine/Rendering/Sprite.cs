namespace Vorna.Engine.Rendering;

/// <summary>
/// A picture in RGBA8 pixels (row-major, top row first). Sprites drawn by code and downloaded
/// pictures are both sprites; the window backend turns each into a texture once and reuses it
/// until <see cref="Version"/> changes. <see cref="Border"/> gives the nine-slice insets in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"expected {width * height * 4} bytes of RGBA, got {rgba.Length}", nameof(rgba));
        Name = name; Width = width; Height = height; Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Left, top, right, bottom insets for nine-slice drawing.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; set; }
    /// <summary>Bumped when the pixels change so backends upload them again.</summary>
    public int Version { get; private set; }
    public void MarkChanged() => Version++;
}
