using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public sealed partial class StartScene
{
    /// <summary>
    /// Builds the first screen: a plain background and the screen behaviour, and once per world the shared
    /// sprite registry, which stays for the whole run.
    /// </summary>
    internal static void BuildScene(World w)
    {
        if (w.FindFirst<SpriteResourceManager>(includeInactive: true) == null)
            new GameObject("SpriteResourceManager", w, null).AddComponent<SpriteResourceManager>();
        UiBuilder.Create(w, null, "StartScene", GameTheme.Instance).Stretch().Image(GameTheme.Felt).Add<StartScene>();
    }
}
