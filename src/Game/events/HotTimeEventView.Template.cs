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
        root.Child("BG").Stretch().Image(GameTheme.HotTimeDeep, 14, raycastTarget: false).Keep(out view.bgImage);
        root.Child("Success").Stretch().Image(GameTheme.Gold, 14, raycastTarget: false).Keep(out view.successImage);
        root.Child("Number").Stretch().Label("", theme.FontSizeNormal, color: GameTheme.Cream, bold: true).Keep(out view.number);
        view.bgCN = view.successCN = null;
        return root.Object;
    }
}
