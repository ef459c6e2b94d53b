using System.Runtime.InteropServices;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

/// <summary>
/// A drawn frame stays in flight while the next frame's game step runs, and is shown as that frame starts to
/// draw; the first frame, and the last before a scene is built, are shown at once. Read from the window's
/// front buffer, which is what the player sees.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FramePipelineTests
{
    private const string Plain = "Plain";
    private const string Next = "Next";

    private static readonly Color32[] Colours = [new(220, 30, 30), new(30, 200, 40), new(40, 60, 230), new(230, 210, 20)];

    [DesktopFact]
    public void Each_frame_is_shown_when_the_next_one_draws_and_the_first_one_at_once()
    {
        using var host = Open();
        var shown = new List<Color32>();
        foreach (var colour in Colours)
        {
            RunFrameIn(host, colour);
            shown.Add(Front());
        }

        Assert.Equal([Colours[0], Colours[0], Colours[1], Colours[2]], shown);
    }

    [DesktopFact]
    public void The_frame_drawn_before_a_scene_is_built_is_shown_before_the_building()
    {
        using var host = Open();
        RunFrameIn(host, Colours[0]);
        host.Runtime.MakeCurrent();
        SceneManager.LoadScene(Next);
        var frames = 0;
        while (host.Runtime.ActiveSceneName != Next && frames++ < 60)
            RunFrameIn(host, Colours[frames % 2 + 1]);

        Assert.Equal(Next, host.Runtime.ActiveSceneName);
        Assert.Equal(Colours[frames % 2 + 1], Front());
    }

    private static WindowHost Open()
    {
        var host = new WindowHost(new HostOptions { Seed = 3 }, r =>
        {
            r.Scenes.Register(Plain, () => { });
            r.Scenes.Register(Next, () => { });
        }, new WindowSettings { FixedFrameTime = true });
        host.LoadScene(Plain);
        return host;
    }

    // Without a camera the frame is the sky alone: one colour from top to bottom.
    private static void RunFrameIn(WindowHost host, Color32 colour)
    {
        var render = host.Runtime.Service<RenderSettings>();
        render.skyTop = render.skyHorizon = new Color(colour.r / 255f, colour.g / 255f, colour.b / 255f);
        host.RunFrame();
    }

    // What the screen shows inside the window, read back from the display server.
    private static Color32 Front()
    {
        Thread.Sleep(100);
        var position = Raylib_cs.Raylib.GetWindowPosition();
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var image = XGetImage(display, XDefaultRootWindow(display), (int)position.X + 40, (int)position.Y + 40, 1, 1, ~0UL, ZPixmap);
            Assert.NotEqual(0, image);
            var data = Marshal.ReadIntPtr(image, ImageDataOffset);
            var pixel = (uint)Marshal.ReadInt32(data);
            XFree(data);
            XFree(image);
            return new Color32((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private const int ZPixmap = 2;

    // An image's width, height, offset and format come first, then its pixels.
    private const int ImageDataOffset = 16;

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);
}
