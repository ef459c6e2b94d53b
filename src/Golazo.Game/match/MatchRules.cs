using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

/// <summary>
/// Choices about who plays a match that the command line makes before the match scene starts; kept
/// per runtime, so parallel simulations never share them.
/// </summary>
public sealed class MatchRules
{
    /// <summary>The computer steers <see cref="GameControl.Team1"/> too, so the match plays itself.</summary>
    public bool ComputerPlaysBoth;

    /// <summary>
    /// The player only watches (the computer on both sides, chosen on the command line): the result screen names
    /// the result without a winner for the player, and the match pays no coins and moves no saved progress.
    /// </summary>
    public bool OnlyWatched;

    /// <summary>
    /// Each goal is shown again before the kick-off (<see cref="GoalReplay"/>). The window turns it on; headless
    /// runs and simulations leave it off, so they record nothing and show nothing.
    /// </summary>
    public bool GoalReplays;

    /// <summary>How well the computer plays <see cref="GameControl.Team1"/>'s footballers; the opponent plays at the saved level.</summary>
    public Difficulty Team1Difficulty;

    /// <summary>The rules of the current runtime.</summary>
    public static MatchRules Current => Runtime.Current.Service<MatchRules>();
}
