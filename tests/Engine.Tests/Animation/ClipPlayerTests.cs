/*
 * Tests ClipPlayer by building a small world, playing clips on its root object and stepping the
 * clock by hand with World.Frame. Make supplies a Root with the player and a child Star with an
 * image, which clips address by name. The tests then compare the objects' properties, or a log of
 * events, with values worked out from the key frames. Step sizes matter, because a frame longer
 * than the clock's limit would not advance the clip by the full amount.
 */
using System.Numerics;
using Vorna.Engine.Animation;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.Animation;

public class ClipPlayerTests
{
    // Frames stay below the clock's longest step (a third of a second).
    static (World World, GameObject Root, GameObject Star, ClipPlayer Player) Make()
    {
        // The new world is entered before objects are built in it, and one short frame runs so
        // that a test starts with components already in a running world.
        var world = new World();
        World.Enter(world);
        var root = new GameObject("Root", world, null);
        var star = new GameObject("Star", world, root);
        star.AddComponent<Image>();
        var player = root.AddComponent<ClipPlayer>();
        world.Frame(0.01);
        return (world, root, star, player);
    }

    static readonly Sprite A = new Painter(2, 2).ToSprite("A"), B = new Painter(2, 2).ToSprite("B");

    [Fact]
    public void Key_frames_interpolate_on_the_world_clock_and_sprites_and_flags_change_at_their_keys()
    {
        var (world, root, star, player) = Make();
        // The path \"\" addresses the player's own object, here the root. No length is given, so
        // the clip ends at its last key, 1 s.
        player.AddClip(new AnimationClip("Pop")
            .Position("Star", (0, Vector2.Zero), (1, new Vector2(100, 50)))
            .Scale("Star", (0, 0.5f), (0.5f, 1.5f), (1, 1f))
            .Rotation("", (0, 0), (1, 90))
            .Color("Star", (0, new Color(1, 0, 0, 0)), (1, new Color(0, 0, 1, 1)))
            .Sprite("Star", (0, A), (0.6f, B))
            .Active("Star", (0, true), (0.9f, false)));
        player.Play("Pop");
        Assert.Equal(new Vector2(0.5f), star.Rect.LocalScale); // the first frame applies at once

        // At 0.25 s the position, rotation and colour are a quarter of the way. The scale is
        // halfway to its key at 0.5 s, so 0.5 + 0.5 * (1.5 - 0.5) = 1.
        world.Frame(0.25);
        Assert.Equal(new Vector2(25, 12.5f), star.Rect.AnchoredPosition);
        Assert.Equal(1f, star.Rect.LocalScale.X, 3);
        Assert.Equal(22.5f, root.Rect.Rotation, 3);
        Assert.Equal(new Color(0.75f, 0, 0.25f, 0.25f), star.GetComponent<Image>()!.Color);
        Assert.Same(A, star.GetComponent<Image>()!.Sprite);

        // Now at 0.75 s: past the sprite key at 0.6 but before the flag key at 0.9, so the sprite
        // has changed and the star is still active.
        world.Frame(0.25);
        world.Frame(0.25);
        Assert.Same(B, star.GetComponent<Image>()!.Sprite);
        Assert.True(star.ActiveSelf);
        world.Frame(0.25);
        Assert.False(star.ActiveSelf);
        Assert.Equal(new Vector2(100, 50), star.Rect.AnchoredPosition);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Events_fire_once_in_time_order_a_clip_that_ends_reports_it_and_a_loop_fires_its_events_each_round()
    {
        var (world, _, _, player) = Make();
        var log = new List<string>();
        // Two events share the time 0.5 to check that they fire in the order they were added.
        player.AddClip(new AnimationClip("Once").Event(0, "start").Event(0.5f, "hit").Event(0.5f, "hit2").WithLength(1))
            .AddClip(new AnimationClip("Loop").Looping().Event(0.1f, "tick").WithLength(0.4f));
        foreach (var e in new[] { "start", "hit", "hit2", "tick" }) player.OnEvent(e, () => log.Add(e));
        player.Finished += name => log.Add("done " + name);

        player.Play("Once");
        Assert.Equal(["start"], log);
        world.Frame(0.3);
        Assert.Equal(["start"], log);
        world.Frame(0.3);
        Assert.Equal(["start", "hit", "hit2"], log);
        // Brings the clip from 0.6 s to 1.1 s, past its length of 1 s, so that Finished is raised
        // once, after the events.
        for (int i = 0; i < 5; i++) world.Frame(0.1);
        Assert.Equal(["start", "hit", "hit2", "done Once"], log);

        log.Clear();
        player.Play("Loop");
        // The ticks fall at 0.1, 0.5 and 0.9 s; the next would come at 1.3 s, which the frame
        // after Stop would otherwise reach.
        for (int i = 0; i < 10; i++) world.Frame(0.1); // one second: three rounds of 0.4 s begun
        Assert.Equal(["tick", "tick", "tick"], log);
        Assert.True(player.IsPlayingClip("Loop"));
        player.Stop();
        world.Frame(0.3);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_misuse_names_the_missing_clip_or_object()
    {
        var (world, _, star, player) = Make();
        bool hit = false;
        player.AddClip(new AnimationClip("Slide").Position("Star", (0, Vector2.Zero), (2, new Vector2(10, 0))).Event(1.5f, "hit"))
            .AddClip(new AnimationClip("Lost").Scale("Nowhere", (0, 1f)));
        player.OnEvent("hit", () => hit = true);
        player.Play("Slide");
        // Jumping from 0 to 2 s must still fire the event at 1.5 s that is passed over.
        player.Complete();
        Assert.Equal((new Vector2(10, 0), true, false), (star.Rect.AnchoredPosition, hit, player.IsPlaying));

        Assert.Contains("AddClip", Assert.Throws<InvalidOperationException>(() => player.Play("Missing")).Message);
        // AddClip accepted this clip; its missing target is noticed when it is played, since names
        // are looked up then.
        Assert.Contains("Nowhere", Assert.Throws<InvalidOperationException>(() => player.Play("Lost")).Message);
        Assert.Throws<ArgumentException>(() => new AnimationClip("Empty").Position("Star"));
        // A frame after the failed plays shows that they left nothing behind that breaks the
        // update.
        world.Frame(0.1);
    }
}
