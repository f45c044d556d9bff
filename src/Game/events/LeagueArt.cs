/*
 * Paints small sprites in memory, pixel by pixel, instead of loading them. Each property paints
 * its sprite on first use and keeps it in a static field, so later reads return the same object.
 * Triangle and Disc decide which pixels are covered and Put writes them; uncovered pixels keep the
 * array's zeros and so stay transparent.
 */
using Vorna.Engine.Rendering;

namespace Vorna.Game;

/// <summary>The few pictures of the league notices, painted once: the up and down arrows and the unranked badge.</summary>
internal static class LeagueArt
{
    static Sprite? _up, _down, _unranked;

    public static Sprite UpArrow => _up ??= Triangle("LeagueUpArrow", up: true, 60, 200, 80);
    public static Sprite DownArrow => _down ??= Triangle("LeagueDownArrow", up: false, 220, 60, 50);
    public static Sprite Unranked => _unranked ??= Disc("LeagueUnranked", 150, 150, 150);

    static Sprite Triangle(string name, bool up, byte r, byte g, byte b)
    {
        const int size = 32;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            // The row's half width grows from the tip to the base.
            float half = (up ? y : size - 1 - y) / 2f;
            // With up set, row 0 is empty, row 1 covers x 15 and 16, and row 31 covers all 32.
            for (int x = 0; x < size; x++)
                if (MathF.Abs(x - size / 2f + 0.5f) <= half) Put(px, size, x, y, r, g, b);
        }
        return new Sprite(name, size, size, px);
    }

    static Sprite Disc(string name, byte r, byte g, byte b)
    {
        const int size = 64;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                if (dx * dx + dy * dy <= size * size / 4f) Put(px, size, x, y, r, g, b);
            }
        return new Sprite(name, size, size, px);
    }

    static void Put(byte[] px, int size, int x, int y, byte r, byte g, byte b)
    {
        // Rows follow one another at four bytes a pixel: x 1, y 2 at size 32 starts at byte 260.
        int i = (y * size + x) * 4;
        px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255;
    }
}
