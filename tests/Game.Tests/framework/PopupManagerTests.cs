/*
 * Exercises PopupManager's building, caching, ordering and hiding against small templates
 * registered in the constructor, so no real popup content is involved. The constructor enters a
 * new World before any test reads PopupManager.Instance, and xUnit repeats that for every case,
 * which keeps built popups from leaking between tests. Sibling order under the layer stands for
 * depth: the last child is on top. Untyped lookups answer null for a popup they cannot supply,
 * while typed ones throw when the class does not match.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class PopupManagerTests
{
    readonly World _world = new();

    interface ICounted { int Shows { get; } }

    /// <summary>
    /// Counts Show calls before passing them on, which lets a test tell a popup that was shown
    /// again from one that was merely left visible.
    /// </summary>
    sealed class CountingPopup : Popup, ICounted
    {
        public int Shows { get; private set; }
        public override void Show() { Shows++; base.Show(); }
    }

    sealed class OtherPopup : Popup;

    public PopupManagerTests()
    {
        World.Enter(_world);
        foreach (var name in new[] { "LoadingPopup", "NotificationPopup", "QuestionPopup" })
            _world.Resources.RegisterTemplate("Popups/" + name, (w, parent) =>
            {
                var o = new GameObject(name, w, parent);
                o.AddComponent<CountingPopup>();
                return o;
            });
        // Builds an object without any Popup component, for the case where a template exists but
        // cannot serve as a popup.
        _world.Resources.RegisterTemplate("Popups/NotAPopup", (w, parent) => new GameObject("NotAPopup", w, parent));
    }

    [Fact]
    public void Popups_are_built_once_cached_hidden_and_named_as_clones()
    {
        var pm = PopupManager.Instance;
        var p = pm.GetPopup("LoadingPopup")!;
        Assert.Equal("LoadingPopup(Clone)", p.GameObject.Name);
        Assert.False(p.IsShow);
        Assert.Same(p, pm.GetPopup("LoadingPopup"));
        Assert.True(p.GameObject.Parent!.KeepAcrossLoads);
    }

    [Fact]
    public void Showing_moves_to_the_top_and_showing_again_keeps_one_copy()
    {
        var pm = PopupManager.Instance;
        var a = (CountingPopup)pm.ShowPopup("LoadingPopup")!;
        var b = pm.ShowPopup("NotificationPopup")!;
        Assert.Same(b.GameObject, b.GameObject.Parent!.Children[^1]);
        Assert.Same(a, pm.ShowPopup("LoadingPopup"));
        Assert.Same(a.GameObject, a.GameObject.Parent!.Children[^1]);
        // The second ShowPopup call runs Show again on the cached copy, giving 2 shows, while the
        // layer still holds just the two popups.
        Assert.Equal(2, a.Shows);
        Assert.Equal(2, a.GameObject.Parent.Children.Count);
        // The optional number is a sibling index: 0 puts the popup at the bottom instead of on
        // top.
        pm.ShowPopup("NotificationPopup", 0);
        Assert.Same(b.GameObject, b.GameObject.Parent!.Children[0]);
    }

    [Fact]
    public void Queries_never_build_and_unknown_templates_give_null()
    {
        var pm = PopupManager.Instance;
        Assert.False(pm.IsShowPopups("QuestionPopup"));
        Assert.Null(pm.GetPopup("QuestionPopup", false));
        Assert.Null(pm.ShowPopup("Missing"));
        Assert.Null(pm.ShowPopup("NotAPopup"));
        // The failed attempt must not leave a cache entry behind, so a lookup that may not build
        // still finds nothing.
        Assert.Null(pm.GetPopup("NotAPopup", false));
        Assert.False(pm.IsShowCheckForAllPopups());
    }

    [Fact]
    public void Typed_lookups_never_build_find_the_top_most_shown_and_refuse_a_template_of_another_type()
    {
        var pm = PopupManager.Instance;
        Assert.Null(pm.Built<CountingPopup>("LoadingPopup"));
        Assert.Null(pm.Showing<CountingPopup>());
        // Neither typed query above may have built the popup as a side effect; passing false keeps
        // this check from building it too.
        Assert.Null(pm.GetPopup("LoadingPopup", false));

        var loading = pm.GetPopup("LoadingPopup")!;
        Assert.Same(loading, pm.Built<CountingPopup>("LoadingPopup"));
        // Built but not shown is not enough for Showing, which skips hidden popups.
        Assert.Null(pm.Showing<CountingPopup>());

        pm.ShowPopup("LoadingPopup");
        var notice = pm.ShowPopup("NotificationPopup");
        Assert.Same(notice, pm.Showing<CountingPopup>());
        // Both popups are visible and of the same class, so only their order decides; raising the
        // loading popup again changes the answer.
        pm.ShowPopup("LoadingPopup");
        Assert.Same(loading, pm.Showing<ICounted>());
        Assert.Null(pm.Showing<OtherPopup>());

        // An interface the behaviour implements opens it as well; a class it is not is a wiring fault, named.
        Assert.Equal(1, pm.TypedPopup<ICounted>("QuestionPopup", show: true).Shows);
        // LoadingPopup is already built as a CountingPopup, so both calls find a popup of the
        // wrong class. The message has to carry the template path, the class found and the class
        // asked for.
        foreach (var wrong in new Func<object?>[]
                 {
                     () => pm.Built<OtherPopup>("LoadingPopup"),
                     () => pm.TypedPopup<OtherPopup>("LoadingPopup", show: false),
                 })
        {
            var e = Assert.Throws<InvalidOperationException>(wrong);
            Assert.Contains("Popups/LoadingPopup", e.Message);
            Assert.Contains(nameof(CountingPopup), e.Message);
            Assert.Contains(nameof(OtherPopup), e.Message);
        }
        // A missing template throws here, whereas ShowPopup returns null for the same name.
        Assert.Contains("Popups/Missing", Assert.Throws<InvalidOperationException>(() => pm.TypedPopup<OtherPopup>("Missing", show: true)).Message);
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("LoadingPopup(Clone)", new[] { "LoadingPopup" })]
    public void Hide_all_spares_only_the_named_object(string spare, string[] stillShowing)
    {
        var pm = PopupManager.Instance;
        pm.ShowPopup("LoadingPopup");
        pm.ShowPopup("NotificationPopup");
        pm.ShowPopup("QuestionPopup");
        // The spared name is compared with the object's name, hence the "(Clone)" suffix; an empty
        // string spares none of the three.
        pm.HideAllPopups(spare);
        var showing = new[] { "LoadingPopup", "NotificationPopup", "QuestionPopup" }.Where(pm.IsShowPopups);
        Assert.Equal(stillShowing, showing);
        // HidePopups takes template names without the suffix and passes over a name that was never
        // built. In the first case LoadingPopup is already hidden, so hiding twice must be
        // harmless as well.
        pm.HidePopups("Missing", "LoadingPopup");
        Assert.False(pm.IsShowCheckForAllPopups());
    }

    [Fact]
    public void The_layer_survives_scene_loads()
    {
        _world.Scenes.Register("A", w => new GameObject("A", w, null));
        var p = PopupManager.Instance.ShowPopup("LoadingPopup")!;
        _world.Scenes.Load("A");
        Assert.False(p.IsDestroyed);
        Assert.True(p.IsShow);
    }
}
