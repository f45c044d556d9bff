/*
 * Fills one chat bubble and fits its width to the text: SetText measures the line with hideText's
 * font, caps the result at MaxWidth and gives both text objects and their layout elements that
 * same width.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Social;

/// <summary>One speech bubble of the service chat; lines wider than <see cref="MaxWidth"/> wrap. Main thread.</summary>
public sealed class ChatTalkBubble : Behaviour
{
    public const float MaxWidth = 400;

    public Text? hideText, displayText, timeText;
    public LayoutElement? hideLayout, displayLayout;

    public void SetText(string text)
    {
        if (hideText != null) hideText.Value = text;
        if (displayText != null) displayText.Value = text;
        // Text measuring 250 gives a width of 250, text measuring 620 gives 400; without hideText
        // there is no font to measure with and the width becomes 0.
        float natural = hideText == null ? 0 : World.TextMeasurer.Measure(text, hideText.FontSize, hideText.Bold).X;
        float width = Math.Min(natural, MaxWidth);
        foreach (var t in new[] { hideText, displayText })
            if (t != null) t.Rect.Size = t.Rect.Size with { X = width };
        foreach (var l in new[] { hideLayout, displayLayout })
            if (l != null) l.PreferredWidth = width;
    }

    public void SetTime(string text)
    {
        if (timeText != null) timeText.Value = text;
    }
}
