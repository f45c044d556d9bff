using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class PopupManagerTests
{
    readonly World _world = new();

    sealed class CountingPopup : Popup
    {
        public int Shows;
        public override void Show() { Shows++; base.Show(); }
    }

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
        Assert.Equal(2, a.Shows);
        Assert.Equal(2, a.GameObject.Parent.Children.Count);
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
        Assert.Null(pm.GetPopup("NotAPopup", false));
        Assert.False(pm.IsShowCheckForAllPopups());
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
        pm.HideAllPopups(spare);
        var showing = new[] { "LoadingPopup", "NotificationPopup", "QuestionPopup" }.Where(pm.IsShowPopups);
        Assert.Equal(stillShowing, showing);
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
