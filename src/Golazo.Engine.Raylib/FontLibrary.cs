using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Golazo.Engine.Raylib;

/// <summary>
/// The game's typeface, found on the system and loaded lazily at a few sizes with an explicit list of
/// code points (Latin, Arabic and the Arabic presentation forms); text is drawn with the nearest loaded
/// size at or above the one asked for, so it stays crisp.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Environment variable naming a font file to use instead of the system's.</summary>
    public const string FontVariable = "GOLAZO_FONT";

    private static readonly int[] Sizes = [14, 18, 24, 32, 48, 64, 96];
    private static readonly string[] DefaultFiles = ["DejaVuSans.ttf", "arial.ttf", "Arial.ttf"];

    private readonly Dictionary<(string file, int size), RlFont> loaded = new();
    private readonly Dictionary<string, string> files = new();
    private readonly Utf8Text utf8 = new();
    private readonly string defaultFile;
    private static readonly int[] CodePoints = BuildCodePoints();

    /// <summary>
    /// Finds the default typeface or throws <see cref="FontNotFoundException"/> saying where it looked. A
    /// <see cref="FontVariable"/> that names no usable font is said once in the log and the system's font is used.
    /// </summary>
    public FontLibrary(LogBook? log = null) => defaultFile = DefaultFile(log);

    private static string DefaultFile(LogBook? log)
    {
        var overridePath = Environment.GetEnvironmentVariable(FontVariable);
        var refused = "";
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            if (FontFile.Problem(overridePath) is not { } problem)
                return Path.GetFullPath(overridePath);
            refused = $"{FontVariable} '{overridePath}' {problem}";
            log?.Write(LogLevel.Warning, $"{refused}; the game uses its usual font instead.");
            refused += ", and ";
        }
        return FindFile(Font.Default.name) ?? throw new FontNotFoundException(refused +
            "Golazo needs the DejaVu Sans font to draw its text and could not find it. Install it " +
            "(Debian/Ubuntu: apt-get install fonts-dejavu-core; Fedora: dnf install dejavu-sans-fonts) " +
            $"or set {FontVariable} to the path of a .ttf file that covers Latin and Arabic. Looked in: " +
            string.Join(", ", SearchFolders()));
    }

    /// <summary>The loaded font and size to draw text of the given font and pixel size with.</summary>
    public RlFont Get(Font? font, int size)
    {
        var file = FileOf(font ?? Font.Default);
        var bucket = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s >= size)
            {
                bucket = s;
                break;
            }
        }
        if (!loaded.TryGetValue((file, bucket), out var made))
        {
            made = LoadFontEx(file, bucket, CodePoints, CodePoints.Length);
            SetTextureFilter(made.Texture, TextureFilter.Bilinear);
            loaded[(file, bucket)] = made;
        }
        return made;
    }

    /// <summary>Pixel size of the text drawn with that font and size.</summary>
    public unsafe Vector2 Measure(ReadOnlySpan<char> text, Font? font, int size)
    {
        fixed (byte* bytes = utf8.Encode(text))
            return MeasureTextEx(Get(font, size), (sbyte*)bytes, size, 0f);
    }

    /// <summary>Draws the text with its top-left corner at a pixel position.</summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Font? font, int size, Vector2 at, Raylib_cs.Color color)
    {
        fixed (byte* bytes = utf8.Encode(text))
            DrawTextEx(Get(font, size), (sbyte*)bytes, at, size, 0f, color);
    }

    /// <summary>True when the font has a real glyph for the code point (not the fallback, not an empty one).</summary>
    public unsafe bool HasGlyph(Font? font, int size, int codePoint)
    {
        var f = Get(font, size);
        var index = GetGlyphIndex(f, codePoint);
        return f.Glyphs[index].Value == codePoint && (f.Glyphs[index].AdvanceX > 0 || f.Recs[index].Width > 0);
    }

    public void Dispose()
    {
        foreach (var font in loaded.Values)
            UnloadFont(font);
        loaded.Clear();
    }

    private string FileOf(Font font)
    {
        if (!files.TryGetValue(font.name, out var file))
        {
            file = FindFile(font.name) ?? defaultFile;
            files[font.name] = file;
        }
        return file;
    }

    /// <summary>The path of a usable font file by name (e.g. "DejaVuSans") in the system's folders.</summary>
    private static string? FindFile(string name)
    {
        var candidates = name == Font.Default.name ? DefaultFiles : [name + ".ttf"];
        foreach (var candidate in candidates)
        {
            foreach (var folder in SearchFolders())
            {
                var path = Path.Combine(folder, candidate);
                if (File.Exists(path) && FontFile.Problem(path) is null)
                    return path;
            }
        }
        return null;
    }

    private static IEnumerable<string> SearchFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts/Supplemental";
        }
        else
        {
            yield return "/usr/share/fonts/truetype/dejavu";
            yield return "/usr/share/fonts/TTF";
            yield return "/usr/share/fonts/dejavu";
            yield return "/usr/share/fonts/dejavu-sans-fonts";
            yield return "/usr/share/fonts/truetype";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    private static int[] BuildCodePoints()
    {
        var list = new List<int>();
        void Range(int from, int to)
        {
            for (var c = from; c <= to; c++)
                list.Add(c);
        }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x2013, 0x2026);
        Range(0x0600, 0x06FF);
        Range(0xFB50, 0xFDFF);
        Range(0xFE70, 0xFEFF);
        return list.ToArray();
    }
}
