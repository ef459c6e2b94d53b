/*
 * Checks how small pictures are packed into shared sheets. Some tests build tiny atlases of plain
 * colours, where a wrong pixel shows which picture it came from, and others inspect the sheets
 * behind the real catalogue, buttons and cup pictures. A packed picture knows its sheet and its
 * position there, and the checks work from those, widened by the builder's padding on each side.
 */
using Golazo.Content;
using Golazo.Engine;

namespace Golazo.Game.Tests.Interface;

public sealed class AtlasTests
{
    private const int Pad = AtlasBuilder.Padding;

    private static readonly Color[] Colours = [Color.red, Color.green, Color.blue, Color.white, Color.black];

    // Pictures of one colour each, of awkward sizes, on small sheets so that they fill more than one.
    private static (Texture2D[] Parts, Color32[] Colours) Solid(int sheetWidth, int sheetHeight, params (int W, int H)[] sizes)
    {
        var atlas = new AtlasBuilder("Test", "solid", sheetWidth, sheetHeight);
        for (var i = 0; i < sizes.Length; i++)
        {
            // Colours repeat after five pictures, so a sixth would be red like the first and
            // bleeding between those two would go unseen.
            var colour = Colours[i % Colours.Length];
            atlas.Add(new Picture($"P{i}", sizes[i].W, sizes[i].H, (_, _) => colour, 1));
        }
        return (atlas.Build(), sizes.Select((_, i) => Color32.From(Colours[i % Colours.Length])).ToArray());
    }

    [Fact]
    public void Each_picture_gets_its_own_rectangle_and_a_border_of_its_own_edge_so_no_neighbour_bleeds_in()
    {
        var (parts, colours) = Solid(128, 96, (30, 20), (17, 9), (40, 40), (64, 50), (5, 5));

        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var sheet = part.atlas!;
            Assert.Equal(0, part.atlasX % Pad);
            Assert.Equal(0, part.atlasY % Pad);
            // The scan starts one padding before the picture and ends one padding past it, so a
            // picture 5 wide covers 5 + 2 * Pad columns, all in its own colour.
            for (var y = part.atlasY - Pad; y < part.atlasY + part.height + Pad; y++)
            {
                for (var x = part.atlasX - Pad; x < part.atlasX + part.width + Pad; x++)
                    Assert.True(sheet.GetPixel(x, y) == colours[i], $"P{i} at {x},{y} on {sheet.name}: {sheet.GetPixel(x, y)}");
            }
            // The part is read in its own coordinates here, from 0 to width - 1, not in those of
            // the sheet.
            Assert.Equal(colours[i], part.GetPixel(part.width - 1, part.height - 1));
            Assert.All(part.pixels, c => Assert.Equal(colours[i], c));
        }
        // Guards the test's own sizes: if they fitted on one sheet, packing across sheets would go
        // untested.
        Assert.True(parts.Select(p => p.atlas).Distinct().Count() > 1, "the pictures were meant to fill two sheets");
    }

    [Fact]
    public void A_sheet_is_painted_only_when_first_drawn()
    {
        var (parts, _) = Solid(64, 64, (8, 8));

        Assert.False(parts[0].atlas!.isPainted);
        // Only the read matters, since asking for the pixels is what paints the sheet.
        _ = parts[0].atlas!.pixels;
        Assert.True(parts[0].atlas!.isPainted);
    }

    [Fact]
    public void A_picture_larger_than_a_sheet_is_refused()
    {
        var atlas = new AtlasBuilder("Test", "solid", 64, 64);

        // 60 by 10 would fit a 64 by 64 sheet on its own, so the refusal shows that more than the
        // bare picture is counted.
        Assert.Throws<ArgumentException>(() => atlas.Add(new Picture("Big", 60, 10, (_, _) => Color.red, 1)));
    }

    [Fact]
    public void The_catalogues_flags_portraits_and_icons_share_a_few_sheets_without_overlapping()
    {
        var catalogue = CatalogueLoader.Main;
        var parts = catalogue.Teams.Concat(catalogue.VeloranCupTeams).Select(t => t.FlagImage)
            .Concat(catalogue.Players.Select(p => p.PlayerImage))
            .Concat(catalogue.Balls.Select(b => b.Icon)).Concat(catalogue.Courts.Select(c => c.Icon)).Concat(catalogue.Floors.Select(f => f.Icon))
            .Select(p => p!).ToArray();

        Assert.All(parts, p => Assert.NotNull(p.atlas));
        Assert.InRange(parts.Select(p => p.atlas).Distinct().Count(), 1, 4);
        // Positions mean something only within one sheet, so pictures are compared sheet by sheet.
        foreach (var sheet in parts.GroupBy(p => p.atlas))
        {
            // The boxes include the borders, so two borders may not share pixels either.
            var boxes = sheet.Select(p => new Rect(p.atlasX - Pad, p.atlasY - Pad, p.width + 2 * Pad, p.height + 2 * Pad)).ToArray();
            for (var a = 0; a < boxes.Length; a++)
            {
                for (var b = a + 1; b < boxes.Length; b++)
                    Assert.False(Overlap(boxes[a], boxes[b]), $"{sheet.ElementAt(a).name} and {sheet.ElementAt(b).name} overlap on {sheet.Key!.name}");
            }
        }
    }

    [Fact]
    public void The_interfaces_buttons_and_cup_pictures_share_one_sheet()
    {
        Texture2D[] pictures = [ScreenArt.ButtonNormal, ScreenArt.ButtonClicked, ScreenArt.ButtonSelected, CupArt.Cross, CupArt.Trophy];

        // Without any atlas, Distinct would still leave a single null, which is why the one result
        // is also checked for null.
        Assert.NotNull(Assert.Single(pictures.Select(p => p.atlas).Distinct()));
        Assert.Equal((192, 64), (ScreenArt.ButtonNormal.width, ScreenArt.ButtonNormal.height));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch, one ending at 40 where the next
    /// begins, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
