/*
 * Decodes the packed stream on demand, holding the current frame time and record between calls.
 * Next either spends a pending repeat or reads one op byte, then the time and patch its flags
 * announce; whatever is not announced keeps its last value. Callers read Record and FrameTime
 * after Next returns true.
 */
using System.Buffers.Binary;

namespace Golazo.Engine;

/// <summary>Unpacks the frames of a <see cref="FrameWriter"/> one by one; a malformed stream is a <see cref="ReplayFileException"/>.</summary>
internal sealed class FrameReader(byte[] data, int count)
{
    private const int LongestRecord = 1 << 16;

    private byte[] record = new byte[256];
    private int recordLength;
    private float time;
    private int at;
    private int repeats;
    private int read;

    public int Count => count;

    /// <summary>Frames handed out so far.</summary>
    public int Read => read;

    /// <summary>
    /// A view of the live buffer, so a later Next can change its bytes.
    /// </summary>
    public ReadOnlySpan<byte> Record => record.AsSpan(0, recordLength);
    public float FrameTime => time;

    /// <summary>Moves to the next frame; false once every frame has been read.</summary>
    public bool Next()
    {
        if (read == count)
            return false;
        read++;
        if (repeats > 0)
        {
            repeats--;
            return true;
        }
        var op = ReadByte();
        if (op == FrameWriter.Repeat)
        {
            // This call hands out the first repeat: a count of 3 leaves 2. Zero is refused, as is
            // a repeat with no frame before it.
            repeats = ReadCount() - 1;
            if (repeats < 0 || read == 1)
                throw Damaged();
            return true;
        }
        if ((op & ~(FrameWriter.NewTime | FrameWriter.Patch)) != 0)
            throw Damaged();
        if ((op & FrameWriter.NewTime) != 0)
        {
            time = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        }
        if ((op & FrameWriter.Patch) != 0)
            ReadPatch();
        return true;
    }

    private void ReadPatch()
    {
        var length = ReadCount();
        if (length > LongestRecord)
            throw Damaged();
        if (record.Length < length)
            Array.Resize(ref record, length);
        // FrameWriter counts bytes past the previous frame as zero and may skip them, so leftovers
        // of an earlier, longer record must go.
        if (length > recordLength)
            record.AsSpan(recordLength, length - recordLength).Clear();
        recordLength = length;
        var place = 0;
        while (true)
        {
            var skip = ReadCount();
            var changed = ReadCount();
            // A pair with no changed bytes ends the patch; its skip is ignored.
            if (changed == 0)
                return;
            place += skip;
            if (place + changed > length)
                throw Damaged();
            Take(changed).CopyTo(record.AsSpan(place));
            place += changed;
        }
    }

    private byte ReadByte() => Take(1)[0];

    private ReadOnlySpan<byte> Take(int bytes)
    {
        if (bytes < 0 || at + bytes > data.Length)
            throw Damaged();
        var span = data.AsSpan(at, bytes);
        at += bytes;
        return span;
    }

    private int ReadCount()
    {
        var value = 0;
        // Seven bits a byte, lowest first, in at most five bytes: 0xAC 0x02 gives 44 + (2 << 7) =
        // 300.
        for (var shift = 0; shift < 32; shift += 7)
        {
            var b = ReadByte();
            value |= (b & 0x7F) << shift;
            if (b < 0x80)
                return value < 0 ? throw Damaged() : value;
        }
        throw Damaged();
    }

    private static ReplayFileException Damaged() => new("The replay's frames are damaged; it cannot be played back.");
}
