using Golazo.Engine;
using Random = Golazo.Engine.Random;

namespace Golazo.Players;

/// <summary>A figure of the cup celebration: jumps with joy, turned back towards the camera with a small turn of its own.</summary>
public sealed class CelebratePlayer : Behaviour
{
    public const string HappyClip = "Player_Happy1";

    /// <summary>The figure's body; the celebration colours its materials 0, 2 and 3 with the winner's kit.</summary>
    public BodyRenderer? BodyMesh;
    /// <summary>The two glove objects; the celebration hides them on outfield figures.</summary>
    public Transform[] Gloves = [];

    protected internal override void Start()
    {
        StartAnimation(HappyClip, 0.1f, 0.1f);
        var turn = Random.Range(-50, 50);
        transform.rotation = Rotations.Euler(0f, 180f + turn, 0f);
    }

    /// <summary>Cross-fades the figure's animation to the clip over <paramref name="ll"/> seconds at speed <paramref name="spd"/>.</summary>
    public void StartAnimation(string anim, float ll, float spd) => GetComponent<Animation>()?.CrossFade(anim, ll, spd);
}
