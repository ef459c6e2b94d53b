/*
 * Selects the work GameControl does each frame; StartState enters a state and restarts its wait.
 */
namespace Golazo.Match;

/// <summary>States of the match controller.</summary>
public enum GameStates
{
    ShowField = 0,
    ReadyToStart = 1,
    Play = 2,
    Goal = 3,
    Out = 4,
    OutThrow = 5,
    BehindOut = 6,
    GoalKick = 7,
    Corner = 8,
    CornerKick = 9,
    End = 10,
    FreeKick = 11,
    MatchHalf = 12,
}
