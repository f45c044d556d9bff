using Vorna.Engine.Objects;
using Vorna.Engine.Resources;

namespace Vorna.Game.Framework;

/// <summary>The resource store of the running world, or one on the shipped resource folder when no world runs (unit tests).</summary>
public static class GameResources
{
    static ResourceStore? _fallback;

    public static ResourceStore Store => World.HasCurrent
        ? World.Current.Resources
        : _fallback ??= new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
}
