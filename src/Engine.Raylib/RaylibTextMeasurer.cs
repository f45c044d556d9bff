using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Raylib;

/// <summary>Measures text with the window's glyphs, so layout matches what is drawn.</summary>
internal sealed class RaylibTextMeasurer(GlyphAtlas glyphs) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0, fontSize);
        var w = glyphs.Measure(text, fontSize, RaylibBackend.Spacing(fontSize));
        if (bold) w += RaylibBackend.BoldOffset(fontSize);
        return new Vector2(w, fontSize);
    }

    public bool HasGlyph(int codepoint) => glyphs.Has(codepoint);
}
