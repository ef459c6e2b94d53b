using System.Numerics;
using Golazo.Match;

namespace Golazo.Players;

// What each job does every frame, and the moves the jobs share.
public sealed partial class AIPlayerControl
{
    private partial void RunJob()
    {
        if (Job is Jobs.WaitForPass or Jobs.WaitForBall)
            Wait();
        else if (Owner.PlayerTeam?.OtherTeam is not null && TheBall is not null)
            RunMatchJob();
    }

    private void RunMatchJob()
    {
        switch (Job)
        {
            case Jobs.HelpAttacker:
                HelpAttacker();
                break;
            case Jobs.PushForward:
                if (!ChaseWhenNearestToLooseBall())
                    GoTo(Owner.AttackPosition, 1f, BallPosition);
                break;
            case Jobs.Attack:
                Attack();
                break;
            case Jobs.AttackTowardsGoal:
                AttackTowardsGoal();
                break;
            case Jobs.Avoid:
                Avoid();
                break;
            case Jobs.Pass:
            case Jobs.Cross:
            case Jobs.Shoot:
                Kick();
                break;
            case Jobs.WaitToFreeKick:
                WaitToFreeKick();
                break;
            case Jobs.FreeKick:
                FreeKick();
                break;
            case Jobs.ChaseHero:
                ChaseHero();
                break;
            case Jobs.RunToInitPosition:
                GoTo(Owner.MoveTarget, 1f, Vector3.Zero);
                break;
            default:
                RunDefendingJob();
                break;
        }
    }

    private void RunDefendingJob()
    {
        switch (Job)
        {
            case Jobs.FallBack:
                FallBack();
                break;
            case Jobs.DefendPosition:
                DefendPosition();
                break;
            case Jobs.ChaseBall:
                ChaseBall();
                break;
            case Jobs.ChaseBallOwner:
                ChaseBallOwner();
                break;
            case Jobs.GoalKeep:
                GoalKeep();
                break;
            case Jobs.GoalKeepDefence:
                GoalKeepDefence();
                break;
            case Jobs.BallInHand:
                BallInHand();
                break;
        }
    }

    // Faces the ball; the wait ends only in play, so outside it the footballer keeps waiting.
    private void Wait()
    {
        Owner.RotateTowardPosition(BallPosition);
        if (JobEndTime() && InPlay)
            StartJob(Jobs.None, 1f);
    }

    // The jobs without an end of their own would keep a footballer away from a ball that nobody plays, and
    // play would stop: the team's nearest to a loose ball drops his job and chooses again (he chases it).
    private bool ChaseWhenNearestToLooseBall()
    {
        if (TheBall!.Owner is not null || Team.ClosestPlayersToBall[0] != Owner || !InPlay)
            return false;
        StartJob(Jobs.None, 0f);
        return true;
    }

    /// <summary>Runs to <paramref name="target"/> until within <paramref name="within"/> metres, then faces <paramref name="face"/>.</summary>
    private void GoTo(Vector3 target, float within, Vector3 face)
    {
        Owner.MoveTarget = target;
        if (Vector3.Distance(target, Owner.transform.position) > within)
            Owner.MoveTowardTarget();
        else
            Owner.RotateTowardPosition(face);
    }

    private void Command(PlayerCommandes command) => Owner.Commandes[(int)command] = true;

    private static Ball? TheBall => Ball.MainBall;

    private static Vector3 BallPosition => Ball.MainBall is { } ball ? ball.transform.position : Vector3.Zero;

    private static bool InPlay => GameControl.GeneralGameControl?.GameState == GameStates.Play;

    private Vector3 Position => Owner.transform.position;

    private TeamControl Team => Owner.PlayerTeam!;

    /// <summary>The centre of the goal the footballer's team attacks.</summary>
    private Vector3 OpponentsGoal => Team.OtherTeam!.GoalCenter;

    /// <summary>The automatic tackles are the computer's: a team the human plays never makes them.</summary>
    private bool ComputerSteered => Team.ControlType == ControlTypes.AI;
}
