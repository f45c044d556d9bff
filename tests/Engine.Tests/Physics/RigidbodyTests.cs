/*
 * Checks how a rigid body spins: drag, torque, freezing and disabling, each against values worked
 * out by hand. Wheel sets up a fresh world with one body, and Run advances it by frames of exactly
 * one fixed step, so a number of frames is also a number of steps.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;

namespace Vorna.Engine.Tests.Physics;

public class RigidbodyTests
{
    static (World World, Rigidbody2D Body) Wheel(float drag)
    {
        var w = new World();
        World.Enter(w);
        var body = new GameObject("Wheel", w, null).AddComponent<Rigidbody2D>();
        body.AngularDrag = drag;
        return (w, body);
    }

    static void Run(World w, int fixedSteps) { for (int i = 0; i < fixedSteps; i++) w.Frame(0.02); }

    [Fact]
    public void A_spun_body_slows_by_its_drag_each_step_and_turns_its_object()
    {
        var (w, body) = Wheel(drag: 1);
        body.AngularVelocity = 100;
        Run(w, 1);
        // A step divides the speed by 1 + drag * 0.02, giving 98.04. The turn of 1.961 degrees
        // uses this new speed, so drag is applied before the angle moves. After 50 steps about
        // 37.15 is left.
        Assert.Equal(100 / 1.02f, body.AngularVelocity, 3);
        Assert.Equal(100 / 1.02f * 0.02f, body.GameObject.Rect.Rotation, 3);
        Run(w, 49);
        Assert.Equal(100 / MathF.Pow(1.02f, 50), body.AngularVelocity, 2);
    }

    [Fact]
    public void A_spun_body_comes_to_rest_and_stays_there()
    {
        var (w, body) = Wheel(drag: 2);
        body.AngularVelocity = 600;
        Run(w, 2000); // 40 s
        // The comparison is exact. Division by 1.04 alone would still leave a tiny speed after
        // 2000 steps, so the body has to be brought to a full stop.
        Assert.Equal(0, body.AngularVelocity);
        var angle = body.Angle;
        Run(w, 10);
        Assert.Equal(angle, body.Angle);
        // Without drag a spin never dies down.
        var (w2, free) = Wheel(drag: 0);
        free.AngularVelocity = 90;
        Run(w2, 50);
        Assert.Equal(90, free.AngularVelocity);
        Assert.Equal(90, free.Angle, 2);
    }

    [Fact]
    public void Torque_acts_over_one_step_divided_by_inertia()
    {
        var (w, body) = Wheel(drag: 0);
        body.Inertia = 2;
        body.AddTorque(10000);
        Run(w, 1);
        // 10000 * 0.02 / 2 = 100.
        Assert.Equal(100, body.AngularVelocity, 3);
        Run(w, 1);
        Assert.Equal(100, body.AngularVelocity, 3); // the torque was used up
        body.FreezeRotation = true;
        body.AddTorque(10000);
        Run(w, 1);
        // The frozen body ignores the new torque but keeps the speed it had.
        Assert.Equal(100, body.AngularVelocity, 3);
    }

    [Fact]
    public void The_same_clock_gives_the_same_motion()
    {
        float Simulate()
        {
            var (w, body) = Wheel(drag: 0.7f);
            body.AddTorque(10000);
            // The uneven frame times, some shorter than a step and some longer, make the result
            // depend on how leftover time is carried over.
            foreach (var dt in new[] { 0.016, 0.033, 0.05, 0.001, 0.2, 0.016 }) w.Frame(dt);
            return body.Angle;
        }
        Assert.Equal(Simulate(), Simulate());
    }

    [Fact]
    public void A_disabled_body_does_not_move()
    {
        var (w, body) = Wheel(drag: 0);
        body.AngularVelocity = 50;
        body.Enabled = false;
        Run(w, 5);
        Assert.Equal(0, body.Angle);
        body.Enabled = true;
        Run(w, 1);
        // The speed outlives the disabled time: one step adds 50 * 0.02 = 1 degree, and the five
        // skipped steps are not made up.
        Assert.Equal(1, body.Angle, 3);
    }
}
