/*
 * Checks how the window enters and leaves full screen, and that its state and size survive a
 * restart. The two restart tests open the main menu twice on one temporary data folder: the first
 * host changes something and is disposed, then the second must start with it. Frames are run by
 * hand after each change, because the host takes in window and key events as it runs them.
 */
using System.Diagnostics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class FullScreenKeyTests
{
    [DesktopFact(Needs = "xdotool")]
    public void F11_and_Alt_Enter_switch_full_screen_on_and_off()
    {
        using var host = new WindowHost(new HostOptions(),
            r => r.Scenes.Register("Empty", () => new GameObject("Camera").AddComponent<Camera>()), new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Empty");
        host.RunFrames(3);
        XdoTool.FocusWindow();
        Assert.False(host.IsFullScreen);

        Press("F11", host);
        Assert.True(host.IsFullScreen);
        Press("alt+Return", host);
        Assert.False(host.IsFullScreen);
    }

    [DesktopFact(Needs = "xdotool")]
    public void Full_screen_is_remembered_in_the_saved_game_and_the_next_start_fills_the_screen()
    {
        var folder = Directory.CreateTempSubdirectory("golazo-fullscreen-").FullName;
        try
        {
            // The block disposes the first host before the second opens on the same folder, so the
            // second can only know the state from what was saved.
            using (var host = MainMenu(folder))
            {
                XdoTool.FocusWindow();
                Press("F11", host);
                Assert.True(host.IsFullScreen);
            }
            using var again = MainMenu(folder);
            Assert.True(again.IsFullScreen);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [DesktopFact(Needs = "xdotool")]
    public void A_window_size_the_player_chose_is_remembered_past_full_screen_and_the_next_start_opens_with_it()
    {
        var folder = Directory.CreateTempSubdirectory("golazo-window-size-").FullName;
        try
        {
            using (var host = MainMenu(folder))
            {
                // xdotool finds the window by its exact title, passes it on as %1 and waits until
                // the new size has taken effect.
                XdoTool.Run("search", "--sync", "--name", "^Golazo$", "windowsize", "--sync", "%1", "1000", "600");
                host.RunFrames(60);
                Assert.Equal((1000, 600), host.Runtime.Service<PlatformState>().WindowSize);
                // The running state is checked first and the store 30 frames later, so saving need
                // not happen in the frame that sees the new size.
                host.RunFrames(30);
                Assert.Equal((1000, 600), (SavedStore.GetInt("WindowWidth"), SavedStore.GetInt("WindowHeight")));
                foreach (var fullScreen in new[] { true, false })
                {
                    Application.SetFullScreen(fullScreen);
                    host.RunFrames(4);
                    Assert.Equal(fullScreen, host.IsFullScreen);
                }
                // Time enough for a wrong save to show: had the full-screen size been stored as
                // the player's, the width would no longer be 1000.
                host.RunFrames(40);
                Assert.Equal((1000, 600), host.Runtime.Service<PlatformState>().WindowSize);
                Assert.Equal(1000, SavedStore.GetInt("WindowWidth"));
            }
            using var again = MainMenu(folder);
            Assert.Equal((1000, 600), again.Runtime.Service<PlatformState>().WindowSize);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Uses the given folder for saved data, so two calls with one folder act as two starts of the
    /// same game. The caller disposes the host.
    /// </summary>
    private static WindowHost MainMenu(string folder)
    {
        var host = new WindowHost(new HostOptions { DataFolder = folder }, GameContent.Register, new WindowSettings { FixedFrameTime = true });
        host.Runtime.MakeCurrent();
        host.LoadScene("MainMenu");
        host.RunFrames(5);
        return host;
    }

    private static void Press(string keys, WindowHost host)
    {
        // The keys stay down for four frames and up for four more, so one call is one switch and
        // the next press starts from released keys.
        XdoTool.Run("keydown", keys);
        host.RunFrames(4);
        XdoTool.Run("keyup", keys);
        host.RunFrames(4);
    }

}
