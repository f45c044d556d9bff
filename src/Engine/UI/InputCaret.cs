/*
 * Draws either the selection or the caret of a focused field each time it is populated, using the
 * label's rectangle and world matrix so that both line up with the text.
 */
using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>Draws an input field's selection and blinking caret over its label. Created by the field; main thread.</summary>
internal sealed class InputCaret : Graphic
{
    public InputCaret() => RaycastTarget = false;

    public InputField? Field { get; set; }

    public override void Populate(DrawList list, Matrix3x2 world)
    {
        var f = Field;
        if (f == null || f.IsDestroyed || !f.IsFocused || f.TextComponent == null) return;
        var t = f.TextComponent;
        var r = t.Rect.LocalRect;
        float h = t.ResolvedFontSize;
        // Dividing by 3 turns the alignment into a row: 0, 1 or 2 puts none, half or all of the
        // spare height above. Row 1 with heights 40 and 24 gives 8.
        float top = r.Y + (r.Height - h) * ((int)t.Alignment / 3) * 0.5f;
        if (f.SelectionStart != f.SelectionEnd)
        {
            float x0 = f.CaretX(f.SelectionStart), x1 = f.CaretX(f.SelectionEnd);
            list.Rect(GameObject, t.Rect.WorldMatrix, new Objects.Rect(x0, top, x1 - x0, h), f.SelectionColor);
        }
        else if (f.CaretVisible)
        {
            list.Rect(GameObject, t.Rect.WorldMatrix, new Objects.Rect(f.CaretX(f.CaretPosition) - 1, top, 2, h), f.CaretColor);
        }
    }
}
