using System.Numerics;

namespace Vorna.Engine.Rendering;

/// <summary>Measures a single line of text at a font size, in canvas units.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize, bool bold = false);

    /// <summary>Whether the font draws this character as itself (a window without the glyph draws '?').</summary>
    bool HasGlyph(int codepoint) => true;
}

/// <summary>
/// The headless measure: wide characters (CJK and other full-width) take a full em, others about
/// half, so layout and wrapping behave plausibly and repeatably without a font.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
            w += IsWide(rune.Value) ? fontSize : fontSize * (bold ? 0.58f : 0.55f);
        return new Vector2(w, fontSize);
    }

    static bool IsWide(int cp) => cp >= 0x1100 && (cp <= 0x115F || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFF60) || (cp >= 0x20000 && cp <= 0x3FFFD));
}
