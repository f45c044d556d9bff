/*
 * Checks grouped toggles and a slider by sending pointer events through a UiKit world. Two helpers
 * build the controls and return a log that the change callbacks fill, so a test can check which
 * changes were reported, and in what order, as well as the final state. Clicks and drags use
 * canvas coordinates that follow from the positions and sizes set in those helpers.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class ToggleAndSliderTests
{
    static (UiKit Kit, ToggleGroup Group, Toggle[] Toggles, List<string> Log) Group(bool allowSwitchOff)
    {
        var kit = new UiKit();
        var group = kit.Root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // The callback runs after the loop has moved on, and a for loop shares one i among its
            // closures, so without this copy every entry would read 3.
            int n = i;
            kit.Build("T" + i).Pos(i * 100, 0).Size(50, 50).Toggle(i == 0, group, on => log.Add($"{n}:{on}")).Keep(out toggles[i]);
        }
        return (kit, group, toggles, log);
    }

    static Vector2 Centre(int i) => new(i * 100 + 25, 25);

    [Fact]
    public void Turning_one_on_turns_the_other_off()
    {
        var (kit, group, t, log) = Group(false);
        kit.Click(Centre(2));
        Assert.Equal([false, false, true], t.Select(x => x.IsOn));
        // Toggle 0 starts on without logging, and its switch-off is reported before the switch-on
        // that caused it.
        Assert.Equal(["0:False", "2:True"], log);
        t[1].IsOn = true;
        Assert.Equal([t[1]], group.ActiveToggles);
    }

    [Fact]
    public void The_last_toggle_on_stays_on_unless_the_group_allows_none()
    {
        var (kit, _, t, _) = Group(false);
        // Toggle 0 is already on, so this click tries to switch it off and leave the group with
        // none.
        kit.Click(Centre(0));
        Assert.True(t[0].IsOn);
        var (kit2, group2, t2, _) = Group(true);
        kit2.Click(Centre(0));
        Assert.False(t2[0].IsOn);
        Assert.False(group2.AnyTogglesOn);
    }

    [Fact]
    public void The_check_mark_shows_only_while_on()
    {
        var (kit, _, t, _) = Group(false);
        kit.Click(Centre(1));
        Assert.False(t[0].Graphic!.Enabled);
        Assert.True(t[1].Graphic!.Enabled);
    }

    static (UiKit Kit, Slider Slider, List<float> Log) MakeSlider(bool whole)
    {
        var kit = new UiKit();
        var log = new List<float>();
        // Track from x 0 to 200 at the top of the canvas.
        kit.Build("Slider").Size(200, 20).Slider(0, 10, 0, whole, log.Add).Keep(out Slider s);
        return (kit, s, log);
    }

    [Theory]
    [InlineData(true, 2.6f, 3)]
    [InlineData(true, 2.4f, 2)]
    [InlineData(true, -5f, 0)]
    [InlineData(true, 99f, 10)]
    [InlineData(false, 2.6f, 2.6f)]
    public void Whole_numbers_snap_and_values_stay_within_the_limits(bool whole, float set, float expected)
    {
        var (_, s, _) = MakeSlider(whole);
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void A_press_sets_the_value_under_the_pointer_and_a_drag_follows_it()
    {
        var (kit, s, log) = MakeSlider(true);
        kit.Frame(InputEvent.Down(new Vector2(53, 10)));   // 26.5 % of 10, snapped
        Assert.Equal(3, s.Value);
        // 150 of 200 units gives 7.5, logged as 8; 178 gives 8.9, logged as 9 only once although
        // the move and the release both land there.
        kit.Frame(InputEvent.Move(new Vector2(150, 12)));
        kit.Frame(InputEvent.Move(new Vector2(178, 12)), InputEvent.Up(new Vector2(178, 12)));
        Assert.Equal(9, s.Value);
        Assert.Equal([3f, 8f, 9f], log);
        // The fill spans the track up to the value.
        Assert.Equal(0.9f, s.FillRect!.Rect.AnchorMax.X, 4);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (kit, s, log) = MakeSlider(false);
        // A press at x 100 would otherwise set 5, so 0 and an empty log show that it was ignored.
        s.Interactable = false;
        kit.Click(new Vector2(100, 10));
        Assert.Equal(0, s.Value);
        Assert.Empty(log);
    }
}
