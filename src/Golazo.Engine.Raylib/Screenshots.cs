using System.Globalization;

namespace Golazo.Engine.Raylib;

/// <summary>
/// F12 in the window: the graphics library writes the frame into <see cref="NativeWindow.ScreenshotFolder"/>,
/// and this moves it into the screenshots folder beside the saved game under the next free number
/// (golazo-0001.png, …), never over an existing file, with one log line.
/// </summary>
internal sealed class Screenshots(string folder, LogBook log)
{
    private const string LibraryPattern = "screenshot*.png";

    /// <summary>The folder of the screenshots: "screenshots" in the data folder, or in the temp folder for a host without one.</summary>
    public static string FolderFor(string? dataFolder) =>
        Path.Combine(dataFolder ?? Path.Combine(Path.GetTempPath(), "golazo"), "screenshots");

    public string Folder => folder;

    /// <summary>Moves what the library wrote this frame; called only on a frame that F12 went down in.</summary>
    public void Collect()
    {
        foreach (var written in Directory.EnumerateFiles(NativeWindow.ScreenshotFolder, LibraryPattern).Order(StringComparer.Ordinal))
        {
            try
            {
                Directory.CreateDirectory(folder);
                log.Write(LogLevel.Info, $"Screenshot saved: {MoveToFreeName(written)}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Write(LogLevel.Warning, $"the screenshot could not be kept in '{folder}' ({ex.Message})");
            }
        }
    }

    private string MoveToFreeName(string written)
    {
        for (var n = 1; ; n++)
        {
            var target = Path.Combine(folder, $"golazo-{n.ToString("D4", CultureInfo.InvariantCulture)}.png");
            if (File.Exists(target))
                continue;
            try
            {
                File.Move(written, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Taken between the check and the move (another copy of the game); try the next number.
            }
        }
    }
}
