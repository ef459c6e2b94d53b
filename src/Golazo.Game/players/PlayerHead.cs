using Golazo.Engine;

namespace Golazo.Players;

/// <summary>Keeps a display figure's head looking slowly about: its "HeadLoop1" clip at a fifth of its speed, from the start.</summary>
public sealed class PlayerHead : Behaviour
{
    public const string Clip = "HeadLoop1";
    public const float ClipSpeed = 0.2f;

    /// <summary>Plays the head loop.</summary>
    public Animation? Anim;

    protected internal override void Start() => Anim?.CrossFade(Clip, 0f, ClipSpeed);
}
