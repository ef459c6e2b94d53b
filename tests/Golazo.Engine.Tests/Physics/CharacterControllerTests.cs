/*
 * Checks how a CharacterController moves against floors, walls, kerbs, slopes, posts and other
 * controllers. A test builds its world in the callback given to PhysicsScene, which fills the
 * captured locals, so these are usable only once the constructor has returned. Motion then comes
 * either from a Walker, whose Update runs with the host's frames, or from direct calls to Move,
 * which act at once without a frame. Expected values follow from the geometry: a box's near face
 * less the capsule's radius, 0.4 m unless a test sets another.
 */
using System.Numerics;

namespace Golazo.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>Moves a controller every frame as the footballers do: a speed plus a constant 10 m/s down.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 speed;
        /// <summary>
        /// Height after each move, so a test can judge the whole run and not only where it ended.
        /// </summary>
        public readonly List<float> heights = new();

        protected internal override void Update()
        {
            var controller = GetComponent<CharacterController>()!;
            // Move takes a displacement, not a speed, hence the product with deltaTime. The pull
            // is a constant speed and does not build up: at 60 frames a second it asks for about
            // 0.167 m down per frame, which the floor has to absorb.
            controller.Move((speed + new Vector3(0f, -10f, 0f)) * Time.deltaTime);
            heights.Add(transform.position.Y);
        }
    }

    /// <summary>
    /// Puts the Walker on the controller's own object, where its Update finds the controller by
    /// GetComponent. A test that keeps the returned walker can change its speed between runs.
    /// </summary>
    private static Walker Walking(CharacterController controller, Vector3 speed)
    {
        var walker = controller.gameObject.AddComponent<Walker>();
        walker.speed = speed;
        return walker;
    }

    [Fact]
    public void A_controller_pushed_down_every_frame_stays_on_the_floor_without_jitter()
    {
        Walker walker = null!;
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            controller = PhysicsScene.Footballer("Runner", Vector3.Zero);
            walker = Walking(controller, new Vector3(3f, 0f, 1f));
        });
        scene.Host.RunFrames(180);

        // Covers all 180 recorded frames, so a single hop or dip of more than 1 mm fails even if
        // the last frame is level.
        Assert.All(walker.heights, y => Assert.InRange(y, -0.001f, 0.001f));
        Assert.True(controller.isGrounded);
        Assert.Equal(CollisionFlags.Below, controller.collisionFlags);
        // 180 frames at 60 a second are 3 s, and 3 m/s for 3 s gives 9 m: the floor contact must
        // not slow the run.
        Assert.Equal(9f, controller.transform.position.X, 1);
        Assert.Equal(3f, controller.velocity.X, 2);
        // The velocity reported is the motion achieved, not the one asked for: the walker asks for
        // 10 m/s down and the floor leaves none of it.
        Assert.Equal(0f, controller.velocity.Y, 2);
    }

    [Fact]
    public void A_controller_run_into_a_wall_at_an_angle_slides_along_it()
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            // Centred at 2.5 and 1 m thick, so its near face is at x = 2; 40 m long, so the slide
            // cannot reach its end.
            PhysicsScene.Box("Wall", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 2f, 40f));
            controller = PhysicsScene.Footballer("Runner", Vector3.Zero);
            Walking(controller, new Vector3(4f, 0f, 3f));
        });
        scene.Host.RunSeconds(2f);

        var p = controller.transform.position;
        // Held at 2 - 0.4 = 1.6 from the side it came from, with up to 2 cm of gap allowed but
        // only 1 mm of penetration.
        Assert.InRange(p.X, 2f - 0.4f - 0.02f, 2f - 0.4f + 0.001f);
        // The part of the motion along the wall survives: 3 m/s for 2 s is 6 m.
        Assert.InRange(p.Z, 5.9f, 6.05f);
        Assert.Equal(0f, p.Y, 3);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, controller.collisionFlags);
    }

    [Fact]
    public void Controllers_pushed_into_each_other_do_not_overlap()
    {
        CharacterController a = null!;
        CharacterController b = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            a = PhysicsScene.Footballer("A", new Vector3(-2f, 0f, 0f));
            // The 0.1 m offset in Z gives the contact a sideways part; met exactly head on,
            // neither would have a side to slide to.
            b = PhysicsScene.Footballer("B", new Vector3(2f, 0f, 0.1f));
            Walking(a, new Vector3(4f, 0f, 0f));
            Walking(b, new Vector3(-4f, 0f, 0f));
        });
        var closest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            scene.Host.RunFrame();
            // Sampled after each frame, because an overlap in the middle of the pass would not
            // show in the final positions.
            closest = MathF.Min(closest, Vectors.FlatDistance(a.transform.position, b.transform.position));
        }
        // Slightly off centre, they slide round each other, always at least two radii apart.
        Assert.InRange(closest, 0.8f - 0.001f, 0.85f);
        // A started at x = -2 and B at x = 2, so the swapped order means they have passed.
        Assert.True(b.transform.position.X < a.transform.position.X, "they should get past each other by sliding");
    }

    [Fact]
    public void A_controller_teleported_into_another_is_pushed_out_by_its_next_move()
    {
        CharacterController a = null!;
        CharacterController b = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            a = PhysicsScene.Footballer("A", Vector3.Zero);
            b = PhysicsScene.Footballer("B", new Vector3(0.3f, 0f, 0f));
        });
        // A move of zero length still has to resolve the overlap: the two are built 0.3 m apart
        // and no frame runs before it, yet B must end two radii, 0.8 m, away.
        b.Move(Vector3.Zero);
        Assert.Equal(0.8f, Vectors.FlatDistance(a.transform.position, b.transform.position), 3);
    }

    /// <summary>
    /// The second value is the sum of the two radii after the change: 0.4 + 0.4 = 0.8, or 0.4 + 0.9
    /// = 1.3 once B is widened.
    /// </summary>
    [Theory]
    [InlineData("placed", 0.8f)]
    [InlineData("carried by a parent", 0.8f)]
    [InlineData("parent moved", 0.8f)]
    [InlineData("widened", 1.3f)]
    [InlineData("after another left the world", 0.8f)]
    public void A_controller_brought_beside_another_in_any_way_is_seen_by_its_next_move(string how, float pushedTo)
    {
        CharacterController a = null!, b = null!, c = null!;
        GameObject carrier = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            // Creation order matters here: C and A come first and B seventh, so counted off in
            // fours in that order A and B fall in different groups.
            c = PhysicsScene.Footballer("C", new Vector3(-20f, 0f, 0f));
            a = PhysicsScene.Footballer("A", Vector3.Zero);
            // Others far off, so that B is looked at among a group of controllers that A is not part of.
            for (var i = 0; i < 4; i++)
                PhysicsScene.Footballer($"Far{i}", new Vector3(3f * i, 0f, 40f));
            b = PhysicsScene.Footballer("B", new Vector3(8f, 0f, 0f));
            PhysicsScene.Footballer("Far4", new Vector3(0f, 0f, -40f));
            carrier = new GameObject("Carrier");
            carrier.transform.position = new Vector3(0f, 0f, 20f);
        });
        scene.Host.RunFrame();
        // Shows that A is clear before the change, so that the opposite answer further down can
        // only come from what the case did.
        Assert.True(a.ClearOfOthers(0.25f));
        switch (how)
        {
            case "placed":
                b.transform.position = new Vector3(0.3f, 0f, 0f);
                break;
            case "carried by a parent":
                // Passing false keeps B's local position (8, 0, 0), so moving the carrier to x =
                // -7.7 puts B at 0.3 without B's own transform being written again.
                b.transform.SetParent(carrier.transform, false);
                carrier.transform.position = new Vector3(-7.7f, 0f, 0f);
                break;
            case "parent moved":
                // Here B keeps its world position, so under a carrier at z = 20 its local one
                // becomes (8, 0, -20). Moving the carrier to (-7.7, 0, 20) then brings B to (0.3,
                // 0, 0).
                b.transform.SetParent(carrier.transform);
                carrier.transform.position = new Vector3(-7.7f, 0f, 20f);
                break;
            case "widened":
                // At 1.2 m with two radii of 0.4 the gap is 0.4 m, still clear of 0.25. Only the
                // new radius of 0.9 closes it, overlapping by 0.1 m, with no change of position.
                b.transform.position = new Vector3(1.2f, 0f, 0f);
                Assert.True(a.ClearOfOthers(0.25f));
                b.radius = 0.9f;
                break;
            case "after another left the world":
                // C was created first, so its leaving disturbs the set of controllers ahead of
                // both A and B before B is moved.
                c.enabled = false;
                b.transform.position = new Vector3(0.3f, 0f, 0f);
                break;
        }
        Assert.False(a.ClearOfOthers(0.25f), how);
        // No frame runs between the change and this move, so A must work from B's present place
        // and size.
        a.Move(Vector3.Zero);
        Assert.Equal(pushedTo, Vectors.FlatDistance(a.transform.position, b.transform.position), 3);
    }

    [Fact]
    public void A_wider_radius_set_at_run_time_blocks_earlier()
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            PhysicsScene.Box("Wall", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 2f, 40f));
            controller = PhysicsScene.Footballer("Keeper", Vector3.Zero);
        });
        // Set after the scene is built, so the shape already in the world has to follow.
        controller.radius = 0.9f;
        // One move of 5 m would end beyond the wall, which spans x = 2 to 3, so the path has to be
        // tested and not just its end point.
        controller.Move(new Vector3(5f, 0f, 0f));
        Assert.Equal(2f - 0.9f, controller.transform.position.X, 2);
        Assert.Equal(0.9f, controller.bounds.extents.X, 3);
    }

    [Fact]
    public void A_moving_footballer_knocks_a_resting_ball_away_and_both_hear_of_it()
    {
        CharacterController runner = null!;
        Rigidbody ball = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            runner = PhysicsScene.Footballer("Runner", Vector3.Zero);
            Walking(runner, new Vector3(5f, 0f, 0f));
            ball = PhysicsScene.Ball(new Vector3(2f, 0.11f, 0f));
        });
        scene.Host.RunSeconds(1f);
        // The ball must be ahead by more than the runner's radius, that is, outside his capsule
        // and not carried within it.
        Assert.True(ball.position.X > runner.transform.position.X + 0.4f, $"ball at {ball.position}, runner at {runner.transform.position}");
        Assert.True(ball.velocity.X > 5f, $"the ball should be knocked on faster than the runner, has {ball.velocity}");
        // First throws when nothing matches, so this also proves that the ball was told of a
        // contact with the player.
        var contact = ball.GetComponent<ContactLog>()!.Contacts.First(c => c.tag == "Player");
        // The ball lay still, so the contact speed should be near the runner's own 5 m/s.
        Assert.InRange(contact.speed, 3f, 6f);
    }

    [Fact]
    public void A_controller_walking_off_a_platform_steps_down_to_the_floor_and_stands_on_a_tilted_slab()
    {
        CharacterController controller = null!;
        Walker walker = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            // Its top is at 0.25 + 0.25 = 0.5, the height the runner starts at, and its edge is at
            // x = 2.
            PhysicsScene.Box("Platform", new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f));
            var slab = PhysicsScene.Box("Slab", new Vector3(9f, 0f, 0f), new Vector3(3f, 0.6f, 3f));
            slab.transform.rotation = Rotations.Euler(new Vector3(0f, 0f, 10f));
            controller = PhysicsScene.Footballer("Runner", new Vector3(0f, 0.5f, 0f));
            walker = Walking(controller, new Vector3(3f, 0f, 0f));
        });
        // At 3 m/s he is at about x = 1.5, still on the platform. The next 0.9 s take him to about
        // 4.2, past the edge but short of the slab.
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, controller.transform.position.Y, 3);
        scene.Host.RunSeconds(0.9f);
        Assert.Equal(0f, controller.transform.position.Y, 3);
        Assert.True(controller.isGrounded);
        // Stopped before being placed above the slab, so that only the downward pull acts on him
        // from here on.
        walker.speed = Vector3.Zero;
        controller.transform.position = new Vector3(9f, 1.5f, 0f);
        scene.Host.RunSeconds(0.5f);
        // Vertical distance from the slab's centre to its tilted top: 0.3 / cos 10° is about
        // 0.305. The capsule's round bottom touches beside its lowest point, which lifts his feet
        // some 0.006 m more, within the tolerance above.
        var top = 0.3f / MathF.Cos(10f * MathF.PI / 180f);
        Assert.InRange(controller.transform.position.Y, top - 0.01f, top + 0.02f);
        // The pull down must not creep him along the 10° slope while it counts as ground.
        Assert.Equal(9f, controller.transform.position.X, 2);
        Assert.True(controller.isGrounded);
        // A slope limit lowered below the slab's tilt makes it a side: the next move finds no ground under him.
        controller.slopeLimit = 5f;
        controller.stepOffset = 0f;
        scene.Host.RunFrame();
        Assert.False(controller.isGrounded);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)] // higher than the step offset of 0.3
    public void A_controller_steps_onto_a_kerb_lower_than_its_step_offset_and_is_stopped_by_a_higher_one(float kerbHeight, bool climbs)
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            // Raised by half its height so that it stands on the floor; its near face is at x = 2
            // and its far one at x = 4.
            PhysicsScene.Box("Kerb", new Vector3(3f, kerbHeight * 0.5f, 0f), new Vector3(2f, kerbHeight, 6f));
            controller = PhysicsScene.Footballer("Runner", Vector3.Zero);
            Walking(controller, new Vector3(4f, 0f, 0f));
        });
        scene.Host.RunSeconds(1f);
        var p = controller.transform.position;
        if (climbs)
        {
            Assert.Equal(kerbHeight, p.Y, 3);
            // An unhindered second at 4 m/s would reach x = 4; the climb may cost him up to half a
            // metre.
            Assert.InRange(p.X, 3.5f, 4.1f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 3);
            // Stopped at the kerb's face, 2 - 0.4 = 1.6, with his feet still on the floor.
            Assert.Equal(2f - 0.4f, p.X, 2);
        }
        Assert.True(controller.isGrounded);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("built late")]
    [InlineData("carried by its stand")]
    public void A_wall_put_in_front_of_a_standing_controller_blocks_it_when_it_sets_off(string how)
    {
        CharacterController controller = null!;
        Walker walker = null!;
        GameObject? wall = null;
        GameObject stand = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            stand = new GameObject("Stand");
            stand.transform.position = new Vector3(30f, 0f, 0f);
            if (how != "built late")
                wall = PhysicsScene.Box("Wall", new Vector3(30f, 1f, 0f), new Vector3(0.4f, 2f, 4f));
            // The wall keeps its world position, and as the stand is also at x = 30 its local
            // position becomes (0, 1, 0). Moving the stand to (0.9, 0, 0) therefore carries it to
            // the same place as the other cases.
            if (how == "carried by its stand")
                wall!.transform.SetParent(stand.transform);
            controller = PhysicsScene.Footballer("Walker", Vector3.Zero);
            walker = Walking(controller, Vector3.Zero);
        });
        // He stands under the downward pull alone for half a second before the wall appears, so
        // the block must come from the world as it is when he sets off.
        scene.Host.RunSeconds(0.5f);

        var place = new Vector3(0.9f, 1f, 0f);
        switch (how)
        {
            case "built late":
                PhysicsScene.Box("Wall", place, new Vector3(0.4f, 2f, 4f));
                break;
            case "moved":
                wall!.transform.position = place;
                break;
            case "carried by its stand":
                stand.transform.position = new Vector3(0.9f, 0f, 0f);
                break;
        }
        walker.speed = new Vector3(1f, 0f, 0f);
        scene.Host.RunSeconds(2f);

        // The wall's near face is at 0.9 - 0.2 = 0.7, so he stops at about 0.3; unblocked he would
        // have gone 2 m.
        Assert.InRange(controller.transform.position.X, 0.25f, 0.7f - controller.radius + 0.001f);
    }

    // A goal post turned about the vertical, and footballers running past it ever closer: the ones whose capsule
    // meets a corner of it slide around it (and end up off their line), the ones clear of it by a hair keep to it.
    [Theory]
    [InlineData(0.2f, 0.4f, true)]
    [InlineData(0.46f, 0.4f, true)] // meets the corner: the turned post reaches 0.082 m off its centre line
    [InlineData(0.5f, 0.4f, false)]
    [InlineData(-0.46f, 0.4f, true)]
    [InlineData(1.05f, 1f, true)] // a keeper's wide capsule
    [InlineData(1.1f, 1f, false)]
    public void A_controller_running_past_a_post_slides_around_it_only_when_its_capsule_meets_it(float offset, float radius, bool meets)
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            var post = PhysicsScene.Box("Post", new Vector3(3f, 1.22f, 0f), new Vector3(0.12f, 2.44f, 0.12f));
            // Turned by 30°, the half width of 0.06 reaches 0.06 * (cos 30° + sin 30°), about
            // 0.082, to the side. A 0.4 capsule therefore meets it below an offset of 0.482, and a
            // 1 m one below 1.082.
            post.transform.rotation = Rotations.Euler(new Vector3(0f, 30f, 0f));
            controller = PhysicsScene.Footballer("Runner", new Vector3(0f, 0f, offset), radius);
            Walking(controller, new Vector3(4f, 0f, 0f));
        });
        scene.Host.RunSeconds(1.5f);
        // Where the capsule is clear, Z is compared without any tolerance, so the slightest
        // sideways push counts as a failure. Where it meets the post, either leaving the line or
        // stopping short of x = 3 is accepted.
        var p = controller.transform.position;
        if (meets)
            Assert.True(MathF.Abs(p.Z) > MathF.Abs(offset) + 1e-3f || p.X < 3f, $"ran through the post to {p}");
        else
            Assert.Equal(offset, p.Z);
        // A clear run covers 6 m in 1.5 s, so a runner still before x = 5 was held up by something
        // he did not touch.
        Assert.True(meets || p.X > 5f, $"stopped at {p}");
    }

    // Standing on a platform that is then lowered or slid away: the footballer comes down onto where its top is now.
    [Theory]
    [InlineData("lowered", 0f, -0.1f, 0.2f)]
    [InlineData("slid away", 6f, 0f, 0f)]
    public void A_controller_standing_on_a_box_follows_its_top_when_the_box_is_moved(string how, float dx, float dy, float height)
    {
        CharacterController controller = null!;
        GameObject platform = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            platform = PhysicsScene.Box("Platform", new Vector3(0f, 0.15f, 0f), new Vector3(4f, 0.3f, 4f));
            controller = PhysicsScene.Footballer("Stander", new Vector3(0f, 0.3f, 0f));
            // A speed of zero still leaves the pull down, which is what brings him onto the new
            // height.
            Walking(controller, Vector3.Zero);
        });
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(0.3f, controller.transform.position.Y, 3);
        // Lowering takes the top from 0.3 to 0.2. Sliding by 6 m moves the box to x = 4 to 8, out
        // from under him, which leaves the floor at 0.
        platform.transform.position += new Vector3(dx, dy, 0f);
        scene.Host.RunSeconds(1f);
        Assert.True(MathF.Abs(controller.transform.position.Y - height) < 1e-3f, $"{how}: stands at {controller.transform.position}");
    }

    // Eight controllers looked at four at a time: whichever one is brought beside whichever other, in its own
    // group of four or the next, the resting check sees it; and a controller alone is clear.
    [Fact]
    public void The_resting_check_sees_any_controller_beside_it_in_its_own_group_of_four_or_another()
    {
        var all = new CharacterController[8];
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            for (var i = 0; i < all.Length; i++)
                all[i] = PhysicsScene.Footballer($"F{i}", Far(i));
        });
        scene.Host.RunFrame();
        // Misses are gathered instead of asserted one by one, so a failure lists all the pairs and
        // shows whether they follow the groups.
        var missed = new List<string>();
        for (var i = 0; i < all.Length; i++)
        {
            // Also confirms that the controllers moved in earlier rounds were seen to go back.
            if (!all[i].ClearOfOthers(0.25f))
                missed.Add($"{i} alone is not clear");
            for (var k = 0; k < all.Length; k++)
            {
                if (k == i)
                    continue;
                // At 0.9 m apart the gap between the capsules is 0.1 m, within the 0.25 asked
                // about but without overlap.
                all[k].transform.position = Far(i) + new Vector3(0.9f, 0f, 0f);
                if (all[i].ClearOfOthers(0.25f))
                    missed.Add($"{k} beside {i} not seen");
                // Put back before the next round, or it would be seen there in place of the
                // controller under test.
                all[k].transform.position = Far(k);
            }
        }
        Assert.True(missed.Count == 0, string.Join("; ", missed));

        static Vector3 Far(int i) => new(10f * i, 0f, 0f);
    }

    // Where a keeper's dive left his 1 m capsule in a whole match: its sweep shape just touching the post, which
    // stops a sweep from starting. He then ran on the spot for 16 s, whichever way he ran.
    [Theory]
    [InlineData(-1f, 0f)] // away from the post
    [InlineData(-0.62f, -0.78f)] // away and along the goal line
    [InlineData(0f, -1f)] // along the goal line
    [InlineData(1f, 0f)] // into the post: held off it
    public void A_controller_left_touching_a_post_can_run_off_it_and_still_not_into_it(float x, float z)
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            PhysicsScene.Box("Post", new Vector3(40f, 1.22f, 3.72f), new Vector3(0.12f, 2.44f, 0.12f));
            // The post's near face is at 40 - 0.06 = 39.94, so he starts 0.99 m from it with a
            // radius of 1: about 1 cm inside.
            controller = PhysicsScene.Footballer("Keeper", new Vector3(38.95f, 0f, 3.6979258f), 1f);
            controller.height = 2f;
            // With a height of 2 and a radius of 1 the capsule is as tall as it is wide; a centre
            // 1 m up puts its bottom at his feet.
            controller.center = new Vector3(0f, 1f, 0f);
        });
        scene.Host.RunFrames(2);
        var start = controller.transform.position;

        controller.Move(new Vector3(x * 0.15f, -0.17f, z * 0.15f));

        var p = controller.transform.position;
        // The step is about 0.15 m long, so more than 0.1 must come through in the three
        // directions that do not lead into the post.
        if (x <= 0f)
            Assert.True(Vectors.FlatDistance(p, start) > 0.1f, $"stayed at {p}");
        // Applies in all the cases: the start is already 0.01 m in, and the limit of 0.011 lets no
        // move take him noticeably deeper.
        Assert.True(40f - 0.06f - p.X >= controller.radius - 0.011f, $"went into the post to {p}");
    }

    // A keeper's dive ends with small steps into a post, each followed by the pull down. A step that left the
    // capsule within the sweep's tolerance of the post, not in it, made the pull go through the pitch: he sank
    // 17 cm, and the ball in his hands with him (three of 2000 seeds at easy and hard).
    [Fact]
    public void A_controller_stepping_into_a_post_and_pulled_down_stays_on_the_pitch_and_off_the_post()
    {
        CharacterController controller = null!;
        using var scene = new PhysicsScene(() =>
        {
            PhysicsScene.Floor();
            PhysicsScene.Box("Post", new Vector3(40f, 1.22f, -3.72f), new Vector3(0.12f, 2.44f, 0.12f));
            // The face at 39.94 is 1.000005 m away, so a capsule of radius 1 starts a few
            // micrometres clear of it.
            controller = PhysicsScene.Footballer("Keeper", new Vector3(38.939995f, 0f, -3.755629f), 1f);
            controller.height = 2f;
            controller.center = new Vector3(0f, 1f, 0f);
        });
        scene.Host.RunFrames(2);
        var lowest = float.PositiveInfinity;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < 30; i++)
        {
            // A sixth of what is left to a target 0.06 m inside the post. Since the post holds him
            // off, the rest hardly shrinks and each round presses again by about 0.01 m.
            controller.Move((new Vector3(39f, 0f, -3.7664373f) - controller.transform.position) / 6f);
            controller.Move(new Vector3(0f, -10f / 60f, 0f));
            // Both extremes are taken after the pull in each round, so sinking or entering the
            // post is caught even if a later move undoes it.
            lowest = MathF.Min(lowest, controller.transform.position.Y);
            nearest = MathF.Min(nearest, 40f - 0.06f - controller.transform.position.X);
        }

        Assert.True(lowest > -1e-3f, $"sank to {lowest}");
        Assert.True(nearest > controller.radius - 0.011f, $"went {controller.radius - nearest} m into the post");
    }
}
