using Golazo.Engine;

namespace Golazo.Match;

/// <summary>One goal: reports every frame whether the ball's centre lies inside its box.</summary>
public sealed class Goal : Behaviour
{
    /// <summary>Designer-set owner; the match does not consult it.</summary>
    public TeamControl? Team;
    /// <summary>True in a frame in which the ball's centre lies inside the goal box (faces count as inside).</summary>
    public bool BallInGoal;
    /// <summary>The goal box: the world bounds of the goal's own trigger, taken once when the goal starts.</summary>
    public Bounds bound;

    protected internal override void Start()
    {
        var trigger = GetComponent<Collider>();
        if (trigger)
            bound = trigger!.bounds;
    }

    protected internal override void Update()
    {
        var ball = Ball.MainBall;
        if (ball)
            BallInGoal = bound.Contains(ball!.transform.position);
    }
}
