/*
 * Opens real windows and checks what the host does around the drawing: starting again in the same
 * process, fitting the window to the monitor, and playing sound with or without an audio device.
 * Sizes and positions are read back from Raylib itself, so they show the window as it is and not
 * as it was requested. Every test disposes its host, which lets the next one open a window.
 */
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests
{
    [DesktopFact]
    public void Hosts_one_after_another_in_one_process_each_draw_their_scene()
    {
        // Repeating the round shows that a closed host leaves nothing behind that stops the next
        // from drawing; a single round could not.
        for (var round = 0; round < 4; round++)
        {
            using var host = new WindowHost(new HostOptions(), TestScenes.Register, new WindowSettings { FixedFrameTime = true });
            host.LoadScene(TestScenes.Boxes);
            var image = host.CaptureFrame();
            Assert.Equal((Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()), (image.Width, image.Height));
            Assert.Contains(image.Pixels, c => c.r > 120 && c.g < 60 && c.b < 60);
        }
    }

    [DesktopFact]
    public void A_window_asked_for_larger_than_the_screen_opens_inside_it_in_the_same_shape()
    {
        using var host = new WindowHost(new HostOptions(), TestScenes.Register, new WindowSettings { FixedFrameTime = true, Width = 8000, Height = 4500 });
        host.LoadScene(TestScenes.Boxes);
        host.RunFrames(3);
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var (width, height) = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        Assert.InRange(width, 1, Raylib_cs.Raylib.GetMonitorWidth(monitor));
        Assert.InRange(height, 1, Raylib_cs.Raylib.GetMonitorHeight(monitor));
        // Checks the 16:9 shape without dividing: 1920 x 1080 gives 17280 - 17280 = 0. One pixel
        // too many in height shifts the result by 16, so rounding to whole pixels still passes.
        Assert.InRange(width * 9 - height * 16, -16, 16);
        Assert.Equal((width, height), host.Runtime.Service<PlatformState>().WindowSize);
    }

    [DesktopFact]
    public void A_window_size_wanted_as_large_as_the_screen_or_larger_such_as_one_saved_on_a_bigger_display_fits_inside_it()
    {
        using var host = new WindowHost(new HostOptions(), TestScenes.Register, new WindowSettings { FixedFrameTime = true, Width = 640, Height = 360 });
        host.LoadScene(TestScenes.Boxes);
        host.RunFrames(2);
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));

        // The first pass asks for exactly the monitor's size, the second for half as much again.
        foreach (var scale in new[] { 1f, 1.5f })
        {
            // Starting a quarter of the way in means that growing alone would push the window over
            // the right and bottom edges, so the host has to move it as well.
            Raylib_cs.Raylib.SetWindowPosition(screenWidth / 4, screenHeight / 4);
            host.Runtime.Service<PlatformState>().WindowSizeWanted = ((int)(screenWidth * scale), (int)(screenHeight * scale));
            // Gives the resize and the move several frames to take effect before the window is
            // measured.
            host.RunFrames(30);

            var (width, height) = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            var position = Raylib_cs.Raylib.GetWindowPosition();
            Assert.InRange(width, 1, screenWidth);
            Assert.InRange(height, 1, screenHeight);
            Assert.InRange(position.X, 0, screenWidth - width);
            Assert.InRange(position.Y, 0, screenHeight - height);
        }
    }

    [DesktopFact]
    public void Overlapping_one_shots_play_or_the_game_runs_silently_and_says_so_once()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Sound", () =>
        {
            var source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.volume = 0.5f;
        }), new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Sound");
        // 4410 samples at 44100 Hz last 0.1 s, so shots started on successive frames overlap while
        // a frame is shorter than that.
        var clip = new AudioClip("Beep", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.06f) * 0.5f).ToArray(), 44100);
        var source = host.Runtime.FindObjectOfType<AudioSource>()!;
        for (var i = 0; i < 6; i++)
        {
            source.PlayOneShot(clip);
            host.RunFrame();
        }
        var silentNotes = host.Log.Count(l => l.Contains("runs silently"));
        var output = (RaylibAudio)host.Runtime.FindService<IAudioOutput>()!;
        // Passes on machines with and without sound: a ready output must log no note, and a
        // missing one exactly one, not one for each of the six shots.
        Assert.Equal(output.IsReady ? 0 : 1, silentNotes);
        Assert.Empty(host.Log.Errors);
    }
}
