namespace Golazo.Engine;

/// <summary>The gamepad buttons the game can read, named by their place on the pad.</summary>
public enum PadButton
{
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
