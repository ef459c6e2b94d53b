using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Golazo.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along static geometry and other controllers instead of
/// passing through them. It also stands in the physics world as a kinematic body, so dynamic bodies bounce off it
/// and report the contact. Its transform's rotation does not turn the capsule.
/// </summary>
public sealed class CharacterController : Collider
{
    private float heightValue = 2f;
    private float radiusValue = 0.5f;

    /// <summary>Displacement made by <see cref="Move"/> since the physics body last followed the transform.</summary>
    internal Vector3 movedSinceSync;

    /// <summary>The capsule used for sweeps: a skin thinner than the real one.</summary>
    internal CapsuleShape? sweepShape;
    internal float scaledRadius;
    internal float scaledHalfLength;
    internal Vector3 scaledCenter;
    internal readonly NearStatics nearStatics = new();

    /// <summary>Full height of the capsule, end caps included.</summary>
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            Reshape();
        }
    }

    /// <summary>Radius of the capsule; changing it while enabled rebuilds the shape.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            Reshape();
        }
    }

    /// <summary>Obstacles whose top is at most this far above the capsule's bottom are stepped onto.</summary>
    public float stepOffset = 0.3f;

    /// <summary>Surfaces steeper than this many degrees count as sides, not as ground.</summary>
    public float slopeLimit = 45f;

    private int groundCosFor = BitConverter.SingleToInt32Bits(float.NaN);
    private float groundCos = float.NaN;

    /// <summary>The cosine of the slope limit, worked out again only when the limit is changed.</summary>
    internal float GroundCos
    {
        get
        {
            var bits = BitConverter.SingleToInt32Bits(slopeLimit);
            if (bits != groundCosFor)
                (groundCosFor, groundCos) = (bits, MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * MathF.PI / 180f));
            return groundCos;
        }
    }

    /// <summary>True when the last move touched ground below the capsule.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The last move's actual displacement divided by its frame time.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// Moves by the displacement, sliding along what is in the way, and returns where it touched. A disabled
    /// controller moves without collisions.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = transform.position;
        var flags = CollisionFlags.None;
        if (body is null)
            transform.position = start + motion;
        else
            flags = ControllerMover.Move(PhysicsWorld.Of(gameObject.runtime), this, motion);
        var moved = transform.position - start;
        movedSinceSync += moved;
        var dt = gameObject.runtime.time.deltaTime;
        velocity = dt > 0f ? moved / dt : Vector3.Zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    /// <summary>
    /// True when no other controller of the world stands closer, seen from above, than the two radii and
    /// <paramref name="margin"/>; false also while this one is not in the world.
    /// </summary>
    public bool ClearOfOthers(float margin)
    {
        return body is not null && !PhysicsWorld.Of(gameObject.runtime).Spots.AnyCloserThan(this, transform.position, radiusValue, margin);
    }

    /// <summary>Counts the changes to which controllers the world holds (one joined, left or was reshaped); -1 out of the world.</summary>
    public int WorldControllersVersion => body is null ? -1 : PhysicsWorld.Of(gameObject.runtime).Spots.Numbering;

    /// <summary>Whether the world holds this controller among those <see cref="OthersMayBeWithin"/> looks at.</summary>
    public bool CountedInWorld => body is not null && PhysicsWorld.Of(gameObject.runtime).Spots.Holds(this);

    /// <summary>
    /// False only when every other controller of the world is seen from above further than range away; true too
    /// while this one is out of the world or some other's place is not known at once.
    /// </summary>
    public bool OthersMayBeWithin(float range) => body is null || PhysicsWorld.Of(gameObject.runtime).Spots.AnyOtherMayBeWithin(this, range);

    protected override Bounds LocalBounds() => new(center, new Vector3(radiusValue * 2f, MathF.Max(heightValue, radiusValue * 2f), radiusValue * 2f));

    internal override void BuildShapes(Vector3 scale)
    {
        scaledRadius = MathF.Max(radiusValue * MaxAbs(scale.X, scale.Z), 0.02f);
        var length = MathF.Max(heightValue * MathF.Abs(scale.Y) - 2f * scaledRadius, 0f);
        scaledHalfLength = length * 0.5f;
        scaledCenter = center * scale;
        sweepShape = new CapsuleShape(scaledRadius - ControllerMover.Skin, length);
        AddShape(new CapsuleShape(scaledRadius, length), scaledCenter, Quaternion.Identity, scaledRadius);
    }
}
