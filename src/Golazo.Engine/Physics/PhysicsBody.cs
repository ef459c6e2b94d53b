using System.Numerics;
using Jitter2.Dynamics;

namespace Golazo.Engine;

/// <summary>
/// One Jitter body and the object it belongs to: the body of a <see cref="Rigidbody"/>, or the own body of a
/// static collider or a character controller.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Transform transform, Rigidbody? rigidbody, CharacterController? controller)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        Controller = controller;
        Position = transform.position;
        Rotation = transform.rotation;
        PreviousPosition = Position;
        PreviousRotation = Rotation;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }
    public Rigidbody? Rigidbody { get; }
    public CharacterController? Controller { get; }

    /// <summary>The pose last exchanged with the transform.</summary>
    public Vector3 Position;

    /// <summary>Its transform and parents as they were when a static body last followed them.</summary>
    public readonly PoseMemory SyncedPose = new();
    public Quaternion Rotation;

    /// <summary>The pose before the last fixed step, for drawing between steps.</summary>
    public Vector3 PreviousPosition;
    public Quaternion PreviousRotation;

    /// <summary>Index in the world's body list.</summary>
    public int Index;

    /// <summary>Colliders whose shapes this body carries.</summary>
    public readonly List<Collider> Colliders = new(1);

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    /// <summary>A body of a collider without a rigidbody or a controller: it never moves by physics.</summary>
    public bool IsStatic => Rigidbody is null && Controller is null;
}
