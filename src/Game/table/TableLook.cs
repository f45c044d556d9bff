using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>The table's palette and sizes, and the placing helper its layouts share.</summary>
public static class TableLook
{
    public static readonly Color Felt = new(0.04f, 0.27f, 0.16f);
    public static readonly Color FeltInner = new(0.07f, 0.42f, 0.25f);
    public static readonly Color Rim = new(0.42f, 0.27f, 0.12f);
    public static readonly Color Gold = new(0.95f, 0.76f, 0.3f);
    public static readonly Color PanelDark = new(0, 0, 0, 0.5f);
    public static readonly Color Foul = new(0.85f, 0.1f, 0.1f);
    public static readonly Color ButtonGreen = new(0.13f, 0.55f, 0.28f);
    public static readonly Color ButtonGrey = new(0.25f, 0.3f, 0.28f);

    public const float Small = 15, Normal = 20, Large = 28, Title = 40;

    public static readonly ButtonStyle Button = new(new PanelStyle(ButtonGrey, CornerRadius: 10), Color.White, Normal, Bold: true);
    public static readonly ButtonStyle DoneButton = new(new PanelStyle(ButtonGreen, CornerRadius: 16), Color.White, Title, Bold: true);

    /// <summary>Places an object by its top-left corner in its parent's coordinates.</summary>
    public static UiBuilder At(this UiBuilder b, float x, float y, float width, float height) =>
        b.Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(width, height);

    public static Vector2 V(float x, float y) => new(x, y);
}
