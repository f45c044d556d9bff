using System.Numerics;
using Vorna.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vorna.Engine.Raylib;

/// <summary>Measures text with the window's font, so layout matches what is drawn.</summary>
internal sealed class RaylibTextMeasurer(Raylib_cs.Font font) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0, fontSize);
        var v = RL.MeasureTextEx(font, text, fontSize, RaylibBackend.Spacing(fontSize));
        if (bold) v.X += RaylibBackend.BoldOffset(fontSize);
        return new Vector2(v.X, fontSize);
    }
}
