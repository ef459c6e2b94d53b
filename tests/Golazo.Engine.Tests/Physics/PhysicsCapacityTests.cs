using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine.Tests.Physics;

public sealed class PhysicsCapacityTests
{
    private const int Balls = 8;
    private const int Steps = 400;
    private const int Tries = 3;

    [Fact]
    public void A_sized_world_allocates_nothing_as_contacts_begin_and_islands_merge_and_moves_exactly_as_an_unsized_one()
    {
        Drop(sized: true);

        // The smallest of a few tries: with other tests running in the same process, a try now and then finds a
        // few KB charged to its thread that the same try run alone never shows; a world that is not really sized
        // allocates in every try.
        var sizedBytes = Enumerable.Range(0, Tries).Min(_ => Drop(sized: true).Bytes);
        var sized = Drop(sized: true).Ends;
        var (unsizedBytes, unsized) = Drop(sized: false);
        // A thread of its own, as each simulated match has: Jitter keeps some scratch per thread.
        var freshThreadBytes = Enumerable.Range(0, Tries).Min(_ => OnThreadOfItsOwn());
        Assert.True(sizedBytes == 0 && freshThreadBytes == 0, $"sized world {sizedBytes} B, on a thread of its own {freshThreadBytes} B");
        Assert.True(unsizedBytes > 0, "the scene should make Jitter's collections grow when they are not sized");
        Assert.Equal(unsized, sized);
    }

    private static long OnThreadOfItsOwn()
    {
        var bytes = -1L;
        var thread = new Thread(() => bytes = Drop(sized: true).Bytes);
        thread.Start();
        thread.Join();
        return bytes;
    }

    /// <summary>
    /// Balls dropped one after another into a small pit: each touches the floor, the walls and the others for the
    /// first time, they pile into one island and roll apart again. Returns the bytes the steps allocated and where
    /// the balls ended.
    /// </summary>
    private static (long Bytes, JVector[] Ends) Drop(bool sized)
    {
        using var world = new World { Gravity = new JVector(0f, -9.81f, 0f), AllowDeactivation = false, SolveMode = SolveMode.Deterministic };
        if (sized)
            PhysicsCapacity.Reserve(world);
        Static(world, new JVector(0f, -0.5f, 0f), new JVector(6f, 1f, 6f), sized);
        foreach (var (x, z) in new[] { (-1.2f, 0f), (1.2f, 0f), (0f, -1.2f), (0f, 1.2f) })
            Static(world, new JVector(x, 0.5f, z), x == 0f ? new JVector(2.4f, 1f, 0.1f) : new JVector(0.1f, 1f, 2.4f), sized);
        var balls = new RigidBody[Balls];
        for (var i = 0; i < Balls; i++)
        {
            balls[i] = world.CreateRigidBody();
            balls[i].AddShape(new SphereShape(0.3f));
            balls[i].Position = new JVector(0.37f * MathF.Cos(i * 2.4f), 1f + 0.7f * i, 0.37f * MathF.Sin(i * 2.4f));
            balls[i].Damping = (0f, 0f);
            if (sized)
                PhysicsCapacity.Reserve(balls[i]);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < Steps; step++)
            world.Step(1f / 60f, false);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (bytes, balls.Select(b => b.Position).ToArray());
    }

    private static void Static(World world, JVector at, JVector size, bool sized)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = at;
        body.MotionType = MotionType.Static;
        if (sized)
            PhysicsCapacity.Reserve(body);
    }
}
