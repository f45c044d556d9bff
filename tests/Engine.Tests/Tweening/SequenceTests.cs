/*
 * Drives tween sequences frame by frame and checks which parts run, in what order and how far each
 * has got. xUnit creates a new instance per test, so the world, box and log start fresh every
 * time, and the constructor enters that world before anything is tweened. A test builds its
 * sequence from the world's tweens, advances it with Step, then compares the log or the object's
 * rect with the timeline worked out by hand.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;

namespace Vorna.Engine.Tests.Tweening;

public class SequenceTests
{
    readonly World _world = new();
    readonly GameObject _box;
    readonly List<string> _log = new();

    public SequenceTests()
    {
        World.Enter(_world);
        // Frames are otherwise capped at a third of a second, so Step(10) would move the tweens on
        // by only that much.
        _world.Clock.MaximumDeltaTime = 100;
        _box = new GameObject("Box", _world, null);
    }

    void Step(double seconds) => _world.Frame(seconds);

    /// <summary>
    /// The value itself goes nowhere; what matters is the start and end entries each part leaves in
    /// the log.
    /// </summary>
    Tweener<float> Value(string name, float duration) =>
        _world.Tweens.Value(0, 1, duration, _ => { }).SetEase(Ease.Linear)
            .OnStart(() => _log.Add(name + " start")).OnComplete(() => _log.Add(name + " end"));

    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_on_their_times()
    {
        var a = Value("a", 1);
        var b = Value("b", 0.5f);
        var c = Value("c", 1);
        var d = Value("d", 0.5f);
        var s = _world.Tweens.Sequence()
            .Append(a)                 // 0 .. 1
            .Join(b)                   // 0 .. 0.5
            .AppendInterval(0.5f)      // 1 .. 1.5
            .AppendCallback(() => _log.Add("cb 1.5"))
            .Append(c)                 // 1.5 .. 2.5
            .Insert(0.25f, d)          // 0.25 .. 0.75
            .InsertCallback(2, () => _log.Add("cb 2"));
        // Appended parts set the length: 1 + 0.5 + 1 = 2.5. The joined and inserted ones end at
        // 0.5 and 0.75, so they add nothing.
        Assert.Equal(2.5f, s.Duration);
        Assert.Equal(1, _world.Tweens.Count); // the parts run through the sequence
        var done = false;
        s.OnComplete(() => done = true);

        Step(0.1);
        Assert.Equal(new[] { "a start", "b start" }, _log);
        Step(0.2); // 0.3
        Assert.Equal(0.3, a.Elapsed, 5);
        // d sits at 0.25, so at 0.3 it has run for 0.05.
        Assert.Equal(0.05, d.Elapsed, 5);
        Step(0.7); // 1.0
        // One step passes 0.5, 0.75 and 1.0, and the ends must be logged by time, not by the order
        // in which the parts were added.
        Assert.Equal(new[] { "a start", "b start", "d start", "b end", "d end", "a end" }, _log);
        _log.Clear();
        Step(0.6); // 1.6
        // The callback and c share the time 1.5; the callback was appended first, so it runs
        // first.
        Assert.Equal(new[] { "cb 1.5", "c start" }, _log);
        Assert.Equal(0.1, c.Elapsed, 5);
        Step(0.5); // 2.1
        Assert.Equal("cb 2", _log[^1]);
        Assert.False(done);
        Step(0.4);
        Assert.True(done);
        Assert.Equal("c end", _log[^1]);
    }

    [Fact]
    public void Chained_moves_on_one_object_start_where_the_previous_one_ended()
    {
        // Both moves are created while the box is at the origin. The second must read its start
        // only when it begins, or the box would be at (50, 50) instead of (100, 50) after 1.5 s.
        _world.Tweens.Sequence()
            .Append(_box.DoLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear))
            .Append(_box.DoLocalMove(new Vector2(100, 100), 1).SetEase(Ease.Linear));
        Step(0.5);
        Assert.Equal(new Vector2(50, 0), _box.Rect.AnchoredPosition);
        Step(1.0);
        Assert.Equal(new Vector2(100, 50), _box.Rect.AnchoredPosition);
        Step(5);
        Assert.Equal(new Vector2(100, 100), _box.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_frame_that_skips_over_parts_still_finishes_them_in_order()
    {
        var s = _world.Tweens.Sequence().Append(Value("a", 0.2f)).AppendCallback(() => _log.Add("cb")).Append(Value("b", 0.2f));
        Step(10);
        Assert.Equal(new[] { "a start", "a end", "cb", "b start", "b end" }, _log);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void Yoyo_sequence_runs_back_and_restart_sequence_replays_callbacks()
    {
        var calls = 0;
        _world.Tweens.Sequence()
            .Append(_box.DoLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        Step(1.5);
        Assert.Equal(50, _box.Rect.AnchoredPosition.X, 3);
        // An even number of yoyo loops ends back at the start value.
        Step(0.5);
        Assert.Equal(0, _box.Rect.AnchoredPosition.X, 3);

        _world.Tweens.Sequence().AppendInterval(1).AppendCallback(() => calls++).SetLoops(3);
        // Eight half-second steps cover 4 s, one more than the three loops need, so a surplus
        // replay would show up as a fourth call.
        for (int i = 0; i < 8; i++) Step(0.5);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Killing_the_sequence_from_a_callback_stops_the_rest()
    {
        Sequence? s = null;
        var later = Value("later", 1);
        // The lambda reads s only while stepping, after the assignment is done. The kill falls at
        // 0.5, the very time "later" would begin, so it has to take effect within the same frame.
        s = _world.Tweens.Sequence()
            .Append(Value("first", 0.5f))
            .AppendCallback(() => s!.Kill())
            .Append(later);
        Step(0.4);
        Step(0.4);
        Step(1);
        Assert.DoesNotContain("later start", _log);
        Assert.False(s.IsActive);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void A_sequence_skips_parts_of_destroyed_objects_and_runs_the_rest()
    {
        var other = new GameObject("Other", _world, null);
        _world.Tweens.Sequence()
            .Append(_box.DoScale(2, 1).SetEase(Ease.Linear))
            .Join(other.DoScale(2, 1).SetEase(Ease.Linear))
            .AppendCallback(() => _log.Add("cb"));
        Step(0.5);
        // The other object's part still has a live target, so the sequence goes on to the callback
        // at 1 s.
        _box.Destroy();
        Step(1);
        Assert.Equal(new System.Numerics.Vector2(2), other.Rect.LocalScale);
        Assert.Equal(new[] { "cb" }, _log);
    }

    [Fact]
    public void A_sequence_whose_object_is_destroyed_stops_quietly()
    {
        // Here the only tweened object goes away, so the callback after it must not run either.
        var s = _world.Tweens.Sequence().Append(_box.DoScale(2, 1)).AppendCallback(() => _log.Add("cb"));
        Step(0.5);
        _box.Destroy();
        Step(1);
        Assert.Empty(_log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Parts_are_checked_when_added()
    {
        var s = _world.Tweens.Sequence();
        var t = Value("t", 1);
        s.Append(t);
        // A tween can belong to one sequence only.
        Assert.Throws<InvalidOperationException>(() => _world.Tweens.Sequence().Append(t));
        // An endless part has no end time for later parts to follow.
        Assert.Throws<InvalidOperationException>(() => s.Append(Value("forever", 1).SetLoops(-1)));
        // After its first frame a sequence accepts no more parts.
        Step(0.1);
        Assert.Throws<InvalidOperationException>(() => s.Append(Value("late", 1)));
    }
}
