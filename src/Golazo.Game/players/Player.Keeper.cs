/*
 * Steps for states in which the footballer lines up a kick, holds the ball as goalkeeper, slides
 * or dives, plus two helpers that show effects. The step methods read fields set elsewhere, such
 * as ShotType, TargetPlayer and MoveTarget, and leave their state by calling StartState once a
 * turn, a wait or a loss of the ball allows it. The goalkeeper's slide adds to TotalMovement,
 * which Move applies later in the frame, while the dive moves the character controller directly.
 */
using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// States that need the footballer's team: aiming at goals, the goalkeeper's hands and dives; and effects.
public sealed partial class Player
{
    private const float DiveReach = 20f;
    private const float KeeperCatchRange = 10f;

    private void UpdatePreKick()
    {
        shot = true;
        switch (ShotType)
        {
            case ShotTypes.Pass:
                // Without a receiver the kick starts at once; otherwise it waits until the turn
                // toward him reports true.
                if (!TargetPlayer || RotateTowardPosition(TargetPlayer!.transform.position, 70f))
                    StartState(PlayerStates.Pass);
                break;
            case ShotTypes.Cross:
                if (!TargetPlayer || RotateTowardPosition(TargetPlayer!.transform.position, 70f))
                    StartState(PlayerStates.Cross);
                break;
            case ShotTypes.Shot:
                if (PlayerTeam?.OtherTeam is { } opponents && RotateTowardPosition(opponents.GoalCenter, 60f))
                    StartState(PlayerStates.Shoot);
                break;
        }
    }

    private void UpdateBallInHand()
    {
        var radius = Court.MainCourt?.GoalAreaRadius ?? 6f;
        // Without a team the distance below is zero, so only losing the ball ends the state.
        var goal = PlayerTeam ? PlayerTeam!.GoalCenter : transform.position;
        if (!OwnBall || Vector3.Distance(transform.position, goal) > radius)
            StartState(PlayerStates.Idle);
    }

    private void UpdateKeeperTackle(float p, float r)
    {
        AltMoveDirection.Y = 0f;
        TotalMovement += AltMoveDirection * p * r;
        if (!StateWaitedFor(0.3f))
            return;
        // PostTackle is entered first; a goalkeeper who won the ball within KeeperCatchRange of
        // his goal then goes straight on to BallInHand.
        StartState(PlayerStates.PostTackle);
        var nearOwnGoal = PlayerTeam && Vector3.Distance(transform.position, PlayerTeam!.GoalCenter) <= KeeperCatchRange;
        if (OwnBall && PlayerRole == PlayerRoles.GoalKeeper && nearOwnGoal)
            StartState(PlayerStates.BallInHand);
    }

    private void UpdateDive(float dt)
    {
        if (PlayerTeam)
            RotateTowardDirection(PlayerTeam!.AttackDirection);
        // Covers a share of the remaining way each frame, so the dive slows as it nears
        // MoveTarget: at dt 0.02 with 5 m left, it moves 1 m.
        var step = Vectors.ClampMagnitude((MoveTarget - transform.position) * dt * 10f, DiveReach);
        if (CharControl)
            CharControl!.Move(step);
        if (StateWaitedFor(1f))
        {
            // Update restores 0.2 per second, so the factor needs 3 seconds to return to 1.
            TempStaminaFactor = 0.4f;
            StartState(PlayerStates.Idle);
        }
    }

    // The dust of a fall: on the floor a metre ahead, gone after 2 seconds.
    private void RaiseDust()
    {
        var template = GlobalContent.MainGlobalContent?.DustParticlePrefab1;
        if (template is null)
            return;
        var at = transform.position + Facing;
        fallDust.Show(template, null, new Vector3(at.X, 0f, at.Z));
    }

    // The sprint effect rides above the footballer's head for 4 seconds.
    private void AttachSprintEffect()
    {
        var template = GlobalContent.MainGlobalContent?.SprintParticle;
        if (template is not null)
            sprintEffect.Show(template, transform, new Vector3(0f, 2f, 0f));
    }
}
