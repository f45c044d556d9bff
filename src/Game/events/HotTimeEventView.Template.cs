using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

public sealed partial class HotTimeEventView
{
    /// <summary>The counter plate for the table: background, success mark and the count over them. Built inactive.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "HotTimeEventView", theme).Active(false).Size(140, 48);
        root.Add<HotTimeEventView>(out var view);
        // Each of the two backs carries a dark plate, so the count over either reads; with both hidden no plate shows.
        var bg = root.Child("BG").Stretch().Image(GameTheme.HotTime, 14, raycastTarget: false).Keep(out view.bgImage);
        GameTheme.HotTimePlate(bg, 4);
        var success = root.Child("Success").Stretch().Image(GameTheme.Gold, 14, raycastTarget: false).Keep(out view.successImage);
        GameTheme.HotTimePlate(success, 4);
        root.Child("Number").Stretch().Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out view.number);
        view.bgCN = view.successCN = null;
        return root.Object;
    }
}
