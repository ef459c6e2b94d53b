/*
 * Judges, while play is running, whether the ball is in a goal or over a line, and turns that into
 * the next game state. Goals are tested before lines, so a ball in the net is not also judged as
 * over the end line. Each outcome frees the ball through ReleaseBall, names the team that restarts
 * in OwnerTeam and calls StartState; for outs, goal kicks and corners the restart spot is stored
 * first.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;

namespace Golazo.Match;

// After all frame updates: goals and balls over the lines, judged by the last touch.
public sealed partial class GameControl
{
    private const float GoalCelebrationSeconds = 5f;
    private const float ThrowInGraceSeconds = 0.2f;
    private const float GoalEffectSeconds = 3f;

    private void DetectBallEvents()
    {
        if (GameState == GameStates.Play && Ball.MainBall is { } ball && Court.MainCourt is { } court)
        {
            if (Goal1 is not null && Goal1.BallInGoal)
                ScoreGoal(Team2, Team1);
            else if (Goal2 is not null && Goal2.BallInGoal)
                ScoreGoal(Team1, Team2);
            else
                DetectLines(ball, court.FieldSize);
        }
        // Runs in every state, so a flag raised outside Play cannot count as a goal once play
        // resumes.
        ClearGoals();
    }

    private void ClearGoals()
    {
        if (Goal1 is not null)
            Goal1.BallInGoal = false;
        if (Goal2 is not null)
            Goal2.BallInGoal = false;
    }

    private void ScoreGoal(TeamControl scorer, TeamControl conceder)
    {
        // Must come before the Attack flags are set below, since it clears them for both teams.
        ReleaseBall();
        StartState(GameStates.Goal);
        StateDelay = GoalCelebrationSeconds;
        scorer.Score++;
        // The conceding team becomes owner; CameraControl finds the scorer to follow through this
        // team's OtherTeam.
        OwnerTeam = conceder;
        conceder.Attack = true;
        scorer.Attack = false;
        scorer.SetGoalCelebrate();
        conceder.SetPlayersSad();
        Refery.MainRefery?.StartState(PlayerStates.Celebrate);
        SoundGallery.PlaySound("Goal1");
        CreateGoalParticle();
        ShowPopUp(GoalPopUp);
        CameraControl.MainCameraControl?.StartShake(1f, 1f);
        goalReplay?.MarkGoal(conceder.GoalCenter);
        // The ball dies in the net.
        if (Ball.MainBall?.GetComponent<Rigidbody>() is { } body)
            body.velocity *= 0.2f;
    }

    private void DetectLines(Ball ball, Vector3 fieldSize)
    {
        var p = ball.transform.position;
        if (MathF.Abs(p.Z) > fieldSize.Z)
        {
            // Within the first 0.2 s of the state a ball beyond the side line is left alone, and
            // its end line goes unchecked too.
            if (!WaitRule.HasPassed(StateStartTime, ThrowInGraceSeconds, Time.time))
                return;
            OutThrowPosition = OnTheGrass(ball, new Vector3(p.X, 0f, Mathf.Clamp(p.Z, -fieldSize.Z, fieldSize.Z)));
            var lastTeam = ball.LastPlayer?.PlayerTeam;
            ReleaseBall();
            // With no last toucher the previous owner stays.
            OwnerTeam = lastTeam?.OtherTeam ?? OwnerTeam;
            StartState(GameStates.Out);
            Whistle();
        }
        else if (MathF.Abs(p.X) > fieldSize.X)
        {
            ReleaseBall();
            AwardEndLine(ball, p, fieldSize);
            Whistle();
        }
    }

    private void AwardEndLine(Ball ball, Vector3 p, Vector3 fieldSize)
    {
        // The attackers are the team playing towards the crossed end: if Team1 attacks +x and the
        // ball is at x = 40.3, that is Team1.
        var attackers = Mathf.Sign(Team1.AttackDirection.X) == Mathf.Sign(p.X) ? Team1 : Team2;
        var defenders = attackers.OtherTeam!;
        if (ball.LastPlayer is not null && ball.LastPlayer.PlayerTeam == attackers)
        {
            CornerKickPosition = OnTheGrass(ball, defenders.GoalCenter + 5f * defenders.AttackDirection);
            OwnerTeam = defenders;
            StartState(GameStates.BehindOut);
        }
        else
        {
            var s = Mathf.Sign(attackers.AttackDirection.X);
            var x = s * fieldSize.X;
            // One metre inside the end line, on the side line nearer the ball: half-size 40 by 26
            // with the ball out at x = 40.3, z = -10 gives (39, -26). An unknown last toucher also
            // ends here.
            CornerKickPosition = OnTheGrass(ball, new Vector3(x - Mathf.Sign(x), 0f, Mathf.Sign(p.Z) * fieldSize.Z));
            OwnerTeam = attackers;
            StartState(GameStates.Corner);
        }
    }

    // A restart spot is on the floor: the ball rests on the grass with its centre one radius up, so it does not hop out of it.
    private static Vector3 OnTheGrass(Ball ball, Vector3 spot) => spot with { Y = ball.Radius };
}
