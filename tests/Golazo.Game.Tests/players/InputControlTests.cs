/*
 * Checks how InputControl turns keys and pad buttons into a direction on the pitch, five buttons
 * and the switch and pause requests. Each test scripts the host's input or pad, calls
 * UpdateControl and reads the result. The pad has to be passed to ReadPad before the update,
 * because these tests do that part of the host's work by hand. Running a frame between two updates
 * ends the presses of the first, so that only what is still held carries over.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class InputControlTests : IDisposable
{
    /// <summary>
    /// Each part of a unit diagonal, about 0.707, since 0.707² + 0.707² = 1.
    /// </summary>
    private static readonly float Diagonal = 1f / MathF.Sqrt(2f);

    private readonly HeadlessHost host = new(new HostOptions());
    private readonly InputControl input = new();

    /// <summary>
    /// InputControl is built without a host, so this host's runtime must be the current one before
    /// an update can read its input. The test framework builds a new instance for each case, so no
    /// key stays held from one to the next.
    /// </summary>
    public InputControlTests() => host.Runtime.MakeCurrent();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, Key[], Vector3> Arrows => new()
    {
        { "nothing held: zero, not NaN", [], Vector3.Zero },
        { "up", [Key.UpArrow], new Vector3(0f, 0f, 1f) },
        { "up and left: a unit diagonal", [Key.UpArrow, Key.LeftArrow], new Vector3(-Diagonal, 0f, Diagonal) },
        { "up and down: up wins", [Key.UpArrow, Key.DownArrow], new Vector3(0f, 0f, 1f) },
        { "left and right: left wins", [Key.LeftArrow, Key.RightArrow], new Vector3(-1f, 0f, 0f) },
        { "down and right", [Key.DownArrow, Key.RightArrow], new Vector3(Diagonal, 0f, -Diagonal) },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void Arrow_keys_give_a_unit_or_zero_direction_on_the_pitch(string label, Key[] held, Vector3 expected)
    {
        foreach (var key in held)
            host.Input.Hold(key);
        input.UpdateControl(ControlInputTypes.Keyboard);
        // A direction of NaN fails here too, since no comparison with NaN is true.
        Assert.True(Vector3.Distance(expected, input.MoveDirection) < 1e-6f, $"{label}: {input.MoveDirection}");
    }

    [Fact]
    public void Letter_keys_are_the_five_buttons_pressed_for_one_frame_held_for_as_long_as_they_are_down()
    {
        // Kept from before the first update, to be compared by reference at the end.
        var (pressed, down) = (input.ButtonPressed, input.ButtonDown);
        host.Input.Hold(Key.Z);
        host.Input.Hold(Key.D);
        host.Input.Press(Key.X); // down and up between two frames
        input.UpdateControl(ControlInputTypes.Keyboard);
        // The five places stand for Z, X, C, S and D in that order. X was tapped, so it counts as
        // pressed although it is no longer down.
        Assert.Equal([true, true, false, false, true], input.ButtonPressed);
        Assert.Equal([true, false, false, false, true], input.ButtonDown);

        // Ends the frame in which Z, D and X were new. Afterwards Z and D are down but not
        // pressed, and X is neither.
        host.RunFrame();
        host.Input.Hold(Key.C);
        host.Input.Hold(Key.S);
        input.UpdateControl(ControlInputTypes.Keyboard);
        Assert.Equal([false, false, true, true, false], input.ButtonPressed);
        Assert.Equal([true, false, true, true, true], input.ButtonDown);
        // Cleared in place every frame: the same arrays, never new ones.
        Assert.Same(pressed, input.ButtonPressed);
        Assert.Same(down, input.ButtonDown);
    }

    [Theory]
    [InlineData(ControlInputTypes.None)]
    [InlineData(ControlInputTypes.Joy1)]
    [InlineData(ControlInputTypes.Touch)] // no on-screen control in this scene
    public void An_input_kind_with_nothing_to_read_leaves_the_buttons_up_and_keeps_the_direction(ControlInputTypes type)
    {
        host.Input.Hold(Key.RightArrow);
        input.UpdateControl(ControlInputTypes.Keyboard);
        // Z goes down only after the keyboard update, so it would show up below if the other input
        // kind read the keyboard after all.
        host.Input.Hold(Key.Z);
        input.UpdateControl(type);
        // The direction is the one left by the keyboard update; it is not reset to zero.
        Assert.Equal(new Vector3(1f, 0f, 0f), input.MoveDirection);
        Assert.DoesNotContain(true, input.ButtonDown);
    }

    // What the keyboard does and what the pad does to give the same reading.
    public static TheoryData<string, Action<HeadlessInput>, Action<StandInGamepad>> SameCommands => new()
    {
        { "A: pass or switch", k => k.Hold(Key.Z), p => p.Hold(PadButton.FaceDown) },
        { "B held: shoot or tackle", k => k.Hold(Key.X), p => p.Hold(PadButton.FaceRight) },
        { "C held: sprint", k => k.Hold(Key.C), p => p.Hold(PadButton.FaceLeft) },
        { "D on the top face button", k => k.Hold(Key.S), p => p.Hold(PadButton.FaceUp) },
        { "E on the left trigger", k => k.Hold(Key.D), p => p.Hold(PadButton.LeftTrigger) },
        { "pause", k => k.Hold(Key.Escape), p => p.Tap(PadButton.Start) },
        { "up and left on the stick", k => { k.Hold(Key.UpArrow); k.Hold(Key.LeftArrow); }, p => p.LeftStick = new Vector2(-0.7f, 0.7f) },
        { "right on the d-pad", k => k.Hold(Key.RightArrow), p => p.Hold(PadButton.DPadRight) },
        { "a stick inside its dead zone is no direction", _ => { }, p => p.LeftStick = new Vector2(0.1f, -0.15f) },
    };

    [Theory]
    [MemberData(nameof(SameCommands))]
    public void A_stand_in_pad_gives_the_same_reading_as_the_keyboard(string label, Action<HeadlessInput> keys, Action<StandInGamepad> pad)
    {
        keys(host.Input);
        input.UpdateControl(ControlInputTypes.Keyboard);
        // Taken as text now, because the same InputControl is updated again for the pad.
        var byKeys = Reading(input);
        // Both readings share one host, so a key left down would hide a pad button that does
        // nothing. The frame after it ends the keys' presses as well.
        foreach (var key in Enum.GetValues<Key>())
            host.Input.Release(key);
        host.RunFrame();

        host.Pad.Connected = true;
        pad(host.Pad);
        host.Runtime.Input.ReadPad(host.Pad); // what the host does before each frame
        input.UpdateControl(ControlInputTypes.Keyboard);
        // The texts must match exactly, so a stick at (-0.7, 0.7), 0.99 long, has to come out as
        // the same unit diagonal as two arrows.
        Assert.Equal(byKeys, Reading(input));
        Assert.False(input.SwitchPressed, label);
    }

    [Fact]
    public void Keyboard_and_pad_at_once_both_count_a_shoulder_asks_for_a_switch_and_an_unplugged_pad_reads_nothing()
    {
        host.Pad.Connected = true;
        host.Pad.LeftStick = new Vector2(0f, -1f);
        host.Pad.Hold(PadButton.FaceRight);
        host.Pad.Tap(PadButton.RightShoulder);
        host.Input.Hold(Key.LeftArrow);
        host.Input.Hold(Key.Z);
        host.Runtime.Input.ReadPad(host.Pad);
        input.UpdateControl(ControlInputTypes.Keyboard);
        Assert.Equal(new Vector3(-1f, 0f, 0f), input.MoveDirection); // the keys' direction wins
        // The first button comes from Z and the second from the pad, so the two sources add up.
        Assert.Equal([true, true, false, false, false], input.ButtonDown);
        Assert.True(input.SwitchPressed);

        host.Input.Release(Key.LeftArrow);
        // Ends the shoulder's tap, while Z, the stick and the pad's button stay as they were.
        host.RunFrame();
        host.Runtime.Input.ReadPad(host.Pad);
        input.UpdateControl(ControlInputTypes.Keyboard);
        Assert.Equal(new Vector3(0f, 0f, -1f), input.MoveDirection); // the stick's down is down the screen
        Assert.False(input.SwitchPressed);

        // The stick and the button are left set, so the zero direction and the single button from
        // Z show that an unplugged pad's values are dropped.
        host.Pad.Connected = false;
        host.Runtime.Input.ReadPad(host.Pad);
        input.UpdateControl(ControlInputTypes.Keyboard);
        Assert.Equal(Vector3.Zero, input.MoveDirection);
        Assert.Equal([true, false, false, false, false], input.ButtonDown);
    }

    /// <summary>
    /// Puts the outputs into one text, so that a single comparison covers buttons, direction,
    /// switch and pause.
    /// </summary>
    private static string Reading(InputControl c) =>
        $"{string.Join(",", c.ButtonPressed)} {string.Join(",", c.ButtonDown)} {c.MoveDirection} {c.SwitchPressed} {c.PausePressed}";
}
