using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The table's palette and sizes, and the placing helper its layouts share.</summary>
public static class TableLook
{
    public static readonly Color Felt = GameTheme.TableFelt;
    public static readonly Color FeltInner = GameTheme.TableFeltInner;
    public static readonly Color Rim = GameTheme.TableRim;
    public static readonly Color Gold = GameTheme.Gold;
    public static readonly Color PanelDark = GameTheme.Shade(0.5f);
    public static readonly Color Foul = GameTheme.Loss;
    public static readonly Color ButtonGreen = GameTheme.Win;
    public static readonly Color ButtonGrey = GameTheme.ButtonGrey;

    public const float Small = 15, Normal = 20, Large = 28, Title = 40;

    public static readonly ButtonStyle Button = new(new PanelStyle(ButtonGrey, CornerRadius: 10), Color.White, Normal, Bold: true);
    public static readonly ButtonStyle DoneButton = new(new PanelStyle(ButtonGreen, CornerRadius: 16), Color.White, Title, Bold: true);

    /// <summary>Places an object by its top-left corner in its parent's coordinates.</summary>
    public static UiBuilder At(this UiBuilder b, float x, float y, float width, float height) =>
        b.Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(width, height);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Keeps a label on one line, shrinking it from <paramref name="max"/> down to <paramref name="min"/> to fit its box.</summary>
    public static Text OneLine(Text text, float max, float min = 10)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = min;
        text.MaxFontSize = max;
        return text;
    }
}
