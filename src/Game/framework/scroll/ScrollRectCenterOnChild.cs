using System.Numerics;
using Vorna.Engine.Physics;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// A horizontal list that enlarges the items near its middle as they pass and, once scrolling has
/// come to rest, centres the item touching the centre collider. Its first box collider is the centre
/// collider, its second the wider band in which items are scaled.
/// </summary>
public sealed class ScrollRectCenterOnChild : BasicCenterOnChild
{
    /// <summary>How often, in seconds, the list checks whether it has come to rest.</summary>
    public const float RestCheckSeconds = 0.1f;
    /// <summary>A move of at most this much, in normalized units, per check counts as resting.</summary>
    public const float RestDistance = 0.005f;

    public Collider2D? TransformCollider;
    public Text[] allTargetText = [];
    public float scaleMinimal = 0.8f;
    public Vector2 minScale;
    public Vector2 maxScale = Vector2.One;
    public float screenDivider = 8;
    public float lastScrollPosition, timeDetector, tempPos, tempDistance;
    public bool isDrag;

    protected override void Awake()
    {
        TakeScrollView();
        if (TargetList.Length > 0) CenteredObject = TargetList[0];
        if (_mScrollRect != null)
        {
            _mScrollRect.DragBegan += _ => OnDrags();
            _mScrollRect.DragEnded += _ => EndDrags();
        }
    }

    protected override void Start()
    {
        var boxes = GameObject.GetComponents<BoxCollider2D>().ToList();
        CenterCollider = boxes.ElementAtOrDefault(0);
        TransformCollider = boxes.ElementAtOrDefault(1);
        minScale = new Vector2(scaleMinimal);
        allTargetText = [.. TargetList.Select(t => t.GetComponentInChildren<Text>()!)];
    }

    /// <summary>A drag takes the list over: every tween running in the app stops.</summary>
    public void OnDrags()
    {
        isDrag = true;
        World.Tweens.KillAll();
    }

    public void EndDrags() => isDrag = false;

    protected override void Update()
    {
        IncreaseScaleSizeOnDrag();
        if (isDrag) { timeDetector = 0; return; }
        float position = _mScrollRect?.HorizontalNormalizedPosition ?? 0;
        if (position > 0)
        {
            tempPos = position;
            tempDistance = MathF.Abs(lastScrollPosition - tempPos);
        }
        if (timeDetector > RestCheckSeconds)
        {
            if (tempDistance > RestDistance) lastScrollPosition = tempPos;
            else
            {
                var target = TouchingTarget(CenterCollider);
                // Within a hundredth of a unit counts as centred, so a centred list does not start a glide every check.
                if (target != null && (lastScrollPosition != tempPos
                    || MathF.Abs(GetWidgetWorldPoint(MaskTransform).X - GetWidgetWorldPoint(target.Rect).X) > 0.01f))
                {
                    CenterOnItem();
                    lastScrollPosition = tempPos;
                }
            }
            timeDetector = 0;
        }
        timeDetector += World.Clock.DeltaTime;
    }

    /// <summary>Items in the scaling band grow towards the band's middle: full size within a screen's share of it, smaller further out.</summary>
    public void IncreaseScaleSizeOnDrag()
    {
        if (TransformCollider == null || screenDivider <= 0) return;
        float L = World.ReferenceResolution.X / screenDivider;
        float centre = TransformCollider.Bounds.Center.X;
        foreach (var t in TargetList)
        {
            if (t == null || !ScrollGeometry.Intersects(ScrollGeometry.ColliderOf(t), TransformCollider)) continue;
            float d = MathF.Abs(GetWidgetWorldPoint(t.Rect).X - centre);
            if (d <= L) { t.Rect.LocalScale = maxScale; continue; }
            float s = 1 - 0.25f * (d - L) / L;
            t.Rect.LocalScale = s > maxScale.X ? maxScale : s > minScale.X ? new Vector2(s) : minScale;
        }
    }

    public void IncreaseFontSizeOnDrag()
    {
        if (allTargetText.Length == 0) return;
        int last = -1;
        for (int i = 0; i < TargetList.Length; i++)
            if (ScrollGeometry.Intersects(ScrollGeometry.ColliderOf(TargetList[i]), TransformCollider)) last = i;
        var text = allTargetText[Math.Max(last, 0)];
        if (text != null) text.FontSize = 25;
    }

    public void IncreaseFontSizeEndDrag()
    {
        foreach (var t in allTargetText) if (t != null) t.FontSize = 20;
        var centred = CenteredObject?.GetComponentInChildren<Text>();
        if (centred != null) centred.FontSize = 25;
    }

    public void IncreaseScaleSizeEndDrag()
    {
        foreach (var t in TargetList) if (t != null) t.Rect.LocalScale = minScale;
        if (CenteredObject != null) CenteredObject.Rect.LocalScale = maxScale;
    }
}
