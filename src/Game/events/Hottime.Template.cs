using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class Hottime
{
    /// <summary>A flame banner with the time left; its button opens the terms panel below it. Built inactive.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "Hottime", theme).Active(false).Size(180, 64);
        root.Add<Hottime>(out var banner);
        root.Image(GameTheme.HotTimeDeep, 18).Add<Button>(b => b.Clicked += banner.OnHotTimeOpenClick);
        root.Child("Flame").At(8, 8, 48, 48).Image(GameSprites.Get("Images/Badges/HotTime"), raycastTarget: false).Keep(out banner.hotTimeImage);
        root.Child("Time").At(60, 4, 116, 56).Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out banner.timeText);
        // The terms fold out above the menu, as a panel of their own over what lies below the banner.
        var tips = root.Child("Tips").At(-60, 72, 300, 200).Image(GameTheme.Shade(0.85f), 16).Order(5).Active(false);
        banner.hotTimeTipsObject = tips.Object;
        var lines = new Text?[4];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = tips.Child("Line" + i).At(12, 10 + i * 42, 276, 40)
                .Label("", i == 0 ? theme.FontSizeNormal : theme.FontSizeSmall, color: i == 0 ? GameTheme.Gold : GameTheme.Cream, bold: i == 0).Get<Text>();
        banner.hotTimeToolText = lines;
        tips.Child("Close").Anchor(1, 0).Pivot(1, 0).Pos(-4, 4).Size(36, 36).Button("X", banner.OnHotTimeCloseClick, theme.SecondaryButton);
        return root.Object;
    }
}
