using System.Numerics;

namespace Golazo.Engine;

/// <summary>A gamepad that tests script: plug it in, hold or tap buttons, push the stick.</summary>
public sealed class StandInGamepad : IGamepad
{
    private readonly bool[] held = new bool[PadButtons.Count];
    private readonly bool[] tapped = new bool[PadButtons.Count];

    public bool Connected { get; set; }

    public Vector2 LeftStick { get; set; }

    public bool IsDown(PadButton button) => held[(int)button] || tapped[(int)button];

    public void Hold(PadButton button) => held[(int)button] = true;

    public void Release(PadButton button) => held[(int)button] = false;

    /// <summary>Down for the next frame only.</summary>
    public void Tap(PadButton button) => tapped[(int)button] = true;

    /// <summary>Called by the host after each frame: taps lift.</summary>
    internal void AfterFrame() => Array.Clear(tapped);
}
