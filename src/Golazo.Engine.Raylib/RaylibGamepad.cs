/*
 * Answers each query from raylib's current state for one pad, keeping no input between calls.
 * IsDown translates the engine's button through a table built once, when the type is initialised.
 */
using System.Numerics;
using static Raylib_cs.Raylib;
using RaylibPad = Raylib_cs.GamepadButton;

namespace Golazo.Engine.Raylib;

/// <summary>The first gamepad raylib sees; plugging one in or out during a match is picked up at the next poll.</summary>
internal sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;

    private static readonly RaylibPad[] Map = BuildMap();

    public bool Connected => IsGamepadAvailable(Pad);

    // raylib's stick y grows downwards; ours grows upwards.
    public Vector2 LeftStick => new(
        GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX),
        -GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY));

    /// <summary>
    /// The button's numeric value is the index, so FaceDown asks raylib about RightFaceDown; a
    /// value outside the table throws.
    /// </summary>
    public bool IsDown(PadButton button) => IsGamepadButtonDown(Pad, Map[(int)button]);

    private static RaylibPad[] BuildMap()
    {
        // Sized by the number of PadButton members, so their values must run from 0 without gaps.
        // A member given no entry below would keep raylib's zero value.
        var map = new RaylibPad[Enum.GetValues<PadButton>().Length];
        map[(int)PadButton.FaceDown] = RaylibPad.RightFaceDown;
        map[(int)PadButton.FaceRight] = RaylibPad.RightFaceRight;
        map[(int)PadButton.FaceLeft] = RaylibPad.RightFaceLeft;
        map[(int)PadButton.FaceUp] = RaylibPad.RightFaceUp;
        // Raylib numbers each side's pair: 1 is the upper shoulder button, 2 the trigger beneath
        // it.
        map[(int)PadButton.LeftShoulder] = RaylibPad.LeftTrigger1;
        map[(int)PadButton.RightShoulder] = RaylibPad.RightTrigger1;
        map[(int)PadButton.LeftTrigger] = RaylibPad.LeftTrigger2;
        map[(int)PadButton.RightTrigger] = RaylibPad.RightTrigger2;
        map[(int)PadButton.Start] = RaylibPad.MiddleRight;
        map[(int)PadButton.DPadUp] = RaylibPad.LeftFaceUp;
        map[(int)PadButton.DPadDown] = RaylibPad.LeftFaceDown;
        map[(int)PadButton.DPadLeft] = RaylibPad.LeftFaceLeft;
        map[(int)PadButton.DPadRight] = RaylibPad.LeftFaceRight;
        return map;
    }
}
