using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

/// <summary>
/// Makes an object's colliders move under physics: dynamic (gravity, contacts, velocity) or kinematic (it follows
/// its transform and pushes dynamic bodies, but nothing moves it). Drag is applied once per fixed step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool kinematic;
    private bool gravity = true;
    private float massValue = 1f;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;
    private Vector3 accumulatedAcceleration;

    internal PhysicsBody? body;

    /// <summary>Linear drag: the velocity loses this share per second.</summary>
    public float drag;

    /// <summary>Angular drag: the spin loses this share per second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>The spin is held to this many radians per second.</summary>
    public float maxAngularVelocity = 7f;

    /// <summary>A kinematic body follows its transform; gravity and contacts do not move it.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
                return;
            kinematic = value;
            if (body is null)
                return;
            body.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
                body.Body.AngularVelocity = JVector.Zero;
            else
                UpdateMass(body);
            // The pose stays where the transform has it, whichever way the switch goes.
            body.Body.Position = JitterMath.ToJ(transform.position);
            body.Position = transform.position;
        }
    }

    /// <summary>Whether gravity pulls the body (a kinematic body never falls).</summary>
    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (body is not null)
                body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Mass in kilograms.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-4f);
            if (body is not null)
                UpdateMass(body);
        }
    }

    /// <summary>
    /// Velocity in metres per second. A kinematic body reads the speed it follows its transform at; setting it
    /// there has no effect.
    /// </summary>
    public Vector3 velocity
    {
        get => body is null ? pendingVelocity : JitterMath.ToV(body.Body.Velocity);
        set
        {
            if (body is null)
                pendingVelocity = value;
            else if (!kinematic)
                body.Body.Velocity = JitterMath.ToJ(value);
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? pendingAngularVelocity : JitterMath.ToV(body.Body.AngularVelocity);
        set
        {
            value = ClampSpin(value);
            if (body is null)
                pendingAngularVelocity = value;
            else if (!kinematic)
                body.Body.AngularVelocity = JitterMath.ToJ(value);
        }
    }

    /// <summary>The body's position; setting it moves the body and its transform at once.</summary>
    public Vector3 position
    {
        get => body is null ? transform.position : JitterMath.ToV(body.Body.Position);
        set
        {
            transform.position = value;
            if (body is null)
                return;
            body.Body.Position = JitterMath.ToJ(value);
            body.Position = transform.position;
            body.PreviousPosition = body.Position;
        }
    }

    /// <summary>The body's rotation; setting it turns the body and its transform at once.</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            if (body is null)
                return;
            body.Body.Orientation = JitterMath.ToJ(value);
            body.Rotation = transform.rotation;
            body.PreviousRotation = body.Rotation;
        }
    }

    /// <summary>Position for drawing between fixed steps: the last two step poses blended by the time since the last one.</summary>
    public Vector3 interpolatedPosition => body is null
        ? transform.position
        : Vector3.Lerp(body.PreviousPosition, body.Position, PhysicsWorld.Of(gameObject.runtime).InterpolationFactor);

    /// <summary>Rotation for drawing between fixed steps, like <see cref="interpolatedPosition"/>.</summary>
    public Quaternion interpolatedRotation => body is null
        ? transform.rotation
        : Quaternion.Slerp(body.PreviousRotation, body.Rotation, PhysicsWorld.Of(gameObject.runtime).InterpolationFactor);

    /// <summary>Pushes a dynamic body; forces and accelerations act over the next fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                accumulatedAcceleration += force / massValue;
                break;
            case ForceMode.Acceleration:
                accumulatedAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    protected internal override void OnEnable()
    {
        var pb = PhysicsWorld.Of(gameObject.runtime).AddRigidbody(this);
        body = pb;
        pb.Body.AffectedByGravity = gravity;
        UpdateMass(pb);
        if (!kinematic)
        {
            pb.Body.Velocity = JitterMath.ToJ(pendingVelocity);
            pb.Body.AngularVelocity = JitterMath.ToJ(pendingAngularVelocity);
        }
    }

    protected internal override void OnDisable()
    {
        if (body is null)
            return;
        pendingVelocity = JitterMath.ToV(body.Body.Velocity);
        pendingAngularVelocity = JitterMath.ToV(body.Body.AngularVelocity);
        var pb = body;
        body = null;
        PhysicsWorld.Of(gameObject.runtime).RemoveRigidbody(pb);
    }

    internal void UpdateMass(PhysicsBody pb)
    {
        if (pb.Body.Shapes.Count > 0)
            pb.Body.SetMassInertia(massValue);
    }

    /// <summary>Before a fixed step: follow a transform moved by hand, then apply forces and drag.</summary>
    internal void BeforeStep(PhysicsBody pb, float dt)
    {
        var b = pb.Body;
        var position = transform.position;
        var turn = transform.rotation;
        if (Vector3.DistanceSquared(position, pb.Position) > 1e-10f)
        {
            b.Position = JitterMath.ToJ(position);
            pb.Position = position;
            pb.PreviousPosition = position;
        }
        if (turn != pb.Rotation)
        {
            b.Orientation = JitterMath.ToJ(turn);
            pb.Rotation = turn;
            pb.PreviousRotation = turn;
        }
        var v = JitterMath.ToV(b.Velocity) + accumulatedAcceleration * dt;
        accumulatedAcceleration = Vector3.Zero;
        v *= MathF.Max(0f, 1f - drag * dt);
        var w = JitterMath.ToV(b.AngularVelocity) * MathF.Max(0f, 1f - angularDrag * dt);
        b.Velocity = JitterMath.ToJ(v);
        b.AngularVelocity = JitterMath.ToJ(ClampSpin(w));
    }

    private Vector3 ClampSpin(Vector3 w)
    {
        var length = w.Length();
        return length > maxAngularVelocity && length > 0f ? w * (maxAngularVelocity / length) : w;
    }
}
