using System.Numerics;

namespace Golazo.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen; position in pixels with y from the bottom.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
