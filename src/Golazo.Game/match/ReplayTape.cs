using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// A ring of recorded poses for a fixed set of transforms: each sample holds their local positions and rotations
/// at one moment of game time, so a stretch of play can be drawn again. Everything is allocated when the tape is
/// made; recording and showing allocate nothing.
/// </summary>
public sealed class ReplayTape
{
    private readonly Transform[] parts;
    private readonly float[] times;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly Vector3[] keptPositions;
    private readonly Quaternion[] keptRotations;
    private int newest = -1;

    public ReplayTape(Transform[] parts, int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        this.parts = parts;
        times = new float[capacity];
        positions = new Vector3[capacity * parts.Length];
        rotations = new Quaternion[capacity * parts.Length];
        keptPositions = new Vector3[parts.Length];
        keptRotations = new Quaternion[parts.Length];
    }

    /// <summary>Samples on the tape, up to its capacity; the oldest are overwritten first.</summary>
    public int Count { get; private set; }

    public int Capacity => times.Length;

    public float OldestTime => times[Slot(0)];

    public float NewestTime => times[newest];

    /// <summary>Adds the parts' current pose as the sample for <paramref name="time"/>, which must not be earlier than the newest.</summary>
    public void Record(float time)
    {
        newest = (newest + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        times[newest] = time;
        var at = newest * parts.Length;
        for (var i = 0; i < parts.Length; i++)
        {
            positions[at + i] = parts[i].localPosition;
            rotations[at + i] = parts[i].localRotation;
        }
    }

    public void Clear()
    {
        Count = 0;
        newest = -1;
    }

    /// <summary>Poses the parts as they were at <paramref name="time"/>, between the two samples around it (held at the ends).</summary>
    public void Show(float time)
    {
        if (Count == 0)
            return;
        var after = FirstAfter(time);
        var before = Math.Max(after - 1, 0);
        after = Math.Min(after, Count - 1);
        var a = Slot(before);
        var b = Slot(after);
        var span = times[b] - times[a];
        var blend = span > 0f ? Math.Clamp((time - times[a]) / span, 0f, 1f) : 0f;
        var atA = a * parts.Length;
        var atB = b * parts.Length;
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].localPosition = Vector3.Lerp(positions[atA + i], positions[atB + i], blend);
            parts[i].localRotation = Rotations.Slerp(rotations[atA + i], rotations[atB + i], blend);
        }
    }

    /// <summary>Remembers the parts' live pose, to be put back exactly by <see cref="PutBack"/>.</summary>
    public void Keep()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            keptPositions[i] = parts[i].localPosition;
            keptRotations[i] = parts[i].localRotation;
        }
    }

    public void PutBack()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].localPosition = keptPositions[i];
            parts[i].localRotation = keptRotations[i];
        }
    }

    // The index (oldest first) of the first sample later than the time; Count when there is none.
    private int FirstAfter(float time)
    {
        int low = 0, high = Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (times[Slot(mid)] <= time)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }

    private int Slot(int index) => (newest - Count + 1 + index + Capacity) % Capacity;
}
