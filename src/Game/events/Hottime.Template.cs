using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class Hottime
{
    /// <summary>The banner's size; its terms panel hangs below it, as wide as the banner.</summary>
    public const float Width = 150, Height = 64, TermsHeight = 278;

    /// <summary>
    /// A flame banner with the time left on a dark plate (readable on the flame colour); its button opens the terms
    /// panel below it. Built inactive.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "Hottime", theme).Active(false).Size(Width, Height);
        root.Add<Hottime>(out var banner);
        root.Image(GameTheme.HotTime, 18).Add<Button>(b => b.Clicked += banner.OnHotTimeOpenClick);
        root.Child("Flame").At(4, 10, 40, 44).Image(GameSprites.Get("Images/Badges/HotTime"), raycastTarget: false).Keep(out banner.hotTimeImage);
        var plate = root.Child("TimePlate").At(46, 8, Width - 52, Height - 16).Image(GameTheme.Shade(0.6f), 10, raycastTarget: false);
        plate.Child("Time").Stretch(4, 0, 4, 0).Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out banner.timeText);
        Fit(banner.timeText, 14);
        var tips = root.Child("Tips").At(0, Height + 8, Width, TermsHeight).Image(GameTheme.Shade(0.85f), 16).Active(false);
        banner.hotTimeTipsObject = tips.Object;
        // The title under the close button, the time left, the terms, and last the tax (often none), each shrinking to its box.
        (float Y, float Height, float Size)[] rows = [(42, 34, theme.FontSizeNormal), (78, 28, 18), (214, 56, 16), (110, 100, 16)];
        var lines = new Text?[rows.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = tips.Child("Line" + i).At(8, rows[i].Y, Width - 16, rows[i].Height)
                .Label("", rows[i].Size, color: i == 0 ? GameTheme.Gold : GameTheme.Cream, bold: i == 0).Get<Text>();
            Fit(line, 11);
            lines[i] = line;
        }
        banner.hotTimeToolText = lines;
        tips.Child("Close").Anchor(1, 0).Pivot(1, 0).Pos(-4, 4).Size(36, 36).Button("X", banner.OnHotTimeCloseClick, theme.SecondaryButton);
        return root.Object;
    }

    static void Fit(Text t, float smallest)
    {
        t.BestFit = true;
        t.MinFontSize = smallest;
        t.MaxFontSize = t.FontSize;
    }
}
