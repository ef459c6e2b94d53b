using System.Numerics;

namespace Golazo.Engine;

/// <summary>A new contact found during a step, delivered once the step is over.</summary>
/// <param name="Shapes">Jitter's numbers of the two shapes, which fix the order of delivery.</param>
/// <param name="Normal">Points from the first collider towards the second.</param>
/// <param name="RelativeVelocity">Velocity of the first body relative to the second, before the contact was solved.</param>
internal readonly record struct PendingContact((ulong, ulong) Shapes, Collider First, Collider Second, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, float ClosingSpeed);
