using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.App;

/// <summary>The first screen until the game's own start-up scene exists: the name and a line in each language.</summary>
public static class SampleScene
{
    public const string Name = "SampleScene";

    public static readonly string[] Lines =
    [
        "Arrange thirteen cards into three rows ♠ ♥ ♦ ♣",
        "Susun tiga belas kartu menjadi tiga baris",
        "把十三张牌排成三道",
    ];

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        var root = new GameObject("Canvas", world, null);
        root.Rect.Stretch();
        var felt = root.AddComponent<Swatch>();
        felt.Color = Color.FromHex("#0B5D3B");
        AddLine(root, "Title", "Vorna", 96, new Vector2(640, 180), Color.FromHex("#F2C14E"));
        for (int i = 0; i < Lines.Length; i++)
            AddLine(root, "Line" + i, Lines[i], 40, new Vector2(640, 340 + i * 90), Color.White);
    }

    static void AddLine(GameObject parent, string name, string text, float size, Vector2 center, Color color)
    {
        var o = new GameObject(name, parent);
        o.Rect.Anchor(Vector2.Zero);
        o.Rect.SizeDelta = new Vector2(1200, size * 1.3f);
        o.Rect.AnchoredPosition = center;
        var label = o.AddComponent<CenteredLine>();
        label.Text = text; label.FontSize = size; label.Color = color;
    }

    /// <summary>A plain filled rectangle.</summary>
    public sealed class Swatch : Graphic
    {
        public override void Populate(DrawList list, Matrix3x2 world) => list.Rect(GameObject, world, Rect.LocalRect, Color);
    }

    /// <summary>One line of text centred in its rectangle.</summary>
    public sealed class CenteredLine : Graphic
    {
        public string Text { get; set; } = "";
        public float FontSize { get; set; } = 32;

        public override void Populate(DrawList list, Matrix3x2 world)
        {
            var size = World.TextMeasurer.Measure(Text, FontSize);
            var r = Rect.LocalRect;
            var topLeft = new Vector2(r.Center.X - size.X / 2, r.Center.Y - size.Y / 2);
            list.Text(GameObject, world, topLeft, size, Text, FontSize, Color);
        }
    }
}
