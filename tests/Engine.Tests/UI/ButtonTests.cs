/*
 * Exercises a button through simulated pointer input and checks its clicks, sound, state and tint.
 * MakeButton gives each test its own kit, a 100 x 60 button and a log that receives "click" from
 * the handler. Tests feed events through kit frames and then read the log or the target graphic.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class ButtonTests
{
    static readonly Vector2 Inside = new(50, 30);

    static (UiKit Kit, Button Button, List<string> Log) MakeButton()
    {
        var kit = new UiKit();
        var log = new List<string>();
        kit.Build("OK").Size(100, 60).Button("OK", () => log.Add("click")).Keep(out Button b);
        return (kit, b, log);
    }

    [Fact]
    public void Press_and_release_on_the_button_click_it_once()
    {
        var (kit, _, log) = MakeButton();
        // Press and release arrive in the same frame, and the pair must still count as a click.
        kit.World.Frame(UiKit.Dt, [InputEvent.Down(Inside), InputEvent.Up(Inside)]);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void A_release_elsewhere_or_outside_does_not_click()
    {
        var (kit, _, log) = MakeButton();
        // The press lands on the button but the release does not, so the pair is no click.
        kit.Frame(InputEvent.Down(Inside), InputEvent.Up(new Vector2(500, 500)));
        kit.Click(new Vector2(300, 300));
        Assert.Empty(log);
    }

    [Fact]
    public void A_disabled_button_neither_clicks_nor_plays_the_sound_and_shows_the_disabled_tint()
    {
        var (kit, b, log) = MakeButton();
        int sounds = 0;
        // ClickSound is static and shared by all buttons, hence the reset in the finally block.
        Button.ClickSound = btn => { if (btn == b) sounds++; }; // other tests may click their own buttons meanwhile
        try
        {
            b.Interactable = false;
            kit.Click(Inside);
            // Pressing from code must respect Interactable just as the pointer does.
            b.Press();
            Assert.Empty(log);
            Assert.Equal(0, sounds);
            Assert.Equal(b.Colors.Disabled, b.TargetGraphic!.Tint);
            b.Interactable = true;
            kit.Click(Inside);
            Assert.Equal(["click"], log);
            Assert.Equal(1, sounds);
        }
        finally { Button.ClickSound = null; }
    }

    [Fact]
    public void A_button_under_a_non_interactable_canvas_group_does_not_click()
    {
        var (kit, b, log) = MakeButton();
        // The group sits on the root, above the button, and disables it without its own
        // Interactable being touched.
        var group = kit.Root.AddComponent<CanvasGroup>();
        group.Interactable = false;
        kit.Click(Inside);
        Assert.Empty(log);
        Assert.Equal(SelectionState.Disabled, b.State);
        group.Interactable = true;
        kit.Click(Inside);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void Tint_follows_hover_and_press()
    {
        var (kit, b, _) = MakeButton();
        kit.Frame(InputEvent.Move(Inside));
        Assert.Equal(b.Colors.Highlighted, b.TargetGraphic!.Tint);
        kit.Frame(InputEvent.Down(Inside));
        Assert.Equal(b.Colors.Pressed, b.TargetGraphic.Tint);
        // The pointer leaves in the frame of the release, so the tint returns to Normal and not to
        // Highlighted.
        kit.Frame(InputEvent.Up(Inside), InputEvent.Move(new Vector2(600, 600)));
        Assert.Equal(b.Colors.Normal, b.TargetGraphic.Tint);
        // The tint multiplies the image's own colour when drawn.
        var face = kit.Draw().Commands.First(c => c.Owner == b.GameObject);
        Assert.Equal(kit.World.FindFirst<Image>()!.Color * b.Colors.Normal, face.Color);
    }
}
