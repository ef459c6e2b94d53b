/*
 * Sends real key and mouse events to an open window with xdotool and checks what the game's Input
 * reports. Small watcher behaviours, placed in a scene made for the test, note the input of each
 * frame. The test steps the frames itself, so it decides which events fall between two of them.
 */
using System.Diagnostics;
using System.Numerics;
using Golazo.Engine;
using Golazo.Engine.Raylib;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DeviceInputTests
{
    private sealed class TouchWatcher : Behaviour
    {
        /// <summary>
        /// Gains an entry per finger per frame, so a finger held for three frames appears three
        /// times.
        /// </summary>
        public readonly List<Touch> seen = new();
        public Vector2 mouse;

        protected internal override void Update()
        {
            for (var i = 0; i < Input.touchCount; i++)
                seen.Add(Input.GetTouch(i));
            mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
    }

    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<Key> wentDown = new();
        /// <summary>
        /// Counts the frames in which Z was reported as held, as opposed to newly pressed.
        /// </summary>
        public int framesHeld;

        protected internal override void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
            {
                if (Input.GetKeyDown(key))
                    wentDown.Add(key);
            }
            if (Input.GetKey(Key.Z))
                framesHeld++;
        }
    }


    [DesktopFact(Needs = "xdotool")]
    public void A_key_tapped_between_two_frames_still_goes_down_once_and_escape_keeps_the_window_open()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Keys", () => new GameObject("Watcher").AddComponent<KeyWatcher>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Keys");
        host.RunFrames(3);
        // Keys go to the focused window, so it is focused after its first frames, and two more let
        // it take note.
        XdoTool.FocusWindow();
        host.RunFrames(2);

        // No frame runs while these are sent, so each key is already up again when the next frame
        // looks.
        XdoTool.Run("key", "--delay", "0", "z", "Escape", "KP_Add", "Return");
        // Gives the events time to reach the window before the frames that should see them.
        Thread.Sleep(150);
        host.RunFrames(5);

        var watcher = host.Runtime.FindObjectOfType<KeyWatcher>()!;
        // Sorted by the enum's values, so this checks which keys went down, not in which order; a
        // key reported twice would make the list too long.
        Assert.Equal([Key.Z, Key.Return, Key.Escape, Key.KeypadPlus], watcher.wentDown.Order().ToArray());
        Assert.Equal(0, watcher.framesHeld);
        Assert.True(host.IsOpen, "Escape must not close the window: the game uses it");
    }

    [DesktopFact(Needs = "xdotool")]
    public void Letters_digits_keypad_digits_and_punctuation_reach_the_game_as_keys_a_player_can_bind()
    {
        using var host = new WindowHost(new HostOptions(), r => r.Scenes.Register("Keys", () => new GameObject("Watcher").AddComponent<KeyWatcher>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Keys");
        host.RunFrames(3);
        XdoTool.FocusWindow();
        host.RunFrames(2);

        XdoTool.Run("key", "--delay", "0", "a", "w", "y", "1", "0", "KP_7", "comma", "Tab", "shift", "Home");
        Thread.Sleep(150);
        host.RunFrames(5);

        // Both sides are sorted before comparing, so this list may stand in any order. The plain
        // "shift" is expected to arrive as the left one.
        Key[] expected = [Key.A, Key.W, Key.Y, Key.Alpha1, Key.Alpha0, Key.Keypad7, Key.Tab, Key.LeftShift, Key.Comma, Key.Home];
        Assert.Equal(expected.Order(), host.Runtime.FindObjectOfType<KeyWatcher>()!.wentDown.Order());
    }

    [DesktopFact(Needs = "xdotool")]
    public void On_the_touch_platform_the_left_button_is_a_finger_and_positions_count_from_the_bottom()
    {
        using var host = new WindowHost(new HostOptions { Platform = PlatformKind.Touch },
            r => r.Scenes.Register("Touch", () => new GameObject("Watcher").AddComponent<TouchWatcher>()),
            new WindowSettings { FixedFrameTime = true });
        host.LoadScene("Touch");
        host.RunFrames(3);
        XdoTool.FocusWindow();
        XdoTool.MouseTo(new Vector2(200, 300));
        host.RunFrames(3);
        var watcher = host.Runtime.FindObjectOfType<TouchWatcher>()!;
        var height = Screen.height;
        // The mouse was put 300 below the top, which counted from the bottom is height - 300: 420
        // in a window 720 high.
        Assert.Equal(new Vector2(200, height - 300), watcher.mouse);

        XdoTool.Run("mousedown", "1");
        // Several frames per step, so that the press shows as Began and then, with the finger at
        // rest, as Stationary.
        host.RunFrames(3);
        XdoTool.MouseTo(new Vector2(260, 300));
        host.RunFrames(3);
        XdoTool.Run("mouseup", "1");
        host.RunFrames(3);

        var phases = watcher.seen.Select(t => t.phase).Distinct().ToArray();
        // Distinct keeps the order of first appearance, so this also checks that the phases came
        // in the right order, however many frames each lasted.
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.All(watcher.seen, t => Assert.Equal(0, t.fingerId));
        Assert.Equal(new Vector2(200, height - 300), watcher.seen[0].position);
        Assert.Equal(new Vector2(260, height - 300), watcher.seen[^1].position);
        // The frames after Ended must no longer report the finger.
        Assert.Equal(0, Input.touchCount);
    }
}
