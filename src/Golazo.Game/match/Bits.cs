using System.Numerics;

namespace Golazo.Match;

/// <summary>Bit-for-bit equality of vectors and rotations, for caches that must give back exactly what they would work out (−0 is not +0).</summary>
internal static class Bits
{
    public static bool Same(Vector3 a, Vector3 b) =>
        Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    public static bool Same(Quaternion a, Quaternion b) =>
        Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
