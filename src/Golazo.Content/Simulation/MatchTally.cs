/*
 * Turns a running match into counts in a report by comparing each frame with the one before.
 * Observe runs once per frame: it handles restarts and goals, then footballers whose state
 * changed, then the ball's owner, and stores this frame's state and owner last, for the next
 * comparison. A kick leaves a pending passer or shooter, never both, which later steps settle as
 * completed, on target or neither.
 */
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>
/// Counts what happens in a match by watching it after every frame: restarts, goals, kicks and where
/// they went, slide tackles and possession.
/// </summary>
internal sealed class MatchTally(MatchReport report)
{
    private PlayerStates[] lastStates = [];
    private GameStates lastState;
    private Player? lastOwner;
    private TeamControl? lastOwningTeam;
    private Player? passer;
    private Player? shooter;
    private int lastScore1;
    private int lastScore2;

    public void Observe(GameControl game, Ball ball)
    {
        var players = game.AllPlayers;
        // When the number of footballers changes, their present states become the baseline, so
        // nobody counts as entering a state in that frame.
        if (lastStates.Length != players.Length)
            lastStates = players.Select(p => p.PlayerState).ToArray();
        CountRestarts(game.GameState);
        // Goals go before possession: FollowPossession clears the shooter once another footballer
        // has touched the ball, and the goal could then not count as his shot on target.
        CountGoals(game);
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            if (p.PlayerState != lastStates[i])
                EnteredState(p, ball);
            lastStates[i] = p.PlayerState;
        }
        FollowPossession(game, ball);
        lastState = game.GameState;
        lastOwner = ball.Owner;
    }

    /// <summary>
    /// Whatever is not Team1 falls to the away side, null included.
    /// </summary>
    private TeamTally TallyOf(TeamControl? team) =>
        team == GameControl.GeneralGameControl!.Team1 ? report.Home : report.Away;

    private void CountRestarts(GameStates state)
    {
        if (state == lastState)
            return;
        switch (state)
        {
            case GameStates.Out:
                report.ThrowIns++;
                break;
            case GameStates.BehindOut:
                report.GoalKicks++;
                break;
            case GameStates.Corner:
                report.Corners++;
                break;
        }
        // A stoppage drops the pending kick, so a team-mate who takes the ball after the restart
        // does not complete the old pass.
        if (state is GameStates.Out or GameStates.BehindOut or GameStates.Corner or GameStates.MatchHalf)
            passer = shooter = null;
    }

    private void CountGoals(GameControl game)
    {
        var scorer = game.Team1.Score > lastScore1 ? game.Team1 : game.Team2.Score > lastScore2 ? game.Team2 : null;
        (lastScore1, lastScore2) = (game.Team1.Score, game.Team2.Score);
        if (scorer is null)
            return;
        TallyOf(scorer).Goals++;
        // A shot the goalkeeper touched in an earlier frame was counted then and its shooter
        // cleared, so it is not counted again here.
        if (shooter is not null && shooter.PlayerTeam == scorer)
            TallyOf(scorer).ShotsOnTarget++;
        passer = shooter = null;
    }

    private void EnteredState(Player p, Ball ball)
    {
        var tally = TallyOf(p.PlayerTeam);
        if (p.PlayerState == PlayerStates.Tackle)
            tally.Tackles++;
        // What follows needs the footballer to have owned the ball last frame and to have lost it
        // now; a slide tackle counts without that.
        if (p != lastOwner || ball.Owner == p)
            return;
        if (p.PlayerState == PlayerStates.Falling)
            TallyOf(p.PlayerTeam!.OtherTeam).TacklesWon++;
        switch (p.PlayerState)
        {
            case PlayerStates.Shoot:
                tally.Shots++;
                (shooter, passer) = (p, null);
                break;
            case PlayerStates.Pass:
            case PlayerStates.Cross:
            case PlayerStates.Throw:
                tally.Passes++;
                (passer, shooter) = (p, null);
                break;
        }
    }

    private void FollowPossession(GameControl game, Ball ball)
    {
        if (shooter is not null && ball.LastPlayer != shooter)
        {
            // The first footballer the shot meets decides it: the opposing goalkeeper saved it, anybody else blocked it.
            if (IsOpposingKeeper(ball.LastPlayer, shooter))
                TallyOf(shooter.PlayerTeam).ShotsOnTarget++;
            shooter = null;
        }
        var owner = ball.Owner;
        if (owner is not null && owner != lastOwner)
        {
            if (passer is not null && passer != owner && passer.PlayerTeam == owner.PlayerTeam)
                TallyOf(owner.PlayerTeam).PassesCompleted++;
            passer = shooter = null;
            // The last owning team survives a loose ball, so a team that recovers its own loose
            // ball starts no new possession.
            if (owner.PlayerTeam != lastOwningTeam)
            {
                TallyOf(owner.PlayerTeam).Possessions++;
                lastOwningTeam = owner.PlayerTeam;
            }
        }
        if (owner is not null && game.GameState == GameStates.Play)
            TallyOf(owner.PlayerTeam).FramesOnBall++;
    }

    private static bool IsOpposingKeeper(Player? p, Player shooter) =>
        p is not null && p.PlayerRole == PlayerRoles.GoalKeeper && p.PlayerTeam != shooter.PlayerTeam;
}
