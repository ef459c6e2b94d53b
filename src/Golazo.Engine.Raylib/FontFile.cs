namespace Golazo.Engine.Raylib;

/// <summary>
/// Whether a file can be handed to the graphics library as a font. The library trusts what it is given: a
/// device such as /dev/zero or a huge file crashes it, a pipe blocks it for ever, and anything it cannot read
/// silently becomes its bitmap font, which has no Arabic letters. So only a regular file of a sane size that
/// starts like a TrueType or OpenType font (or a collection of them) is used.
/// </summary>
internal static class FontFile
{
    private const long MinBytes = 1024;
    private const long MaxBytes = 64L * 1024 * 1024;

    // The first four bytes of a TrueType font, an old Apple TrueType font, an OpenType font with CFF outlines and a font collection.
    private static readonly uint[] Signatures = [0x00010000, 0x74727565, 0x4F54544F, 0x74746366];

    /// <summary>Why the file cannot be used as a font, or null when it can.</summary>
    public static string? Problem(string path)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (info.LinkTarget is not null)
                info = (FileInfo?)info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"cannot be read ({ex.Message})";
        }
        if (Directory.Exists(info.FullName))
            return "is a folder";
        if (!info.Exists)
            return "does not exist";
        // Devices and pipes report no length, so they are turned away here before anything reads them.
        if (info.Length < MinBytes)
            return "is not a font file (it is empty, too short, a device or a pipe)";
        if (info.Length > MaxBytes)
            return $"is {info.Length} bytes long, far more than any font";
        return HasFontSignature(info.FullName) ? null : "is not a TrueType or OpenType font";
    }

    private static bool HasFontSignature(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4, FileOptions.None);
            Span<byte> head = stackalloc byte[4];
            if (stream.ReadAtLeast(head, 4, throwOnEndOfStream: false) < 4)
                return false;
            var signature = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
            return Array.IndexOf(Signatures, signature) >= 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
