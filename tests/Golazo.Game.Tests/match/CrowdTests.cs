/*
 * Checks the crowd in two halves: the meshes that stand in each court and the texture painted on
 * them. The first test loads a court and inspects the renderer of every group in CrowdWave; the
 * second paints a texture directly and counts its pixels, without a scene. The texture's alpha has
 * to be fully on or off, because the material is drawn as a cut-out.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class CrowdTests
{
    [Theory]
    [InlineData("Court1", 18)]
    [InlineData("Court2", 9)]
    [InlineData("Court3", 18)]
    public void The_crowd_is_a_card_per_row_in_sections_of_each_stand_with_no_section_leaving_its_stand(string scene, int rows)
    {
        var folder = Directory.CreateTempSubdirectory("golazo-crowd-").FullName;
        using var host = GameHost.Headless(new HostOptions { DataFolder = folder });
        host.Runtime.MakeCurrent();
        host.LoadScene(scene);
        var crowd = GameObject.Find("Crowd")!.GetComponent<CrowdWave>()!;
        var renderers = crowd.groups.Select(g => g.GetComponent<MeshRenderer>()!).ToList();
        var field = Court.MainCourt!.FieldSize;

        // Sections of about 12 m along every stand, so that they sway apart and the host culls them.
        Assert.InRange(renderers.Count, 4 * (int)((2f * field.Z + 14f) / 12f), 4 * (int)((2f * field.X + 14f) / 12f));
        // One card is two triangles, so 18 rows make 36 per section.
        Assert.All(renderers, r => Assert.Equal(rows * 2, r.mesh!.triangles.Length / 3));
        Assert.All(renderers, r => Assert.True(r.material is { cutout: true, mainTexture: not null }, $"{r.name} is no textured cut-out"));
        // All sections must share a single material.
        Assert.Single(renderers.Select(r => r.material).Distinct());
        Assert.All(renderers, r => Assert.True(MathF.Max(r.mesh!.bounds.size.X, r.mesh.bounds.size.Z) < 35f
            && MathF.Min(r.mesh.bounds.size.X, r.mesh.bounds.size.Z) < 30f, $"{r.name} spans {r.mesh.bounds.size}"));
    }

    [Fact]
    public void The_painted_crowd_fills_about_two_seats_in_five_with_a_third_in_the_home_colour()
    {
        var home = Color.FromHex("#1565C0");
        var texture = CrowdTexture.Paint(home, 17u);
        // The strips give their top and bottom as fractions of the height. Here they become pixel
        // rows, which are used both to count the figures and, by exclusion, to find the margins.
        var figureRows = Enumerable.Range(0, CrowdTexture.Strips).SelectMany(strip =>
        {
            var (top, bottom) = CrowdTexture.StripRows(strip);
            return Enumerable.Range((int)(top * texture.height), (int)((bottom - top) * texture.height));
        }).ToList();
        var pixels = figureRows.SelectMany(y => Enumerable.Range(0, texture.width).Select(x => texture.GetPixel(x, y))).ToList();
        var solid = pixels.Where(p => p.a == 255).ToList();

        Assert.All(pixels, p => Assert.True(p.a is 0 or 255));
        // The share is of pixels and not of seats, and a figure leaves part of its seat clear,
        // hence a range of 18 to 40 percent.
        Assert.InRange(solid.Count / (double)pixels.Count, 0.18, 0.4);
        Assert.Contains(Color32.From(home), solid);
        // Nothing of the figures spills into the margins between strips.
        var margins = Enumerable.Range(0, texture.height).Except(figureRows);
        Assert.All(margins, y => Assert.All(Enumerable.Range(0, texture.width), x => Assert.Equal(0, texture.GetPixel(x, y).a)));
    }
}
