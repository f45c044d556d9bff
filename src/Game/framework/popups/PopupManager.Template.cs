using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class PopupManager
{
    /// <summary>The popup layer's root: covers the canvas, above the screens, holds no picture of its own.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent) =>
        UiBuilder.Create(world, parent, "PopupManager", GameTheme.Instance).Order(1000).Add<PopupManager>().Object;
}
