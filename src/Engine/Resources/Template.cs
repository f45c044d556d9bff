using Vorna.Engine.Objects;

namespace Vorna.Engine.Resources;

/// <summary>
/// A template registered under a resource path ("Popups/NotificationPopup", "Prefabs/FriendRow"):
/// code that builds an object tree, names its parts and attaches the behaviours the game expects.
/// </summary>
public sealed class Template
{
    readonly Func<World, GameObject?, GameObject> _build;

    public Template(string path, Func<World, GameObject?, GameObject> build)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        _build = build;
    }

    public string Path { get; }
    /// <summary>The last segment of the path.</summary>
    public string Name { get; }

    internal GameObject Build(World world, GameObject? parent) => _build(world, parent);
}
