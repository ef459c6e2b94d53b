using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// A shape that takes part in contacts, triggers and ray casts. It belongs to the <see cref="Rigidbody"/> of its
/// object when there is one, and is static otherwise. Its size follows the object's scale when it is enabled.
/// </summary>
public abstract class Collider : Behaviour
{
    internal readonly List<ColliderShape> shapes = new(1);

    /// <summary>A trigger takes no part in contacts; ray casts still hit it and its bounds are readable.</summary>
    public bool isTrigger;

    /// <summary>Share of the closing speed kept after a bounce (0 to 1); a contact uses the average of its two colliders'.</summary>
    public float bounciness;

    /// <summary>Coulomb friction coefficient; a contact uses the average of its two colliders'.</summary>
    public float friction = 0.4f;

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 center;

    internal PhysicsBody? body;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => body?.Rigidbody;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            var matrix = transform.localToWorldMatrix;
            var local = LocalBounds();
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? local.min.X : local.max.X, (i & 2) == 0 ? local.min.Y : local.max.Y, (i & 4) == 0 ? local.min.Z : local.max.Z);
                var world = Vector3.Transform(corner, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The box around the shape in the object's unscaled local space.</summary>
    protected abstract Bounds LocalBounds();

    /// <summary>Adds the collision shapes for an object of the given world scale, in the object's frame.</summary>
    internal abstract void BuildShapes(Vector3 scale);

    private protected void AddShape(RigidBodyShape shape, Vector3 offset, Quaternion turn, float innerRadius, Vector3? boxHalfExtents = null) =>
        shapes.Add(new ColliderShape(this, shape, JitterMath.ToJ(offset), JMatrix.CreateFromQuaternion(JitterMath.ToJ(turn)), innerRadius)
        {
            BoxHalfExtents = boxHalfExtents,
        });

    protected internal override void OnEnable() => PhysicsWorld.Of(gameObject.runtime).Attach(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(gameObject.runtime).Detach(this);

    /// <summary>Rebuilds the shapes after a change of size while enabled.</summary>
    protected void Reshape()
    {
        if (body is not null)
            PhysicsWorld.Of(gameObject.runtime).Reshape(this);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
