using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Rendering;

public enum DrawKind { Rect, Sprite, Text, Polygon, PushClip, PopClip }

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// One drawing step in canvas space. Rects, sprites and text lines are given in the local space of
/// <see cref="Transform"/>; clips are canvas-space rectangles. Backends draw the list in order.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    /// <summary>Destination rectangle in local space (for text: the line's top-left and its measured size).</summary>
    public Rect Dest;
    public Color Color;
    /// <summary>Corner radius of a rect, in local units.</summary>
    public float Radius;
    public Sprite? Sprite;
    /// <summary>Source rectangle in sprite pixels.</summary>
    public Rect Source;
    public string? Text;
    public float FontSize;
    public bool Bold;
    /// <summary>Polygon points in local space (a convex fan). With <see cref="Sprite"/> set the polygon is textured: <see cref="Dest"/> maps onto <see cref="Source"/>.</summary>
    public Vector2[]? Points;
    /// <summary>The object that emitted the command (for tests).</summary>
    public GameObject? Owner;
}

/// <summary>The draw commands of one frame, bottom first.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> _commands = new(512);
    readonly Stack<Rect> _clips = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;
    /// <summary>The commands as a span, for backends that walk them each frame without an enumerator.</summary>
    public ReadOnlySpan<DrawCommand> CommandSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_commands);

    // The renderer's scratch space, kept with the list it fills so that building a frame allocates nothing.
    internal readonly List<GameObject> Order = new(256);
    internal readonly List<(int Order, int Seq, GameObject Root)> Lifted = new();
    internal readonly Stack<(GameObject Owner, IDrawScope Scope)> OpenScopes = new();
    public int Count => _commands.Count;
    /// <summary>The clip rectangle in force (canvas space), or null.</summary>
    public Rect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;

    public void Clear() { _commands.Clear(); _clips.Clear(); }

    public void Add(in DrawCommand c) => _commands.Add(c);

    public void Rect(GameObject owner, Matrix3x2 m, Rect dest, Color color, float radius = 0) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Transform = m, Dest = dest, Color = color, Radius = radius, Owner = owner });

    public void Sprite(GameObject owner, Matrix3x2 m, Rect dest, Sprite sprite, Rect source, Color tint) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Sprite, Transform = m, Dest = dest, Sprite = sprite, Source = source, Color = tint, Owner = owner });

    public void Text(GameObject owner, Matrix3x2 m, Vector2 topLeft, Vector2 size, string text, float fontSize, Color color, bool bold = false) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Transform = m, Dest = new Rect(topLeft.X, topLeft.Y, size.X, size.Y), Text = text, FontSize = fontSize, Color = color, Bold = bold, Owner = owner });

    public void Polygon(GameObject owner, Matrix3x2 m, Vector2[] points, Color color) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Polygon, Transform = m, Points = points, Color = color, Owner = owner });

    /// <summary>A polygon filled with a sprite: each point takes the texel at its place when <paramref name="dest"/> shows <paramref name="source"/>.</summary>
    public void TexturedPolygon(GameObject owner, Matrix3x2 m, Vector2[] points, Sprite sprite, Rect dest, Rect source, Color tint) =>
        _commands.Add(new DrawCommand { Kind = DrawKind.Polygon, Transform = m, Points = points, Sprite = sprite, Dest = dest, Source = source, Color = tint, Owner = owner });

    /// <summary>Multiplies the alpha of every command from <paramref name="fromIndex"/> on (canvas groups fade what they cover).</summary>
    public void MultiplyAlpha(int fromIndex, float alpha)
    {
        for (int i = Math.Max(0, fromIndex); i < _commands.Count; i++)
        {
            var c = _commands[i];
            c.Color = c.Color with { A = c.Color.A * alpha };
            _commands[i] = c;
        }
    }

    /// <summary>Clips what follows to a canvas rectangle, intersected with the clip already in force.</summary>
    public void PushClip(GameObject owner, Rect canvasRect)
    {
        var r = _clips.Count > 0 ? _clips.Peek().Intersect(canvasRect) : canvasRect;
        _clips.Push(r);
        _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = r, Owner = owner });
    }

    public void PopClip(GameObject owner)
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without PushClip");
        _clips.Pop();
        _commands.Add(new DrawCommand { Kind = DrawKind.PopClip, Dest = _clips.Count > 0 ? _clips.Peek() : default, Owner = owner });
    }

    /// <summary>Every text drawn this frame, in order (for tests).</summary>
    public IEnumerable<string> Texts => _commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!);
}
