using System.Reflection;
using Jitter2;

namespace Golazo.Engine;

/// <summary>
/// Keeps the table of overlapping pairs in Jitter's broad phase small. Jitter never lets that open-addressing table
/// shrink below 16,384 slots, and every step walks all of them to find the few pairs in use: in a match (about a
/// hundred pairs) that walk was the largest single cost of a physics step. The table is resized through Jitter's own
/// private resize, which rehashes the pairs it holds; Jitter grows it again by itself whenever it fills past half.
/// Should a later Jitter lack that member, nothing is done. Which slot a pair sits in decides only the order in which
/// pairs are visited, and the deterministic solver does not depend on that order.
/// </summary>
internal static class PairTableSize
{
    /// <summary>Slots kept: room for 256 pairs before Jitter grows the table again.</summary>
    private const int Slots = 512;

    private static readonly FieldInfo? PairsField =
        typeof(Jitter2.Collision.DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? ResizeMethod =
        PairsField?.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    /// <summary>Shrinks the table when it is larger than needed and holds few enough pairs.</summary>
    public static void Trim(World world)
    {
        var (size, count) = world.DynamicTree.HashSetInfo;
        if (size <= Slots || count * 4 > Slots || ResizeMethod is null)
            return;
        ResizeMethod.Invoke(PairsField!.GetValue(world.DynamicTree), [Slots]);
    }
}
