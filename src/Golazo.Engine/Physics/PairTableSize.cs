using System.Reflection;
using Jitter2;

namespace Golazo.Engine;

/// <summary>
/// Keeps the table of overlapping pairs in Jitter's broad phase small. Jitter never lets that open-addressing table
/// shrink below 16,384 slots, grows it straight back to that size when it fills past half, and every step (each
/// sub-step too) walks all of its slots to find the few pairs in use: a match holds about a dozen, so the walk was
/// the largest single cost of a physics step. The table is resized through Jitter's own private resize, which
/// rehashes the pairs it holds, to a size that fits the pairs of the moment. Should a later Jitter lack that member,
/// nothing is done. Which slot a pair sits in decides only the order in which pairs are visited, and the
/// deterministic solver does not depend on that order.
/// </summary>
internal static class PairTableSize
{
    private const int FewestSlots = 64;

    /// <summary>Slots per pair held after a resize, so that Jitter seldom fills the table past half and grows it again.</summary>
    private const int SlotsPerPair = 8;

    /// <summary>A table is shrunk only once it is this many times larger than its pairs need, so that it is not resized back and forth.</summary>
    private const int Slack = 4;

    private static readonly FieldInfo? PairsField =
        typeof(Jitter2.Collision.DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? ResizeMethod =
        PairsField?.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    // The resize's argument for each size from the fewest slots up, made once: a resize in play allocates nothing.
    private static readonly object[][] ResizeArguments =
        [.. Enumerable.Range(0, 12).Select(i => new object[] { FewestSlots << i })];

    /// <summary>Shrinks the table when it is far larger than the pairs it holds need.</summary>
    public static void Trim(World world)
    {
        var (size, count) = world.DynamicTree.HashSetInfo;
        var wanted = 0;
        while ((FewestSlots << wanted) < SlotsPerPair * count && wanted < ResizeArguments.Length - 1)
            wanted++;
        if (size <= Slack * (FewestSlots << wanted) || ResizeMethod is null)
            return;
        ResizeMethod.Invoke(PairsField!.GetValue(world.DynamicTree), ResizeArguments[wanted]);
    }
}
