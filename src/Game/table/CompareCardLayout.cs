using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>The card slots of one seat: children 0, 1 and 2 are the front (3), middle (5) and back (5) rows.</summary>
public static class CompareCardLayout
{
    public const float SlotWidth = 36, SlotHeight = 50, SlotStep = 40, RowStep = 54;

    /// <summary>Top-left corners of the four seats' layouts on the table.</summary>
    public static readonly (float X, float Y)[] Positions = [(540, 420), (22, 72), (760, 8), (1052, 72)];

    public static GameObject Build(World world, GameObject? parent, int seat)
    {
        var (x, y) = Positions[seat];
        float scale = seat == 0 ? 1.6f : 1f;
        var root = (parent == null ? UiBuilder.Create(world, null, "CompareCard") : UiBuilder.On(parent).Child("CompareCard"))
            .At(x, y, 5 * SlotStep * scale, 3 * RowStep * scale);
        for (int row = 0; row < 3; row++)
        {
            int count = row == 0 ? 3 : 5;
            float indent = (5 - count) * SlotStep * scale / 2;
            var rowObject = root.Child("Row" + row).At(0, row * RowStep * scale, 5 * SlotStep * scale, SlotHeight * scale);
            for (int k = 0; k < count; k++)
                rowObject.Child("Slot" + k).At(indent + k * SlotStep * scale, 0, SlotWidth * scale, SlotHeight * scale);
        }
        return root.Object;
    }
}
