/*
 * Checks a drop-down by clicking at fixed canvas positions: opening the list, choosing an entry,
 * dismissing it and limiting a long list. Make builds the drop-down together with a cover that
 * overlaps the area where the list opens, and logs each value the change callback receives.
 */
using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class DropdownTests
{
    // A 200 x 40 drop-down at (100, 100); its list opens below it, one 40-high entry per option.
    static (UiKit Kit, Dropdown Dropdown, List<int> Log) Make(int options = 3)
    {
        var kit = new UiKit();
        var log = new List<int>();
        kit.Build("Language").Pos(100, 100).Size(200, 40).Dropdown(Enumerable.Range(0, options).Select(i => "Option " + i), 0, log.Add).Keep(out Dropdown d);
        kit.Build("Cover").Pos(0, 140).Size(400, 400).Image(Color.Black); // drawn after the drop-down
        kit.Draw();
        return (kit, d, log);
    }

    [Fact]
    public void A_click_opens_the_list_over_everything_and_choosing_an_entry_sets_the_value()
    {
        var (kit, d, log) = Make();
        Assert.Equal("Option 0", d.CaptionText!.Value);
        kit.Click(new Vector2(200, 120));
        Assert.True(d.IsExpanded);
        kit.Draw();
        // The list starts at y = 140 and entries are 40 high, so the second spans 180 to 220 and
        // 200 is its middle.
        kit.Click(new Vector2(200, 140 + 40 + 20)); // the second entry, over the cover
        Assert.False(d.IsExpanded);
        Assert.Equal(1, d.Value);
        Assert.Equal("Option 1", d.CaptionText.Value);
        Assert.Equal([1], log);
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_without_a_choice()
    {
        var (kit, d, log) = Make();
        kit.Click(new Vector2(200, 120));
        kit.Click(new Vector2(900, 600));
        Assert.False(d.IsExpanded);
        Assert.Equal(0, d.Value);
        Assert.Empty(log);
        // Closing must also remove the Blocker object from the world.
        Assert.Null(kit.World.Find("Blocker"));
    }

    [Fact]
    public void A_long_list_shows_only_the_visible_entries_and_scrolls()
    {
        var (kit, d, _) = Make(options: 10);
        kit.Click(new Vector2(200, 120));
        // Ten entries would need 400; the list stops at six, 240 high, and scrolls the rest.
        Assert.Equal(6 * 40, d.ListObject!.Rect.Size.Y);
        Assert.NotNull(d.ListObject.GetComponent<ScrollRect>());
        Assert.NotNull(d.ListObject.GetComponent<Mask>());
    }
}
