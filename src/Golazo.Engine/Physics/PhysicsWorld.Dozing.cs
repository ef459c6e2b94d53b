using System.Numerics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// A controller's capsule stands in Jitter only to be hit by dynamic bodies (the ball): Jitter makes no contact
/// between it and anything static or kinematic. So a capsule that no dynamic body can reach in this step sleeps,
/// and Jitter's step leaves it out (its bounding box, its pairs with the pitch and the goals, its integration). A
/// sleeping capsule's body stays where it fell asleep; it wakes, and is put back where its transform was last
/// synced, as soon as either that place or its transform comes within reach, so no dynamic body ever meets a body
/// left behind. Queries bring every sleeping capsule to its transform first (see <see cref="SyncDozing"/>).
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>Room beyond what a dynamic body travels in two steps (its speed, a kick, a teleport).</summary>
    private const float AwakeMargin = 2f;

    private readonly List<(Vector3 Min, Vector3 Max)> dynamicReach = new(4);

    /// <summary>The boxes that the dynamic bodies can reach in this step, widened by the margins.</summary>
    private void GatherDynamicReach(float dt)
    {
        dynamicReach.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!pb.IsDynamic)
                continue;
            var shapes = pb.Body.Shapes;
            if (shapes.Count == 0)
                continue;
            var box = shapes[0].WorldBoundingBox;
            for (var k = 1; k < shapes.Count; k++)
                JBoundingBox.CreateMerged(box, shapes[k].WorldBoundingBox, out box);
            // The transform may have been moved since the last step; the body starts this one from there.
            var shift = pb.Transform.position - JitterMath.ToV(pb.Body.Position);
            var min = JitterMath.ToV(box.Min);
            var max = JitterMath.ToV(box.Max);
            var pad = new Vector3(pb.Body.Velocity.Length() * dt * 2f + AwakeMargin);
            dynamicReach.Add((Vector3.Min(min, min + shift) - pad, Vector3.Max(max, max + shift) + pad));
        }
    }

    /// <summary>True when a dynamic body could reach the capsule at its transform or where its body is.</summary>
    private bool WithinDynamicReach(PhysicsBody pb, CharacterController controller, Vector3 target) =>
        WithinDynamicReach(controller, target + controller.scaledCenter) || WithinDynamicReach(controller, JitterMath.ToV(pb.Body.Position) + controller.scaledCenter);

    private bool WithinDynamicReach(CharacterController controller, Vector3 center)
    {
        var half = new Vector3(controller.scaledRadius, controller.scaledHalfLength + controller.scaledRadius, controller.scaledRadius);
        var (min, max) = (center - half, center + half);
        foreach (var (reachMin, reachMax) in dynamicReach)
        {
            if (max.X >= reachMin.X && min.X <= reachMax.X && max.Y >= reachMin.Y && min.Y <= reachMax.Y && max.Z >= reachMin.Z && min.Z <= reachMax.Z)
                return true;
        }
        return false;
    }

    private static void Doze(PhysicsBody pb)
    {
        var body = pb.Body;
        if (!body.IsActive)
            return;
        body.Velocity = JVector.Zero;
        body.SetActivationState(false);
    }

    /// <summary>Back in the step from the pose it was last given, so that this step moves it on as if it had never slept.</summary>
    private static void Wake(PhysicsBody pb)
    {
        pb.Body.SetActivationState(true);
        Teleport(pb, pb.Position);
    }

    /// <summary>Brings every sleeping capsule's body to its transform, for a query that may look at it.</summary>
    private void SyncDozing()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.Controller is not null && !pb.Body.IsActive && JitterMath.ToV(pb.Body.Position) != pb.Transform.position)
                pb.Body.Position = JitterMath.ToJ(pb.Transform.position);
        }
    }
}
