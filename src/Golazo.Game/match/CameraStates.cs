namespace Golazo.Match;

/// <summary>Modes of the match camera.</summary>
public enum CameraStates
{
    Free = 0,
    Swing = 1,
    FollowBall = 2,
    MoveToPoint = 3,
    FollowPath = 4,
    FollowScorePlayer = 5,
}
