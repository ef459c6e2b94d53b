using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// The static shapes around one controller, gathered for a box a little larger than its move needs and kept for the
/// moves after, as long as their boxes stay inside it and no static shape has been added, removed or moved since. Its
/// shapes keep the world's order, so a move meets them in the same order as if they were gathered afresh.
/// </summary>
internal sealed class NearStatics
{
    /// <summary>How much further than a move needs the shapes are gathered, so that the next moves can use them too.</summary>
    public const float Slack = 1f;

    private Vector3 center;
    private float reach = -1f;
    private int version;

    /// <summary>Room for a goal mouth's posts, bar, net and boards many times over: a keeper diving in does not grow it in play.</summary>
    public List<ColliderShape> Shapes { get; } = new(32);

    /// <summary>True when the shapes held cover the box of the given half size around the centre as they stand now.</summary>
    public bool Covers(Vector3 boxCenter, float boxReach, int staticsVersion) =>
        version == staticsVersion
        && MathF.Abs(boxCenter.X - center.X) + boxReach <= reach
        && MathF.Abs(boxCenter.Y - center.Y) + boxReach <= reach
        && MathF.Abs(boxCenter.Z - center.Z) + boxReach <= reach;

    public void Gathered(Vector3 boxCenter, float boxReach, int staticsVersion)
    {
        center = boxCenter;
        reach = boxReach;
        version = staticsVersion;
    }
}
