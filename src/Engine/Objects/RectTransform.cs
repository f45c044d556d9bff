using System.Numerics;

namespace Vorna.Engine.Objects;

/// <summary>
/// The rectangle of an object inside its parent's rectangle. Coordinates are canvas units with y
/// growing downwards: anchors and pivot (0,0) are the top-left corner, (1,1) the bottom-right.
/// The local rectangle is centred on the pivot; rotation is in degrees, clockwise on screen.
/// </summary>
public sealed class RectTransform
{
    readonly GameObject _owner;
    internal RectTransform(GameObject owner) => _owner = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the anchors' span (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;
    public float Rotation { get; set; }

    /// <summary>Sets both anchors to one point.</summary>
    public RectTransform Anchor(Vector2 point) { AnchorMin = point; AnchorMax = point; return this; }

    /// <summary>Stretches over the parent with the given insets.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new(0.5f, 0.5f);
        SizeDelta = new(-(left + right), -(top + bottom));
        AnchoredPosition = new((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>The current size, given the parent's size.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect().Size;
            return (AnchorMax - AnchorMin) * p + SizeDelta;
        }
        set
        {
            var p = ParentRect().Size;
            SizeDelta = value - (AnchorMax - AnchorMin) * p;
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot point.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    Rect ParentRect() => _owner.Parent?.Rect.LocalRect ?? _owner.World.CanvasRect;

    /// <summary>Where this object's pivot sits in its parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var p = ParentRect();
            var anchorRef = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            return p.Min + anchorRef * p.Size + AnchoredPosition;
        }
    }

    /// <summary>Local space to parent space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local space to canvas space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _owner.Parent; p != null; p = p.Parent) m *= p.Rect.LocalMatrix;
            return m;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parent = _owner.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parent, out var inv);
            var local = Vector2.Transform(value, inv);
            AnchoredPosition += local - LocalPosition;
        }
    }

    /// <summary>The four corners on the canvas: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect; var m = WorldMatrix;
        return
        [
            Vector2.Transform(new(r.X, r.Y), m), Vector2.Transform(new(r.XMax, r.Y), m),
            Vector2.Transform(new(r.XMax, r.YMax), m), Vector2.Transform(new(r.X, r.YMax), m),
        ];
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public Rect WorldBounds()
    {
        var c = WorldCorners();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether a canvas point falls inside this rectangle, honouring every scale and rotation above it.</summary>
    public bool ContainsWorldPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false; // scaled to nothing
        return LocalRect.Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>A canvas point in this object's local space.</summary>
    public Vector2 WorldToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }
}
