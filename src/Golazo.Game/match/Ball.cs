using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// The match ball. Physics moves it; this component caps its speed, lifts it off footballers, predicts
/// where it lands, solves launch velocities, glues it to a footballer and keeps its shadow and trail.
/// </summary>
public sealed class Ball : Behaviour
{
    /// <summary>Last footballer that touched or held the ball.</summary>
    public Player? LastPlayer;
    /// <summary>Footballer in possession, or none.</summary>
    public Player? Owner;
    /// <summary>The child "Shadow", kept flat on the floor under the ball.</summary>
    public GameObject? Shadow;
    /// <summary>Predicted touchdown point on the floor (y = 0).</summary>
    public Vector3 LandPosition;
    /// <summary>The body's velocity with y set to 0, refreshed every physics step.</summary>
    public Vector3 HorVelocity;
    /// <summary>The body's speed, refreshed every physics step.</summary>
    public float Velocity;
    /// <summary>The ball is glued to <see cref="AttachPlayer"/>'s ball bone.</summary>
    public bool AttachEnable;
    public bool AttachByPhysics;
    public bool AttachVertical;
    public Player? AttachPlayer;
    /// <summary>A shot trail is showing.</summary>
    public bool Shot;
    /// <summary>Trail on the child "Trail".</summary>
    public TrailRenderer? ShotTrail;

    /// <summary>The singleton; a later-created ball replaces the earlier.</summary>
    public static Ball? MainBall
    {
        get => Runtime.Current.Service<Instance>().value;
        set => Runtime.Current.Service<Instance>().value = value;
    }

    public void Attach(Player player)
    {
        AttachPlayer = player;
        AttachEnable = true;
    }

    public void Attach(Player player, bool physic, bool vertical)
    {
        Attach(player);
        AttachByPhysics = physic;
        AttachVertical = vertical;
    }

    public void Dettach() => AttachEnable = false;

    /// <summary>Shows the shot trail until the ball slows down.</summary>
    public void EnableTrail()
    {
        Shot = true;
        if (ShotTrail)
            ShotTrail!.emitting = true;
    }

    protected internal override void Awake() => MainBall = this;

    private sealed class Instance
    {
        public Ball? value;
    }
}
