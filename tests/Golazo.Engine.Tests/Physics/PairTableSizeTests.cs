using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine.Tests.Physics;

public sealed class PairTableSizeTests
{
    [Fact]
    public void The_pair_table_shrinks_keeps_its_pairs_grows_for_a_crowd_and_shrinks_again_once_it_is_gone()
    {
        using var world = new World { Gravity = new JVector(0f, -9.81f, 0f) };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 1f, 20f));
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        var ball = Sphere(world, new JVector(0f, 0.5f, 0f));
        world.Step(0.02f, false);

        PairTableSize.Trim(world);
        Assert.Equal((64, 1), world.DynamicTree.HashSetInfo);
        for (var i = 0; i < 100; i++)
            world.Step(0.02f, false);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);

        // 30 spheres in one spot: 435 pairs among them, more than the small table holds.
        var crowd = Enumerable.Range(0, 30).Select(i => Sphere(world, new JVector(5f, 3f, 0.01f * i))).ToList();
        world.Step(0.02f, false);
        PairTableSize.Trim(world);
        Assert.True(world.DynamicTree.HashSetInfo.Count > 400);
        Assert.True(world.DynamicTree.HashSetInfo.TotalSize >= 8 * 400);

        // Trimmed before every step, as the game's world does: Jitter drops the pairs of removed bodies a few slots a
        // step, and the table follows them down a size at a time, so it ends among the small sizes. Which one depends
        // on the counts it met on the way down, and so on where the pairs sit: Jitter places them by a hash seeded
        // anew in every process.
        crowd.ForEach(world.Remove);
        for (var i = 0; i < 300; i++)
        {
            PairTableSize.Trim(world);
            world.Step(0.02f, false);
        }
        PairTableSize.Trim(world);
        Assert.InRange(world.DynamicTree.HashSetInfo.TotalSize, 64, 4 * 64);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    private static RigidBody Sphere(World world, JVector at)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new SphereShape(0.5f));
        body.Position = at;
        return body;
    }
}
