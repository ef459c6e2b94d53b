/*
 * Sends real F12 and Escape key presses to the window through xdotool and checks the files, log
 * lines and flags that result. One test covers the numbering of screenshots and the files that
 * must survive; the other replaces the game's input through FrameFeed and checks that the host
 * still hears both keys. xUnit makes a new instance for each test, so each has its own data
 * folder, which Dispose removes.
 */
using System.Diagnostics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("golazo-f12-").FullName;
    /// <summary>
    /// The first name raylib's built-in F12 capture would use in the working directory; a changed
    /// text here would show that it had fired.
    /// </summary>
    private readonly string sentinel = Path.Combine(Environment.CurrentDirectory, "screenshot000.png");

    public void Dispose()
    {
        // Deleting a file that is not there does not throw, so this also serves the test that
        // writes no sentinel.
        File.Delete(sentinel);
        Directory.Delete(dataFolder, recursive: true);
    }

    [DesktopFact(Needs = "xdotool")]
    public void F12_saves_numbered_screenshots_beside_the_saved_game_and_never_writes_over_a_file()
    {
        File.WriteAllText(sentinel, "a file of the player's own");
        using var host = new WindowHost(new HostOptions { DataFolder = dataFolder },
            r => r.Scenes.Register("Empty", () => new GameObject("Camera").AddComponent<Camera>()), new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Empty");
        host.RunFrames(3);
        // The keys go to the focused window, so this has to come before the first key press.
        XdoTool.FocusWindow();
        var folder = Path.Combine(dataFolder, "screenshots");
        Directory.CreateDirectory(folder);
        // Number 1 is taken, so the two shots must become 0002 and 0003.
        File.WriteAllText(Path.Combine(folder, "golazo-0001.png"), "kept from an earlier session");

        for (var shot = 0; shot < 2; shot++)
        {
            // The key stays down for 6 frames, yet only one file may come of it; the release is
            // then given 3 frames so that the next press counts as new.
            XdoTool.Run("keydown", "F12");
            host.RunFrames(6);
            XdoTool.Run("keyup", "F12");
            host.RunFrames(3);
        }

        Assert.Equal("a file of the player's own", File.ReadAllText(sentinel));
        Assert.Equal("kept from an earlier session", File.ReadAllText(Path.Combine(folder, "golazo-0001.png")));
        foreach (var name in new[] { "golazo-0002.png", "golazo-0003.png" })
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(folder, name))[..4]);
        Assert.Equal(2, host.Log.Count(l => l.StartsWith("Screenshot saved: ", StringComparison.Ordinal)));
        Assert.Empty(Directory.GetFiles(NativeWindow.ScreenshotFolder));
    }

    // Stands for a replay: the game is fed other input than the keyboard's.
    private sealed class RecordedInput : IFrameFeed
    {
        public float BeforeFrame(Runtime runtime, float frameTime)
        {
            // Dropped before each frame, the keyboard's presses do not reach the game's scripts;
            // the frame time goes back unchanged.
            runtime.Input.ConsumePresses();
            return frameTime;
        }
    }

    private sealed class EscapeWatcher : Behaviour
    {
        public bool seen;

        /// <summary>
        /// Once set it stays set, so a press that lasts a single frame can still be seen at the
        /// end.
        /// </summary>
        protected internal override void Update() => seen |= Input.GetKeyDown(Key.Escape);
    }

    [DesktopFact(Needs = "xdotool")]
    public void While_the_game_plays_recorded_input_escape_still_reaches_the_host_and_f12_saves_beside_the_players_game()
    {
        using var host = new WindowHost(new HostOptions(),
            r => r.Scenes.Register("Empty", () => new GameObject("Camera").AddComponent<Camera>().gameObject.AddComponent<EscapeWatcher>()),
            new WindowSettings { FixedFrameTime = true, ScreenshotDataFolder = dataFolder });
        host.LoadScene("Empty");
        host.Runtime.FrameFeed = new RecordedInput();
        host.RunFrames(3);
        XdoTool.FocusWindow();

        XdoTool.Run("keydown", "F12");
        host.RunFrames(6);
        XdoTool.Run("keyup", "F12");
        host.RunFrames(3);
        var escape = false;
        XdoTool.Run("key", "Escape");
        // Gives the key event time to reach the window before the frames that should read it.
        Thread.Sleep(100);
        for (var frame = 0; frame < 6; frame++)
        {
            host.RunFrame();
            // Gathered after each frame, since the press may show in just one of the six.
            escape |= host.EscapeWentDown;
        }

        Assert.True(escape);
        Assert.False(host.Runtime.FindObjectOfType<EscapeWatcher>()!.seen);
        Assert.Single(Directory.GetFiles(Path.Combine(dataFolder, "screenshots"), "golazo-*.png"));
    }

}
