/*
 * Moves one highlight object, which tabs can share, to this tab's world position when
 * SetHighlighter is called.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Moves a shared highlight onto this tab when asked.</summary>
public sealed class TabHighlighter : Behaviour
{
    public GameObject? highlighter;
    RectTransform? thisTransform, highlighterTransform;

    protected override void Start()
    {
        thisTransform = Rect;
        highlighterTransform = highlighter?.Rect;
    }

    public void SetHighlighter()
    {
        var own = thisTransform ?? Rect;
        // A call made before Start finds the cached rectangle null and reads it directly; without
        // a highlighter, nothing moves.
        var mark = highlighterTransform ?? highlighter?.Rect;
        if (mark != null) mark.WorldPosition = own.WorldPosition;
    }

    public void SetUnlight() { }
}
