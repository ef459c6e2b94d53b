using System.Globalization;

namespace Golazo.Content.Replays;

/// <summary>
/// The folder of replays beside the saved game: files named by the game from the time their match began,
/// written whole or not at all, the last <see cref="Kept"/> kept.
/// </summary>
public static class ReplayFolder
{
    public const string Name = "replays";
    public const string Extension = ".replay";
    public const int Kept = 20;

    private const string Prefix = "match-";
    private const string Stamp = "yyyyMMdd-HHmmss-fff";

    /// <summary>The replays folder beside the saved game's file.</summary>
    public static string Beside(string saveFile) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(saveFile))!, Name);

    /// <summary>Writes a replay of a match begun at <paramref name="began"/>, drops the oldest past <see cref="Kept"/> and returns its path.</summary>
    public static string Save(string folder, byte[] bytes, DateTime began)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Directory.CreateDirectory(folder);
        // Names sort in the order the matches began; two in the same millisecond take the next free one.
        var at = began;
        string path;
        while (File.Exists(path = Path.Combine(folder, Prefix + at.ToString(Stamp, CultureInfo.InvariantCulture) + Extension)))
            at = at.AddMilliseconds(1);
        var part = path + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, path);
        Prune(folder);
        return path;
    }

    /// <summary>The replays in the folder, oldest first.</summary>
    public static IReadOnlyList<string> List(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, Prefix + "*" + Extension).Order(StringComparer.Ordinal).ToList()
            : [];

    private static void Prune(string folder)
    {
        var all = List(folder);
        for (var i = 0; i < all.Count - Kept; i++)
            File.Delete(all[i]);
    }
}
