using Jitter2.Dynamics;

namespace Golazo.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<Arbiter> arbiterScratch = new(4);
    private readonly List<Collider> colliderScratch = new(4);
    private readonly List<ColliderPair> pairScratch = new(8);

    /// <summary>Puts an enabled collider into the world: on its object's rigidbody, or on a body of its own.</summary>
    public void Attach(Collider collider)
    {
        if (collider.body is not null)
            return;
        var controller = collider as CharacterController;
        var rigidbody = controller is null ? collider.GetComponent<Rigidbody>() : null;
        var pb = rigidbody?.body ?? CreateBody(collider.transform, null, controller);
        AddShapes(pb, collider);
        if (controller is null)
            return;
        Controllers.Add(controller);
        Spots.Renumber();
    }

    /// <summary>Takes a collider out of the world and forgets every ignored pair it was part of.</summary>
    public void Detach(Collider collider)
    {
        var pb = collider.body;
        if (pb is null)
            return;
        RemoveShapes(collider);
        if (collider is CharacterController controller && Controllers.Remove(controller))
            Spots.Renumber(controller);
        ForgetIgnoredPairs(collider);
        if (pb.Rigidbody is null)
            DestroyBody(pb);
        else
            pb.Rigidbody.UpdateMass(pb);
    }

    // A loop rather than RemoveWhere with a lambda: the ball's pairs are forgotten at every pick-up.
    public void ForgetIgnoredPairs(Collider collider)
    {
        if (ignoredPairs.Count == 0)
            return;
        pairScratch.Clear();
        foreach (var pair in ignoredPairs)
        {
            if (pair.Contains(collider))
                pairScratch.Add(pair);
        }
        foreach (var pair in pairScratch)
            ignoredPairs.Remove(pair);
    }

    /// <summary>Rebuilds a collider's shapes after a change of size.</summary>
    public void Reshape(Collider collider)
    {
        var pb = collider.body;
        if (pb is null)
            return;
        RemoveShapes(collider);
        AddShapes(pb, collider);
        if (collider is CharacterController)
            Spots.Renumber();
    }

    /// <summary>Gives a rigidbody its body and moves the colliders of its object onto it.</summary>
    public PhysicsBody AddRigidbody(Rigidbody rigidbody)
    {
        var pb = CreateBody(rigidbody.transform, rigidbody, null);
        rigidbody.gameObject.GetComponents(colliderScratch);
        foreach (var collider in colliderScratch)
        {
            if (collider.body is not { Rigidbody: null, Controller: null } own)
                continue;
            RemoveShapes(collider);
            DestroyBody(own);
            AddShapes(pb, collider);
        }
        return pb;
    }

    /// <summary>Removes a rigidbody's body; its colliders stay in the world as static ones.</summary>
    public void RemoveRigidbody(PhysicsBody pb)
    {
        colliderScratch.Clear();
        colliderScratch.AddRange(pb.Colliders);
        foreach (var collider in colliderScratch)
        {
            RemoveShapes(collider);
            AddShapes(CreateBody(collider.transform, null, null), collider);
        }
        DestroyBody(pb);
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a.body is null || b.body is null || ReferenceEquals(a, b))
            return;
        var pair = new ColliderPair(a, b);
        if (!ignore)
        {
            ignoredPairs.Remove(pair);
            return;
        }
        ignoredPairs.Add(pair);
        // The filter only stops new contacts; one already touching must go as well.
        arbiterScratch.Clear();
        foreach (var arbiter in a.body.Body.Contacts)
        {
            if (Joins(arbiter, a, b))
                arbiterScratch.Add(arbiter);
        }
        foreach (var arbiter in arbiterScratch)
            world.Remove(arbiter);
    }

    public bool IsIgnored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(new ColliderPair(a, b));

    private bool Joins(Arbiter arbiter, Collider a, Collider b)
    {
        var key = arbiter.Handle.Data.Key;
        if (!shapesById.TryGetValue(key.Key1, out var s1) || !shapesById.TryGetValue(key.Key2, out var s2))
            return false;
        return (ReferenceEquals(s1.Collider, a) && ReferenceEquals(s2.Collider, b)) || (ReferenceEquals(s1.Collider, b) && ReferenceEquals(s2.Collider, a));
    }

    private PhysicsBody CreateBody(Transform transform, Rigidbody? rigidbody, CharacterController? controller)
    {
        var body = world.CreateRigidBody();
        body.Damping = (0f, 0f);
        var pb = new PhysicsBody(body, transform, rigidbody, controller);
        body.Position = JitterMath.ToJ(pb.Position);
        if (controller is null)
            body.Orientation = JitterMath.ToJ(pb.Rotation);
        else
            pb.Rotation = System.Numerics.Quaternion.Identity;
        body.MotionType = rigidbody is null
            ? controller is null ? MotionType.Static : MotionType.Kinematic
            : rigidbody.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Static bodies sleep for good, which keeps them out of Jitter's per-step work (integration, bounding boxes,
        // the pairs of every footballer's capsule with the pitch and the goals); nothing that moves ever sleeps.
        if (body.MotionType == MotionType.Static)
            body.SetActivationState(false);
        else
            body.DeactivationTime = TimeSpan.MaxValue;
        body.Tag = pb;
        PhysicsCapacity.Reserve(body);
        body.BeginCollide += arbiter => OnBeginCollide(pb, arbiter);
        pb.Index = bodies.Count;
        bodies.Add(pb);
        return pb;
    }

    private void DestroyBody(PhysicsBody pb)
    {
        var last = bodies[^1];
        bodies[pb.Index] = last;
        last.Index = pb.Index;
        bodies.RemoveAt(bodies.Count - 1);
        world.Remove(pb.Body);
    }

    private void AddShapes(PhysicsBody pb, Collider collider)
    {
        collider.shapes.Clear();
        collider.BuildShapes(collider.transform.lossyScale);
        foreach (var shape in collider.shapes)
        {
            pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapesById[shape.ShapeId] = shape;
            if (pb.IsStatic)
            {
                staticShapes.Add(shape);
                staticsVersion++;
            }
        }
        collider.body = pb;
        pb.Colliders.Add(collider);
        pb.Rigidbody?.UpdateMass(pb);
    }

    private void RemoveShapes(Collider collider)
    {
        var pb = collider.body!;
        foreach (var shape in collider.shapes)
        {
            pb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shapesById.Remove(shape.ShapeId);
            if (pb.IsStatic)
            {
                staticShapes.Remove(shape);
                staticsVersion++;
            }
        }
        collider.shapes.Clear();
        pb.Colliders.Remove(collider);
        collider.body = null;
    }
}
