using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game;

public sealed partial class StartScene
{
    /// <summary>Builds the first screen: a plain background and the screen behaviour.</summary>
    internal static void BuildScene(World w) =>
        UiBuilder.Create(w, null, "StartScene", ConnectionPopupLayout.Theme).Stretch().Image(new Color(0.05f, 0.22f, 0.12f)).Add<StartScene>();
}
