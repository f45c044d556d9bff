using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

// Named as the layouts that carry it name it.
#pragma warning disable CS8981

/// <summary>
/// A horizontal carousel over a grid: after a flick it settles on whole cells, and the cell in the
/// middle grows to one and a half times its size. Sits on the grid (the scroll view's content).
/// </summary>
public sealed class gridsnap : Behaviour
{
    /// <summary>Above this speed the carousel keeps picking a new target; below it, it settles.</summary>
    public const float FlickSpeed = 800;
    public const float CentreScale = 1.5f;

    public GridLayoutGroup? grid;
    public RectTransform? rect;
    public ScrollRect? scrollRect;
    public Vector2 targetPos;
    public bool done;
    public float t;

    float Step => grid!.CellSize.X + grid.Spacing.X;

    protected override void Start()
    {
        grid ??= GetComponent<GridLayoutGroup>();
        rect ??= Rect;
        scrollRect ??= GetComponent<ScrollRect>() ?? GameObject.GetComponentInParent<ScrollRect>();
        if (grid == null) return;
        int n = GameObject.Children.Count;
        rect.Size = rect.Size with { X = (n + 2) * grid.CellSize.X + (n - 1) * grid.Spacing.X };
    }

    public void touchDown() => done = true;

    public void touchUp()
    {
        if (grid == null || rect == null) return;
        int k = (int)MathF.Round(rect.AnchoredPosition.X / Step, MidpointRounding.ToEven);
        float x = k * Step;
        float limit = Math.Max(0, (rect.Size.X - ViewWidth) / 2);
        if (MathF.Abs(x) > limit) x = MathF.CopySign(limit, x);
        targetPos = new Vector2(x, 0);
        done = false;
    }

    float ViewWidth => scrollRect?.Viewport.Rect.Size.X ?? 0;

    protected override void Update()
    {
        if (grid == null || rect == null) return;
        t = Math.Min(15 * World.Clock.DeltaTime, 1);
        float speed = MathF.Abs(scrollRect?.Velocity.X ?? 0);
        if (!done && speed > FlickSpeed) touchUp();
        if (!done && speed < FlickSpeed)
        {
            // Settling takes over from the coasting, which would otherwise carry the cell off again.
            scrollRect?.StopMovement();
            var pos = rect.AnchoredPosition;
            var next = Vector2.Lerp(pos, targetPos, t);
            if (Vector2.Distance(next, targetPos) < 0.001f) { next = targetPos; done = true; }
            rect.AnchoredPosition = next;
        }
        int k = (int)MathF.Round(rect.AnchoredPosition.X / Step, MidpointRounding.ToEven);
        float centreX = -Step * k;
        var middle = rect.LocalRect.Center;
        foreach (var child in GameObject.Children)
        {
            // A child's place measured from the middle of the grid, where the carousel's centre cell sits at rest.
            float x = RectGeometry.Middle(child.Rect).X - middle.X;
            float aim = MathF.Abs(x - centreX) < 0.5f ? CentreScale : 1;
            var s = child.Rect.LocalScale;
            child.Rect.LocalScale = new Vector2(s.X + (aim - s.X) * t, s.Y + (aim - s.Y) * t);
        }
    }
}
