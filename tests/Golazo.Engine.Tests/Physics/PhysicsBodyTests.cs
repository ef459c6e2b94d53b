/*
 * Checks rigid bodies through a running scene: bouncing, kinematic switching, drag, forces,
 * drawing between steps, and bodies that lose their Rigidbody or lie still for long. A test builds
 * its world in the PhysicsScene callback, then advances it by fixed steps of 0.02 s, by frames, or
 * by seconds. Frames and steps do not line up, so tests that need exact physics time count steps,
 * while those about transforms, drawing or footballers run frames.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

public sealed class PhysicsBodyTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.7f, 0.7f, 0.7f)]
    [InlineData(0.8f, 0.2f, 0.5f)] // a contact bounces by the average of its two colliders
    public void A_dropped_ball_bounces_to_the_height_its_bounciness_sets_then_rests(float ballBounciness, float floorBounciness, float bounciness)
    {
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor(floorBounciness);
            ball = PhysicsScene.Ball(new Vector3(0f, 5.11f, 0f), ballBounciness);
        });

        var fell = false;
        var apex = 0f;
        // Runs until the ball starts down again after its first bounce, with 300 steps as a limit
        // should it not bounce.
        for (var i = 0; i < 300 && !(fell && ball.velocity.Y < 0f); i++)
        {
            scene.Host.RunFixedSteps(1);
            // Set by the first upward speed, which only the bounce can give, so the fall before it
            // is not measured.
            if (ball.velocity.Y > 0f)
                fell = true;
            if (fell)
                apex = MathF.Max(apex, ball.position.Y - 0.11f);
        }

        // The rebound speed is the bounciness times the impact speed, and height goes with its
        // square. From the 5 m drop, 0.5 gives 1.25 m and 0.7 gives 2.45 m; 0.8 against 0.2
        // averages to 0.5 and gives 1.25 m again.
        var ideal = bounciness * bounciness * 5f;
        Assert.InRange(apex, ideal * 0.85f, ideal * 1.08f);
        scene.Host.RunSeconds(12f);
        Assert.InRange(ball.position.Y, 0.10f, 0.12f);
        Assert.True(ball.velocity.Length() < 0.05f, $"still moving at {ball.velocity}");
    }

    [Fact]
    public void A_ball_switched_to_kinematic_and_back_keeps_its_position_and_is_not_moved_while_kinematic()
    {
        Rigidbody ball = null!;
        Rigidbody box = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            ball = PhysicsScene.Ball(new Vector3(0f, 3f, 0f));
            box = PhysicsScene.Box("Falling", new Vector3(0f, 4f, 0f), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<Rigidbody>();
            // Without gravity the box waits at y = 4 above the ball until it is given a speed.
            box.useGravity = false;
        });
        scene.Host.RunFixedSteps(10);
        var before = ball.position;

        ball.isKinematic = true;
        // Read before any step runs, so the switch itself must not shift the body; the same holds
        // for the switch back.
        Assert.Equal(before, ball.position);
        box.velocity = new Vector3(0f, -10f, 0f);
        // At 10 m/s for 1 s the box would end far below the ball if nothing stopped it.
        scene.Host.RunFixedSteps(50);
        Assert.Equal(before, ball.position);
        Assert.Equal(before, ball.transform.position);
        Assert.True(box.position.Y > before.Y, "the box went through the kinematic ball");

        ball.isKinematic = false;
        Assert.Equal(before, ball.position);
        scene.Host.RunFixedSteps(10);
        Assert.True(ball.position.Y < before.Y - 0.1f, "gravity resumes once dynamic again");
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        Rigidbody pusher = null!;
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            ball = PhysicsScene.Ball(new Vector3(1f, 1f, 0f));
            ball.useGravity = false;
            pusher = PhysicsScene.Box("Pusher", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f)).AddComponent<Rigidbody>();
            pusher.isKinematic = true;
        });
        for (var i = 0; i < 30; i++)
        {
            // Only the transform is written; the body has to pick this up by itself. Thirty moves
            // of 0.1 m make 3 m.
            pusher.transform.position += new Vector3(0.1f, 0f, 0f);
            scene.Host.RunFrame();
        }
        // The body may trail its transform by one move, since 30 frames hold only about 25 steps.
        Assert.InRange(pusher.position.X, 2.9f, 3.01f);
        Assert.True(ball.position.X > pusher.position.X, "the ball was pushed ahead of the kinematic box");
    }

    [Fact]
    public void Drag_slows_a_body_and_spin_is_held_to_its_maximum()
    {
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            ball = PhysicsScene.Ball(new Vector3(0f, 10f, 0f));
            ball.useGravity = false;
            ball.drag = 1f;
            ball.maxAngularVelocity = 20f;
        });
        ball.velocity = new Vector3(10f, 0f, 0f);
        ball.angularVelocity = new Vector3(0f, 50f, 0f);
        scene.Host.RunSeconds(1f);
        // A drag of 1 for 1 s leaves about 10 / e = 3.7 m/s; taken off in 50 steps of 2% it is
        // 3.64.
        Assert.InRange(ball.velocity.X, 3.3f, 3.9f);
        // Set to 50 and held to 20, with a little room for rounding.
        Assert.InRange(ball.angularVelocity.Length(), 0f, 20.001f);
    }

    [Fact]
    public void Forces_and_impulses_change_velocity_by_mass()
    {
        Rigidbody body = null!;
        using var scene = new PhysicsScene(() =>
        {
            body = PhysicsScene.Ball(Vector3.Zero);
            body.useGravity = false;
            body.mass = 2f;
        });
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        // An impulse is divided by the mass, 4 / 2 = 2 m/s, and shows at once without a step.
        Assert.Equal(2f, body.velocity.X, 4);
        body.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        // A velocity change ignores the mass, so the full 3 m/s arrives.
        Assert.Equal(3f, body.velocity.Z, 4);
        // The default mode is a force acting over the next step: 100 / 2 * 0.02 = 1 m/s, added to
        // the 2 already there.
        body.AddForce(new Vector3(100f, 0f, 0f));
        scene.Host.RunFixedSteps(1);
        Assert.Equal(3f, body.velocity.X, 3);
    }

    [Fact]
    public void Drawing_between_steps_blends_the_last_two_poses()
    {
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            ball = PhysicsScene.Ball(Vector3.Zero);
            ball.useGravity = false;
        }, frameTime: 0.01f);
        ball.velocity = new Vector3(1f, 0f, 0f);
        scene.Host.RunFrames(5);
        // 0.05 s: two steps done (x = 0.02, then 0.04) and half of the next one accumulated.
        Assert.Equal(0.04f, ball.position.X, 3);
        // Halfway between the last two poses, 0.02 and 0.04. The body's position stays at the
        // newer one.
        Assert.Equal(0.03f, ball.interpolatedPosition.X, 3);
        // The mesh has no body of its own, so its drawing must take the blend from the ball above
        // it.
        var mesh = new GameObject("Mesh", ball.transform);
        mesh.transform.localPosition = new Vector3(0f, 1f, 0f);
        scene.Host.RunFrame();
        // 0.06 s: a third step (x = 0.06) and nothing accumulated: drawn at the pose before the last step.
        var drawn = Engine.Physics.GetDrawMatrix(mesh.transform).Translation;
        Assert.Equal(0.04f, drawn.X, 4);
        Assert.Equal(1f, drawn.Y, 4);
        scene.Host.RunFrame();
        // At 0.07 s half a step is accumulated again, so the draw lies midway between 0.04 and
        // 0.06, for child and ball alike.
        Assert.Equal(0.05f, Engine.Physics.GetDrawMatrix(mesh.transform).Translation.X, 4);
        Assert.Equal(0.05f, Engine.Physics.GetDrawMatrix(ball.transform).Translation.X, 4);
        // The transform keeps the stepped pose of 0.06; the blend exists only in the draw matrix.
        Assert.Equal(0.06f, mesh.transform.position.X, 4);
        Assert.Equal(Matrix4x4.Identity, Engine.Physics.GetDrawMatrix(new GameObject("Elsewhere").transform));
    }

    [Fact]
    public void A_collider_whose_rigidbody_goes_stays_in_the_world_as_a_static_one_and_a_new_rigidbody_takes_it_back()
    {
        Rigidbody crate = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            crate = PhysicsScene.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One).AddComponent<Rigidbody>();
        });
        // Held apart from the Rigidbody, because the object and its collider are used after that
        // component is destroyed.
        var crateObject = crate.gameObject;
        var collider = crateObject.GetComponent<BoxCollider>()!;
        scene.Host.RunSeconds(0.3f);
        var height = crate.position.Y;
        Assert.InRange(height, 2f, 2.9f);

        EngineObject.Destroy(crate);
        scene.Host.RunSeconds(0.5f);
        Assert.Null(collider.attachedRigidbody);
        // Compared to four decimals after half a second, so the crate must not fall even one more
        // step.
        Assert.Equal(height, crateObject.transform.position.Y, 4);
        // The ray shows that the collider can still be hit in the world, not merely that the
        // component exists.
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vectors.Down, out var hit));
        Assert.Same(collider, hit.collider);

        var again = crateObject.AddComponent<Rigidbody>();
        Assert.Same(again, collider.attachedRigidbody);
        scene.Host.RunSeconds(1.5f);
        // Falls on to the floor and rests with its centre half its 1 m height above it.
        Assert.Equal(0.5f, again.position.Y, 1);
    }

    [Fact]
    public void Bodies_left_still_for_long_still_answer_a_footballer_a_ball_and_a_wall_moved_into_its_path()
    {
        Rigidbody ball = null!;
        CharacterController player = null!;
        GameObject wall = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            ball = PhysicsScene.Ball(new Vector3(0f, 0.11f, 0f));
            player = PhysicsScene.Footballer("Still", new Vector3(-1.5f, 0f, 0f));
            wall = PhysicsScene.Box("Wall", new Vector3(0f, 1f, 30f), new Vector3(0.5f, 2f, 4f));
        });
        scene.Host.RunSeconds(5f);

        // The gap is 1.5 - 0.4 - 0.11 = 0.99 m, about 13 moves of 0.08; 90 leaves ample room.
        // Stopping once the ball moves keeps him from chasing it.
        for (var i = 0; i < 90 && ball.velocity.X < 0.5f; i++)
        {
            player.Move(new Vector3(0.08f, -0.01f, 0f));
            scene.Host.RunFrame();
        }
        Assert.True(ball.velocity.X >= 0.5f, "the footballer who stood for 5 s knocked the ball that lay for 5 s");

        // Placed 3 m ahead of wherever the ball has got to, across its path; the near face is 0.25
        // m before the centre.
        wall.transform.position = new Vector3(ball.position.X + 3f, 1f, 0f);
        scene.Host.RunSeconds(3f);
        Assert.True(ball.position.X < wall.transform.position.X - 0.25f, "the wall stood for 5 s, then moved, and still stops the ball");
    }

    [Fact]
    public void A_ball_bounces_off_a_footballer_who_stood_far_from_it_and_passes_where_another_stood_before_walking_away()
    {
        Rigidbody ball = null!;
        CharacterController stander = null!;
        CharacterController walker = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            ball = PhysicsScene.Ball(new Vector3(0f, 0.11f, 0f));
            stander = PhysicsScene.Footballer("Stander", new Vector3(10f, 0f, 0f));
            walker = PhysicsScene.Footballer("Walker", new Vector3(5f, 0f, 0f));
        });
        for (var i = 0; i < 120; i++)
        {
            // 120 moves of 0.07 carry him 8.4 m sideways, well clear of the ball's line, with a
            // slight push down to keep him on the floor.
            walker.Move(new Vector3(0f, -0.01f, 0.07f));
            scene.Host.RunFrame();
        }

        ball.velocity = new Vector3(15f, 0f, 0f);
        var furthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            scene.Host.RunFrame();
            furthest = MathF.Max(furthest, ball.position.X);
        }
        // Beyond 6 the ball has passed x = 5, where the walker stood. The stander's near side is
        // at 9.6, which stops the ball's centre at about 9.49.
        Assert.InRange(furthest, 6f, 9.7f);
        Assert.True(ball.velocity.X < 0f, "the ball came back off the footballer who stood still");
        Assert.Contains(stander.GetComponent<ContactLog>()!.Contacts, c => c.other == ball.gameObject);
        // A contact here would mean that the ball still met the walker at the place he had left.
        Assert.DoesNotContain(walker.GetComponent<ContactLog>()!.Contacts, c => c.other == ball.gameObject);
    }
}
