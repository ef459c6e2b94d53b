/*
 * Checks that a key pressed and released while no frame runs still reaches the game as one press.
 * A KeyWatcher in an otherwise empty scene records what Input reports on each frame; the test taps
 * keys through xdotool, runs frames and reads the record.
 */
using System.Diagnostics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class KeyboardTests
{
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<Key> wentDown = new();
        public int framesHeld;

        protected internal override void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
            {
                if (Input.GetKeyDown(key))
                    wentDown.Add(key);
            }
            // Counts only frames in which Z is still held, which is a separate question from
            // having gone down.
            if (Input.GetKey(Key.Z))
                framesHeld++;
        }
    }

    private static void XdoTool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        process.WaitForExit(10_000);
    }

    [DesktopFact(Needs = "xdotool")]
    public void A_key_tapped_between_two_frames_still_goes_down_once_and_escape_keeps_the_window_open()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Keys", () => new GameObject("Watcher").AddComponent<KeyWatcher>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Keys");
        host.RunFrames(3);
        XdoTool("search", "--sync", "--name", "^Golazo$", "windowactivate", "--sync", "%1");
        host.RunFrames(2);

        XdoTool("key", "--delay", "0", "z", "Escape", "KP_Add", "Return");
        // Gives the key events time to reach the window before the next frame collects them.
        Thread.Sleep(150);
        host.RunFrames(5);

        var watcher = host.Runtime.FindObjectOfType<KeyWatcher>()!;
        // Sorted by the enum's order, so the order of the taps is not checked; a key reported
        // twice would appear twice and fail.
        Assert.Equal([Key.Z, Key.Return, Key.Escape, Key.KeypadPlus], watcher.wentDown.Order().ToArray());
        // Z was up again before any frame ran, so it went down without ever counting as held.
        Assert.Equal(0, watcher.framesHeld);
        Assert.True(host.IsOpen, "Escape must not close the window: the game uses it");
    }
}
