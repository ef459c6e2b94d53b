using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class RenderScaleDrawingTests
{
    /// <summary>A white box on an odd pixel, drawn by the GUI pass over the 3D scene.</summary>
    private sealed class WhiteBox : Behaviour
    {
        public static readonly Rect Place = new(101, 51, 37, 23);

        protected internal override void OnGUI() => GUI.Box(Place, Color.white);
    }

    // Pixels along the middle row that are neither the banner's red nor its blue: the seam between its halves.
    private static int Blended(FrameImage image)
    {
        var y = image.Height / 2;
        var count = 0;
        for (var x = 0; x < image.Width; x++)
        {
            var c = image.GetPixel(x, y);
            if (c.r is > 40 and < 215 && c.b is > 40 and < 215)
                count++;
        }
        return count;
    }

    [DesktopFact]
    public void A_smaller_render_scale_stretches_the_scene_over_the_window_and_leaves_the_interface_sharp()
    {
        using var host = new WindowHost(new HostOptions(), TestScenes.Register, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(TestScenes.Banner);
        host.Runtime.MakeCurrent();
        new GameObject("Box").AddComponent<WhiteBox>();
        var render = host.Runtime.Service<RenderSettings>();

        host.RunFrame();
        var full = host.CaptureFrame();
        render.renderScale = 0.25f;
        var quarter = host.CaptureFrame();

        Assert.Equal((full.Width, full.Height), (quarter.Width, quarter.Height));
        // The halves still meet in the middle of the window: the small picture fills it, not a corner.
        Assert.True(quarter.GetPixel(quarter.Width / 4, quarter.Height / 2).r > 200 && quarter.GetPixel(quarter.Width * 3 / 4, quarter.Height / 2).b > 200);
        Assert.True(Blended(full) <= 2 && Blended(quarter) >= 3, $"seam {Blended(full)} pixels wide at full scale, {Blended(quarter)} at a quarter");
        var box = WhiteBox.Place;
        foreach (var image in new[] { full, quarter })
        {
            Assert.Equal(new Color32(255, 255, 255), image.GetPixel((int)box.x, (int)box.y));
            Assert.Equal(new Color32(255, 255, 255), image.GetPixel((int)(box.x + box.width) - 1, (int)(box.y + box.height) - 1));
            Assert.NotEqual(new Color32(255, 255, 255), image.GetPixel((int)box.x - 1, (int)box.y));
            Assert.NotEqual(new Color32(255, 255, 255), image.GetPixel((int)(box.x + box.width), (int)(box.y + box.height) - 1));
        }
    }
}
