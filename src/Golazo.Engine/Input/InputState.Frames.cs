/*
 * Packs one frame of input into a flat little-endian byte record and restores it into the same
 * arrays, properties and touch list. The writer and the reader walk the fields in one fixed order
 * with no tags or lengths except a touch count, so a change to one needs the same change in the
 * other and in the size sums. The helpers return the bytes they used, which moves the offset on.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Golazo.Engine;

public sealed partial class InputState
{
    private static readonly int KeyBytes = (KeyCount + 7) / 8;
    private static readonly int PadBytes = (PadButtons.Count + 7) / 8;
    /// <summary>
    /// Finger id (4), position (two 4-byte floats) and phase (1).
    /// </summary>
    private const int TouchBytes = 13;

    /// <summary>Bytes of <see cref="WriteFrame"/> without touches.</summary>
    internal static int FixedFrameBytes => 3 * KeyBytes + 8 + 2 + 8 + 1 + 8 + 2 * PadBytes + 1;

    /// <summary>Bytes <see cref="WriteFrame"/> needs for the touches held now.</summary>
    internal int FrameBytes => FrameBytesWith(touches.Count);

    /// <summary>
    /// Two touches add 26 bytes to the fixed part.
    /// </summary>
    internal static int FrameBytesWith(int touchCount) => FixedFrameBytes + TouchBytes * touchCount;

    /// <summary>
    /// Writes everything the game can read of this frame's input (not <see cref="Blocked"/>, which the
    /// frame itself sets) and returns the bytes written; <see cref="ReadFrame"/> puts it back exactly.
    /// </summary>
    internal int WriteFrame(Span<byte> to)
    {
        var at = 0;
        at += WriteBits(held, to[at..]);
        at += WriteBits(down, to[at..]);
        at += WriteBits(up, to[at..]);
        at += WriteVector(MousePosition, to[at..]);
        // Nine flags share 16 bits: held in bits 0 to 2, down in 3 to 5, up in 6 to 8. Button 0
        // held and pressed this frame gives 1 | 1 << 3 = 9.
        BinaryPrimitives.WriteUInt16LittleEndian(to[at..], (ushort)(Bits(mouseHeld) | Bits(mouseDown) << 3 | Bits(mouseUp) << 6));
        at += 2;
        at += WriteVector(ScreenSize, to[at..]);
        to[at++] = PadConnected ? (byte)1 : (byte)0;
        at += WriteVector(PadStick, to[at..]);
        at += WriteBits(padHeld, to[at..]);
        at += WriteBits(padDown, to[at..]);
        to[at++] = (byte)touches.Count;
        foreach (var t in touches)
        {
            BinaryPrimitives.WriteInt32LittleEndian(to[at..], t.fingerId);
            at += 4;
            at += WriteVector(t.position, to[at..]);
            to[at++] = (byte)t.phase;
        }
        return at;
    }

    /// <summary>Replaces this frame's input with one written by <see cref="WriteFrame"/>; returns the bytes read.</summary>
    internal int ReadFrame(ReadOnlySpan<byte> from)
    {
        var at = 0;
        at += ReadBits(from[at..], held);
        at += ReadBits(from[at..], down);
        at += ReadBits(from[at..], up);
        MousePosition = ReadVector(from[at..]);
        at += 8;
        var mouse = BinaryPrimitives.ReadUInt16LittleEndian(from[at..]);
        at += 2;
        // No mask is needed after the shifts, since SetBits looks only at the lowest three bits.
        SetBits(mouseHeld, mouse);
        SetBits(mouseDown, mouse >> 3);
        SetBits(mouseUp, mouse >> 6);
        ScreenSize = ReadVector(from[at..]);
        at += 8;
        PadConnected = from[at++] == 1;
        PadStick = ReadVector(from[at..]);
        at += 8;
        at += ReadBits(from[at..], padHeld);
        at += ReadBits(from[at..], padDown);
        int count = from[at++];
        touches.Clear();
        for (var i = 0; i < count; i++)
        {
            var id = BinaryPrimitives.ReadInt32LittleEndian(from[at..]);
            var position = ReadVector(from[(at + 4)..]);
            // Added directly, because SetTouch would turn a new finger's phase into Began and
            // ignore an ended one.
            touches.Add(new Touch(id, position, (TouchPhase)from[at + 12]));
            at += TouchBytes;
        }
        return at;
    }

    private static int WriteBits(bool[] flags, Span<byte> to)
    {
        var bytes = (flags.Length + 7) / 8;
        // The loop only sets bits, so leftovers in a reused buffer must be zeroed first. Flag 10
        // lands in byte 1 as bit 2, value 4.
        to[..bytes].Clear();
        for (var i = 0; i < flags.Length; i++)
        {
            if (flags[i])
                to[i / 8] |= (byte)(1 << (i % 8));
        }
        return bytes;
    }

    private static int ReadBits(ReadOnlySpan<byte> from, bool[] flags)
    {
        // Assigns false as well as true, so no flag from the previous state survives.
        for (var i = 0; i < flags.Length; i++)
            flags[i] = (from[i / 8] & (1 << (i % 8))) != 0;
        return (flags.Length + 7) / 8;
    }

    private static int Bits(bool[] three) => (three[0] ? 1 : 0) | (three[1] ? 2 : 0) | (three[2] ? 4 : 0);

    private static void SetBits(bool[] three, int bits)
    {
        for (var i = 0; i < three.Length; i++)
            three[i] = (bits & (1 << i)) != 0;
    }

    private static int WriteVector(Vector2 v, Span<byte> to)
    {
        BinaryPrimitives.WriteSingleLittleEndian(to, v.X);
        BinaryPrimitives.WriteSingleLittleEndian(to[4..], v.Y);
        return 8;
    }

    private static Vector2 ReadVector(ReadOnlySpan<byte> from) =>
        new(BinaryPrimitives.ReadSingleLittleEndian(from), BinaryPrimitives.ReadSingleLittleEndian(from[4..]));
}
