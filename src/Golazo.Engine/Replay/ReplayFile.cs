using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Golazo.Engine;

/// <summary>
/// A recorded stretch of play: what it starts from (the scene, the runtime's clocks and random generator, the
/// platform, the language, the saved values the scene reads and the game's own options) and every frame after
/// it. On disk: a tag, the format version and the game version in the clear, then the length and the
/// SHA-256 of the rest, which is deflated; a file that is cut short or changed is refused.
/// </summary>
public sealed record ReplayFile
{
    public const int FormatVersion = 1;

    private static ReadOnlySpan<byte> Magic => "GLZR"u8;
    private const int HashBytes = 32;

    /// <summary>More frame bytes than hours of play take: a file that claims more is not read into memory.</summary>
    private const int MostFrameBytes = 256 << 20;

    public required string GameVersion { get; init; }
    public required string Scene { get; init; }
    public required RuntimeMoment Start { get; init; }
    public PlatformKind Platform { get; init; }
    /// <summary>The platform was fixed on the command line, so the saved choice of platform was not applied.</summary>
    public bool PlatformFixed { get; init; }
    public bool Offline { get; init; }
    public bool DebugButtons { get; init; }
    public string Language { get; init; } = "";
    public DateTime RecordedAt { get; init; }
    public IReadOnlyList<SavedValue> Saved { get; init; } = [];
    /// <summary>Named choices of the game that live outside the saved store.</summary>
    public IReadOnlyList<SavedValue> Options { get; init; } = [];
    public int FrameCount { get; init; }
    /// <summary>The frames, packed by <see cref="FrameRecorder"/>.</summary>
    public byte[] Frames { get; init; } = [];
    /// <summary>The recording stopped before the end of what it recorded (the player left).</summary>
    public bool CutShort { get; init; }
    /// <summary>The result as the game described it when the recording stopped.</summary>
    public string Result { get; init; } = "";
    /// <summary>The game's digest so far at regular frames, as recorded, to find where a replay parted from it.</summary>
    public IReadOnlyList<ulong> Checkpoints { get; init; } = [];
    /// <summary>What happened, as the game listed it, one line an event.</summary>
    public IReadOnlyList<string> Events { get; init; } = [];
    /// <summary>The game's digest of every frame, folded, as recorded: a replay that reproduces it ends with the same.</summary>
    public ulong Digest { get; init; }

    public byte[] ToBytes()
    {
        var payload = Payload();
        var version = Encoding.UTF8.GetBytes(GameVersion);
        using var output = new MemoryStream();
        output.Write(Magic);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(number, FormatVersion);
        output.Write(number[..2]);
        BinaryPrimitives.WriteUInt16LittleEndian(number, (ushort)version.Length);
        output.Write(number[..2]);
        output.Write(version);
        BinaryPrimitives.WriteInt32LittleEndian(number, payload.Length);
        output.Write(number);
        output.Write(SHA256.HashData(payload));
        output.Write(payload);
        return output.ToArray();
    }

    /// <summary>Reads a replay of this game version; anything else is a <see cref="ReplayFileException"/> that says what is wrong.</summary>
    public static ReplayFile Read(ReadOnlySpan<byte> bytes, string gameVersion)
    {
        ArgumentNullException.ThrowIfNull(gameVersion);
        var cutShort = new ReplayFileException($"The replay file is cut short ({bytes.Length} bytes): it cannot be played back.");
        if (bytes.Length < Magic.Length && Magic.StartsWith(bytes))
            throw cutShort;
        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFileException("This is not a Golazo replay file.");
        if (bytes.Length < 8)
            throw cutShort;
        var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (format != FormatVersion)
            throw new ReplayFileException($"The replay file has format {format}; this game reads format {FormatVersion} only.");
        var versionLength = BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
        var header = 8 + versionLength + 4 + HashBytes;
        if (bytes.Length < 8 + versionLength)
            throw cutShort;
        var version = Encoding.UTF8.GetString(bytes.Slice(8, versionLength));
        if (version != gameVersion)
            throw new ReplayFileException($"The replay was recorded by Golazo {version}; this is Golazo {gameVersion}, which cannot play it back.");
        if (bytes.Length < header)
            throw cutShort;
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[(8 + versionLength)..]);
        if (length < 0 || bytes.Length - header > length)
            throw new ReplayFileException("The replay file has been changed since it was written: it is longer than it says.");
        if (bytes.Length - header < length)
            throw new ReplayFileException($"The replay file is cut short ({bytes.Length} of {header + length} bytes): it cannot be played back.");
        var payload = bytes[header..];
        if (!SHA256.HashData(payload).AsSpan().SequenceEqual(bytes.Slice(header - HashBytes, HashBytes)))
            throw new ReplayFileException("The replay file has been changed since it was written (its checksum does not match).");
        try
        {
            return FromPayload(payload.ToArray(), version);
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or ArgumentException or FormatException)
        {
            throw new ReplayFileException("The replay file is damaged: it cannot be played back.");
        }
    }

    private byte[] Payload()
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8))
        {
            w.Write(Scene);
            WriteMoment(w, Start);
            w.Write((byte)Platform);
            w.Write(PlatformFixed);
            w.Write(Offline);
            w.Write(DebugButtons);
            w.Write(Language);
            w.Write(RecordedAt.ToBinary());
            WriteValues(w, Saved);
            WriteValues(w, Options);
            w.Write(CutShort);
            w.Write(Result);
            w.Write(Events.Count);
            foreach (var e in Events)
                w.Write(e);
            w.Write(Digest);
            w.Write(Checkpoints.Count);
            foreach (var c in Checkpoints)
                w.Write(c);
            w.Write(FrameCount);
            w.Write(Frames.Length);
            w.Write(Frames);
        }
        return packed.ToArray();
    }

    private static ReplayFile FromPayload(byte[] payload, string version)
    {
        using var deflate = new DeflateStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var r = new BinaryReader(deflate, Encoding.UTF8);
        var scene = r.ReadString();
        var start = ReadMoment(r);
        var platform = (PlatformKind)r.ReadByte();
        if (!Enum.IsDefined(platform))
            throw new InvalidDataException("unknown platform");
        var platformFixed = r.ReadBoolean();
        var offline = r.ReadBoolean();
        var debugButtons = r.ReadBoolean();
        var language = r.ReadString();
        var recordedAt = DateTime.FromBinary(r.ReadInt64());
        var saved = ReadValues(r);
        var options = ReadValues(r);
        var cut = r.ReadBoolean();
        var result = r.ReadString();
        var events = new List<string>();
        for (var count = r.ReadInt32(); events.Count < count;)
            events.Add(r.ReadString());
        var digest = r.ReadUInt64();
        var checkpoints = new List<ulong>();
        for (var count = r.ReadInt32(); checkpoints.Count < count;)
            checkpoints.Add(r.ReadUInt64());
        var frameCount = r.ReadInt32();
        var frameBytes = r.ReadInt32();
        if (frameCount < 0 || frameBytes is < 0 or > MostFrameBytes)
            throw new InvalidDataException("frame count or size out of range");
        var frames = r.ReadBytes(frameBytes);
        if (frames.Length != frameBytes)
            throw new EndOfStreamException();
        return new ReplayFile
        {
            GameVersion = version, Scene = scene, Start = start, Platform = platform, PlatformFixed = platformFixed, Offline = offline,
            DebugButtons = debugButtons, Language = language, RecordedAt = recordedAt, Saved = saved, Options = options,
            CutShort = cut, Result = result, Events = events, Checkpoints = checkpoints, Digest = digest, FrameCount = frameCount, Frames = frames,
        };
    }

    private static void WriteMoment(BinaryWriter w, RuntimeMoment m)
    {
        w.Write(m.Seed);
        w.Write(m.RandomX);
        w.Write(m.RandomY);
        w.Write(m.RandomZ);
        w.Write(m.RandomW);
        w.Write(m.GameTime);
        w.Write(m.UnscaledTime);
        w.Write(m.FixedTime);
        w.Write(m.FixedAccumulator);
        w.Write(m.DeltaTime);
        w.Write(m.UnscaledDeltaTime);
        w.Write(m.TimeScale);
        w.Write(m.FrameCount);
        w.Write(m.FixedStepCount);
        w.Write(m.WorldHeld);
    }

    private static RuntimeMoment ReadMoment(BinaryReader r) => new()
    {
        Seed = r.ReadInt32(),
        RandomX = r.ReadUInt32(),
        RandomY = r.ReadUInt32(),
        RandomZ = r.ReadUInt32(),
        RandomW = r.ReadUInt32(),
        GameTime = r.ReadDouble(),
        UnscaledTime = r.ReadDouble(),
        FixedTime = r.ReadDouble(),
        FixedAccumulator = r.ReadDouble(),
        DeltaTime = r.ReadSingle(),
        UnscaledDeltaTime = r.ReadSingle(),
        TimeScale = r.ReadSingle(),
        FrameCount = r.ReadInt32(),
        FixedStepCount = r.ReadInt32(),
        WorldHeld = r.ReadBoolean(),
    };

    private static void WriteValues(BinaryWriter w, IReadOnlyList<SavedValue> values)
    {
        w.Write(values.Count);
        foreach (var v in values)
        {
            w.Write(v.Key);
            w.Write(v.Text is not null);
            if (v.Text is not null)
                w.Write(v.Text);
            else
                w.Write(v.Number);
        }
    }

    private static List<SavedValue> ReadValues(BinaryReader r)
    {
        var count = r.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("negative count");
        var values = new List<SavedValue>(Math.Min(count, 4096));
        for (var i = 0; i < count; i++)
        {
            var key = r.ReadString();
            values.Add(r.ReadBoolean() ? new SavedValue(key, 0, r.ReadString()) : new SavedValue(key, r.ReadInt32()));
        }
        return values;
    }
}
