/*
 * Drives the sample screen in a real window with pointer moves made by xdotool, and judges it from
 * the pixels of two captured frames. The first capture is taken while a button is still sliding
 * in, the second once it is home and the pointer rests on Quit. InkIn finds where a label is, and
 * ShadowShare tells whether dark pixels lie beside it; both sort pixels with Ink and Brightness,
 * while Green recognises the clicked background. The button places come from the live window size,
 * so they mean something only while a host is open.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SampleScreenDrawingTests
{
    // The sample screen's buttons, 0.24 × 0.1 of the window, centred at x = 0.5; in pixels of the window
    // as it opened, which a screen smaller than 1280 × 720 shrinks.
    private static float Width => Raylib_cs.Raylib.GetScreenWidth();
    private static float Height => Raylib_cs.Raylib.GetScreenHeight();
    private static float Left => Width * 0.38f;
    private static float Right => Width * 0.62f;
    private static float HalfHeight => Height * 0.05f;
    private static float PlayY => Height * 0.42f;
    private static float OptionsY => Height * 0.56f;
    private static float QuitY => Height * 0.7f;

    /// <summary>
    /// The sum runs to 765, so ink needs an average above 200 per channel; dimmer pixels at the
    /// edges of letters are left out.
    /// </summary>
    private static bool Ink(Color32 c) => c.r + c.g + c.b > 600;
    private static bool Green(Color32 c) => c.g > c.r + 60 && c.g > c.b + 40;
    private static int Brightness(Color32 c) => c.r + c.g + c.b;

    /// <summary>Centre and count of the label ink in a band of rows.</summary>
    private static (Vector2 centre, int count) InkIn(FrameImage image, float centreY)
    {
        var (sum, count) = (Vector2.Zero, 0);
        for (var y = (int)(centreY - HalfHeight); y < centreY + HalfHeight; y++)
        {
            // The whole width is scanned, not just the button's, so a label still on its way in
            // from the left is found too.
            for (var x = 0; x < image.Width; x++)
            {
                if (Ink(image.GetPixel(x, y)))
                    (sum, count) = (sum + new Vector2(x, y), count + 1);
            }
        }
        // Without ink the centre is (-1, -1), which would pass for a place far to the left, so
        // callers have to check the count as well.
        return (count > 0 ? sum / count : new Vector2(-1), count);
    }

    /// <summary>Share of the label's ink pixels whose place 3 pixels right and down is darker than the button beneath.</summary>
    private static float ShadowShare(FrameImage image, float centreY)
    {
        // Sampled 14 pixels inside the left edge, clear of the centred label, to learn the
        // button's plain brightness.
        var background = Brightness(image.GetPixel((int)Left + 14, (int)centreY));
        var (shadowed, ink) = (0, 0);
        // Both loops stop 3 short of the edge so that the place 3 right and 3 down is still on the
        // button.
        for (var y = (int)(centreY - HalfHeight); y < centreY + HalfHeight - 3; y++)
        {
            for (var x = (int)Left; x < Right - 3; x++)
            {
                if (!Ink(image.GetPixel(x, y)))
                    continue;
                ink++;
                var below = image.GetPixel(x + 3, y + 3);
                // A place covered by another stroke of the letters is no shadow, so even a well
                // shadowed label scores well below 1.
                if (!Ink(below) && Brightness(below) < background - 15)
                    shadowed++;
            }
        }
        return ink == 0 ? 0f : shadowed / (float)ink;
    }

    [DesktopFact(Needs = "xdotool")]
    public void Buttons_sit_at_their_places_with_shadowed_labels_one_slides_in_and_a_hovered_one_shows_its_clicked_background()
    {
        using var host = new WindowHost(new HostOptions(), GameContent.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(ScreenSampleScene.Name);
        // Parked in the corner, the pointer hovers no button while the slide is captured.
        XdoTool.MouseTo(new Vector2(5, 5));
        host.RunFrames(32);
        var sliding = host.CaptureFrame();                                 // frame 33: 0.55 s, the slide under way
        host.RunFrames(16);
        XdoTool.MouseTo(new Vector2(Width / 2, QuitY));
        host.RunFrame();                                                   // the pointer's move is read at a frame's end
        var home = host.CaptureFrame();                                    // frame 51: 0.3 s later, home, Quit hovered

        foreach (var y in new[] { PlayY, QuitY })
        {
            var (centre, count) = InkIn(home, y);
            // The least ink shrinks with the window's area: 100 pixels at a height of 720, 25 at
            // 360.
            Assert.True(count > 100 * (Height / 720f) * (Height / 720f), $"no label on the button at y {y}: {count} pixels of ink");
            Assert.InRange(centre.X, Width / 2 - 10f, Width / 2 + 10f);
            Assert.InRange(centre.Y, y - 6f, y + 6f);
        }
        Assert.True(ShadowShare(home, PlayY) > 0.2f, "the label has no shadow");

        var slidingOptions = InkIn(sliding, OptionsY);
        var homeOptions = InkIn(home, OptionsY);
        // At a width of 1280 the label must still be left of 204.8, far from its home at 640.
        Assert.True(slidingOptions.count > 0 && slidingOptions.centre.X < Width * 0.16f, $"Options label at {slidingOptions.centre.X} while sliding");
        Assert.InRange(homeOptions.centre.X, Width / 2 - 10f, Width / 2 + 10f);

        Assert.True(Green(home.GetPixel((int)Left + 14, (int)QuitY)), "the hovered button does not show its clicked background");
        Assert.False(Green(home.GetPixel((int)Left + 14, (int)PlayY)));
        // The same spot on Quit was not green before the pointer came, so the green is owed to the
        // hover.
        Assert.False(Green(sliding.GetPixel((int)Left + 14, (int)QuitY)));
    }
}
