using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Startup;

namespace Vorna.App.Tests;

/// <summary>
/// Where the game draws its buttons: the same layouts built headless on the same 1280x720 canvas the
/// window shows one to one, so a window test clicks where a player would.
/// </summary>
internal static class LayoutProbe
{
    public static Vector2 Centre(string scene, string path, Action<World>? prepare = null)
    {
        var world = new World();
        World.Enter(world);
        PlayerPrefs.Store = Vorna.Engine.Preferences.PreferenceStore.InMemory();
        try
        {
            GameBootstrap.Register(world);
            world.Scenes.Load(scene);
            prepare?.Invoke(world);
            Vorna.Engine.Rendering.Renderer.Build(world, new Vorna.Engine.Rendering.DrawList()); // lays out the layout groups
            // Inactive parts count too (the board is hidden until the deal).
            var parts = path.Split('/', 2);
            var root = world.Roots.FirstOrDefault(r => r.Name == parts[0]);
            var o = (parts.Length == 1 ? root : root?.Find(parts[1])) ?? world.Find(path)
                ?? throw new InvalidOperationException($"no '{path}' in {scene}");
            return o.Rect.WorldBounds().Center;
        }
        finally
        {
            world.Shutdown();
        }
    }
}
