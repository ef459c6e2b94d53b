using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> collectedHits = new(8);
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost raySolid = null!;
    private DynamicTree.RayCastFilterPost rayCollect = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPre pathPre = null!;
    private Collider? traveller;
    private Vector3 pathCenter;
    private Vector3 pathMotion;
    private float pathRadius;
    private int queryMask;
    private Vector3 queryOrigin;
    private Vector3 queryDirection;
    private float queryMaxDistance;
    private Collider? sweeper;
    private readonly List<ColliderShape> staticShapes = new(64);
    private List<ColliderShape> nearStatics = new(8);

    /// <summary>Counts the changes to the static shapes and their poses, which make every controller's near statics stale.</summary>
    private int staticsVersion;

    /// <summary>Slack on the swept capsule's bounds when picking the static shapes it may reach.</summary>
    private const float SettleMargin = 0.01f;

    private void InitQueries()
    {
        rayPre = proxy => proxy is ColliderShape s && LayerMask.Contains(queryMask, s.Collider.gameObject.layer);
        // A ray starting inside a shape reports lambda 0 and no normal: that is not a hit.
        raySolid = result => result.Normal.LengthSquared() > 0f;
        rayCollect = result =>
        {
            if (result.Normal.LengthSquared() > 0f && result.Lambda <= queryMaxDistance && result.Entity is ColliderShape s)
                collectedHits.Add(MakeHit(s, JitterMath.ToV(result.Normal), result.Lambda));
            return false;
        };
        sweepPre = proxy => proxy is ColliderShape s && BlocksController(s.Collider) && !SettledWithoutSweep(s);
        pathPre = proxy => proxy is ColliderShape s && BlocksPath(s);
    }

    /// <summary>The nearest hit of a ray within maxDistance on the layers of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!BeginRay(origin, direction, maxDistance, layerMask))
            return false;
        var o = JitterMath.ToJ(origin);
        var d = JitterMath.ToJ(queryDirection);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(o, d, rayPre, raySolid, out proxy, out normal, out lambda)
            : world.DynamicTree.RayCast(o, d, maxDistance, rayPre, raySolid, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape)
            return false;
        hit = MakeHit(shape, JitterMath.ToV(normal), lambda);
        return true;
    }

    /// <summary>Every hit of a ray within maxDistance on the layers of the mask, nearest first, into results.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        results.Clear();
        if (!BeginRay(origin, direction, maxDistance, layerMask))
            return;
        collectedHits.Clear();
        world.DynamicTree.RayCast(JitterMath.ToJ(origin), JitterMath.ToJ(queryDirection), rayPre, rayCollect, out _, out _, out _);
        results.AddRange(collectedHits);
        results.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        collectedHits.Clear();
    }

    private bool BeginRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        queryDirection = Vectors.Normalized(direction);
        if (queryDirection == Vector3.Zero || !(maxDistance > 0f))
            return false;
        SyncStatics();
        SyncDozing();
        queryOrigin = origin;
        queryMaxDistance = maxDistance;
        queryMask = layerMask;
        return true;
    }

    private RaycastHit MakeHit(ColliderShape shape, Vector3 normal, float distance) => new()
    {
        collider = shape.Collider,
        point = queryOrigin + queryDirection * distance,
        normal = Vectors.Normalized(normal),
        distance = distance,
    };

    /// <summary>Brings static bodies to their transforms' poses, so that queries between steps see moved ones.</summary>
    private void SyncStatics()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.Rigidbody is null && pb.Controller is null)
                SyncStatic(pb);
        }
    }

    /// <summary>
    /// Sweeps a controller's capsule (centre at position) along motion against static geometry. Lambda is the
    /// share of motion travelled before the hit; the normal points from the capsule towards the obstacle and is
    /// zero when the capsule starts inside it.
    /// </summary>
    public bool SweepStatic(CharacterController controller, float radius, float halfLength, Vector3 position, Vector3 motion,
        out ColliderShape? shape, out Vector3 normal, out float lambda)
    {
        sweeper = controller;
        BeginGroundSweep(position, halfLength, motion, radius);
        var found = false;
        IDynamicTreeProxy? proxy = null;
        var n = JVector.Zero;
        lambda = 0f;
        if (!OnlySettledShapesInReach(position, motion, radius, halfLength + radius))
        {
            // The exact sweep judges every shape again, the ground ones included.
            BeginGroundSweep(position, halfLength, motion, radius);
            found = world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, JitterMath.ToJ(position), JitterMath.ToJ(motion), 1f,
                sweepPre, null, out proxy, out _, out _, out n, out lambda);
        }
        sweeper = null;
        shape = proxy as ColliderShape;
        normal = JitterMath.ToV(n);
        found = found && shape is not null;
        if (groundShape is not null && (!found || groundLambda < lambda))
        {
            (shape, normal, lambda) = (groundShape, -Vectors.Up, groundLambda);
            found = true;
        }
        groundShape = null;
        return found;
    }

    /// <summary>
    /// The broad phase of a controller's move against static geometry: the static shapes whose bounds come within
    /// reach of the centre on any axis (and some beyond, kept by the controller for its next moves), for the move's
    /// sweeps to look at. The sweeps test each shape's bounds against their own, so the ones beyond change nothing.
    /// </summary>
    public void GatherNearStatics(CharacterController controller, Vector3 center, float reach)
    {
        var near = controller.nearStatics;
        nearStatics = near.Shapes;
        if (near.Covers(center, reach, staticsVersion))
            return;
        var wider = reach + NearStatics.Slack;
        nearStatics.Clear();
        var min = JitterMath.ToJ(center - new Vector3(wider));
        var max = JitterMath.ToJ(center + new Vector3(wider));
        foreach (var shape in staticShapes)
        {
            if (Overlaps(shape.WorldBoundingBox, min, max))
                nearStatics.Add(shape);
        }
        near.Gathered(center, wider, staticsVersion);
    }

    /// <summary>
    /// True when every static shape near the move whose bounds this sweep can reach is one the sweep settles without
    /// an exact test (the ground below, a box top it lands on, which this records). Out on the pitch that is nearly
    /// every sweep, and looking at the one or two shapes near the move costs far less than a sweep through the world's tree.
    /// </summary>
    private bool OnlySettledShapesInReach(Vector3 position, Vector3 motion, float radius, float halfHeight)
    {
        var extent = new Vector3(radius + SettleMargin, halfHeight + SettleMargin, radius + SettleMargin);
        var min = JitterMath.ToJ(Vector3.Min(position, position + motion) - extent);
        var max = JitterMath.ToJ(Vector3.Max(position, position + motion) + extent);
        foreach (var shape in nearStatics)
        {
            if (Overlaps(shape.WorldBoundingBox, min, max) && sweepPre(shape))
                return false;
        }
        return true;
    }

    private static bool Overlaps(in JBoundingBox box, in JVector min, in JVector max) =>
        box.Max.X >= min.X && box.Min.X <= max.X && box.Max.Y >= min.Y && box.Min.Y <= max.Y && box.Max.Z >= min.Z && box.Min.Z <= max.Z;

    /// <summary>
    /// The way out of a static shape a sweep found the capsule starting inside, and how deep it is in. A capsule
    /// that only touches the shape, or lies within the sweep's tolerance of it, still stops a sweep; it has no
    /// depth and leaves the way it faces the shape's bounds.
    /// </summary>
    public static bool Penetration(Jitter2.Collision.Shapes.CapsuleShape capsule, Vector3 position, ColliderShape shape,
        out Vector3 outward, out float depth)
    {
        var body = shape.RigidBody;
        if (NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, JitterMath.ToJ(position), body.Position,
                out _, out _, out var normal, out depth, 0.01f))
        {
            outward = -JitterMath.ToV(normal);
            return true;
        }
        depth = 0f;
        var box = shape.WorldBoundingBox;
        outward = position - Vector3.Clamp(position, JitterMath.ToV(box.Min), JitterMath.ToV(box.Max));
        return outward != Vector3.Zero;
    }

    private bool BlocksController(Collider other)
    {
        if (other.isTrigger || other.body is not { } pb || pb.Body.MotionType != MotionType.Static)
            return false;
        if (other.gameObject.layer == LayerMask.UILayer || sweeper is null)
            return false;
        if (ReferenceEquals(other.gameObject, sweeper.gameObject))
            return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(new ColliderPair(other, sweeper));
    }

    /// <summary>
    /// True when a ball a little smaller than each of the body's shapes, swept along this step's travel and a
    /// margin, meets anything the body could collide with. The smaller ball leaves out the ground it rolls on.
    /// </summary>
    private bool SomethingInPath(PhysicsBody pb, float dt)
    {
        var body = pb.Body;
        var travel = body.Velocity * (dt * 1.5f);
        var length = travel.Length();
        var reach = (length + MaxTravelPerSubstep) / length;
        foreach (var collider in pb.Colliders)
        {
            foreach (var shape in collider.shapes)
            {
                var centre = body.Position + JVector.Transform(shape.Translation, body.Orientation);
                var radius = MathF.Max(shape.InnerRadius - PathSkin, 0.005f);
                traveller = collider;
                (pathCenter, pathMotion, pathRadius) = (JitterMath.ToV(centre), JitterMath.ToV(travel) * reach, radius);
                var hit = AnyShapeNearPath() && world.DynamicTree.SweepCastSphere(radius, centre, travel, reach, pathPre, null, out _, out _, out _, out _, out _);
                traveller = null;
                if (hit)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether any shape the path check would test has its box within reach of the path. A match has a few dozen
    /// bodies, and looking at each of their boxes costs far less than walking the world's tree, which a fast ball's
    /// path mostly finds empty; when some shape is near, the tree's sweep decides as before.
    /// </summary>
    private bool AnyShapeNearPath()
    {
        var margin = new Vector3(pathRadius + ClearMargin);
        var min = JitterMath.ToJ(Vector3.Min(pathCenter, pathCenter + pathMotion) - margin);
        var max = JitterMath.ToJ(Vector3.Max(pathCenter, pathCenter + pathMotion) + margin);
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.Body.MotionType == MotionType.Dynamic)
                continue;
            foreach (var collider in pb.Colliders)
            {
                foreach (var shape in collider.shapes)
                {
                    if (Overlaps(shape.WorldBoundingBox, min, max) && pathPre(shape))
                        return true;
                }
            }
        }
        return false;
    }

    private bool BlocksPath(ColliderShape shape)
    {
        var other = shape.Collider;
        if (other.isTrigger || traveller is null || shape.RigidBody.MotionType == MotionType.Dynamic)
            return false;
        if (other.gameObject.layer == LayerMask.UILayer || traveller.gameObject.layer == LayerMask.UILayer)
            return false;
        if (PassesClear(shape, pathCenter, pathMotion, 0f, pathRadius))
            return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(new ColliderPair(other, traveller));
    }
}
