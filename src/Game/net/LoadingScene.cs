namespace Vorna.Game;

public sealed partial class LoadingScene : Scene
{
}
