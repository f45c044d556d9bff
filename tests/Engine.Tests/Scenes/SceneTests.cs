/*
 * Loads scenes, templates and text resources in a fresh `World` and checks what exists afterwards.
 * Scenes and templates are registered as functions that build their objects, so nothing is read
 * from disk for them. `Load` acts at once, while `LoadAsync` returns an operation that moves on
 * with `world.Frame`. The text test is the only one that uses real files, in a new temporary
 * directory.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;

namespace Vorna.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Records the `OnDestroy` call in a field that can still be read after the object has left the
    /// world.
    /// </summary>
    sealed class Marker : Behaviour
    {
        public bool Destroyed;
        protected override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_but_keeps_the_kept_ones()
    {
        var world = new World();
        World.Enter(world);
        world.Scenes.Register("A", w => new GameObject("FromA", w, null).AddComponent<Marker>());
        world.Scenes.Register("B", w => new GameObject("FromB", w, null));
        world.Scenes.Load("A");
        var a = world.Find("FromA")!.GetComponent<Marker>()!;
        var kept = new GameObject("Manager", world, null) { KeepAcrossLoads = true };
        var loaded = new List<string>();
        // Subscribed after "A" has been loaded, so the list must hold "B" alone.
        world.Scenes.SceneLoaded += loaded.Add;

        Assert.True(world.Scenes.Load("B"));
        Assert.True(a.Destroyed);
        // The order matters here: the kept object was there before the load, and "FromB" is built
        // after it.
        Assert.Equal(["Manager", "FromB"], world.Roots.Select(r => r.Name));
        Assert.Equal("B", world.Scenes.ActiveScene);
        Assert.Equal(["B"], loaded);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_leaves_everything_in_place()
    {
        var world = new World();
        World.Enter(world);
        world.Scenes.Register("A", w => new GameObject("FromA", w, null));
        world.Scenes.Load("A");
        // The name is refused before anything is torn down, so the active scene and its objects
        // stay.
        Assert.False(world.Scenes.Load("Nowhere"));
        Assert.Equal("A", world.Scenes.ActiveScene);
        Assert.NotNull(world.Find("FromA"));
        var op = world.Scenes.LoadAsync("Nowhere");
        // An unknown name gives an operation that is done and failed at once, with no frame run.
        Assert.True(op.IsDone && op.Failed);
    }

    [Fact]
    public void Async_load_reports_progress_and_waits_for_activation()
    {
        var world = new World();
        World.Enter(world);
        world.Scenes.Register("A", w => new GameObject("FromA", w, null));
        var op = world.Scenes.LoadAsync("A");
        // Set before the first frame, so the load cannot activate the scene on its own. Progress
        // then stays at 0.9 and no object of the scene is built.
        op.AllowSceneActivation = false;
        for (int i = 0; i < 5; i++) world.Frame(0.016);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(world.Find("FromA"));
        op.AllowSceneActivation = true;
        world.Frame(0.016);
        Assert.True(op.IsDone);
        Assert.NotNull(world.Find("FromA"));
    }

    [Fact]
    public void Templates_build_fresh_copies_named_as_clones()
    {
        var world = new World();
        World.Enter(world);
        // The function gets the parent to build under and returns the root, which `Instantiate`
        // hands back renamed with "(Clone)".
        world.Resources.RegisterTemplate("Popups/NotificationPopup", (w, parent) =>
        {
            var root = new GameObject("NotificationPopup", w, parent);
            new GameObject("Title", root);
            return root;
        });
        var t = world.Resources.Load<Template>("Popups/NotificationPopup")!;
        var holder = new GameObject("PopupManager", world, null);
        var one = world.Instantiate(t, holder);
        var two = world.Instantiate(t, holder);
        Assert.Equal("NotificationPopup(Clone)", one.Name);
        Assert.NotSame(one, two);
        Assert.NotNull(one.Find("Title"));
        Assert.Equal(2, holder.Children.Count);
        Assert.Null(world.Resources.Load<Template>("Popups/Missing"));
    }

    [Fact]
    public void Text_resources_are_found_with_or_without_extension_and_never_outside_the_root()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(root, "JSON Data", "String"));
        File.WriteAllText(Path.Combine(root, "JSON Data", "String", "StringCategories.json"), "[\"A\"]");
        // Written beside the root, so "../secret" names a file that really exists. Without it, the
        // null below would only show that a missing file is not found.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "secret.txt"), "x");
        var store = new ResourceStore(root);
        Assert.Equal("[\"A\"]", store.LoadText("JSON Data/String/StringCategories"));
        Assert.Null(store.LoadText("JSON Data/String/Missing"));
        Assert.Null(store.LoadText("../secret"));
    }
}
