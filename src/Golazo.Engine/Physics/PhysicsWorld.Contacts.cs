using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golazo.Engine;

internal sealed partial class PhysicsWorld
{
    // Both bodies of a new arbiter raise BeginCollide; only the one that is Body1 records it.
    private void OnBeginCollide(PhysicsBody pb, Arbiter arbiter)
    {
        if (!ReferenceEquals(arbiter.Body1, pb.Body))
            return;
        ref var data = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(data.Key.Key1, out var s1) || !shapesById.TryGetValue(data.Key.Key2, out var s2))
            return;
        if (!ReferenceEquals(s1.RigidBody, arbiter.Body1))
            (s1, s2) = (s2, s1);
        var first = s1.Collider;
        var second = s2.Collider;
        var relative = arbiter.Body1.Velocity - arbiter.Body2.Velocity;
        var (normal, offset) = FirstContact(ref data);
        if (normal.LengthSquared() < 1e-12f)
            normal = relative.LengthSquared() > 1e-12f ? JVector.Normalize(relative) : JVector.UnitY;
        var point = arbiter.Body1.Position + offset;
        var closing = MathF.Abs(JVector.Dot(relative, normal));
        pendingContacts.Add(new PendingContact((data.Key.Key1, data.Key.Key2), first, second, JitterMath.ToV(point), JitterMath.ToV(normal), JitterMath.ToV(relative), closing));
    }

    private static (JVector normal, JVector offset) FirstContact(ref ContactData data)
    {
        var mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0)
            return (data.Contact0.Normal, data.Contact0.RelativePosition1);
        if ((mask & ContactData.MaskContact1) != 0)
            return (data.Contact1.Normal, data.Contact1.RelativePosition1);
        if ((mask & ContactData.MaskContact2) != 0)
            return (data.Contact2.Normal, data.Contact2.RelativePosition1);
        if ((mask & ContactData.MaskContact3) != 0)
            return (data.Contact3.Normal, data.Contact3.RelativePosition1);
        return (JVector.Zero, JVector.Zero);
    }

    // Jitter reports a step's new contacts in the order it finds them in its broad phase's pair table, which places
    // pairs by System.HashCode, seeded afresh in every process: two footballers reaching the ball in one step touched
    // it in either order, so either could be the last to play it. Delivered by their shapes' numbers, a seed plays alike.
    private static readonly Comparison<PendingContact> ByShapes = static (a, b) => a.Shapes.CompareTo(b.Shapes);

    private void DeliverContacts()
    {
        if (pendingContacts.Count > 1)
            CollectionsMarshal.AsSpan(pendingContacts).Sort(ByShapes);
        // A callback may start another contact's removal; deliver by index over what the step found.
        for (var i = 0; i < pendingContacts.Count; i++)
        {
            var contact = pendingContacts[i];
            if (!contact.First || !contact.Second)
                continue;
            firstCollision.Set(contact.Second, contact.Point, -contact.Normal, contact.RelativeVelocity, contact.ClosingSpeed);
            runtime.SendCollisionEnter(contact.First.gameObject, firstCollision);
            if (!contact.First || !contact.Second)
                continue;
            secondCollision.Set(contact.First, contact.Point, contact.Normal, -contact.RelativeVelocity, contact.ClosingSpeed);
            runtime.SendCollisionEnter(contact.Second.gameObject, secondCollision);
        }
        pendingContacts.Clear();
    }
}
