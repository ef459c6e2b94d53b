/*
 * Checks that painted pixels are kept on disk, reused when they fit, and painted again when they
 * do not. Pixels() makes a new ArtCache for each call, so what carries over is the folder's
 * content, as after a restart. Paint counts its runs, and the tests read that count to tell a kept
 * picture from a new one. xUnit makes a new instance for each test, so each has its own folder,
 * log and count.
 */
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.Data;

public sealed class ArtCacheTests : IDisposable
{
    private const int Width = 3;
    private const int Height = 2;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "golazo-art-" + Guid.NewGuid().ToString("N"));
    private readonly LogBook log = new();
    private int painted;

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private Color32[] Paint()
    {
        painted++;
        // Blue holds the number of the painting, so a pixel shows which run made it. Red reaches 5
        // * 40 = 200 and stays within a byte.
        return Enumerable.Range(0, Width * Height).Select(i => new Color32((byte)(i * 40), 7, (byte)painted, 255)).ToArray();
    }

    private Color32[] Pixels(string source = "content A") => new ArtCache(folder, log).Pixels("Flags1", Width, Height, source, Paint);

    private string FileOf(string source = "content A") => new ArtCache(folder, log).PathOf("Flags1", Width, Height, source);

    [Fact]
    public void A_later_start_reads_the_kept_pixels_instead_of_painting_them()
    {
        var first = Pixels();
        var second = Pixels();

        Assert.Equal(1, painted);
        Assert.Equal(first, second);
        Assert.Empty(log.Warnings);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void Changed_content_is_painted_again_and_the_file_of_the_old_content_is_removed()
    {
        Pixels("content A");
        var changed = Pixels("content B");

        Assert.Equal(2, painted);
        Assert.Equal(2, changed[0].b);
        Assert.Equal([FileOf("content B")], Directory.GetFiles(folder));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Each case pairs a label with a way to spoil a valid kept file; indexes such as ^2 count from
    /// the end.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages() => new()
    {
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]) },
        { "a pixel changed", path => Flip(path, ^2) },
        { "another file format", path => Flip(path, 0) },
        { "made for other content", path => Flip(path, 20) },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "longer", path => File.AppendAllText(path, "more") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_painted_again_with_one_warning_and_then_trusted(string damage, Action<string> spoil)
    {
        Pixels();
        spoil(FileOf());

        var again = Pixels();
        var third = Pixels();

        // One painting fills the cache and one replaces the spoiled file; the third call must read
        // the replacement.
        Assert.True(painted == 2, damage);
        Assert.Equal(2, again[0].b);
        Assert.Equal(again, third);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("painting it again", warning);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_still_gives_the_picture_with_a_warning()
    {
        // A plain file under the folder's name keeps the directory from being created. It is
        // deleted below, since Dispose removes only a directory.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var pixels = Pixels();

            Assert.Equal(Width * Height, pixels.Length);
            Assert.Contains("could not keep Flags1", Assert.Single(log.Warnings));
        }
        finally
        {
            File.Delete(folder);
        }
    }

    private static void Flip(string path, Index at)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with a value other than zero changes the byte whatever it held.
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
