namespace Golazo.Engine;

/// <summary>
/// A transform and its parents, each with the count of writes of its own pose, scale and parent, as they were
/// when remembered: while all are the same, and none has an animated pose that may be pending, the transform's
/// world pose is the one it had then.
/// </summary>
internal sealed class PoseMemory
{
    private Transform[] chain = new Transform[4];
    private int[] versions = new int[4];
    private int depth = -1;

    public bool Unchanged(Transform transform)
    {
        Transform? t = transform;
        for (var i = 0; i < depth; i++)
        {
            if (!ReferenceEquals(t, chain[i]) || t.poseVersion != versions[i] || t.poseSource is not null)
                return false;
            t = t.parent;
        }
        return depth >= 0 && t is null;
    }

    public void Remember(Transform transform)
    {
        depth = 0;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (depth == chain.Length)
            {
                Array.Resize(ref chain, 2 * depth);
                Array.Resize(ref versions, 2 * depth);
            }
            chain[depth] = t;
            versions[depth] = t.poseVersion;
            depth++;
        }
    }
}
