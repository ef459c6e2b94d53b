/*
 * Checks that recorded frames play back exactly, both through whole runtimes and through the
 * packed byte format alone. The first test scripts devices on a live host while a FrameRecorder is
 * its feed, then passes the bytes of a ReplayFile to a FramePlayer in a second host and compares
 * what the Reader wrote down in both. Playback must restore the captured moment before it loads
 * the scene, as the recording captured it before loading.
 */
using System.Globalization;
using System.Numerics;

namespace Golazo.Engine.Tests;

public sealed class FrameFeedTests
{
    /// <summary>Writes down, every frame, everything the game can read of the devices, the clocks and the random numbers.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<string> Seen = [];

        protected internal override void Update()
        {
            // One character per key, first match wins, so a key that is both held and just pressed
            // is written as "h".
            var keys = string.Concat(Enum.GetValues<Key>().Select(k => Input.GetKey(k) ? "h" : Input.GetKeyDown(k) ? "d" : Input.GetKeyUp(k) ? "u" : "."));
            var touches = string.Join(";", Enumerable.Range(0, Input.touchCount).Select(i => Input.GetTouch(i)));
            var pad = string.Concat(Enum.GetValues<PadButton>().Select(b => Input.GetPadButton(b) ? "h" : Input.GetPadButtonDown(b) ? "d" : "."));
            var platform = gameObject.runtime.Service<PlatformState>();
            // The R format keeps every bit of the floats, so the smallest drift in the clocks
            // shows. Drawing a random number in every Update also makes a shifted random sequence
            // show.
            Seen.Add(string.Create(CultureInfo.InvariantCulture,
                $"{Time.frameCount} {Time.time:R} {Time.deltaTime:R} {keys} {Input.mousePosition} {Input.GetMouseButton(0)}{Input.GetMouseButtonDown(1)}{Input.GetMouseButtonUp(2)} " +
                $"{Screen.width}x{Screen.height} [{touches}] {Input.padConnected} {Input.padStick} {pad} {platform.Focused} {platform.FullScreen} {platform.WindowSize} {Random.Range(0, 1000)}"));
        }
    }

    [Fact]
    public void Frames_recorded_from_a_used_runtime_play_back_in_a_fresh_one_as_they_were_read()
    {
        var build = () => new GameObject("Reader").AddComponent<Reader>();
        using var live = new HeadlessHost(new HostOptions { Seed = 3 }, r => r.Scenes.Register("S", () => build()));
        live.LoadScene("S");
        // Moves the clocks and random numbers away from their starting values, so a replay that
        // ignored the captured moment would differ.
        live.RunFrames(30);
        var recorder = new FrameRecorder();
        var start = live.Runtime.CaptureMoment();
        live.Runtime.FrameFeed = recorder;
        live.LoadScene("S");
        for (var frame = 0; frame < 240; frame++)
        {
            Script(live, frame);
            // Step is called directly here instead of RunFrame, so the loop reads the pad before
            // it and ends the pad's frame after it by itself.
            live.Runtime.Input.ReadPad(live.Pad);
            // The lengths vary (0.021 s on frames 0, 7, 14 and so on, otherwise growing by a
            // microsecond a frame), so playback has to take them from the record.
            live.Runtime.Step(frame % 7 == 0 ? 0.021f : 1f / 60f + frame * 1e-6f);
            recorder.Keep();
            live.Pad.AfterFrame();
        }
        var file = new ReplayFile { GameVersion = "test", Scene = "S", Start = start, FrameCount = recorder.Frames, Frames = recorder.Finish() };
        var seen = live.Find<Reader>()!.Seen;

        // A different seed: the random numbers can match only because RestoreMoment brings back
        // the recorded state.
        using var again = new HeadlessHost(new HostOptions { Seed = 99 }, r => r.Scenes.Register("S", () => build()));
        var player = new FramePlayer(ReplayFile.Read(file.ToBytes(), "test"));
        again.Runtime.FrameFeed = player;
        again.Runtime.RestoreMoment(start);
        again.LoadScene("S");
        // A key held on the playing host must not reach the Reader, whose input has to come from
        // the feed.
        again.Input.Hold(Key.Escape);
        again.RunFrames(240);

        Assert.Equal(0, player.Remaining);
        Assert.Equal(seen, again.Find<Reader>()!.Seen);
    }

    [Fact]
    public void A_long_run_of_unchanged_frames_packs_into_a_few_bytes_and_unpacks_frame_by_frame()
    {
        var writer = new FrameWriter();
        byte[] still = [.. Enumerable.Range(0, 60).Select(i => (byte)i)];
        // Differs from still in the last byte alone, 200 instead of 59.
        byte[] moved = [.. still[..59], 200];
        writer.Add(0.016f, still);
        for (var i = 0; i < 5000; i++)
            writer.Add(0.016f, still);
        writer.Add(0.017f, moved);
        var packed = writer.Finish();

        var reader = new FrameReader(packed, writer.Count);
        var frames = new List<(float, byte)>();
        while (reader.Next())
            frames.Add((reader.FrameTime, reader.Record[59]));

        // Room for one whole record of 60 bytes and at most 30 more for the other 5001 frames;
        // unpacked, the records would take 300,120 bytes.
        Assert.InRange(packed.Length, 60, 60 + 30);
        Assert.Equal(5002, frames.Count);
        Assert.All(frames[..5001], f => Assert.Equal((0.016f, (byte)59), f));
        Assert.Equal((0.017f, (byte)200), frames[^1]);
    }

    // Keys held over stretches and tapped, the mouse, fingers down, moving and lifted, the pad, and the window.
    private static void Script(HeadlessHost host, int frame)
    {
        var input = host.Input;
        if (frame % 40 == 0)
            input.Hold(Key.RightArrow);
        if (frame % 40 == 25)
            input.Release(Key.RightArrow);
        if (frame % 17 == 0)
            input.Press(Key.Z);
        if (frame == 60)
            input.MouseDown(1);
        if (frame == 64)
            input.MouseUp(1);
        if (frame % 30 == 0)
            input.MouseMove(frame, 720 - frame);
        if (frame == 100)
            input.TouchDown(300, 200, fingerId: 4);
        // Finger 4 moves on frames 101 to 119, then rests until it lifts at 130, so finger 1 at
        // frame 110 makes a second touch beside it.
        if (frame is > 100 and < 120)
            input.TouchMove(300 + frame, 200, fingerId: 4);
        if (frame == 110)
            input.Touch(50, 60, fingerId: 1);
        if (frame == 130)
            input.TouchUp(fingerId: 4);
        // Connected on frames 151 to 199, which covers the tap at 160.
        host.Pad.Connected = frame is > 150 and < 200;
        host.Pad.LeftStick = new Vector2(frame * 0.001f, -0.5f);
        if (frame == 160)
            host.Pad.Tap(PadButton.FaceDown);
        if (frame == 170)
            input.SetScreenSize(1024, 600);
        var platform = host.Runtime.Service<PlatformState>();
        // Focus is lost on frames 200 to 210, both included.
        platform.Focused = frame is < 200 or > 210;
        platform.WindowSize = (1024 + frame, 600);
    }
}
