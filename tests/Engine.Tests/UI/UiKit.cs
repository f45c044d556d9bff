using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

/// <summary>A fresh world with a full-canvas root and small helpers for driving it by hand.</summary>
internal sealed class UiKit
{
    public const double Dt = 1.0 / 60;
    public World World { get; } = new();
    public GameObject Root { get; }

    public UiKit()
    {
        World.Enter(World);
        Root = new GameObject("Canvas", World, null);
        Root.Rect.Stretch();
    }

    public UiBuilder Build(string name) => UiBuilder.On(Root).Child(name).Anchor(0, 0).Pivot(0, 0);

    /// <summary>A child whose top-left corner sits at (x, y) of its parent's top-left corner.</summary>
    public static GameObject Box(string name, GameObject parent, float x, float y, float w, float h)
    {
        var o = new GameObject(name, parent);
        o.Rect.Anchor(Vector2.Zero);
        o.Rect.Pivot = Vector2.Zero;
        o.Rect.AnchoredPosition = new Vector2(x, y);
        o.Rect.Size = new Vector2(w, h);
        return o;
    }

    public void Frame(params InputEvent[] input) => World.Frame(Dt, input);
    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }
    public void Click(Vector2 p) => Frame(InputEvent.Down(p), InputEvent.Up(p));
    public void Type(string s) => Frame(s.EnumerateRunes().Select(r => InputEvent.Typed(r.Value)).ToArray());
    public void Keys(params Key[] keys) => Frame(keys.Select(InputEvent.Press).Concat(keys.Select(InputEvent.Release)).ToArray());

    public DrawList Draw()
    {
        var list = new DrawList();
        Renderer.Build(World, list);
        return list;
    }

    /// <summary>The top-left corner of an object relative to the top-left corner of another, in the other's units.</summary>
    public static Vector2 TopLeftIn(GameObject o, GameObject container) =>
        container.Rect.WorldToLocal(o.Rect.WorldCorners()[0]) - container.Rect.LocalRect.Min;
}
