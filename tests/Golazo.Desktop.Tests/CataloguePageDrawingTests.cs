/*
 * Opens the catalogue page in a real window and checks the captured picture against the GUI
 * commands behind it. The commands say where each flag and name belongs, and the pixels there say
 * whether it was really painted. Command rectangles are used as picture coordinates without
 * scaling, so the two must share one size and origin.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so those that share it take turns with
/// their windows.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CataloguePageDrawingTests
{
    private static int Bright(FrameImage image, Rect r)
    {
        var count = 0;
        for (var y = (int)r.y; y < (int)r.yMax; y++)
        {
            for (var x = (int)r.x; x < (int)r.xMax; x++)
            {
                var c = image.GetPixel(x, y);
                // The channels add up to 765 at most: light ink such as (200, 200, 200) gives 600
                // and counts, a mid grey of (160, 160, 160) gives 480 and does not.
                if (c.r + c.g + c.b > 500)
                    count++;
            }
        }
        return count;
    }

    [DesktopFact]
    public void Flags_are_drawn_in_their_colours_with_both_names_in_ink_beneath()
    {
        using var host = new WindowHost(new HostOptions(), GameContent.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(CatalogueScene.Name);
        var image = host.CaptureFrame();
        var commands = host.Runtime.Service<DrawList>().Gui;
        // The flags come from one atlas and the page from a few textures, not one draw call per flag.
        Assert.InRange(host.GuiDrawCalls, 1, 24);
        var catalogue = CatalogueLoader.Main;
        foreach (var team in new[] { catalogue.Teams[21], catalogue.Teams[4], catalogue.VeloranCupTeams[23] })
        {
            // Single also fails the test when the flag is drawn twice or not at all.
            var flag = commands.Single(c => c.kind == DrawKind.Texture && c.texture == team.FlagImage).rect;
            foreach (var (u, v) in new[] { (0.1f, 0.1f), (0.5f, 0.5f), (0.9f, 0.85f) })
            {
                // Points are fractions of the flag, so its size on the page does not matter: 0.5
                // is the middle column of both the source image and the drawn rectangle.
                var expected = team.FlagImage!.GetPixel((int)(u * team.FlagImage.width), (int)(v * team.FlagImage.height));
                var drawn = image.GetPixel((int)(flag.x + u * flag.width), (int)(flag.y + v * flag.height));
                // The summed difference may reach 59, which leaves room for blending when the flag
                // is scaled.
                Assert.True(Math.Abs(expected.r - drawn.r) + Math.Abs(expected.g - drawn.g) + Math.Abs(expected.b - drawn.b) < 60,
                    $"{team.Name} at ({u}, {v}): drawn {drawn}, flag {expected}");
            }
            foreach (var name in new[] { team.Name, team.FarsiName })
            {
                var label = commands.Single(c => c.kind == DrawKind.Label && c.text == name).rect;
                Assert.True(Bright(image, label) > 25, $"no ink for \"{name}\"");
            }
        }
    }
}
