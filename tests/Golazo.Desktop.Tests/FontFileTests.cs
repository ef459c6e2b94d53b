/*
 * Checks which paths FontFile.Problem refuses and what it says about each. Every theory row names
 * a kind of path, Make puts it on disk or picks an existing one, and the returned text must
 * contain the row's phrase. All of it happens in a fresh temporary folder for each row, which
 * Dispose removes.
 */
using System.Diagnostics;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-font-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a device", "not a font file")]
    [InlineData("a pipe", "not a font file")]
    [InlineData("a 2 GiB file", "far more than any font")]
    [InlineData("random bytes", "not a TrueType or OpenType font")]
    [InlineData("a folder", "is a folder")]
    [InlineData("nothing", "does not exist")]
    public void Only_a_regular_file_of_sane_size_that_starts_like_a_font_is_handed_to_the_graphics_library(string what, string problem) =>
        Assert.Contains(problem, FontFile.Problem(Make(what)));

    private string Make(string what)
    {
        var path = Path.Combine(folder, "font.ttf");
        switch (what)
        {
            case "a device":
                return "/dev/zero";
            case "a pipe":
                Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "a 2 GiB file":
                // 2L << 30 is 2,147,483,648 bytes, one past int.MaxValue; with a plain int 2 the
                // shift would come out negative.
                using (var big = File.Create(path))
                    big.SetLength(2L << 30);
                break;
            case "random bytes":
                // The cast wraps at 256, so the bytes are the same on every run: 11, 48, 85, 122,
                // 159 and so on.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11))]);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }
        return path;
    }
}
