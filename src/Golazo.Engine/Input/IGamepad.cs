using System.Numerics;

namespace Golazo.Engine;

/// <summary>
/// A gamepad as the host sees it at the moment it polls: the window host's device, or a stand-in in tests.
/// Its state is copied into <see cref="InputState"/> before each frame.
/// </summary>
public interface IGamepad
{
    /// <summary>A pad is plugged in.</summary>
    bool Connected { get; }

    /// <summary>The left stick, each axis from -1 to 1, y up.</summary>
    Vector2 LeftStick { get; }

    bool IsDown(PadButton button);
}
