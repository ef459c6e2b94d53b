using Golazo.Match;
using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>
/// The rare moments of a match a player would notice, each as its worst case and the game time it ended:
/// how long the ball stayed loose, a restart took, a goalkeeper held the ball or a footballer ran without
/// getting anywhere, how often possession changed back within a second, and how the ball left through the boards.
/// </summary>
public sealed class MatchTails
{
    /// <summary>The longest spell of play with nobody on the ball.</summary>
    public Spell Loose;
    /// <summary>The longest spell of play with the ball loose on somebody's head, where nobody can play it.</summary>
    public Spell OnHeads;
    /// <summary>The longest stoppage, from the whistle for a throw-in, goal kick or corner (or a kick-off's set-up) to the ball in play.</summary>
    public Spell Restart;
    /// <summary>The longest a goalkeeper kept the ball.</summary>
    public Spell KeeperHold;
    /// <summary>The longest a footballer ran or sprinted while staying within half a metre of one spot.</summary>
    public Spell RunningInPlace;
    /// <summary>Who ran in place longest: Team1 or Team2, his role and his job then.</summary>
    public int RunningInPlaceTeam;
    public PlayerRoles RunningInPlaceRole;
    public Jobs RunningInPlaceJob;
    /// <summary>Changes of the team on the ball that came within a second of the one before.</summary>
    public int QuickPossessionChanges;
    /// <summary>How far the ball went beyond the advertising boards, in metres (0: it never did).</summary>
    public float FarthestBeyondBoards;
    /// <summary>Frames in which the ball crossed a board's line lower than the board's top: through the board.</summary>
    public int ThroughBoards;
    public float ThroughBoardsAt;
}

/// <summary>The longest spell of something in a match, in seconds, and the game time it ended.</summary>
public struct Spell
{
    public float Length;
    public float At;

    /// <summary>Keeps the spell when it is the longest yet.</summary>
    public void Note(float length, float now)
    {
        if (length > Length)
            (Length, At) = (length, now);
    }
}
