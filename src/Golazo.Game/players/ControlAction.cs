namespace Golazo.Players;

/// <summary>What the human can do with a key or a pad button: the four directions, then the five buttons A to E.</summary>
public enum ControlAction
{
    Up,
    Down,
    Left,
    Right,
    Pass,
    Shoot,
    Sprint,
    ButtonD,
    ButtonE,
}
