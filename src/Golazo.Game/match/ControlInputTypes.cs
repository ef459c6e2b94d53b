namespace Golazo.Match;

/// <summary>Which input the human uses.</summary>
public enum ControlInputTypes
{
    None = 0,
    Touch = 1,
    Keyboard = 2,
    Joy1 = 3,
    Joy2 = 4,
}
