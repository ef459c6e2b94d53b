namespace Golazo.Engine;

/// <summary>
/// A designer-edited function of one variable: keys of (time, value) joined either by smooth segments
/// (flat at every key, so a key above the last value makes an overshoot) or by straight ones, and held at
/// the first and last value outside the keys.
/// </summary>
public sealed class AnimationCurve
{
    private readonly (float time, float value)[] keys;
    private readonly bool straight;

    /// <summary>Smooth segments through the keys, given in any order; at least one key.</summary>
    public AnimationCurve(params (float time, float value)[] keys) : this(false, keys)
    {
    }

    private AnimationCurve(bool straight, (float time, float value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = keys.OrderBy(k => k.time).ToArray();
        this.straight = straight;
    }

    /// <summary>Straight segments through the keys; with none, the line from (0, 0) to (1, 1).</summary>
    public static AnimationCurve Linear(params (float time, float value)[] keys) =>
        new(true, keys.Length == 0 ? [(0f, 0f), (1f, 1f)] : keys);

    /// <summary>From (0, 0) to (1, 1), starting and ending gently.</summary>
    public static AnimationCurve EaseInOut() => new((0f, 0f), (1f, 1f));

    public float Evaluate(float time)
    {
        if (time <= keys[0].time)
            return keys[0].value;
        if (time >= keys[^1].time)
            return keys[^1].value;
        var i = 1;
        while (keys[i].time < time)
            i++;
        var (a, b) = (keys[i - 1], keys[i]);
        var t = (time - a.time) / (b.time - a.time);
        var shape = straight ? t : t * t * (3f - 2f * t);
        return a.value + (b.value - a.value) * shape;
    }
}
