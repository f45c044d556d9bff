/*
 * Draws three notice banners pixel by pixel and keeps each as PNG bytes for the life of the
 * process. Png lets just the known names through to the cache, which calls Draw on a name's first
 * request. Draw lays a vertical gradient, paints the shape over it and hands the pixels to the
 * codec.
 */
using System.Collections.Concurrent;
using Vorna.Engine.Rendering;

namespace Vorna.LocalServer;

/// <summary>
/// The notices' banner pictures, drawn once in code and kept: a sun for hot time, a gold coin for the jackpot,
/// a trophy for the weekly tournament, each on a banner in its event's colours.
/// </summary>
public static class NoticePictures
{
    /// <summary>
    /// The shapes are measured in pixels from the centre and do not scale: the sun's rays reach 86,
    /// within the half height of 100.
    /// </summary>
    public const int Width = 480, Height = 200;

    /// <summary>
    /// Callers receive the cached array itself, so they must not change it. Simultaneous first
    /// requests may draw a picture twice, but one result is kept.
    /// </summary>
    static readonly ConcurrentDictionary<string, byte[]> Drawn = new();
    static readonly IPictureCodec Codec = new SkiaPictureCodec();

    /// <summary>The PNG of picture <paramref name="name"/> ("hottime", "jackpot", "tournament"), or null for another name.</summary>
    public static byte[]? Png(string name) => name switch
    {
        "hottime" or "jackpot" or "tournament" => Drawn.GetOrAdd(name, Draw),
        _ => null,
    };

    static byte[] Draw(string name)
    {
        var px = new byte[Width * Height * 4];
        (float R, float G, float B) top, bottom;
        switch (name)
        {
            case "hottime": top = (0.55f, 0.08f, 0.02f); bottom = (0.95f, 0.45f, 0.05f); break;
            case "jackpot": top = (0.02f, 0.2f, 0.12f); bottom = (0.05f, 0.38f, 0.22f); break;
            // The tournament lands here, as would a name added to Png without its own case, in
            // both switches.
            default: top = (0.12f, 0.08f, 0.3f); bottom = (0.3f, 0.15f, 0.5f); break;
        }
        var gold = (R: 1f, G: 0.8f, B: 0.2f);
        var goldDark = (R: 0.72f, G: 0.5f, B: 0.08f);
        float cx = Width / 2f, cy = Height / 2f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Runs from 0 on the top row to exactly 1 on the last, row 199.
                float t = y / (float)(Height - 1);
                var c = (R: top.R + (bottom.R - top.R) * t, G: top.G + (bottom.G - top.G) * t, B: top.B + (bottom.B - top.B) * t);
                float dx = x - cx, dy = y - cy, d = MathF.Sqrt(dx * dx + dy * dy);
                switch (name)
                {
                    case "hottime":
                        float angle = MathF.Atan2(dy, dx);
                        // A disc of radius 46; beyond it the cosine peaks 12 times a turn, giving
                        // a ray every 30 degrees.
                        if (d < 46) c = (1f, 0.85f, 0.3f);
                        else if (d < 86 && MathF.Cos(angle * 12) > 0.55f) c = (1f, 0.65f, 0.15f);
                        break;
                    case "jackpot":
                        // Rings from the rim inwards: dark to 66, gold to 58, dark to 52, then
                        // gold; d = 60 gives gold.
                        if (d < 78) c = d > 66 ? goldDark : d > 58 ? gold : d > 52 ? goldDark : gold;
                        if (d < 30 && MathF.Abs(dx) < 8) c = goldDark;
                        break;
                    default:
                        // Half the cup's width shrinks from about 56 at the rim to about 12 at dy
                        // = 10, where the stem (half width 10) takes over.
                        bool cup = dy < 10 && dy > -60 && MathF.Abs(dx) < 55 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((dy + 60) / 70, 2)) + 0.05f) && dy > -62;
                        // Rings of radius 11 to 21 centred 58 to either side; the absolute dx
                        // mirrors one into two.
                        bool handles = MathF.Abs(MathF.Sqrt((MathF.Abs(dx) - 58) * (MathF.Abs(dx) - 58) + (dy + 35) * (dy + 35)) - 16) < 5;
                        bool stem = MathF.Abs(dx) < 10 && dy >= 10 && dy < 45;
                        bool foot = MathF.Abs(dx) < 45 && dy >= 45 && dy < 62;
                        if (cup || handles || stem || foot) c = foot ? goldDark : gold;
                        break;
                }
                int i = (y * Width + x) * 4;
                // Channels must stay within 0 to 1; the cast drops the fraction, so 0.55 becomes
                // 140.
                px[i] = (byte)(c.R * 255);
                px[i + 1] = (byte)(c.G * 255);
                px[i + 2] = (byte)(c.B * 255);
                px[i + 3] = 255;
            }
        return Codec.EncodePng(new Sprite("Notice " + name, Width, Height, px));
    }
}
