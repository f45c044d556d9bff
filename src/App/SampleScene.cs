/*
 * Builds a plain canvas with a title and one centred label per entry of Lines. Register ties the
 * builder to the scene name, so the scene can be loaded by that name afterwards.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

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
        var root = UiBuilder.Create(world, null, "Canvas");
        root.Image(Color.FromHex("#0B5D3B"));
        AddLine(root, "Title", "Vorna", 96, 180, Color.FromHex("#F2C14E"));
        // Rows sit 90 apart, at 340, 430 and 520; a size 40 label is 52 high, which leaves 38
        // between them.
        for (int i = 0; i < Lines.Length; i++)
            AddLine(root, "Line" + i, Lines[i], 40, 340 + i * 90, Color.White);
    }

    static void AddLine(UiBuilder parent, string name, string text, float size, float centreY, Color color) =>
        parent.Child(name).Anchor(0.5f, 0).Pos(0, centreY).Size(1200, size * 1.3f).Label(text, size, color: color);
}
