using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Collide-and-slide for character controllers: sweep the capsule along what is left of the motion, stop a skin
/// away from the first obstacle, drop the part of the motion that points into it, and go on with the rest.
/// Static geometry is swept in the physics world; other controllers are upright capsules tested at their current
/// transforms, so that a controller moved earlier in the same frame is seen where it now is. Before the sweeps, a
/// broad phase keeps only the controllers and the static shapes within reach of this move (the world's
/// <c>NearControllers</c> and near statics).
/// </summary>
internal static class ControllerMover
{
    /// <summary>Gap kept between the capsule and what it slides along.</summary>
    public const float Skin = 0.01f;

    private const int MaxSweeps = 5;

    /// <summary>Slack on the reach of a move: the skin gaps the sweeps back off by, and rounding.</summary>
    private const float ReachMargin = 0.1f;

    public static CollisionFlags Move(PhysicsWorld world, CharacterController controller, Vector3 motion)
    {
        var offset = controller.scaledCenter;
        var center = SeparateAndGather(world, controller, controller.transform.position + offset, motion);
        var groundCos = controller.GroundCos;
        var remaining = motion;
        var flags = CollisionFlags.None;
        for (var i = 0; i < MaxSweeps; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f)
                break;
            if (!NearestHit(world, controller, center, remaining, out var lambda, out var normal, out var shape))
            {
                center += remaining;
                break;
            }
            if (normal == Vector3.Zero)
            {
                // Started inside static geometry (a teleport into it), or touching it (a move that ended on it):
                // step out, a skin clear, and try again.
                if (shape is null || !PhysicsWorld.Penetration(controller.sweepShape!, center, shape, out var outward, out var depth))
                {
                    center += remaining;
                    break;
                }
                center += Vectors.Normalized(outward) * (depth + Skin);
                GatherNear(world, controller, center, remaining);
                continue;
            }
            var touched = Classify(-normal, groundCos);
            flags |= touched;
            // Back off so that the gap is the skin whatever the angle of approach: straight up from ground (so
            // that standing on a slope does not creep downhill), along the normal from anything else.
            var travel = remaining * lambda;
            center += travel + (touched == CollisionFlags.Below ? Vectors.Up * (Skin / -normal.Y) : -normal * Skin);
            remaining -= travel;
            if (touched == CollisionFlags.Sides && shape is not null && TryStepUp(world, controller, shape, ref center, remaining, groundCos))
            {
                flags |= CollisionFlags.Below;
                break;
            }
            // Standing on walkable ground, the push down is spent: it must not slide the capsule downhill.
            if (touched == CollisionFlags.Below && remaining.Y < 0f)
                remaining.Y = 0f;
            var into = Vector3.Dot(remaining, normal);
            if (into > 0f)
                remaining -= normal * into;
        }
        controller.transform.position = center - offset;
        return flags;
    }

    /// <summary>
    /// Against a low obstacle: rise by the step offset, go on at that height, and come down onto it (its top or
    /// its edge, which the rounded bottom then rides over). Refused when the obstacle's top is higher than the
    /// step offset above the capsule's bottom, or when stepping gets no further ahead or no higher, so walls and
    /// other controllers still block.
    /// </summary>
    private static bool TryStepUp(PhysicsWorld world, CharacterController controller, ColliderShape obstacle, ref Vector3 center, Vector3 remaining,
        float groundCos)
    {
        var ahead = Vectors.Flat(remaining);
        var bottom = center.Y - controller.scaledHalfLength - controller.scaledRadius;
        if (controller.stepOffset <= 0f || ahead.LengthSquared() < 1e-8f || obstacle.WorldBoundingBox.Max.Y > bottom + controller.stepOffset)
            return false;
        var raised = center + Clear(world, controller, center, new Vector3(0f, controller.stepOffset, 0f));
        var forward = Clear(world, controller, raised, ahead);
        if (Vector3.Dot(forward, Vector3.Normalize(ahead)) < 2f * Skin)
            return false;
        var over = raised + forward;
        var drop = new Vector3(0f, center.Y - raised.Y - Skin, 0f);
        if (!NearestHit(world, controller, over, drop, out var lambda, out var normal, out _) || normal == Vector3.Zero)
            return false;
        var landed = over + drop * lambda + (-normal.Y >= groundCos ? Vectors.Up * (Skin / -normal.Y) : -normal * Skin);
        if (landed.Y < center.Y + Skin)
            return false;
        center = landed;
        return true;
    }

    /// <summary>How far the capsule gets along motion before it would touch something, a skin short.</summary>
    private static Vector3 Clear(PhysicsWorld world, CharacterController controller, Vector3 center, Vector3 motion)
    {
        if (!NearestHit(world, controller, center, motion, out var lambda, out var normal, out _))
            return motion;
        return normal == Vector3.Zero ? Vector3.Zero : motion * lambda - normal * Skin;
    }

    private static CollisionFlags Classify(Vector3 surfaceNormal, float groundCos) =>
        surfaceNormal.Y >= groundCos ? CollisionFlags.Below
        : surfaceNormal.Y <= -groundCos ? CollisionFlags.Above
        : CollisionFlags.Sides;

    private static bool NearestHit(PhysicsWorld world, CharacterController controller, Vector3 center, Vector3 motion,
        out float lambda, out Vector3 normal, out ColliderShape? shape)
    {
        var found = world.SweepStatic(controller, controller.scaledRadius - Skin, controller.scaledHalfLength, center, motion,
            out shape, out normal, out lambda);
        if (!found)
            lambda = float.MaxValue;
        var near = world.NearControllers;
        for (var i = 0; i < near.Count; i++)
        {
            var other = near[i];
            var otherCenter = other.transform.position + other.scaledCenter;
            if (!OverlapsInHeight(controller, other, center, otherCenter))
                continue;
            if (SweepCircle(center, otherCenter, motion, controller.scaledRadius + other.scaledRadius, out var t, out var n) && t < lambda)
            {
                lambda = t;
                normal = n;
                shape = null;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// The broad phase: the controllers that could block this one anywhere along motion, sweeps and a step up
    /// included, in the world's order (so the narrow phase meets them as it would without the broad phase).
    /// </summary>
    private static void GatherNear(PhysicsWorld world, CharacterController controller, Vector3 center, Vector3 motion)
    {
        var near = world.NearControllers;
        near.Clear();
        var travel = Travel(controller, motion);
        GatherNearStatics(world, controller, center, travel);
        foreach (var other in world.Controllers)
        {
            if (IsNear(world, controller, other, center, other.transform.position + other.scaledCenter, travel))
                near.Add(other);
        }
    }

    /// <summary>
    /// Pushes the capsule out of the controllers it starts inside, one after the other, and gathers the near ones
    /// in the same pass. Most moves start clear of everybody; one that was pushed gathers again from where it ended.
    /// </summary>
    private static Vector3 SeparateAndGather(PhysicsWorld world, CharacterController controller, Vector3 center, Vector3 motion)
    {
        var near = world.NearControllers;
        near.Clear();
        var travel = Travel(controller, motion);
        GatherNearStatics(world, controller, center, travel);
        var pushed = false;
        var controllers = world.Controllers;
        var spots = world.Spots;
        var mayReach = 0;
        for (var i = 0; i < controllers.Count; i++)
        {
            // Four at a time, the ones out of reach are passed over at once; after a push the rest are each tested again.
            if ((i & 3) == 0)
                mayReach = spots.MayReach(i, center, travel + controller.scaledRadius);
            if ((mayReach & (1 << (i & 3))) == 0)
                continue;
            var spot = spots[i];
            var otherCenter = new Vector3(spot.X, spot.Y, spot.Z);
            // Most others are out of reach by far, and then neither inside this capsule nor near it.
            if (OutOfReach(controller.scaledRadius, spot.W, center, otherCenter, travel))
                continue;
            var other = controllers[i];
            if (SeparateFrom(world, controller, other, ref center, otherCenter))
            {
                pushed = true;
                mayReach = 0b1111;
            }
            if (!pushed && IsNear(world, controller, other, center, otherCenter, travel))
                near.Add(other);
        }
        if (pushed)
            GatherNear(world, controller, center, motion);
        return center;
    }

    private static float Travel(CharacterController controller, Vector3 motion) => motion.Length() + controller.stepOffset + ReachMargin;

    // A move's sweeps, its step up and their skins stay within its travel of the start, on any axis.
    private static void GatherNearStatics(PhysicsWorld world, CharacterController controller, Vector3 center, float travel) =>
        world.GatherNearStatics(controller, center, travel + controller.scaledRadius + controller.scaledHalfLength);

    private static bool OutOfReach(float radius, float otherRadius, Vector3 center, Vector3 otherCenter, float travel)
    {
        var reach = travel + radius + otherRadius;
        var dx = center.X - otherCenter.X;
        var dz = center.Z - otherCenter.Z;
        return dx * dx + dz * dz >= reach * reach;
    }

    private static bool IsNear(PhysicsWorld world, CharacterController controller, CharacterController other, Vector3 center, Vector3 otherCenter,
        float travel)
    {
        var reach = travel + controller.scaledRadius + other.scaledRadius;
        var dx = center.X - otherCenter.X;
        var dz = center.Z - otherCenter.Z;
        return dx * dx + dz * dz < reach * reach && MayBlock(world, controller, other);
    }

    private static bool SeparateFrom(PhysicsWorld world, CharacterController controller, CharacterController other, ref Vector3 center, Vector3 otherCenter)
    {
        var r = controller.scaledRadius + other.scaledRadius;
        var d = new Vector2(center.X - otherCenter.X, center.Z - otherCenter.Z);
        // Most others are clear by far: the squared distance says so without the root.
        if (d.LengthSquared() >= r * r)
            return false;
        var distance = d.Length();
        if (distance >= r - 1e-4f || !OverlapsInHeight(controller, other, center, otherCenter) || !MayBlock(world, controller, other))
            return false;
        var away = distance > 1e-5f ? d / distance : Vector2.UnitX;
        center.X = otherCenter.X + away.X * r;
        center.Z = otherCenter.Z + away.Y * r;
        return true;
    }

    // Tested after the distance, which rules out most pairs more cheaply than the ignored-pair lookup.
    private static bool MayBlock(PhysicsWorld world, CharacterController controller, CharacterController other) =>
        !ReferenceEquals(other, controller) && !other.isTrigger && !world.IsIgnored(controller, other);

    private static bool OverlapsInHeight(CharacterController controller, CharacterController other, Vector3 center, Vector3 otherCenter)
    {
        var reach = controller.scaledHalfLength + controller.scaledRadius + other.scaledHalfLength + other.scaledRadius;
        return MathF.Abs(center.Y - otherCenter.Y) < reach;
    }

    /// <summary>First touch of two vertical capsules seen from above: a circle of radius r moving along motion.</summary>
    private static bool SweepCircle(Vector3 center, Vector3 otherCenter, Vector3 motion, float r, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        var d = new Vector2(center.X - otherCenter.X, center.Z - otherCenter.Z);
        var m = new Vector2(motion.X, motion.Z);
        var a = Vector2.Dot(m, m);
        var b = Vector2.Dot(d, m);
        if (a < 1e-12f || b >= 0f)
            return false;
        var c = Vector2.Dot(d, d) - r * r;
        if (c > 0f)
        {
            var disc = b * b - a * c;
            if (disc < 0f)
                return false;
            t = (-b - MathF.Sqrt(disc)) / a;
            if (t > 1f)
                return false;
        }
        var atContact = Vectors.Normalized(d + m * t);
        normal = new Vector3(-atContact.X, 0f, -atContact.Y);
        return normal != Vector3.Zero;
    }
}
