/*
 * Throws or rests a ball against footballers, floors and boxes in a small headless scene and
 * checks which contacts are reported, in what order, and how the ball moves. Several tests share
 * the nested Thrown fixture, which sets a ball on a straight course towards one footballer; the
 * others build their own scene. Results are read from the ContactLog components that the
 * PhysicsScene builders attach to ball and footballer. A log keeps growing as long as its scene
 * lives, so a test that throws twice counts the contacts of both throws.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

public sealed class PhysicsContactTests
{
    private sealed class Thrown : IDisposable
    {
        public Thrown()
        {
            // Keeper and Ball are filled in by this callback, so they hold null until the scene
            // has been built; the tests use them straight after construction.
            Scene = new PhysicsScene(() =>
            {
                Keeper = PhysicsScene.Footballer("Keeper", new Vector3(3f, 0f, 0f));
                Ball = PhysicsScene.Ball(new Vector3(0f, 1f, 0f), 0.5f);
                // Without gravity the ball flies level at height 1 and meets the upright side of
                // the 1.8 m footballer, which keeps the contact normal horizontal.
                Ball.useGravity = false;
            });
        }

        public PhysicsScene Scene { get; }
        public CharacterController Keeper { get; private set; } = null!;
        public Rigidbody Ball { get; private set; } = null!;
        public SphereCollider BallCollider => Ball.GetComponent<SphereCollider>()!;
        public ContactLog BallLog => Ball.GetComponent<ContactLog>()!;
        public ContactLog KeeperLog => Keeper.GetComponent<ContactLog>()!;

        public void Throw(float speed = 10f)
        {
            // Putting the ball back first lets one fixture throw more than once. The contact logs
            // are not cleared here.
            Ball.position = new Vector3(0f, 1f, 0f);
            Ball.velocity = new Vector3(speed, 0f, 0f);
            // One second is ample: at 10 m/s the ball touches after about 0.25 s, when its centre
            // is at 3 - 0.4 - 0.11 = 2.49, and has the rest of the time to bounce back.
            Scene.Host.RunSeconds(1f);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_ball_thrown_at_a_footballer_reports_the_contact_on_both_and_bounces_back()
    {
        using var t = new Thrown();
        t.Throw();

        var contact = Assert.Single(t.BallLog.Contacts);
        Assert.Same(t.Keeper.gameObject, contact.other);
        Assert.Equal("Player", contact.tag);
        Assert.InRange(contact.speed, 9f, 11f);
        Assert.True(contact.normal.X < -0.9f, $"normal {contact.normal} should point from the footballer to the ball");
        Assert.Same(t.Ball.gameObject, Assert.Single(t.KeeperLog.Contacts).other);
        // Ball 0.5 against the controller's 0: the ball comes back at a quarter of its speed.
        Assert.InRange(t.Ball.velocity.X, -3f, -2f);
        // Compared without tolerance, because the hit must not push the footballer at all.
        Assert.Equal(new Vector3(3f, 0f, 0f), t.Keeper.transform.position);
    }

    [Fact]
    public void An_ignored_pair_passes_through_until_the_ball_collider_is_switched_off_and_on()
    {
        using var t = new Thrown();
        Engine.Physics.IgnoreCollision(t.BallCollider, t.Keeper);
        t.Throw();
        Assert.Empty(t.BallLog.Contacts);
        Assert.Empty(t.KeeperLog.Contacts);
        // Unhindered, the ball covers about 10 m in the second, well past the footballer at 3.
        Assert.True(t.Ball.position.X > 5f, "the ball passes through an ignored footballer");

        // Turning the collider off and on ends its ignored pairs. The log is still empty at this
        // point, so the single contact found below belongs to the second throw.
        t.BallCollider.enabled = false;
        t.BallCollider.enabled = true;
        Assert.False(Engine.Physics.GetIgnoreCollision(t.BallCollider, t.Keeper));
        t.Throw();
        Assert.Single(t.BallLog.Contacts);
    }

    [Fact]
    public void Restoring_collisions_ends_the_ignored_pairs_but_keeps_the_shape_and_its_resting_contact()
    {
        Rigidbody ball = null!;
        CharacterController keeper = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            keeper = PhysicsScene.Footballer("Keeper", new Vector3(3f, 0f, 0f));
            // The centre starts one radius (0.11) above the floor's top and the bounciness is 0,
            // so the ball lies still from the beginning.
            ball = PhysicsScene.Ball(new Vector3(0f, 0.11f, 0f), 0f);
        });
        var collider = ball.GetComponent<SphereCollider>()!;
        scene.Host.RunSeconds(0.5f);
        var log = ball.GetComponent<ContactLog>()!;
        // Taken once the ball has settled; the same count at the end shows that no resting contact
        // began anew.
        var floorContacts = log.Contacts.Count;
        var shape = Assert.Single(collider.shapes);
        Engine.Physics.IgnoreCollision(collider, keeper);

        // The counter covers everything the current thread allocates, so only the measured call
        // may stand between the two readings.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Engine.Physics.RestoreCollisions(collider);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        Assert.False(Engine.Physics.GetIgnoreCollision(collider, keeper));
        // The same shape instance must survive. A rebuilt shape would touch the floor afresh and
        // could add another entry to the log.
        Assert.Same(shape, Assert.Single(collider.shapes));
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(floorContacts, log.Contacts.Count);
        Assert.InRange(ball.position.Y, 0.09f, 0.12f);
    }

    [Fact]
    public void Ignoring_a_touching_pair_releases_it_at_once()
    {
        Rigidbody ball = null!;
        GameObject floor = null!;
        using var scene = new PhysicsScene(() =>
        {
            floor = PhysicsScene.Floor();
            ball = PhysicsScene.Ball(new Vector3(0f, 0.11f, 0f), 0f);
        });
        scene.Host.RunSeconds(0.5f);
        Assert.InRange(ball.position.Y, 0.09f, 0.12f);
        // The pair is already touching here, so ignoring it has to end a live contact and not
        // merely prevent later ones.
        Engine.Physics.IgnoreCollision(ball.GetComponent<SphereCollider>()!, floor.GetComponent<BoxCollider>()!);
        scene.Host.RunSeconds(0.5f);
        Assert.True(ball.position.Y < -0.5f, "the ball falls through the floor it no longer collides with");
    }

    [Fact]
    public void A_trigger_takes_no_part_in_contacts_and_reports_world_bounds()
    {
        Rigidbody ball = null!;
        BoxCollider goal = null!;
        using var scene = new PhysicsScene(() =>
        {
            var box = PhysicsScene.Box("Goal", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 4f));
            // The local size 1 x 2 x 4 becomes 2 x 2 x 4 with this scale, and the quarter turn
            // about the vertical then swaps x and z, giving the world bounds of 4 x 2 x 2 checked
            // below.
            box.transform.localScale = new Vector3(2f, 1f, 1f);
            box.transform.rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
            goal = box.GetComponent<BoxCollider>()!;
            goal.isTrigger = true;
            ball = PhysicsScene.Ball(new Vector3(0f, 1f, 0f));
            ball.useGravity = false;
        });
        ball.velocity = new Vector3(10f, 0f, 0f);
        scene.Host.RunSeconds(1f);
        // The box spans x from 1 to 5, so a ball that gets beyond 9 in one second at 10 m/s
        // crossed it without being slowed.
        Assert.True(ball.position.X > 9f);
        Assert.Empty(ball.GetComponent<ContactLog>()!.Contacts);

        var bounds = goal.bounds;
        Assert.Equal(3f, bounds.center.X, 3);
        Assert.Equal(4f, bounds.size.X, 3);
        Assert.Equal(2f, bounds.size.Y, 3);
        Assert.Equal(2f, bounds.size.Z, 3);
    }

    [Fact]
    public void A_failing_contact_handler_is_logged_and_the_other_side_still_hears_of_it()
    {
        using var t = new Thrown();
        // Added after the ball's ContactLog, so the ball carries one handler that records and one
        // that throws. Both logs must still get their entry.
        t.Ball.gameObject.AddComponent<Throwing>();
        t.Throw();
        Assert.Single(t.KeeperLog.Contacts);
        Assert.Single(t.BallLog.Contacts);
        Assert.Contains(t.Scene.Host.Log, line => line.Contains("Throwing") && line.Contains("OnCollisionEnter"));
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(8, 3)]
    [InlineData(12, 5)]
    public void Contacts_beginning_in_one_step_arrive_in_the_order_their_colliders_were_made(int footballers, int firstAt)
    {
        // A ring of footballers around a ball that touches them all at once, made starting at different places round it.
        var made = new List<GameObject>();
        using var scene = new PhysicsScene(() =>
        {
            for (var i = 0; i < footballers; i++)
            {
                // Shifts the slot where creation starts, so creation order and order round the
                // ring differ. With 8 footballers and firstAt 3, F0 stands in slot 3 (135 degrees)
                // and F5 wraps round to slot 0.
                var angle = MathF.Tau * ((firstAt + i) % footballers) / footballers;
                // At 0.45 from the centre each footballer overlaps the ball, since the radii add
                // up to 0.4 + 0.11 = 0.51. That makes all the contacts begin in the first step.
                made.Add(PhysicsScene.Footballer($"F{i}", new Vector3(0.45f * MathF.Cos(angle), 0f, 0.45f * MathF.Sin(angle))).gameObject);
            }
            PhysicsScene.Ball(new Vector3(0f, 1f, 0f)).useGravity = false;
        });
        scene.Host.RunFixedSteps(1);

        var ball = scene.Host.Runtime.Objects.Single(o => o.name == "Ball");
        // Compares element by element, so a missing, repeated or swapped contact fails the test.
        Assert.Equal(made, ball.GetComponent<ContactLog>()!.Contacts.Select(c => c.other));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
