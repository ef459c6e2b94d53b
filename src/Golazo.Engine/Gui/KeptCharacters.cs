namespace Golazo.Engine;

/// <summary>
/// Copies of characters that last until <see cref="Clear"/>, in one reused array: text written into a buffer
/// that changes every frame can be held by commands without making a string.
/// </summary>
internal sealed class KeptCharacters
{
    private char[] kept = new char[256];
    private int length;

    public ReadOnlyMemory<char> Keep(ReadOnlySpan<char> chars)
    {
        if (kept.Length - length < chars.Length)
        {
            // Copies handed out before keep the old array, so it is replaced, not written over.
            kept = new char[Math.Max(2 * kept.Length, chars.Length)];
            length = 0;
        }
        chars.CopyTo(kept.AsSpan(length));
        var copy = new ReadOnlyMemory<char>(kept, length, chars.Length);
        length += chars.Length;
        return copy;
    }

    /// <summary>Lets the array be written over: every copy handed out so far is done with.</summary>
    public void Clear() => length = 0;
}
