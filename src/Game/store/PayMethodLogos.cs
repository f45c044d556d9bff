/*
 * Paints one 64 by 64 sprite for each row of a fixed table and hands them out as a shared list in
 * table order. The first read of All runs Paint over the whole table; later reads return the same
 * sprites.
 */
using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>The pay methods' logos, painted once: a coloured disc with the method's short name.</summary>
internal static class PayMethodLogos
{
    static readonly (string Name, string Label, Color Colour)[] Logos =
    [
        ("logo_google", "G", new(0.20f, 0.55f, 0.95f)), ("logo_apple", "A", new(0.25f, 0.25f, 0.28f)),
        ("logo_telkomsel", "TSEL", new(0.85f, 0.12f, 0.15f)), ("logo_XL", "XL", new(0.10f, 0.35f, 0.75f)),
        ("logo_indosat", "ISAT", new(0.95f, 0.75f, 0.10f)), ("logo_tri", "3", new(0.55f, 0.15f, 0.55f)),
        ("logo_GV", "GV", new(0.10f, 0.55f, 0.35f)), ("logo_cash", "@", new(0.90f, 0.45f, 0.10f)),
        ("logo_unipin", "UP", new(0.15f, 0.30f, 0.55f)), ("logo_mol", "MOL", new(0.10f, 0.20f, 0.45f)),
        ("logo_indomog", "IM", new(0.75f, 0.20f, 0.20f)), ("logo_G-Cash", "G$", new(0.10f, 0.40f, 0.85f)),
        ("logo_ovo", "OVO", new(0.30f, 0.20f, 0.60f)), ("logo_gpay", "GO", new(0.00f, 0.65f, 0.80f)),
        ("logo_dana", "DANA", new(0.05f, 0.50f, 0.90f)), ("logo_atm", "ATM", new(0.30f, 0.45f, 0.30f)),
    ];

    /// <summary>
    /// Lazy puts off Paint, and with it the use of GameSprites.TextMeasurer, until All is first
    /// read.
    /// </summary>
    static readonly Lazy<Sprite[]> Painted = new(() => Logos.Select(Paint).ToArray());

    public static IReadOnlyList<Sprite> All => Painted.Value;

    /// <summary>
    /// Radius 31 around (32, 32) leaves a one-pixel rim inside the square. Labels over two
    /// characters get the smaller size: "TSEL" is drawn at 16, "XL" at 26.
    /// </summary>
    static Sprite Paint((string Name, string Label, Color Colour) logo) =>
        new Painter(64, 64, GameSprites.TextMeasurer)
            .Circle(new Vector2(32, 32), 31, logo.Colour)
            .TextCentered(logo.Label, new Vector2(32, 32), logo.Label.Length > 2 ? 16 : 26, Color.White, bold: true)
            .ToSprite(logo.Name);
}
