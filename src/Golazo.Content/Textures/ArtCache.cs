using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Golazo.Engine;

namespace Golazo.Content;

/// <summary>
/// Keeps painted pictures in a folder (the data folder's "cache"), so that a later start reads them instead
/// of painting them again. Each file is named after its picture and a stamp of what it was painted from (the
/// picture's source, its size and this build of the content); the header repeats the stamp and a checksum of
/// the pixels. A file that is damaged or made by other content is painted again with one warning; a cache
/// that cannot be written only costs the painting. Without a folder it paints every time.
/// </summary>
public sealed class ArtCache(string? folder, LogBook? log)
{
    private const string Extension = ".art";
    private const int FormatVersion = 1;
    private const int HeaderSize = 8 + 4 + 32 + 4 + 4 + 8;
    private static readonly byte[] Magic = "GLZ-ART\n"u8.ToArray();
    private static readonly string BuildStamp = typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>The cache the game's pictures use; the game sets it to its data folder, tests leave it painting.</summary>
    public static ArtCache Game { get; set; } = new(null, null);

    /// <summary>Where the files are kept, or null when nothing is kept.</summary>
    public string? Folder => folder;

    /// <summary>The picture's pixels: read from the cache when it holds them for this source, else painted and kept.</summary>
    public Color32[] Pixels(string name, int width, int height, string source, Func<Color32[]> paint)
    {
        if (folder is null)
            return paint();
        var stamp = Stamp(name, width, height, source);
        var path = Path.Combine(folder, FileName(name, stamp));
        if (Read(path, stamp, width, height) is { } kept)
            return kept;
        var pixels = paint();
        Write(path, name, stamp, width, height, pixels);
        return pixels;
    }

    /// <summary>The file a picture is kept in for that source.</summary>
    public string PathOf(string name, int width, int height, string source) =>
        Path.Combine(folder ?? "", FileName(name, Stamp(name, width, height, source)));

    private static byte[] Stamp(string name, int width, int height, string source) =>
        SHA256.HashData(Encoding.UTF8.GetBytes($"{name}\n{width}x{height}\n{BuildStamp}\n{source}"));

    private static string FileName(string name, byte[] stamp) =>
        $"{Safe(name)}-{Convert.ToHexStringLower(stamp, 0, 8)}{Extension}";

    // Picture names are the game's own, but a file name takes only plain letters, digits and - _.
    private static string Safe(string name) =>
        string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));

    private Color32[]? Read(string path, byte[] stamp, int width, int height)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Warning, $"Art cache: could not read {path} ({ex.Message}); painting it again.");
            return null;
        }
        var pixelBytes = width * height * 4;
        var header = bytes.AsSpan(0, Math.Min(bytes.Length, HeaderSize));
        if (bytes.Length != HeaderSize + pixelBytes
            || !header[..8].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != FormatVersion
            || !header.Slice(12, 32).SequenceEqual(stamp)
            || BinaryPrimitives.ReadInt32LittleEndian(header[44..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(header[48..]) != height
            || BinaryPrimitives.ReadUInt64LittleEndian(header[52..]) != Checksum(bytes.AsSpan(HeaderSize)))
        {
            log?.Write(LogLevel.Warning, $"Art cache: {path} is damaged or was not made for this content; painting it again.");
            return null;
        }
        var pixels = new Color32[width * height];
        bytes.AsSpan(HeaderSize).CopyTo(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }

    private void Write(string path, string name, byte[] stamp, int width, int height, Color32[] pixels)
    {
        var data = MemoryMarshal.AsBytes(pixels.AsSpan());
        var header = new byte[HeaderSize];
        Magic.CopyTo(header, 0);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), FormatVersion);
        stamp.CopyTo(header, 12);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(44), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(48), height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(52), Checksum(data));
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.Create(temporary))
            {
                file.Write(header);
                file.Write(data);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Warning, $"Art cache: could not keep {name} in {folder} ({ex.Message}); it is painted at each start.");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the half-written file has a name no read looks for.
            }
            return;
        }
        ForgetOthers(name, path);
    }

    // Files of the same picture painted from other content are of no more use, nor are pieces left by a
    // game that ended while writing one (a minute older than the file just kept: another game may be writing
    // its own right now).
    private void ForgetOthers(string name, string kept)
    {
        var prefix = Safe(name) + "-";
        try
        {
            foreach (var old in Directory.EnumerateFiles(folder!, prefix + "*"))
            {
                var file = Path.GetFileName(old);
                var stale = file.EndsWith(Extension, StringComparison.Ordinal)
                    ? old != kept && file.Length == prefix.Length + 16 + Extension.Length
                    : file.EndsWith(".part", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(old) < File.GetLastWriteTimeUtc(kept).AddMinutes(-1);
                if (stale)
                    File.Delete(old);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Warning, $"Art cache: could not remove old copies of {name} from {folder} ({ex.Message}).");
        }
    }

    // FNV-1a over 64-bit words: enough to catch a damaged or cut file, and fast over tens of megabytes.
    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        var hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var word in words)
            hash = (hash ^ word) * 1099511628211UL;
        foreach (var b in data[(words.Length * 8)..])
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
