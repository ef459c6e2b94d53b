using System.Buffers.Binary;
using System.Globalization;

namespace Golazo.Engine;

/// <summary>
/// The rollback journal SQLite leaves beside the save when a game dies in the middle of a save. On the next
/// open SQLite copies the pages it holds back into whatever file now sits beside it, which destroys a save
/// copied in from elsewhere. Before opening, a journal that cannot be this file's is set aside instead.
/// </summary>
internal static class SaveJournal
{
    private const int HeaderBytes = 28;
    private const int ChangeCounterOffset = 24;
    private static readonly byte[] Magic = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];

    /// <summary>Sets the journal beside the file aside when it does not belong to the file; says so once.</summary>
    public static void SetAsideIfForeign(string path, LogBook log)
    {
        var journal = path + "-journal";
        if (!File.Exists(journal) || !File.Exists(path) || Belongs(path, journal))
            return;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{journal}.foreign-{stamp}";
        try
        {
            File.Move(journal, aside);
            log.Write(LogLevel.Warning, $"the leftover journal '{journal}' does not belong to the saved game beside it; it was kept as '{aside}' instead of being rolled back into '{path}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"the leftover journal '{journal}' does not belong to the saved game beside it and cannot be set aside ({ex.Message})");
        }
    }

    /// <summary>
    /// A save journals the file's first page (whose change counter every commit raises by one) before it
    /// writes a byte of the file. So the journal of this file either holds no first page and the file is
    /// untouched, or holds one whose counter is the file's or one less. Anything else came from another
    /// file. A journal this cannot read is left to SQLite.
    /// </summary>
    private static bool Belongs(string path, string journal)
    {
        try
        {
            using var stream = File.OpenRead(journal);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes || !header[..8].SequenceEqual(Magic))
                return true;
            var records = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
            var sector = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
            var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header[24..]);
            if (pageSize is < 512 or > 65536 || sector is < 32 or > 65536)
                return true;
            var firstPage = FirstPage(stream, sector, pageSize, records);
            if (firstPage is null)
                return false;
            var file = new byte[HeaderBytes];
            using (var saved = File.OpenRead(path))
            {
                if (saved.ReadAtLeast(file, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
                    return true;
            }
            var before = BinaryPrimitives.ReadUInt32BigEndian(firstPage.AsSpan(ChangeCounterOffset));
            var now = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(ChangeCounterOffset));
            return now - before <= 1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // The journalled copy of page 1 (its first 28 bytes), or null when the journal holds none.
    private static byte[]? FirstPage(Stream stream, uint sector, uint pageSize, uint records)
    {
        var recordBytes = 4L + pageSize + 4;
        var available = (stream.Length - sector) / recordBytes;
        var count = records is 0 or uint.MaxValue ? available : Math.Min(records, available);
        Span<byte> number = stackalloc byte[4];
        var page = new byte[HeaderBytes];
        for (long i = 0; i < count; i++)
        {
            stream.Position = sector + i * recordBytes;
            stream.ReadExactly(number);
            if (BinaryPrimitives.ReadUInt32BigEndian(number) != 1)
                continue;
            stream.ReadExactly(page);
            return page;
        }
        return null;
    }
}
