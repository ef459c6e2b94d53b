namespace Golazo.Content;

/// <summary>A small seeded noise source for sound synthesis (xorshift), so that clips are the same every run.</summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>White noise in [-1, 1].</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
