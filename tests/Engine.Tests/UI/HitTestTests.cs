/*
 * Checks that what is drawn and what the pointer can hit agree under masks, canvas groups and
 * sorting orders. Each test builds a small canvas with its own kit, clicks at chosen positions,
 * and counts or logs which handler ran. Several then draw the same canvas and inspect the command
 * list for clip rectangles, colours or order. Among plain overlapping objects, the one built later
 * is on top and takes the click.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void A_mask_clips_drawing_and_refuses_hits_outside_it()
    {
        var kit = new UiKit();
        var clicks = 0;
        var view = kit.Build("View").Size(100, 100).Add<Mask>();
        // The row is 300 wide in a view of 100, so most of it lies outside the mask.
        view.Child("Row").Anchor(0, 0).Pivot(0, 0).Size(300, 50).Button(null, () => clicks++);
        kit.Click(new Vector2(250, 25)); // on the row, outside the mask
        Assert.Equal(0, clicks);
        kit.Click(new Vector2(50, 25));
        Assert.Equal(1, clicks);
        var cmds = kit.Draw().Commands;
        var push = cmds.Single(c => c.Kind == DrawKind.PushClip);
        Assert.Equal(new Vorna.Engine.Objects.Rect(0, 0, 100, 100), push.Dest);
        // The row must be drawn before the clip is popped, or it would not be clipped.
        Assert.True(cmds.ToList().FindIndex(c => c.Owner?.Name == "Row") < cmds.ToList().FindIndex(c => c.Kind == DrawKind.PopClip));
    }

    [Fact]
    public void Nested_masks_clip_to_both()
    {
        var kit = new UiKit();
        var clicks = 0;
        var outer = kit.Build("Outer").Size(100, 100).Add<Mask>();
        // Inner spans 50 to 250 on both axes and the outer mask 0 to 100, so only 50 to 100 is
        // left for drawing and hits.
        var inner = outer.Child("Inner").Anchor(0, 0).Pivot(0, 0).Pos(50, 50).Size(200, 200).Add<Mask>();
        inner.Child("Button").Stretch().Button(null, () => clicks++);
        kit.Click(new Vector2(150, 150)); // inside the inner mask, outside the outer one
        Assert.Equal(0, clicks);
        kit.Click(new Vector2(75, 75));
        Assert.Equal(1, clicks);
        var clips = kit.Draw().Commands.Where(c => c.Kind == DrawKind.PushClip).Select(c => c.Dest).ToList();
        // The second push already carries the intersection of both masks, not the inner mask's own
        // rectangle.
        Assert.Equal(new Vorna.Engine.Objects.Rect(50, 50, 50, 50), clips[1]);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var kit = new UiKit();
        var log = new List<string>();
        kit.Build("Back").Size(200, 200).Button(null, () => log.Add("back"));
        var front = kit.Build("Front").Size(200, 200).Button(null, () => log.Add("front"));
        // With no group yet, the front button takes the click; the same click after the group is
        // added must reach the back one.
        kit.Click(new Vector2(100, 100));
        var group = front.Object.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        kit.Click(new Vector2(100, 100));
        Assert.Equal(["front", "back"], log);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_everything_below_and_nests()
    {
        var kit = new UiKit();
        var panel = kit.Build("Panel").Size(200, 200).Image(Color.White.WithAlpha(0.8f)).Add<CanvasGroup>(g => g.Alpha = 0.5f);
        panel.Child("Inner").Add<CanvasGroup>(g => g.Alpha = 0.5f).Label("hi", color: Color.White);
        var after = kit.Build("After").Image(Color.White);
        var cmds = kit.Draw().Commands;
        // The group also applies to the image on its own object: 0.8 x 0.5 = 0.4.
        Assert.Equal(0.4f, cmds.Single(c => c.Owner == panel.Object).Color.A, 4);
        // Only group alphas pass down: 0.5 x 0.5 = 0.25. The panel image's 0.8 does not count for
        // the label.
        Assert.Equal(0.25f, cmds.Single(c => c.Kind == DrawKind.Text).Color.A, 4);
        Assert.Equal(1f, cmds.Single(c => c.Owner == after.Object).Color.A, 4);
    }

    [Fact]
    public void A_dragged_object_with_a_sorting_order_draws_and_hits_above_everything_and_leaves_its_mask()
    {
        var kit = new UiKit();
        var log = new List<string>();
        // A card inside a masked row, and a cover drawn after the row.
        var row = kit.Build("Row").Size(200, 100).Add<Mask>();
        row.Child("Card").Anchor(0, 0).Pivot(0, 0).Size(80, 100).Button(null, () => log.Add("card")).Keep(out GameObject card);
        kit.Build("Cover").Size(400, 400).Button(null, () => log.Add("cover"));
        // Card and cover both lie under this point, and the cover wins because it was built later.
        kit.Click(new Vector2(40, 50));
        Assert.Equal(["cover"], log);

        card.SortingOrder = 10;
        card.Rect.AnchoredPosition = new Vector2(250, 0); // dragged out past the row's mask
        // The card now spans x from 250 to 330, past the row's edge at 200 but still over the
        // cover, so both the mask and the cover would stop this click without the sorting order.
        kit.Click(new Vector2(290, 50));
        Assert.Equal(["cover", "card"], log);
        var cmds = kit.Draw().Commands.ToList();
        int cardAt = cmds.FindIndex(c => c.Owner == card);
        // Being the very last command means the card comes after every other draw and every clip
        // pop.
        Assert.Equal(cmds.Count - 1, cardAt);
        Assert.Null(ClipAt(cmds, cardAt));
    }

    /// <summary>The clip in force at a command, replaying pushes and pops.</summary>
    static Vorna.Engine.Objects.Rect? ClipAt(List<DrawCommand> cmds, int index)
    {
        // Each pushed rectangle is already cut down to the masks around it, so the top of the
        // stack alone is the clip in force. A pop without a matching push throws and fails the
        // test.
        var stack = new Stack<Vorna.Engine.Objects.Rect>();
        for (int i = 0; i < index; i++)
        {
            if (cmds[i].Kind == DrawKind.PushClip) stack.Push(cmds[i].Dest);
            else if (cmds[i].Kind == DrawKind.PopClip) stack.Pop();
        }
        // Null means that no clip is open at that command.
        return stack.Count > 0 ? stack.Peek() : null;
    }

    [Fact]
    public void An_image_with_raycast_off_is_not_hit()
    {
        var kit = new UiKit();
        var clicks = 0;
        kit.Build("Back").Size(200, 200).Button(null, () => clicks++);
        // Built later and of the same size, the decoration would swallow the click if it took
        // raycasts.
        kit.Build("Decoration").Size(200, 200).Image(Color.Red, raycastTarget: false);
        kit.Click(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }
}
