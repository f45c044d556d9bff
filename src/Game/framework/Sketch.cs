using System.Numerics;
using Vorna.Engine.Rendering;
using ObjRect = Vorna.Engine.Objects.Rect;

namespace Vorna.Game.Framework;

/// <summary>
/// A small painter for the pictures the framework's screens draw in code (titles, tutorial pictures,
/// icons): rectangles, polygons and centred text in the picture's own pixels, y down.
/// </summary>
internal sealed class Sketch
{
    static readonly EstimatedTextMeasurer Estimate = new();
    // The window's own measure, once the bootstrap has set it, so that text sits truly centred.
    static ITextMeasurer Measurer => GameSprites.TextMeasurer ?? Estimate;
    readonly DrawList _drawing = new();

    public Sketch(int width, int height) { Width = width; Height = height; }

    public int Width { get; }
    public int Height { get; }

    public Sketch Rect(float x, float y, float w, float h, Color color, float radius = 0)
    {
        _drawing.Add(new DrawCommand { Kind = DrawKind.Rect, Transform = Matrix3x2.Identity, Dest = new ObjRect(x, y, w, h), Color = color, Radius = radius });
        return this;
    }

    public Sketch Polygon(Color color, params Vector2[] points)
    {
        _drawing.Add(new DrawCommand { Kind = DrawKind.Polygon, Transform = Matrix3x2.Identity, Points = points, Color = color });
        return this;
    }

    /// <summary>One line of text centred on (cx, cy).</summary>
    public Sketch Text(string text, float cx, float cy, float size, Color color, bool bold = false)
    {
        var m = Measurer.Measure(text, size, bold);
        _drawing.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Dest = new ObjRect(cx - m.X / 2, cy - m.Y / 2, m.X, m.Y),
            Text = text, FontSize = size, Color = color, Bold = bold,
        });
        return this;
    }

    /// <summary>
    /// A card face: a shadow, a white rounded face, the rank and suit in the top-left corner and a large suit in
    /// the middle. <paramref name="card"/> is the rank followed by its suit symbol ("10♥", "A♠"); hearts and
    /// diamonds are red.
    /// </summary>
    public Sketch Card(float x, float y, float w, string card)
    {
        float h = w * 1.4f;
        string rank = card[..^1], suit = card[^1..];
        var ink = suit is "♥" or "♦" ? new Color(0.8f, 0.1f, 0.1f) : new Color(0.1f, 0.1f, 0.1f);
        Rect(x + 1, y + 3, w, h, new Color(0, 0, 0, 0.35f), w * 0.12f);
        Rect(x, y, w, h, new Color(0.15f, 0.15f, 0.15f), w * 0.12f);
        Rect(x + 2, y + 2, w - 4, h - 4, Color.White, w * 0.1f);
        Text(rank, x + w * 0.26f, y + h * 0.16f, w * 0.3f, ink, true);
        Text(suit, x + w * 0.26f, y + h * 0.34f, w * 0.24f, ink);
        return Text(suit, x + w * 0.56f, y + h * 0.62f, w * 0.55f, ink);
    }

    public Sprite ToSprite(string name) => new(name, Width, Height, _drawing);

    /// <summary>A banner: a gold-rimmed plate with a title in the middle.</summary>
    public static Sprite Banner(string name, int width, int height, string title)
    {
        var s = new Sketch(width, height);
        s.Rect(0, 0, width, height, GameTheme.Gold, height / 2f)
         .Rect(4, 4, width - 8, height - 8, GameTheme.Felt, height / 2f - 4)
         .Text(title, width / 2f, height / 2f, height * 0.5f, GameTheme.Gold, true);
        return s.ToSprite(name);
    }
}
