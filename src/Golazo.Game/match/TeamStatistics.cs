namespace Golazo.Match;

/// <summary>What one team did in a match, as <see cref="MatchStatistics"/> counts it.</summary>
public sealed class TeamStatistics
{
    public int Goals;
    public int Shots;
    /// <summary>Shots that went in or that the opposing goalkeeper had to stop.</summary>
    public int ShotsOnTarget;
    /// <summary>Passes, crosses and throws made.</summary>
    public int Passes;
    /// <summary>Passes, crosses and throws that a team-mate took next.</summary>
    public int PassesCompleted;
    /// <summary>Slide tackles started.</summary>
    public int Tackles;
    /// <summary>Tackles that knocked the ball off an opponent.</summary>
    public int TacklesWon;
    /// <summary>Spells of possession: the team took the ball over from nobody's or the other team's.</summary>
    public int Possessions;
    /// <summary>Throw-ins, goal kicks and corners awarded to the team.</summary>
    public int ThrowIns;
    public int GoalKicks;
    public int Corners;
    /// <summary>Game seconds of play in which a footballer of the team owned the ball.</summary>
    public float SecondsOnBall;

    public TeamStatistics Copy() => (TeamStatistics)MemberwiseClone();
}
