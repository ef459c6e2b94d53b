using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// The keyframes of one named part of a rig: local rotations and, where the clip moves the part,
/// local positions. Keys are sorted by time; between keys the pose is interpolated.
/// </summary>
public sealed class PartCurve
{
    public PartCurve(string partName, float[] rotationTimes, Quaternion[] rotations, float[]? positionTimes = null, Vector3[]? positions = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(partName);
        if (rotationTimes.Length != rotations.Length)
            throw new ArgumentException($"part '{partName}': {rotationTimes.Length} rotation times for {rotations.Length} rotations");
        positionTimes ??= [];
        positions ??= [];
        if (positionTimes.Length != positions.Length)
            throw new ArgumentException($"part '{partName}': {positionTimes.Length} position times for {positions.Length} positions");
        RequireSorted(partName, rotationTimes);
        RequireSorted(partName, positionTimes);
        this.partName = partName;
        this.rotationTimes = rotationTimes;
        this.rotations = rotations;
        this.positionTimes = positionTimes;
        this.positions = positions;
    }

    /// <summary>Name of the rig part (a descendant of the animated object) that the curve moves.</summary>
    public string partName { get; }
    public float[] rotationTimes { get; }
    public Quaternion[] rotations { get; }
    public float[] positionTimes { get; }
    public Vector3[] positions { get; }

    public bool hasRotation => rotations.Length > 0;
    public bool hasPosition => positions.Length > 0;

    /// <summary>The local rotation at clip time <paramref name="t"/> (already wrapped into the clip).</summary>
    public Quaternion SampleRotation(float t, float length, bool loop)
    {
        var (a, b, f) = Segment(rotationTimes, t, length, loop);
        return f <= 0f ? rotations[a] : Quaternion.Normalize(Quaternion.Slerp(rotations[a], rotations[b], f));
    }

    /// <summary>The local position at clip time <paramref name="t"/> (already wrapped into the clip).</summary>
    public Vector3 SamplePosition(float t, float length, bool loop)
    {
        var (a, b, f) = Segment(positionTimes, t, length, loop);
        return f <= 0f ? positions[a] : Vector3.Lerp(positions[a], positions[b], f);
    }

    // Indices of the keys around t and the fraction between them; past the last key a looping clip
    // blends back into its first key at the clip's length.
    private static (int a, int b, float f) Segment(float[] times, float t, float length, bool loop)
    {
        var last = times.Length - 1;
        if (last == 0 || t <= times[0])
            return (0, 0, 0f);
        if (t >= times[last])
        {
            var span = length - times[last];
            if (!loop || span <= 0f)
                return (last, last, 0f);
            return (last, 0, Math.Min(1f, (t - times[last]) / span));
        }
        var i = Array.BinarySearch(times, t);
        if (i >= 0)
            return (i, i, 0f);
        var next = ~i;
        var previous = next - 1;
        return (previous, next, (t - times[previous]) / (times[next] - times[previous]));
    }

    private static void RequireSorted(string partName, float[] times)
    {
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] <= times[i - 1])
                throw new ArgumentException($"part '{partName}': key times must rise, but {times[i]} follows {times[i - 1]}");
        }
    }
}
