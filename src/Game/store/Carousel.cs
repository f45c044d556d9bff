using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>
/// A horizontal carousel with two arrows and two page dots: the arrows and dots light by the scroll
/// position (0 at the left end, 1 at the right end), and an arrow scrolls by a tenth of the way every
/// 0.01 s to its end.
/// </summary>
public sealed class Carousel : Behaviour
{
    public const float Step = 0.1f, StepSeconds = 0.01f;
    public static readonly Color Lit = Color.White, Dimmed = GameTheme.Glow(0.5f);

    public ScrollRect scrollRect = null!;
    public Image leftArrow = null!, rightArrow = null!;
    public List<Image> dotList = new();
    Routine? _scroll;

    /// <summary>The horizontal scroll position, 0 at the left end and 1 at the right end.</summary>
    public float Position
    {
        get
        {
            var range = Range;
            return range <= 0 ? 0 : Math.Clamp(-scrollRect.Content!.Rect.AnchoredPosition.X / range, 0, 1);
        }
        set
        {
            var content = scrollRect.Content!;
            content.Rect.AnchoredPosition = content.Rect.AnchoredPosition with { X = -Math.Clamp(value, 0, 1) * Range };
            OnValueChanged(Math.Clamp(value, 0, 1));
        }
    }

    float Range => Math.Max(0, (scrollRect.Content?.Rect.Size.X ?? 0) - scrollRect.Viewport.Rect.Size.X);

    protected override void Awake() => scrollRect.ValueChanged += _ => OnValueChanged(Position);

    /// <summary>Lights the arrows and dots for position <paramref name="p"/>.</summary>
    public void OnValueChanged(float p)
    {
        if (p >= 0.9f) SetArrows(left: true, right: false);
        else SetArrows(left: p > 0.1f, right: true);
        SetDots(first: p < 0.5f);
    }

    public void SetArrows(bool left, bool right)
    {
        leftArrow.Color = left ? Lit : Dimmed;
        rightArrow.Color = right ? Lit : Dimmed;
    }

    public void SetDots(bool first)
    {
        if (dotList.Count > 0) dotList[0].Color = first ? Lit : Dimmed;
        if (dotList.Count > 1) dotList[1].Color = first ? Dimmed : Lit;
    }

    /// <summary>Scrolls to the left end (or the right end), a tenth at a time.</summary>
    public void ScrollToEnd(bool toRight)
    {
        StopRoutine(_scroll);
        _scroll = StartRoutine(Scroll(toRight));
    }

    IEnumerator Scroll(bool toRight)
    {
        var p = Position;
        while (toRight ? p + Step <= 1 : p - Step >= 0)
        {
            p += toRight ? Step : -Step;
            Position = p;
            yield return new WaitForSeconds(StepSeconds);
        }
        Position = toRight ? 1 : 0;
        SetArrows(left: toRight, right: !toRight);
        _scroll = null;
    }
}
