/*
 * Checks contact callbacks and overlap queries of the 2D colliders, with positions chosen so that
 * each result can be worked out by hand. Box places the objects, Step advances the world by fixed
 * steps of 0.02 s, and ContactLog records what its object is told. Contacts are reported as
 * changes between steps, whereas the overlap queries are asked directly, without a step.
 */
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;

namespace Vorna.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// The test framework builds a new instance for each test, so no colliders carry over from one
    /// test to the next.
    /// </summary>
    readonly World _world = new();

    GameObject Box(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var o = new GameObject(name, _world, parent);
        // A root object is placed from the canvas origin, so centre is its world position; with a
        // parent, centre is counted from the middle of the parent instead.
        o.Rect.Anchor(Vector2.Zero);
        if (parent != null) o.Rect.Anchor(new Vector2(0.5f));
        o.Rect.SizeDelta = size;
        o.Rect.AnchoredPosition = centre;
        return o;
    }

    void Step(int n = 1) { for (int i = 0; i < n; i++) _world.Frame(0.02); }

    [Fact]
    public void Each_peg_passing_the_pointer_gives_one_enter_and_one_exit()
    {
        // A wheel at (400, 400) with four pegs on its rim; a pointer trigger just above the top peg's path.
        var wheel = Box("Wheel", new(400, 400), new(300, 300));
        var body = wheel.AddComponent<Rigidbody2D>();
        body.AngularDrag = 0;
        for (int i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2;
            // Offsets from the hub run from the top through the right: peg 0 at (0, -140), peg 1
            // at (140, 0), peg 2 at (0, 140) and peg 3 at (-140, 0). Peg 0 thus sits at (400, 260)
            // and reaches into the pointer, which spans y 245 to 265.
            var peg = Box("Peg" + i, new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 140, new(10, 10), wheel);
            peg.AddComponent<CircleCollider2D>();
        }
        var pointer = Box("Pointer", new(400, 255), new(8, 20));
        pointer.AddComponent<BoxCollider2D>().IsTrigger = true;
        var log = pointer.AddComponent<ContactLog>();

        Step();
        Assert.Equal(new[] { "trigger enter Peg0" }, log.Lines); // starting on top of peg 0
        Step(5);
        Assert.Single(log.Lines); // staying in contact reports nothing more

        // Each step turns the wheel by 90 * 0.02 = 1.8 degrees, so 200 steps make 360. A peg moves
        // about 4.4 units a step, while pointer and peg together are 18 wide, so no peg can jump
        // across between two steps.
        body.AngularVelocity = 90; // one full turn in 4 s
        Step(200);
        var enters = log.Lines.Count(l => l.StartsWith("trigger enter"));
        var exits = log.Lines.Count(l => l.StartsWith("trigger exit"));
        Assert.Equal(5, enters); // peg 0 at the start, then pegs 1, 2, 3 and 0 again
        // The turn ends with peg 0 back on the pointer, so its second contact is still open and
        // there is one exit fewer than enters.
        Assert.Equal(4, exits);
        // Clockwise on screen the peg on the left comes up next.
        Assert.Equal(new[] { "enter Peg0", "exit Peg0", "enter Peg3", "exit Peg3", "enter Peg2", "exit Peg2", "enter Peg1", "exit Peg1", "enter Peg0" },
            log.Lines.Select(l => l["trigger ".Length..]));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("collision"));
    }

    [Fact]
    public void Solid_pairs_get_collision_callbacks_and_disabling_ends_a_contact()
    {
        var a = Box("A", new(100, 100), new(50, 50));
        var ca = a.AddComponent<BoxCollider2D>();
        var logA = a.AddComponent<ContactLog>();
        // A reaches to x = 125 and the circle of radius 25 begins at 115, so the two overlap.
        // Neither has a rigid body, and the contact is reported to both sides all the same.
        var b = Box("B", new(140, 100), new(50, 50));
        b.AddComponent<CircleCollider2D>();
        var logB = b.AddComponent<ContactLog>();
        Step();
        Assert.Equal(new[] { "collision enter B" }, logA.Lines);
        Assert.Equal(new[] { "collision enter A" }, logB.Lines);
        ca.Enabled = false;
        // The exit is noticed by the next step, not by the setter, and it reaches B although the
        // collider that went away was A's.
        Step();
        Assert.Equal(new[] { "collision enter A", "collision exit A" }, logB.Lines);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_touch_each_other()
    {
        var wheel = Box("Wheel", new(300, 300), new(100, 100));
        wheel.AddComponent<Rigidbody2D>();
        wheel.AddComponent<BoxCollider2D>();
        var log = wheel.AddComponent<ContactLog>();
        // The part lies right inside the wheel's box. It has no body of its own and so belongs to
        // the wheel's, which rules the pair out.
        Box("Part", new(0, 0), new(20, 20), wheel).AddComponent<BoxCollider2D>();
        Step();
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The upright box spans 75 to 125. Turned by 45 degrees it holds the points whose x and y
    /// distances from the centre add up to at most 35.35: (134, 100) gives 34 and is inside, (124,
    /// 124) gives 48 and is not.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, true)]   // centre
    [InlineData(0, 124, 124, true)]   // inside a corner of the upright box
    [InlineData(0, 134, 100, false)]  // right of the upright box
    [InlineData(45, 134, 100, true)]  // inside the turned box's right tip (half diagonal 35.35)
    [InlineData(45, 124, 124, false)] // the corner was turned away
    public void Box_follows_its_objects_rotation(float rotation, float x, float y, bool inside)
    {
        var o = Box("Diamond", new(100, 100), new(50, 50));
        var c = o.AddComponent<BoxCollider2D>();
        o.Rect.Rotation = rotation;
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Bounds_and_overlap_queries()
    {
        var o = Box("Box", new(100, 100), new(40, 20));
        var box = o.AddComponent<BoxCollider2D>();
        var ball = Box("Ball", new(300, 100), new(20, 20));
        ball.Rect.LocalScale = new Vector2(2);
        var circle = ball.AddComponent<CircleCollider2D>();
        Assert.Equal(new Rect(80, 90, 40, 20), box.Bounds);
        Assert.Equal(new Rect(280, 80, 40, 40), circle.Bounds);
        Assert.Same(box, _world.Physics.OverlapPoint(new(119, 109)));
        Assert.Null(_world.Physics.OverlapPoint(new(200, 100)));
        // The scaled ball has radius 20 and its centre is 50 away, which leaves a gap of 30: a
        // query radius of 31 touches it and 29 does not.
        Assert.Equal(new Collider2D[] { circle }, _world.Physics.OverlapCircleAll(new(250, 100), 31));
        Assert.Empty(_world.Physics.OverlapCircleAll(new(250, 100), 29));
        // The area runs from x = 110 to 290, so it catches the box's right end and the ball's left
        // edge. The comparison also fixes the order of the results.
        Assert.Equal(new Collider2D[] { box, circle }, _world.Physics.OverlapAreaAll(new Rect(110, 95, 180, 10)));
    }

    /// <summary>
    /// Name is that of the other collider's object, and the fixed prefixes let tests count or strip
    /// the kind of event.
    /// </summary>
    sealed class ContactLog : Behaviour, ITriggerHandler2D, ICollisionHandler2D
    {
        public List<string> Lines { get; } = new();
        public void OnTriggerEnter2D(Collider2D other) => Lines.Add("trigger enter " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Lines.Add("trigger exit " + other.Name);
        public void OnCollisionEnter2D(Collider2D other) => Lines.Add("collision enter " + other.Name);
        public void OnCollisionExit2D(Collider2D other) => Lines.Add("collision exit " + other.Name);
    }
}
