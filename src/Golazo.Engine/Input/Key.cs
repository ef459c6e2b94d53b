namespace Golazo.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    Z,
    X,
    C,
    S,
    D,
    Return,
    Escape,
    Space,
    KeypadPlus,
    KeypadMinus,
}
