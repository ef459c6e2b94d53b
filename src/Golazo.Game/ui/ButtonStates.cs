namespace Golazo.UI;

/// <summary>Named states of an immediate-mode button; kept as a plain setting.</summary>
public enum ButtonStates
{
    Normal = 0,
    Shrink = 1,
    Grow = 2,
    Hover = 3,
    Hold = 4,
    Click = 5,
}
