namespace Golazo.Content.Simulation;

/// <summary>What one team did in a simulated match.</summary>
public sealed class TeamTally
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
    /// <summary>Frames of play in which a footballer of the team owned the ball.</summary>
    public int FramesOnBall;
}
