/*
 * Checks popup templates for geometry and touch order on a host from TestHost.ForPopups. The two
 * layout tests instantiate a template under the popup layer, run a frame and only then compare
 * world rectangles. The last test loads a screen after the layer exists and counts whether the
 * popup or the screen receives each click. xUnit builds a new instance per case, so every case has
 * its own host, released in Dispose.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class PopupLayoutTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    public static TheoryData<string> Templates => new(FrameworkTemplates.PopupNames);

    /// <summary>
    /// Allows half a unit of overhang on each side, so rounding in the layout does not fail a part
    /// that lies flush with the edge.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_button_and_text_sits_on_screen_and_inside_its_card(string name)
    {
        var o = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate("Popups/" + name)!, _kit.Popups.GameObject);
        o.Rect.Stretch();
        o.SetActive(true);
        // These two panels are switched on by hand so that their contents are measured as shown;
        // the null-conditional call skips templates that lack them.
        foreach (var layout in new[] { "Panel/ForcedUpdate", "Panel/OptionalUpdate" }) o.Find(layout)?.SetActive(true);
        _kit.Frame();
        var canvas = _kit.World.CanvasRect;
        var card = o.Find("Panel")?.Rect.WorldBounds();
        // A text directly under a button is left out because the button's own bounds are checked,
        // and a text below a Mask because it may extend past the visible area.
        var parts = o.GetComponentsInChildren<Button>().Select(b => b.GameObject)
            .Concat(o.GetComponentsInChildren<Text>().Where(t => t.GameObject.Parent?.GetComponent<Button>() == null && t.GameObject.GetComponentInParent<Mask>() == null).Select(t => t.GameObject));
        foreach (var part in parts)
        {
            var bounds = part.Rect.WorldBounds();
            Assert.True(Inside(bounds, canvas), $"{part.Path} at {bounds} leaves the screen");
            if (card is { } c)
                Assert.True(Inside(bounds, c), $"{part.Path} at {bounds} leaves its card {c}");
        }
    }

    [Fact]
    public void Buttons_of_a_dialog_do_not_overlap()
    {
        foreach (var name in FrameworkTemplates.PopupNames)
        {
            var o = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate("Popups/" + name)!, _kit.Popups.GameObject);
            o.SetActive(true);
            _kit.Frame();
            var buttons = o.GetComponentsInChildren<Button>().Select(b => (b.GameObject.Path, Bounds: b.Rect.WorldBounds())).ToList();
            // Starting j at i + 1 compares each pair once and never a button with itself.
            for (int i = 0; i < buttons.Count; i++)
                for (int j = i + 1; j < buttons.Count; j++)
                    Assert.False(buttons[i].Bounds.Overlaps(buttons[j].Bounds), $"{buttons[i].Path} overlaps {buttons[j].Path}");
        }
    }

    [Fact]
    public void Popups_stay_above_and_take_the_touches_of_a_screen_loaded_after_the_layer()
    {
        var pm = _kit.Popups;
        int screenTaps = 0;
        // The whole screen is one button, so any touch that gets past the popup layer raises
        // screenTaps.
        _kit.Scene("StoreScene", w => UiBuilder.Create(w, null, "StoreScene").Image(GameTheme.Felt).Button(null, () => screenTaps++));
        _kit.World.Scenes.Load("StoreScene");
        int yes = 0;
        var q = pm.ShowQuestionPopup("Buy?", "Yes", "No", null, () => yes++)!;
        _kit.Click(q, "Panel/YesButton");
        Assert.Equal((1, 0), (yes, screenTaps));
        // With no popup showing, the layer lets touches through to the screen.
        _kit.Click(_kit.World.Roots.Single(r => r.Name == "StoreScene"), "");
        Assert.Equal(1, screenTaps);
    }
}
