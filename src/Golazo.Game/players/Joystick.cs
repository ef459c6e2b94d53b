using System.Numerics;
using Golazo.Engine;

namespace Golazo.Players;

/// <summary>The on-screen stick and five buttons of the touch platform, one per match interface.</summary>
public sealed class Joystick : Behaviour
{
    /// <summary>The singleton; a later-created control replaces the earlier.</summary>
    public static Joystick? GeneralJoystick
    {
        get => Singleton<Joystick>.Current;
        set => Singleton<Joystick>.Current = value;
    }

    /// <summary>Offset of the touch from the stick's centre in interface units; zero while untouched.</summary>
    public Vector2 StickOffset;

    protected internal override void Awake() => GeneralJoystick = this;
}
