using System.Numerics;

namespace Golazo.Engine;

/// <summary>The shared, seedable generator (xorshift128) of the running game.</summary>
public static class Random
{
    private static RandomState state => Runtime.Current.random;

    /// <summary>The current seed; setting it restarts the sequence, and the particles' with it.</summary>
    public static int seed
    {
        get => state.seed;
        set => InitState(value);
    }

    public static void InitState(int value) => Runtime.Current.Reseed(value);

    /// <summary>An integer with a &lt;= r &lt; b (a when b &lt;= a).</summary>
    public static int Range(int a, int b) => state.Range(a, b);

    /// <summary>A float with a &lt;= r &lt;= b.</summary>
    public static float Range(float a, float b) => RandomState.Between(a, b, state.NextInclusive());

    /// <summary>A float in [0, 1].</summary>
    public static float value => state.NextInclusive();

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle => state.InsideUnitCircle();
}

internal sealed class RandomState
{
    private uint x, y, z, w;

    public RandomState(int seed) => Reset(seed);

    public int seed { get; private set; }

    public void Reset(int value)
    {
        seed = value;
        // Spread the seed over the state with splitmix so nearby seeds give unrelated sequences.
        var s = (ulong)(uint)value;
        x = Mix(ref s);
        y = Mix(ref s);
        z = Mix(ref s);
        w = Mix(ref s);
        if ((x | y | z | w) == 0)
            w = 1;
    }

    public (uint X, uint Y, uint Z, uint W) State => (x, y, z, w);

    public void Restore(int value, (uint X, uint Y, uint Z, uint W) state)
    {
        seed = value;
        (x, y, z, w) = state;
    }

    public uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    public int Range(int a, int b)
    {
        if (b <= a)
            return a;
        var span = (ulong)((long)b - a);
        return (int)(a + (long)((NextUInt() * span) >> 32));
    }

    public float NextInclusive() => (NextUInt() >> 8) / 16777215f;

    public float Range(float a, float b) => Between(a, b, NextInclusive());

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    /// <summary>
    /// The point at t in [0, 1] from a to b: exactly a at 0 and exactly b at 1 (a + (b - a)·t can miss b by a
    /// rounding step), and never outside the bounds.
    /// </summary>
    public static float Between(float a, float b, float t) => Math.Clamp(a * (1f - t) + b * t, MathF.Min(a, b), MathF.Max(a, b));

    private static uint Mix(ref ulong s)
    {
        s += 0x9E3779B97F4A7C15UL;
        var z = s;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 16);
    }
}
