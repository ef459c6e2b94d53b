using System.Numerics;

namespace Golazo.Engine;

/// <summary>One recorded point of a trail: where the object was, and when (game time).</summary>
public readonly record struct TrailPoint(Vector3 position, float time);

/// <summary>
/// A ribbon behind a moving object. Points are recorded in game time after the frame's updates and
/// dropped once they are older than <see cref="time"/>; width and colour run from the newest point
/// (start) to the oldest (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Most points kept; the oldest goes when a new one would not fit.</summary>
    public const int MaxPoints = 256;

    private readonly TrailPoint[] ring = new TrailPoint[MaxPoints];
    private int first;
    private int count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float time = 0.5f;

    public float startWidth = 0.2f;
    public float endWidth;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);

    /// <summary>Distance the object must move before a new point is recorded, in metres.</summary>
    public float minVertexDistance = 0.1f;

    /// <summary>Records new points while true; the points already there still age out.</summary>
    public bool emitting = true;

    public int positionCount => count;

    /// <summary>The i-th point, 0 the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return ring[(first + index) % MaxPoints];
    }

    public Vector3 GetPosition(int index) => GetPoint(index).position;

    /// <summary>Width at a point of that age in seconds.</summary>
    public float WidthAt(float age) => Mathf.Lerp(startWidth, endWidth, AgeFraction(age));

    /// <summary>Colour at a point of that age in seconds.</summary>
    public Color ColorAt(float age) => Color.Lerp(startColor, endColor, AgeFraction(age));

    /// <summary>Removes every point.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    protected internal override void LateUpdate()
    {
        var now = Time.time;
        while (count > 0 && now - ring[first].time > time)
            RemoveOldest();
        if (!emitting)
            return;
        var here = transform.position;
        if (count > 0 && Vector3.DistanceSquared(Newest.position, here) < minVertexDistance * minVertexDistance)
            return;
        if (count == MaxPoints)
            RemoveOldest();
        ring[(first + count) % MaxPoints] = new TrailPoint(here, now);
        count++;
    }

    protected internal override void OnDisable() => Clear();

    private TrailPoint Newest => ring[(first + count - 1) % MaxPoints];

    private float AgeFraction(float age) => time > 0f ? Mathf.Clamp01(age / time) : 1f;

    private void RemoveOldest()
    {
        first = (first + 1) % MaxPoints;
        count--;
    }
}
