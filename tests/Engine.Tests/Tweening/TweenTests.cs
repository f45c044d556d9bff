/*
 * Checks single tweens from creation to completion, kill or loss of their target, by running whole
 * world frames and reading back the object, the callbacks and the number of live tweens. Every
 * test gets its own world and box, because xUnit constructs the class anew each time; the
 * constructor enters the world first. Tweens come either from the Do... methods on an object or
 * from the world's Tweens.Value, and they move only when Step runs a frame. Settings such as ease,
 * delay and loops are therefore chained on before the first Step.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;

namespace Vorna.Engine.Tests.Tweening;

public class TweenTests
{
    readonly World _world = new();
    readonly GameObject _box;

    public TweenTests()
    {
        World.Enter(_world);
        _world.Clock.MaximumDeltaTime = 100; // let one frame cover a whole step of a test
        _box = new GameObject("Box", _world, null);
    }

    void Step(double seconds) => _world.Frame(seconds);

    /// <summary>
    /// The 3.0 row runs one frame three times as long as the tween, which must land on the end
    /// value and not beyond it.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 50)]
    [InlineData(Ease.InQuad, 0.5, 25)]
    [InlineData(Ease.OutQuad, 0.5, 75)]
    [InlineData(Ease.InOutQuad, 0.5, 50)]
    [InlineData(Ease.OutBounce, 1.0, 100)]
    [InlineData(Ease.Linear, 3.0, 100)]
    public void Local_move_follows_its_curve(Ease ease, double at, float expectedX)
    {
        _box.DoLocalMove(new Vector2(100, 0), 1).SetEase(ease);
        Step(at);
        Assert.Equal(expectedX, _box.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Each_kind_reaches_its_end_value()
    {
        // Parented to the box, so the scaling and turning below also shift the child while it
        // moves.
        var child = new GameObject("Child", _world, _box);
        _box.Rect.AnchoredPosition = new Vector2(10, 10);
        var graphic = child.AddComponent<Swatch>();
        _box.DoScale(2f, 0.5f);
        _box.DoRotate(90, 0.5f);
        child.DoMove(new Vector2(300, 200), 0.5f);
        graphic.DoColor(Color.Red, 0.5f);
        Step(0.25);
        // No ease is set here, so the halfway check only asks that the rotation is under way.
        Assert.InRange(_box.Rect.Rotation, 1, 89);
        Step(0.25);
        Assert.Equal(new Vector2(2), _box.Rect.LocalScale);
        Assert.Equal(90, _box.Rect.Rotation, 3);
        Assert.Equal(Color.Red, graphic.Color);
        // The canvas position is reached even though the parent scaled and turned meanwhile.
        var p = child.Rect.WorldPosition;
        Assert.Equal(300, p.X, 2);
        Assert.Equal(200, p.Y, 2);
    }

    [Fact]
    public void Fade_works_on_graphics_and_on_anything_with_an_alpha()
    {
        var graphic = _box.AddComponent<Swatch>();
        var plain = new Fader();
        graphic.DoFade(0, 1).SetEase(Ease.Linear);
        // A plain object belongs to no world, so the tweens that run it are passed in. Halfway
        // from 1 to 0.5 is 0.75.
        plain.DoFade(0.5f, 1, _world.Tweens).SetEase(Ease.Linear);
        Step(0.5);
        Assert.Equal(0.5f, graphic.Color.A, 3);
        Assert.Equal(0.75f, plain.Alpha, 3);
        Assert.Equal(1f, graphic.Color.R); // only the alpha changes
    }

    [Fact]
    public void Delay_holds_the_start_value_and_reads_it_when_the_delay_ends()
    {
        var started = 0;
        _box.DoLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear).SetDelay(1).OnStart(() => started++);
        Step(0.5);
        _box.Rect.AnchoredPosition = new Vector2(50, 0); // moved by someone else during the delay
        Step(0.5);
        Assert.Equal(1, started);
        Step(0.5);
        // The tween began at 1 s from x = 50, so half a second later it is halfway to 100, at 75.
        // A start read at creation would give 50.
        Assert.Equal(75, _box.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Value_tween_reports_each_value_and_completes_once()
    {
        var seen = new List<float>();
        var completed = 0;
        _world.Tweens.Value(10, 20, 1, seen.Add).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Six steps make 1.5 s for a 1 s tween; the last two must neither report a value nor
        // complete it again.
        for (int i = 0; i < 6; i++) Step(0.25);
        // The start value is reported in addition to one value per frame, so four frames give five
        // entries.
        Assert.Equal(10, seen[0]);
        Assert.Equal(new[] { 12.5f, 15f, 17.5f, 20f }, seen.Skip(1));
        Assert.Equal(1, completed);
        Assert.Equal(0, _world.Tweens.Count);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart gives 25, Yoyo runs back from 100 to
    /// 75. The 4.0 and 5.0 rows lie past all three loops, and an odd number of yoyo loops finishes
    /// at the end value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25, 25)]
    [InlineData(LoopType.Restart, 2.5, 50)]
    [InlineData(LoopType.Yoyo, 1.25, 75)]
    [InlineData(LoopType.Yoyo, 2.5, 50)]
    [InlineData(LoopType.Yoyo, 5.0, 100)]
    [InlineData(LoopType.Yoyo, 4.0, 100)]
    public void Loops_restart_or_go_back(LoopType type, double at, float expectedX)
    {
        _box.DoLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear).SetLoops(3, type);
        Step(at);
        Assert.Equal(expectedX, _box.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Loop_ends_are_reported_and_infinite_loops_never_complete()
    {
        var steps = 0;
        var completed = false;
        var t = _box.DoLocalMove(new Vector2(100, 0), 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);
        // Ten half-second steps make 5 s, which is five loop ends.
        for (int i = 0; i < 10; i++) Step(0.5);
        Assert.Equal(5, steps);
        Assert.False(completed);
        Assert.True(t.IsActive);
        _world.Frame(3.25); // one long frame passes three loop ends
        Assert.Equal(8, steps);
        Assert.Equal(25, _box.Rect.AnchoredPosition.X, 3); // at 8.25 s the ninth loop runs forwards again, a quarter of the way

    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        _world.Clock.TimeScale = 0;
        var scaled = _world.Tweens.Value(0, 1, 1, _ => { }).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time, so it advances although the time scale
        // is 0.
        var unscaled = _world.Tweens.Value(0, 1, 1, _ => { }).SetEase(Ease.Linear).SetUpdate(true);
        Step(0.5);
        Assert.Equal(0, scaled.Elapsed);
        Assert.Equal(0.5, unscaled.Elapsed, 5);
    }

    [Fact]
    public void Kill_by_target_and_kill_all_stop_tweens_and_call_on_kill()
    {
        var other = new GameObject("Other", _world, null);
        var killed = new List<string>();
        _box.DoLocalMove(new Vector2(100, 0), 1).OnKill(() => killed.Add("move"));
        _box.DoScale(2, 1).OnKill(() => killed.Add("scale"));
        other.DoRotate(90, 10).OnKill(() => killed.Add("rotate"));
        Step(0.5);
        // Remembered so that the next step can show the killed move no longer touches the box.
        var x = _box.Rect.AnchoredPosition.X;
        // Killing by target returns how many tweens were stopped, and leaves those of other
        // objects running.
        Assert.Equal(2, _box.KillTweens());
        Step(0.5);
        Assert.Equal(x, _box.Rect.AnchoredPosition.X);
        Assert.True(_world.Tweens.IsTweening(other));
        _world.Tweens.KillAll();
        // Each name appears once, so KillAll does not call OnKill again for tweens that were
        // already killed.
        Assert.Equal(new[] { "move", "scale", "rotate" }, killed);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_first()
    {
        var completed = 0;
        var t = _box.DoLocalMove(new Vector2(100, 0), 1).OnComplete(() => completed++);
        Step(0.1);
        // The end value and OnComplete both arrive inside this call; no further frame is run
        // before the checks.
        t.Kill(complete: true);
        Assert.Equal(100, _box.Rect.AnchoredPosition.X, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_can_kill_itself_and_others_from_its_callbacks()
    {
        var other = _world.Tweens.Value(0, 1, 10, _ => { });
        Tween? self = null;
        var updates = 0;
        // The callback kills its own tween and all the others while the frame is still updating
        // them, so the update loop must cope with tweens ending under it. The second step proves
        // that nothing killed is updated again.
        self = _world.Tweens.Value(0, 1, 10, _ => { }).OnUpdate(() =>
        {
            updates++;
            self!.Kill();
            _world.Tweens.KillAll();
        });
        Step(0.1);
        Step(0.1);
        Assert.Equal(1, updates);
        Assert.False(other.IsActive);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_stops_quietly()
    {
        var calls = 0;
        // All three callbacks share one counter, so a single check covers them. OnKill counts too:
        // losing the target must not be reported as a kill.
        _box.DoLocalMove(new Vector2(100, 0), 1).OnComplete(() => calls++).OnKill(() => calls++).OnUpdate(() => calls++);
        Step(0.1);
        // Clears the updates counted while the box was still alive.
        calls = 0;
        _box.Destroy();
        Step(1);
        Assert.Equal(0, calls);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void A_throwing_callback_stops_only_its_tween()
    {
        // Turns console logging off before a callback throws on purpose.
        Vorna.Engine.Logging.Log.WriteToConsole = false;
        var good = _world.Tweens.Value(0, 1, 1, _ => { }).SetEase(Ease.Linear);
        // The exception must not escape the frame or hold up the other tween. The throwing tween
        // is dropped, which leaves a count of 1.
        _world.Tweens.Value(0, 1, 1, _ => { }).OnUpdate(() => throw new InvalidOperationException("boom"));
        Step(0.5);
        Assert.Equal(0.5, good.Elapsed, 5);
        Assert.Equal(1, _world.Tweens.Count);
    }

    [Fact]
    public void Misuse_fails_fast_with_a_clear_message()
    {
        var t = _box.DoLocalMove(new Vector2(100, 0), 1);
        // One frame is enough to start the tween, and from then on a delay is refused.
        Step(0.1);
        var e = Assert.Throws<InvalidOperationException>(() => t.SetDelay(1));
        Assert.Contains("before the tween starts", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => _box.DoScale(2, -1));
        // Zero loops is rejected, while -1 is valid and means endless. The duration of 1 is fine,
        // so the exception comes from SetLoops.
        Assert.Throws<ArgumentOutOfRangeException>(() => _box.DoScale(2, 1).SetLoops(0));
    }

    /// <summary>
    /// The smallest concrete Graphic: it draws nothing and only lends its colour to the colour and
    /// fade tweens.
    /// </summary>
    sealed class Swatch : Graphic
    {
        public override void Populate(DrawList list, Matrix3x2 world) { }
    }

    /// <summary>
    /// Neither a component nor a graphic, so fading it relies on the interface alone. Alpha starts
    /// at 1.
    /// </summary>
    sealed class Fader : IFadeable
    {
        public float Alpha { get; set; } = 1;
    }
}
