using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// Whether the angle between two vectors is within a limit, told from their cosine, without the arc cosine, whenever
/// the cosine is clearly on one side of the limit's. Within a narrow band around it, and for zero or non-finite
/// vectors, it does not tell: the caller then compares the angle itself, so the answer is always the one
/// <see cref="Vectors.Angle"/> would give.
/// </summary>
public readonly struct AngleLimit
{
    // Far wider than the rounding of the cosine, the arc cosine and the conversions between degrees and radians.
    private const float Margin = 1e-4f;

    private readonly float surelyWithin;
    private readonly float surelyBeyond;

    private AngleLimit(float cosineAtMost, float cosineAtLeast)
    {
        surelyWithin = cosineAtMost + Margin;
        surelyBeyond = cosineAtLeast - Margin;
    }

    /// <summary>A limit in degrees, from 0 to 180; its cosine is worked out here, so make it once.</summary>
    public static AngleLimit Degrees(float degrees)
    {
        var cosine = MathF.Cos(degrees * Mathf.Deg2Rad);
        return new AngleLimit(cosine, cosine);
    }

    /// <summary>
    /// A limit in radians, cheap enough to make for each test: the cosine is bounded by its Taylor terms
    /// (1 − r²/2 ≤ cos r ≤ 1 − r²/2 + r⁴/24) instead of worked out. A negative limit tells nothing.
    /// </summary>
    public static AngleLimit Radians(float radians)
    {
        if (!(radians >= 0f))
            return new AngleLimit(float.PositiveInfinity, float.NegativeInfinity);
        var square = radians * radians;
        var low = 1f - square / 2f;
        return new AngleLimit(low + square * square / 24f, low);
    }

    /// <summary>True when the angle between the vectors is surely within the limit, false when surely beyond it, null when too close to tell.</summary>
    public bool? Holds(Vector3 from, Vector3 to)
    {
        // The same cosine as the angle's own, so that both sides of the band are judged as the angle would be.
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (!(denominator >= 1e-15f))
            return null;
        var cosine = Vector3.Dot(from, to) / denominator;
        if (cosine >= surelyWithin)
            return true;
        if (cosine <= surelyBeyond)
            return false;
        return null;
    }
}
