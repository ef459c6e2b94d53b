/*
 * Checks how the sky is drawn behind the world by reading single pixels of captured frames.
 * OpenBoxes loads the box scene and gives the sky a red top and a blue horizon, colours that are
 * easy to tell apart. The tests then look at the sky alone, at the sky around boxes and floor, and
 * at a frame that follows one with a box close to the camera. Near compares colours with some
 * slack, and world points are turned into pixels through the camera.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SkyDrawingTests
{
    private static readonly Color32 Top = new(200, 40, 20);
    private static readonly Color32 Horizon = new(20, 60, 220);

    /// <summary>
    /// The caller owns the host and must dispose it; the sky colours set here show from the next
    /// frame drawn.
    /// </summary>
    private static WindowHost OpenBoxes()
    {
        var host = new WindowHost(new HostOptions { Seed = 7 }, TestScenes.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(TestScenes.Boxes);
        host.RunFrame();
        var render = host.Runtime.Service<RenderSettings>();
        render.skyTop = ToColor(Top);
        render.skyHorizon = ToColor(Horizon);
        return host;
    }

    private static Color ToColor(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f);

    /// <summary>
    /// Each channel is compared on its own; the bytes widen to int, so a negative difference does
    /// not wrap.
    /// </summary>
    private static bool Near(Color32 a, Color32 b, int tolerance = 6) =>
        Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;

    /// <summary>
    /// Halfway from Top to Horizon, t = 0.5, this gives (110, 50, 120).
    /// </summary>
    private static Color32 Between(Color32 a, Color32 b, float t) =>
        new((byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t));

    [DesktopFact]
    public void With_nothing_in_view_the_sky_fills_the_picture_from_its_top_colour_to_the_horizon()
    {
        foreach (var view in new[] { "camera looking up", "no camera" })
            AssertOnlySky(view);
    }

    private static void AssertOnlySky(string view)
    {
        using var host = OpenBoxes();
        var camera = host.Runtime.FindObjectOfType<Camera>()!;
        // Both ways leave no box or floor in view: without a camera no world is drawn, and a pitch
        // of -60 degrees turns it up to the sky.
        if (view == "no camera")
            camera.enabled = false;
        else
            camera.transform.rotation = Rotations.Euler(new Vector3(-60, 0, 0));

        var image = host.CaptureFrame();

        var (w, h) = (image.Width, image.Height);
        // Both edges and the middle must agree, as the colour changes only from top to bottom.
        foreach (var x in new[] { 0, w / 2, w - 1 })
        {
            Assert.True(Near(image.GetPixel(x, 0), Top), $"{view}: top at x {x} is {image.GetPixel(x, 0)}");
            Assert.True(Near(image.GetPixel(x, h - 1), Horizon), $"{view}: bottom at x {x} is {image.GetPixel(x, h - 1)}");
            // The slack is 8 here because row h / 2 is not quite the middle: of 720 rows it is 360
            // out of 719.
            Assert.True(Near(image.GetPixel(x, h / 2), Between(Top, Horizon, 0.5f), 8), $"{view}: middle at x {x} is {image.GetPixel(x, h / 2)}");
        }
    }

    [DesktopFact]
    public void The_sky_shows_round_the_world_and_never_over_it()
    {
        using var host = OpenBoxes();
        var camera = host.Runtime.FindObjectOfType<Camera>()!;

        var image = host.CaptureFrame();

        Assert.True(Near(image.GetPixel(image.Width / 2, 0), Top), $"the top of the picture is sky: {image.GetPixel(image.Width / 2, 0)}");
        var red = camera.WorldToScreenPoint(TestScenes.RedBox);
        // Screen points count y up from the bottom and image rows count down from the top, so y =
        // 0 of a 720-pixel picture is row 719.
        var onRed = image.GetPixel((int)red.X, image.Height - 1 - (int)red.Y);
        Assert.True(onRed.r > 120 && onRed.g < 60 && onRed.b < 60, $"the red box is drawn over the sky: {onRed}");
        var floor = camera.WorldToScreenPoint(new Vector3(0, 0, -5));
        var onFloor = image.GetPixel((int)floor.X, image.Height - 1 - (int)floor.Y);
        // Grey has equal red and blue however brightly it is lit, so only their difference is
        // tested.
        Assert.True(Math.Abs(onFloor.r - onFloor.b) < 20, $"the grey floor is not covered by the sky: {onFloor}");
    }

    [DesktopFact]
    public void What_one_frame_drew_near_the_camera_hides_nothing_in_the_next()
    {
        using var host = OpenBoxes();
        var camera = host.Runtime.FindObjectOfType<Camera>()!;
        var red = host.Runtime.FindObject("Red")!;
        // Set 4 units ahead and turned with the camera, the 2-unit box becomes 10 × 10 and 0.4
        // thick, enough to cover the middle.
        red.transform.position = camera.transform.position + camera.transform.forward * 4f;
        red.transform.rotation = camera.transform.rotation;
        red.transform.localScale = new Vector3(5, 5, 0.2f);
        var covered = host.CaptureFrame();
        var middle = covered.GetPixel(covered.Width / 2, covered.Height / 2);
        // Makes sure the box really covered the view; otherwise the second capture would prove
        // nothing.
        Assert.True(middle.r > 120 && middle.g < 60 && middle.b < 60, $"the near box fills the middle of the picture: {middle}");

        // Depth left over from the covered frame would hide the farther blue box and the sky in
        // the next capture.
        red.SetActive(false);
        var image = host.CaptureFrame();

        var blue = camera.WorldToScreenPoint(TestScenes.BlueBox);
        var onBlue = image.GetPixel((int)blue.X, image.Height - 1 - (int)blue.Y);
        Assert.True(onBlue.b > 120 && onBlue.r < 60, $"the blue box shows once the near box is gone: {onBlue}");
        Assert.True(Near(image.GetPixel(image.Width / 2, 0), Top), $"so does the sky: {image.GetPixel(image.Width / 2, 0)}");
    }
}
