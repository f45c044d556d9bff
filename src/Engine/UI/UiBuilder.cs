using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

/// <summary>
/// Builds object trees for templates in a few readable lines: create a child with a name, set its
/// anchors and size, add widgets styled by the <see cref="Theme"/>, and keep typed references with
/// <see cref="Keep{T}"/>. Every call returns a builder for chaining. Main thread.
/// </summary>
/// <example>
/// var root = UiBuilder.Create(world, parent, "NotificationPopup", theme).Stretch();
/// var panel = root.Child("Panel").Size(640, 360).Panel();
/// panel.Child("Message").Stretch(40, 40, 40, 120).Label("").Keep(out Text message);
/// panel.Child("OKButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -30).Size(220, 64).Button("OK", onOk);
/// </example>
public sealed partial class UiBuilder
{
    UiBuilder(GameObject o, Theme theme) { Object = o; Theme = theme; }

    /// <summary>The object being built.</summary>
    public GameObject Object { get; }
    public Theme Theme { get; }
    RectTransform R => Object.Rect;

    /// <summary>A new object under <paramref name="parent"/> (or at the root), covering its parent by default.</summary>
    public static UiBuilder Create(World world, GameObject? parent, string name, Theme? theme = null)
    {
        var o = new GameObject(name, world, parent);
        o.Rect.Stretch();
        return new UiBuilder(o, theme ?? Theme.Neutral);
    }

    /// <summary>A builder for an object that already exists.</summary>
    public static UiBuilder On(GameObject existing, Theme? theme = null) => new(existing, theme ?? Theme.Neutral);

    /// <summary>A new child (centred, 100 x 100 until sized); returns the child's builder.</summary>
    public UiBuilder Child(string name) => new(new GameObject(name, Object.World, Object), Theme);

    /// <summary>A new child built by <paramref name="build"/>; returns this builder, for building siblings in a row.</summary>
    public UiBuilder Child(string name, Action<UiBuilder> build) { build(Child(name)); return this; }

    public UiBuilder Anchor(float x, float y) { R.Anchor(new Vector2(x, y)); return this; }
    /// <summary>
    /// Spans the area between two anchor points of the parent exactly; adjust with <see cref="SizeDelta"/>
    /// or <see cref="Pos"/>, or give the axis that does not span a size with <see cref="Width"/> or <see cref="Height"/>.
    /// </summary>
    public UiBuilder Anchors(float minX, float minY, float maxX, float maxY)
    {
        R.AnchorMin = new(minX, minY); R.AnchorMax = new(maxX, maxY);
        R.SizeDelta = Vector2.Zero; R.AnchoredPosition = Vector2.Zero;
        return this;
    }
    public UiBuilder Pivot(float x, float y) { R.Pivot = new Vector2(x, y); return this; }
    /// <summary>The anchored position: the pivot's offset from the anchors.</summary>
    public UiBuilder Pos(float x, float y) { R.AnchoredPosition = new Vector2(x, y); return this; }
    /// <summary>
    /// An absolute size, kept whatever the parent's size is now or becomes. Along an axis whose anchors
    /// still span part of the parent (the cover <see cref="Create"/> starts with, or a <see cref="Stretch"/>),
    /// the anchors first close on the point the pivot marks in that span, so the object stays where it
    /// was and only stops following the parent's size.
    /// </summary>
    public UiBuilder Size(float width, float height) { SetAxis(0, width); SetAxis(1, height); return this; }
    /// <summary>The size beyond the span of the anchors (between stretched anchors, -80 ends 40 short of each side).</summary>
    public UiBuilder SizeDelta(float width, float height) { R.SizeDelta = new Vector2(width, height); return this; }
    /// <summary>An absolute width, as <see cref="Size"/> sets it; the height is left as it is.</summary>
    public UiBuilder Width(float width) { SetAxis(0, width); return this; }
    /// <summary>An absolute height, as <see cref="Size"/> sets it; the width is left as it is.</summary>
    public UiBuilder Height(float height) { SetAxis(1, height); return this; }

    void SetAxis(int axis, float size)
    {
        static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
        static float Of(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
        float min = Of(R.AnchorMin, axis), max = Of(R.AnchorMax, axis);
        if (min != max)
        {
            // Close the span on its pivot point: the object's place in the parent is unchanged.
            var point = min + (max - min) * Of(R.Pivot, axis);
            R.AnchorMin = With(R.AnchorMin, axis, point);
            R.AnchorMax = With(R.AnchorMax, axis, point);
        }
        R.SizeDelta = With(R.SizeDelta, axis, size);
    }
    /// <summary>Covers the parent, less the given insets.</summary>
    public UiBuilder Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) { R.Stretch(left, top, right, bottom); return this; }
    public UiBuilder Scale(float s) { R.LocalScale = new Vector2(s); return this; }
    public UiBuilder Active(bool active) { Object.SetActive(active); return this; }
    /// <summary>Draws and hit-tests the object above everything without an order.</summary>
    public UiBuilder Order(int sortingOrder) { Object.SortingOrder = sortingOrder; return this; }

    /// <summary>Adds a behaviour and lets <paramref name="configure"/> set it up.</summary>
    public UiBuilder Add<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var c = Object.AddComponent<T>();
        configure?.Invoke(c);
        return this;
    }

    /// <summary>Adds a behaviour and hands it out.</summary>
    public UiBuilder Add<T>(out T component, Action<T>? configure = null) where T : Behaviour, new()
    {
        component = Object.AddComponent<T>();
        configure?.Invoke(component);
        return this;
    }

    /// <summary>Hands out a behaviour already on the object (one a helper added).</summary>
    public UiBuilder Keep<T>(out T component) where T : class
    {
        component = Get<T>();
        return this;
    }

    /// <summary>Hands out the object itself.</summary>
    public UiBuilder Keep(out GameObject o) { o = Object; return this; }

    /// <summary>A behaviour on the object; fails naming the object when there is none.</summary>
    public T Get<T>() where T : class =>
        Object.GetComponent<T>() ?? throw new InvalidOperationException($"'{Object.Path}' has no {typeof(T).Name}; add it with UiBuilder.Add<{typeof(T).Name}>() or a widget helper first");
}
