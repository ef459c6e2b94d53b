using System.Buffers.Binary;

namespace Golazo.Engine;

/// <summary>
/// Packs frames (a frame time and the bytes of what the devices reported) against the frame before: a run
/// of unchanged frames is one count, a changed frame only its new frame time and the bytes that changed.
/// </summary>
internal sealed class FrameWriter
{
    internal const byte Repeat = 0;
    internal const byte NewTime = 1;
    internal const byte Patch = 2;

    private readonly MemoryStream output = new(64 * 1024);
    private byte[] previous = new byte[256];
    private int previousLength = -1;
    private float previousTime = float.NaN;
    private int repeats;

    public int Count { get; private set; }

    public void Add(float frameTime, ReadOnlySpan<byte> record)
    {
        Count++;
        var timeChanged = BitConverter.SingleToUInt32Bits(frameTime) != BitConverter.SingleToUInt32Bits(previousTime);
        var recordChanged = previousLength != record.Length || !record.SequenceEqual(previous.AsSpan(0, previousLength));
        if (!timeChanged && !recordChanged)
        {
            repeats++;
            return;
        }
        FlushRepeats();
        output.WriteByte((byte)((timeChanged ? NewTime : 0) | (recordChanged ? Patch : 0)));
        if (timeChanged)
        {
            Span<byte> time = stackalloc byte[4];
            BinaryPrimitives.WriteSingleLittleEndian(time, frameTime);
            output.Write(time);
            previousTime = frameTime;
        }
        if (recordChanged)
            WritePatch(record);
    }

    /// <summary>The packed frames so far.</summary>
    public byte[] Finish()
    {
        FlushRepeats();
        return output.ToArray();
    }

    private void FlushRepeats()
    {
        if (repeats == 0)
            return;
        output.WriteByte(Repeat);
        WriteCount(repeats);
        repeats = 0;
    }

    // The new length, then (unchanged bytes to skip, changed bytes and their values) pairs, closed by a pair of no bytes.
    // Bytes past the end of the frame before count as zero.
    private void WritePatch(ReadOnlySpan<byte> record)
    {
        WriteCount(record.Length);
        var at = 0;
        var skipped = 0;
        while (at < record.Length)
        {
            if (record[at] == Before(at))
            {
                at++;
                skipped++;
                continue;
            }
            var start = at;
            while (at < record.Length && record[at] != Before(at))
                at++;
            WriteCount(skipped);
            WriteCount(at - start);
            output.Write(record[start..at]);
            skipped = 0;
        }
        WriteCount(0);
        WriteCount(0);
        if (previous.Length < record.Length)
            previous = new byte[record.Length * 2];
        record.CopyTo(previous);
        previousLength = record.Length;
    }

    private byte Before(int at) => at < previousLength ? previous[at] : (byte)0;

    private void WriteCount(int value)
    {
        var v = (uint)value;
        while (v >= 0x80)
        {
            output.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }
        output.WriteByte((byte)v);
    }
}
