/*
 * Watches a running match from outside and adds a line to the report when a rule is broken, up to
 * a cap. The match loop calls Observe after each frame and Finish once the loop has ended. Observe
 * runs a row of checks that compare the game with what earlier frames left in the fields: the
 * previous state, clock, score and start times. Those fields are never reset, so one instance
 * serves one match.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>
/// What must hold after every frame of a match, checked by watching it: numbers, the ball's place and
/// owner, the clock, half time, goals, restarts, how long states and jobs last, and loose balls.
/// </summary>
internal sealed class MatchInvariants(MatchReport report)
{
    /// <summary>Room beyond the lines that still lies inside the stadium: the goals' depth, the apron and the boards.</summary>
    private const float StadiumMargin = 12f;
    private const float LooseBallLimit = 15f;
    /// <summary>Longer than the 5 s of a goal's celebration, in which a team-mate may be held up by the crowd around the scorer.</summary>
    private const float RunningInPlaceLimit = 6f;
    private const int ViolationLimit = 20;

    private GameStates lastState = GameStates.ShowField;
    private float stateSince;
    /// <summary>
    /// NaN until the first frame has been seen, so that frame has no earlier clock to be compared
    /// with.
    /// </summary>
    private float lastMatchTime = float.NaN;
    private int halfTimes;
    private int lastScoreSum;
    /// <summary>
    /// The team owed a kick-off since the last goal, or null when none is due.
    /// </summary>
    private TeamControl? kickOffDue;
    private float looseSince = float.NaN;
    private float frame;
    private float playSince;
    /// <summary>
    /// Start time of the state last reported for the footballer at the same index, so one long stay
    /// gives one line and not one per frame.
    /// </summary>
    private float[] reportedState = [];
    private float[] reportedJob = [];

    /// <summary>
    /// The order matters: the checks read lastState as the state before this frame, so it is
    /// updated last, and CheckRestartChain must set playSince before CheckDurations uses it.
    /// </summary>
    public void Observe(GameControl game, Ball ball)
    {
        var now = Time.time;
        // A frame in which no time passes keeps the last positive length, so the time limits do
        // not lose their one-frame allowance.
        frame = Time.deltaTime > 0f ? Time.deltaTime : frame;
        CheckNumbers(game, ball);
        CheckBall(ball);
        CheckOwner(game, ball);
        CheckClock(game);
        CheckGoals(game, ball);
        CheckRestartChain(game, now);
        CheckDurations(game, now);
        CheckLooseBall(game, ball, now);
        lastState = game.GameState;
    }

    /// <summary>Checks made once the match is over.</summary>
    public void Finish(GameControl game)
    {
        // A match given up before its end is not judged by its half times.
        if (game.GameState == GameStates.End && halfTimes != 1)
            Fail($"{halfTimes} half times in the match");
        var tails = report.Tails;
        if (tails.RunningInPlace.Length > RunningInPlaceLimit)
            Fail($"Team{tails.RunningInPlaceTeam}'s {tails.RunningInPlaceRole} ran in place for {tails.RunningInPlace.Length:0.0} s until {tails.RunningInPlace.At:0.0} s");
    }

    private void Fail(string what)
    {
        // Further violations are dropped once the list is full, since a rule that stays broken
        // could add a line in each frame.
        if (report.Violations.Count < ViolationLimit)
            report.Violations.Add($"frame {report.Frames} ({Time.time:0.00} s): {what}");
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private void CheckNumbers(GameControl game, Ball ball)
    {
        if (!Finite(ball.transform.position) || !float.IsFinite(ball.Velocity))
            Fail("the ball's position or speed is not a number");
        foreach (var p in game.AllPlayers)
        {
            if (!Finite(p.transform.position) || !Finite(p.MoveTarget))
                Fail($"{p.gameObject.name}'s position or target is not a number");
        }
    }

    private void CheckBall(Ball ball)
    {
        var p = ball.transform.position;
        var size = Court.MainCourt!.FieldSize;
        // Distances are taken from the origin, so FieldSize acts as a half extent: with size.X at
        // 50, the ball may reach 62 on either side.
        if (MathF.Abs(p.X) > size.X + StadiumMargin || MathF.Abs(p.Z) > size.Z + StadiumMargin || p.Y > 60f)
            Fail($"the ball left the stadium at {p}");
        if (p.Y < 0f)
            Fail($"the ball sank into the grass at {p}");
    }

    private void CheckOwner(GameControl game, Ball ball)
    {
        var owners = 0;
        foreach (var p in game.AllPlayers)
        {
            if (p.OwnBall)
                owners++;
        }
        if (owners > 1)
            Fail($"{owners} footballers own the ball");
        // The ball and the footballer each record ownership, and the two must agree; an owner
        // without a team fails as well.
        if (ball.Owner is { } owner && (!owner.OwnBall || owner.PlayerTeam is not { Attack: true }))
            Fail($"{owner.gameObject.name} owns the ball but it is not his or his team is not attacking");
        if (ball.Owner is null && owners > 0)
            Fail("a footballer owns the ball that nobody owns");
    }

    private void CheckClock(GameControl game)
    {
        // The clock's step belongs to the state the frame began in, so a frame that goes from Play
        // to Goal may still move it.
        if (!float.IsNaN(lastMatchTime) && game.MatchTime != lastMatchTime && lastState != GameStates.Play)
            Fail($"the clock moved in {lastState}");
        lastMatchTime = game.MatchTime;
        if (game.GameState == GameStates.MatchHalf && lastState != GameStates.MatchHalf)
        {
            halfTimes++;
            // The comparison is exact: with a limit of 180, the clock must read 90 in the frame
            // that enters half time.
            if (game.MatchTime != game.MatchLimitTime * 0.5f)
                Fail($"half time with {game.MatchTime} s left of {game.MatchLimitTime}");
        }
    }

    private void CheckGoals(GameControl game, Ball ball)
    {
        var sum = game.Team1.Score + game.Team2.Score;
        if (sum != lastScoreSum)
        {
            if (sum != lastScoreSum + 1 || game.GameState != GameStates.Goal)
                Fail($"the score went from {lastScoreSum} goals to {sum} in {game.GameState}");
            kickOffDue = game.OwnerTeam;
            // Taken over even after a failure, so a wrong jump in the score is reported once.
            lastScoreSum = sum;
        }
        if (kickOffDue is not null && game.GameState == GameStates.ReadyToStart)
        {
            // Checked in the first ReadyToStart frame after the goal; a ball without an owner
            // fails too.
            if (ball.Owner?.PlayerTeam != kickOffDue)
                Fail("the team that conceded does not kick off");
            kickOffDue = null;
        }
    }

    // Each step of a restart lasts its delay; the frame that notices the end may come one frame later.
    private void CheckRestartChain(GameControl game, float now)
    {
        var state = game.GameState;
        if (state != lastState)
            stateSince = now;
        if (state == GameStates.Play && lastState != GameStates.Play)
            playSince = now;
        var limit = state switch
        {
            GameStates.Goal => 5f,
            GameStates.Out or GameStates.BehindOut or GameStates.Corner => 1f,
            GameStates.MatchHalf => 2f,
            GameStates.ReadyToStart or GameStates.OutThrow or GameStates.GoalKick or GameStates.CornerKick => 2f,
            _ => float.PositiveInfinity,
        };
        if (!game.Pause && now - stateSince > limit + frame + 1e-3f)
        {
            Fail($"{state} lasted longer than {limit} s");
            // Makes the elapsed time negative infinity, which silences this state until the next
            // change sets a real start.
            stateSince = float.PositiveInfinity;
        }
    }

    private void CheckDurations(GameControl game, float now)
    {
        var players = game.AllPlayers;
        if (reportedState.Length != players.Length)
            (reportedState, reportedJob) = (new float[players.Length], new float[players.Length]);
        if (game.Pause)
            return;
        for (var i = 0; i < players.Length; i++)
        {
            var p = players[i];
            var stateLimit = StateLimits.Of(p.PlayerState);
            if (now - p.StateStartTime > stateLimit + frame + 1e-3f && reportedState[i] != p.StateStartTime)
            {
                Fail($"{p.gameObject.name} stayed in {p.PlayerState} for more than {stateLimit} s");
                reportedState[i] = p.StateStartTime;
            }
            var ai = p.AIControl;
            var waiting = game.GameState != GameStates.Play && StateLimits.WaitsForPlay(ai.Job);
            var jobLimit = waiting || p.ControlType != ControlTypes.AI ? float.PositiveInfinity : StateLimits.Of(ai.Job, ai.JobDelay);
            // A waiting job's clock runs from its start, also outside play: only frames of play count against it.
            var from = StateLimits.WaitsForPlay(ai.Job) ? Math.Max(ai.JobStartTime, playSince) : ai.JobStartTime;
            if (now - from > jobLimit + frame + 1e-3f && reportedJob[i] != ai.JobStartTime)
            {
                Fail($"{p.gameObject.name} kept job {ai.Job} for more than {jobLimit} s");
                reportedJob[i] = ai.JobStartTime;
            }
        }
    }

    private void CheckLooseBall(GameControl game, Ball ball, float now)
    {
        if (game.GameState != GameStates.Play || ball.Owner is not null)
        {
            looseSince = float.NaN;
            return;
        }
        if (float.IsNaN(looseSince))
            looseSince = now;
        else if (now - looseSince > LooseBallLimit)
        {
            Fail($"the ball was loose for {LooseBallLimit} s at {ball.transform.position}");
            // Starts a new count, so a ball that stays loose is reported again only after another
            // full limit.
            looseSince = now;
        }
    }
}
