/*
 * Checks Texture2D pixels that are made on demand, and parts that read a rectangle of a larger
 * atlas.
 */
namespace Golazo.Engine.Tests;

public sealed class TextureTests
{
    private static Texture2D Atlas()
    {
        var atlas = new Texture2D("Atlas", 4, 3);
        for (var y = 0; y < 3; y++)
        {
            // Each pixel stores its own position, red for x and green for y, so a wrong offset
            // shows up in the colour read.
            for (var x = 0; x < 4; x++)
                atlas.SetPixel(x, y, new Color32((byte)x, (byte)y, 0));
        }
        return atlas;
    }

    [Fact]
    public void Pixels_made_on_first_use_are_made_once_and_only_when_asked()
    {
        var made = 0;
        var texture = new Texture2D("Late", 2, 1, () =>
        {
            made++;
            return [new Color32(1, 2, 3), new Color32(4, 5, 6)];
        });

        Assert.Equal(0, made);
        Assert.Equal(new Color32(4, 5, 6), texture.GetPixel(1, 0));
        _ = texture.pixels;
        Assert.Equal(1, made);
        // Three pixels cannot fill a 2 by 2 texture; the wrong count is noticed when the pixels
        // are first made.
        Assert.Throws<InvalidDataException>(() => new Texture2D("Wrong", 2, 2, () => new Color32[3]).pixels);
    }

    [Fact]
    public void A_part_reads_its_own_corner_of_the_atlas_and_cannot_be_changed()
    {
        var part = Texture2D.Part("Part", Atlas(), 1, 1, 2, 2);

        Assert.Equal(new Color32(1, 1, 0), part.GetPixel(0, 0));
        Assert.Equal(new Color32(2, 2, 0), part.GetPixel(1, 1));
        // Pixels run along x first, then y.
        Assert.Equal([new Color32(1, 1, 0), new Color32(2, 1, 0), new Color32(1, 2, 0), new Color32(2, 2, 0)], part.pixels);
        Assert.Throws<InvalidOperationException>(() => part.SetPixel(0, 0, default));
    }

    /// <summary>
    /// The rows break the 4 by 3 atlas on the right (3 + 2 = 5), in height (2 + 2 = 4) and with a
    /// negative x.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 1)]
    [InlineData(0, 2, 1, 2)]
    [InlineData(-1, 0, 1, 1)]
    public void A_part_must_lie_inside_its_atlas(int x, int y, int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Texture2D.Part("Out", Atlas(), x, y, width, height));
    }
}
