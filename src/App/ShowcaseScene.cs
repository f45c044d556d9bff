using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.App;

/// <summary>
/// A review screen: all 52 faces and a back of one card-face set, and one of each common widget,
/// so the painted art and the widgets can be checked in the real window (--showcase).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "ShowcaseScene";
    /// <summary>Card cells: 13 columns by 4 rows, each this size, from this top-left corner.</summary>
    public const float CellWidth = 90, CellHeight = 126, Left = 25, Top = 20, Gap = 8;

    public const string FieldPlaceholder = "昵称 / Nickname";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    static void Build(World world)
    {
        var root = UiBuilder.Create(world, null, "Canvas");
        root.Image(Color.FromHex("#0B5D3B"));
        var suits = new[] { 'D', 'C', 'H', 'S' };
        for (int s = 0; s < 4; s++)
            for (int n = 1; n <= 13; n++)
            {
                var sprite = world.Resources.Load<Sprite>($"Images/Cards/Standard/{suits[s]}{n}");
                if (sprite == null) continue;
                root.Child($"{suits[s]}{n}").Anchor(0, 0).Pivot(0, 0)
                    .Pos(Left + (n - 1) * (CellWidth + Gap / 2), Top + s * (CellHeight + Gap))
                    .Size(CellWidth, CellHeight).Image(sprite);
            }
        var y = Top + 4 * (CellHeight + Gap) + 10;
        if (world.Resources.Load<Sprite>("Images/Cards/Standard/Back") is { } back)
            root.Child("Back").Anchor(0, 0).Pivot(0, 0).Pos(Left, y).Size(CellWidth, CellHeight).Image(back);
        root.Child("Button").Anchor(0, 0).Pivot(0, 0).Pos(160, y + 20).Size(200, 60).Button("OK", () => { });
        root.Child("Toggle").Anchor(0, 0).Pivot(0, 0).Pos(400, y + 30).Size(40, 40).Toggle(true);
        root.Child("Slider").Anchor(0, 0).Pivot(0, 0).Pos(470, y + 40).Size(260, 20).Slider(0, 1, 0.6f);
        root.Child("Notice").Anchor(0, 0).Pivot(0, 0).Pos(1100, y + 20).Size(150, 60)
            .Button("Notice", () => PopupManager.Instance.ShowNotificationPopup("Vorna ♠ 你好 Halo"));
        root.Child("Field").Anchor(0, 0).Pivot(0, 0).Pos(770, y + 20).Size(300, 60).InputField(FieldPlaceholder).Keep(out InputField field);
        field.Submitted += text => Log.Info($"Showcase field submitted: {text}");
        field.FocusGained += () => Log.Info("Showcase field focused");
    }
}
