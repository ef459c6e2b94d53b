using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// The runtime's physics world on Jitter2. Colliders and bodies register as they are enabled; each fixed step
/// syncs static and kinematic poses from their transforms, steps the world (split into sub-steps while something
/// moves fast, so that a fast ball neither tunnels through thin geometry nor loses its bounce), writes dynamic poses
/// back and then delivers the new contacts.
/// </summary>
internal sealed partial class PhysicsWorld : IEngineSystem, IDisposable, IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Longest travel of any moving body in one sub-step.</summary>
    private const float MaxTravelPerSubstep = 0.1f;
    private const int MaxSubsteps = 16;

    /// <summary>How much smaller than a fast body the ball swept along its path is.</summary>
    private const float PathSkin = 0.02f;

    /// <summary>A kinematic body that moved further than this in one step is teleported, not driven through the gap.</summary>
    private const float KinematicReach = 1f;

    private readonly World world = new();
    private readonly List<PhysicsBody> bodies = new(64);
    private readonly Dictionary<ulong, ColliderShape> shapesById = new(128);
    private readonly HashSet<ColliderPair> ignoredPairs = new();
    private readonly List<PendingContact> pendingContacts = new(16);
    private readonly Collision firstCollision = new();
    private readonly Collision secondCollision = new();
    private readonly List<(Transform body, Matrix4x4 pose, Vector3 shift)> drawPoses = new(4);
    private readonly INarrowPhaseFilter? edgeFilter;
    private Runtime runtime = null!;

    public PhysicsWorld()
    {
        world.Gravity = new JVector(0f, -9.81f, 0f);
        // Only static bodies are put to sleep (see CreateBody); Jitter leaves sleeping bodies alone only when this is on.
        world.AllowDeactivation = true;
        // With the regular solver a seed's match came out two or three ways from run to run on a loaded
        // machine (one-bit differences after a contact); solving island by island in the order of body
        // numbers makes it repeat to the bit.
        world.SolveMode = SolveMode.Deterministic;
        // A few dozen proxies, most of them asleep: the tree's upkeep (a leaf reinserted and rotations every step)
        // cost more than the better tree saved.
        world.DynamicTree.EnableAutomaticOptimization = false;
        world.BroadPhaseFilter = this;
        edgeFilter = world.NarrowPhaseFilter;
        world.NarrowPhaseFilter = this;
        PhysicsCapacity.Reserve(world);
        InitQueries();
        Spots = new ControllerSpots(Controllers);
    }

    internal List<CharacterController> Controllers { get; } = new(32);

    /// <summary>Where each of <see cref="Controllers"/> is, packed for the moves' loops over all of them.</summary>
    internal ControllerSpots Spots { get; }

    /// <summary>Scratch of the controller being moved: the others within reach of its move.</summary>
    internal List<CharacterController> NearControllers { get; } = new(32);

    public Vector3 Gravity
    {
        get => JitterMath.ToV(world.Gravity);
        set => world.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>How far game time is between the last fixed step and the next, from 0 to 1.</summary>
    public float InterpolationFactor => Math.Clamp((float)(runtime.time.fixedAccumulator / runtime.time.fixedDeltaTime), 0f, 1f);

    /// <summary>Sub-steps used by the last fixed step.</summary>
    public int LastSubsteps { get; private set; } = 1;

    /// <summary>The world of a runtime, made and joined to its frame on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.physics ?? Make(runtime);

    private static PhysicsWorld Make(Runtime runtime)
    {
        var made = runtime.Service<PhysicsWorld>();
        made.runtime = runtime;
        runtime.AddSystem(made);
        // Asked for at every controller move: kept at hand beside the runtime's services.
        runtime.physics = made;
        return made;
    }

    public void FixedStep(float dt)
    {
        GatherDynamicReach(dt);
        for (var i = 0; i < bodies.Count; i++)
            SyncBeforeStep(bodies[i], dt);
        var substeps = SubstepsFor(dt);
        LastSubsteps = substeps;
        PairTableSize.Trim(world);
        for (var i = 0; i < substeps; i++)
            world.Step(dt / substeps, false);
        for (var i = 0; i < bodies.Count; i++)
            WriteBack(bodies[i]);
        DeliverContacts();
    }

    /// <summary>
    /// One step, unless a dynamic body travels further than a sub-step allows and has something in its path.
    /// Character capsules are thick and slow next to a fast ball, so only dynamic bodies set the split.
    /// </summary>
    private int SubstepsFor(float dt)
    {
        var substeps = 1;
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!pb.IsDynamic)
                continue;
            var travel = pb.Body.Velocity.Length() * dt;
            var needed = Math.Clamp((int)MathF.Ceiling(travel / MaxTravelPerSubstep), 1, MaxSubsteps);
            if (needed > substeps && SomethingInPath(pb, dt))
                substeps = needed;
        }
        return substeps;
    }

    private void SyncBeforeStep(PhysicsBody pb, float dt)
    {
        pb.PreviousPosition = pb.Position;
        pb.PreviousRotation = pb.Rotation;
        if (pb.Controller is { } controller)
            SyncController(pb, controller, dt);
        else if (pb.Rigidbody is null)
            SyncStatic(pb);
        else if (pb.IsDynamic)
            pb.Rigidbody.BeforeStep(pb, dt);
        else
            SyncKinematic(pb, dt);
    }

    private void SyncStatic(PhysicsBody pb)
    {
        // The goals, boards and pitch never move in play: their world poses are not worked out again unless
        // something on the way to the root was written.
        if (pb.SyncedPose.Unchanged(pb.Transform))
            return;
        pb.SyncedPose.Remember(pb.Transform);
        var position = pb.Transform.position;
        var rotation = pb.Transform.rotation;
        if (position == pb.Position && rotation == pb.Rotation)
            return;
        pb.Body.Position = JitterMath.ToJ(position);
        pb.Body.Orientation = JitterMath.ToJ(rotation);
        pb.Position = position;
        pb.Rotation = rotation;
        staticsVersion++;
        // Queries between steps (a paused game's interface) must see the new pose at once.
        var shapes = pb.Body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
            world.DynamicTree.Update(shapes[i]);
    }

    private static void SyncKinematic(PhysicsBody pb, float dt)
    {
        var target = pb.Transform.position;
        var rotation = pb.Transform.rotation;
        var gap = target - JitterMath.ToV(pb.Body.Position);
        if (gap.Length() <= KinematicReach)
            pb.Body.Velocity = JitterMath.ToJ(gap / dt);
        else
            Teleport(pb, target);
        if (rotation != pb.Rotation)
            pb.Body.Orientation = JitterMath.ToJ(rotation);
        pb.Body.AngularVelocity = JVector.Zero;
        pb.Position = target;
        pb.Rotation = rotation;
    }

    private void SyncController(PhysicsBody pb, CharacterController controller, float dt)
    {
        var target = pb.Transform.position;
        if (!WithinDynamicReach(pb, controller, target))
        {
            Doze(pb);
            controller.movedSinceSync = Vector3.Zero;
            pb.Position = target;
            pb.Rotation = Quaternion.Identity;
            return;
        }
        if (!pb.Body.IsActive)
            Wake(pb);
        var expected = pb.Position + controller.movedSinceSync;
        var gap = target - JitterMath.ToV(pb.Body.Position);
        // Moved by hand, or a lunge longer than a body should sweep in one step: put it there.
        if (Vector3.DistanceSquared(target, expected) < 1e-6f && gap.Length() <= KinematicReach)
            pb.Body.Velocity = JitterMath.ToJ(gap / dt);
        else
            Teleport(pb, target);
        controller.movedSinceSync = Vector3.Zero;
        pb.Position = target;
        pb.Rotation = Quaternion.Identity;
    }

    internal static void Teleport(PhysicsBody pb, Vector3 position)
    {
        pb.Body.Position = JitterMath.ToJ(position);
        pb.Body.Velocity = JVector.Zero;
    }

    private static void WriteBack(PhysicsBody pb)
    {
        if (pb.Rigidbody is null || !pb.IsDynamic)
            return;
        var position = JitterMath.ToV(pb.Body.Position);
        var rotation = JitterMath.ToQ(pb.Body.Orientation);
        pb.Transform.SetPositionAndRotation(position, rotation);
        pb.Position = pb.Transform.position;
        pb.Rotation = pb.Transform.rotation;
    }

    /// <summary>
    /// Before drawing: each dynamic body's pose blended between its last two fixed steps, for this frame. While the world is held, bodies
    /// are drawn where their transforms are: whoever holds it may be posing them.
    /// </summary>
    public void BeforeGui()
    {
        drawPoses.Clear();
        if (runtime.time.held)
            return;
        var alpha = InterpolationFactor;
        for (var i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.Rigidbody is null || !pb.IsDynamic)
                continue;
            var t = pb.Transform;
            var position = Vector3.Lerp(pb.PreviousPosition, pb.Position, alpha);
            var pose = Matrix4x4.CreateScale(t.lossyScale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(pb.PreviousRotation, pb.Rotation, alpha))
                * Matrix4x4.CreateTranslation(position);
            drawPoses.Add((t, pose, position - t.position));
        }
    }

    /// <summary>
    /// The matrix to draw a transform with: a dynamic body's blended pose, or a child's own matrix shifted as
    /// far as its body's (children such as a shadow are placed by game code and keep their own turn).
    /// </summary>
    public Matrix4x4 DrawMatrix(Transform transform)
    {
        var matrix = transform.localToWorldMatrix;
        foreach (var (body, pose, shift) in drawPoses)
        {
            if (ReferenceEquals(transform, body))
                return pose;
            if (transform.IsChildOf(body))
                return matrix * Matrix4x4.CreateTranslation(shift);
        }
        return matrix;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        // Jitter makes no contact unless one side is dynamic, and asks this filter first: answering at once spares
        // the layer tests and the ignored-pair lookup for every footballer's capsule against the pitch and the others.
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic)
            return false;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.isTrigger || cb.isTrigger)
            return false;
        if (ca.gameObject.layer == LayerMask.UILayer || cb.gameObject.layer == LayerMask.UILayer)
            return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(new ColliderPair(ca, cb));
    }

    /// <summary>
    /// Runs before each contact is made: a contact's bounce is fixed when it is made, from its bodies' values, so
    /// both bodies get the pair's values here: the average of the two colliders' bounciness and friction.
    /// </summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (edgeFilter is not null && !edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
            return true;
        var bounciness = Math.Clamp((a.Collider.bounciness + b.Collider.bounciness) * 0.5f, 0f, 1f);
        var friction = MathF.Max((a.Collider.friction + b.Collider.friction) * 0.5f, 0f);
        a.RigidBody.Restitution = bounciness;
        b.RigidBody.Restitution = bounciness;
        a.RigidBody.Friction = friction;
        b.RigidBody.Friction = friction;
        return true;
    }

    public void Dispose() => world.Dispose();
}
