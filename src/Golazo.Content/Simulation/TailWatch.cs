/*
 * Measures the awkward stretches of a match, such as a ball nobody owns or a footballer running on
 * the spot, and writes them to the given tails. Observe runs the watchers after each frame unless
 * the game is paused. Most keep the time at which their current spell began and pass its length so
 * far to Note on each frame, so a spell still open when watching stops has been reported too.
 * Times come from the engine's clock, in seconds.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>Fills a match's <see cref="MatchTails"/> by watching it after every frame.</summary>
internal sealed class TailWatch(MatchTails tails)
{
    /// <summary>A footballer who stays this close to one spot while running is running in place.</summary>
    private const float InPlaceRadius = 0.5f;
    /// <summary>
    /// A change of possession sooner than this many seconds after the previous one counts as quick.
    /// </summary>
    private const float QuickChange = 1f;
    /// <summary>A loose ball this high, and within a footballer's radius and this much more of him, is on his head.</summary>
    private const float HeadHeight = 1.8f;
    private const float HeadReach = 0.3f;

    private GameStates lastState = GameStates.ShowField;
    /// <summary>
    /// NaN in this field and the two below means that no such spell is running.
    /// </summary>
    private float looseSince = float.NaN;
    private float highSince = float.NaN;
    private float stoppedSince = float.NaN;
    private Player? keeper;
    private float keeperSince;
    private TeamControl? lastTeam;
    private float lastChange = float.NegativeInfinity;
    private Vector3 lastBall;
    private Vector3[] anchors = [];
    private float[] anchoredAt = [];

    public void Observe(GameControl game, Ball ball)
    {
        if (game.Pause)
            return;
        var now = Time.time;
        WatchLoose(game, ball, now);
        WatchRestart(game, now);
        WatchKeeper(ball, now);
        WatchPossession(ball, now);
        WatchBoards(ball, now);
        WatchRunners(game, now);
        // Stored after the watchers, because WatchRestart finds a change of state by comparing
        // with it.
        lastState = game.GameState;
    }

    private void WatchLoose(GameControl game, Ball ball, float now)
    {
        if (game.GameState != GameStates.Play || ball.Owner is not null)
        {
            (looseSince, highSince) = (float.NaN, float.NaN);
            return;
        }
        if (float.IsNaN(looseSince))
            looseSince = now;
        // A ball loose since 10.0 and on a head since 10.6 notes 1.0 here and 0.4 below at time
        // 11.0.
        tails.Loose.Note(now - looseSince, now);
        if (!OnAHead(game, ball.transform.position))
        {
            highSince = float.NaN;
            return;
        }
        if (float.IsNaN(highSince))
            highSince = now;
        tails.OnHeads.Note(now - highSince, now);
    }

    /// <summary>
    /// Any footballer will do, so a ball that passes straight from one head to another continues
    /// the same spell. Those without a CharControl are skipped.
    /// </summary>
    private static bool OnAHead(GameControl game, Vector3 ball)
    {
        foreach (var p in game.AllPlayers)
        {
            var at = p.transform.position;
            if (ball.Y >= at.Y + HeadHeight && p.CharControl is { } body && Vectors.FlatDistance(ball, at) <= body.radius + HeadReach)
                return true;
        }
        return false;
    }

    private void WatchRestart(GameControl game, float now)
    {
        var state = game.GameState;
        if (state == lastState)
            return;
        // A ball out of play restarts the clock, while ReadyToStart starts it only if it is
        // stopped. Out at 30, ReadyToStart at 32 and Play at 35 therefore give 5 s, not 3.
        if (state is GameStates.Out or GameStates.BehindOut or GameStates.Corner
            || state == GameStates.ReadyToStart && float.IsNaN(stoppedSince))
            stoppedSince = now;
        else if (state == GameStates.Play && !float.IsNaN(stoppedSince))
        {
            tails.Restart.Note(now - stoppedSince, now);
            stoppedSince = float.NaN;
        }
        else if (state is GameStates.Goal or GameStates.MatchHalf)
            stoppedSince = float.NaN;
    }

    private void WatchKeeper(Ball ball, float now)
    {
        var owner = ball.Owner is { PlayerRole: PlayerRoles.GoalKeeper } k ? k : null;
        // Losing the ball or passing it to the other goalkeeper ends the hold, and a new one is
        // timed from this frame.
        if (!ReferenceEquals(owner, keeper))
            (keeper, keeperSince) = (owner, now);
        if (keeper is not null)
            tails.KeeperHold.Note(now - keeperSince, now);
    }

    private void WatchPossession(Ball ball, float now)
    {
        // A loose ball changes nothing, so the time runs from one team's takeover to the other's.
        // Takeovers by A at 20.0, B at 24.0 and A at 24.6 count one quick change, the last.
        if (ball.Owner?.PlayerTeam is not { } team || ReferenceEquals(team, lastTeam))
            return;
        if (lastTeam is not null && now - lastChange < QuickChange)
            tails.QuickPossessionChanges++;
        (lastTeam, lastChange) = (team, now);
    }

    private void WatchBoards(Ball ball, float now)
    {
        var p = ball.transform.position;
        var size = Court.MainCourt!.FieldSize;
        var beyond = BeyondBoards(p, size);
        var before = BeyondBoards(lastBall, size);
        tails.FarthestBeyondBoards = MathF.Max(tails.FarthestBeyondBoards, beyond);
        // Counts the step from inside to outside once, and only if the lower of the two heights is
        // under the wall's top less the ball's radius; a ball that flew over does not count.
        if (beyond > 0f && before <= 0f && MathF.Min(p.Y, lastBall.Y) < StadiumModel.BoardWallHeight - ball.Radius)
        {
            tails.ThroughBoards++;
            tails.ThroughBoardsAt = now;
        }
        lastBall = p;
    }

    // How far the point lies beyond the outer faces of the boards' walls (negative inside them).
    private static float BeyondBoards(Vector3 p, Vector3 field)
    {
        var (beyondGoalLine, beyondTouchline) = StadiumModel.BoardWallsOuter;
        // Positions are taken from the centre, with the field's X and Z as half lengths. The
        // larger excess decides: 2 m short of one wall and 0.5 m past the other gives 0.5.
        return MathF.Max(MathF.Abs(p.X) - field.X - beyondGoalLine, MathF.Abs(p.Z) - field.Z - beyondTouchline);
    }

    private void WatchRunners(GameControl game, float now)
    {
        var players = game.AllPlayers;
        if (anchors.Length != players.Length)
            (anchors, anchoredAt) = (new Vector3[players.Length], new float[players.Length]);
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            var at = p.transform.position;
            var running = p.PlayerState is PlayerStates.Run or PlayerStates.Sprint;
            // Standing, or getting more than the radius away, moves the anchor and restarts the
            // time; small circles around it do not.
            if (!running || Vectors.FlatDistance(at, anchors[i]) > InPlaceRadius)
            {
                (anchors[i], anchoredAt[i]) = (at, now);
                continue;
            }
            // Only a new longest spell is written, so that team, role and job stay those of the
            // record.
            if (now - anchoredAt[i] > tails.RunningInPlace.Length)
            {
                tails.RunningInPlace.Note(now - anchoredAt[i], now);
                tails.RunningInPlaceTeam = ReferenceEquals(p.PlayerTeam, game.Team1) ? 1 : 2;
                (tails.RunningInPlaceRole, tails.RunningInPlaceJob) = (p.PlayerRole, p.AIControl.Job);
            }
        }
    }
}
