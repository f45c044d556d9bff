using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public sealed partial class StartScene
{
    /// <summary>Builds the first screen: a plain background and the screen behaviour.</summary>
    internal static void BuildScene(World w) =>
        UiBuilder.Create(w, null, StartScene.SceneName, GameTheme.Instance).Stretch().Image(GameTheme.Felt).Add<StartScene>();
}
