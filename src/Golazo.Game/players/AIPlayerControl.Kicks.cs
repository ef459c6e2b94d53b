using System.Numerics;
using Golazo.Match;

namespace Golazo.Players;

// The kick jobs, the restart taker, and the celebration.
public sealed partial class AIPlayerControl
{
    /// <summary>How long a kick job keeps commanding its kick.</summary>
    private const float KickCommandSeconds = 1f;
    private const float CelebrationRadius = 4f;
    private const float CelebrationTurnDegrees = 25f;

    private void Kick()
    {
        switch (Job)
        {
            case Jobs.Pass:
                Command(PlayerCommandes.Pass);
                Owner.ShotType = ShotTypes.Pass;
                break;
            case Jobs.Cross:
                GiveKeeperClearanceAReceiver();
                Command(PlayerCommandes.Cross);
                Owner.ShotType = ShotTypes.Cross;
                break;
            case Jobs.Shoot:
                AimShot();
                Command(PlayerCommandes.Shoot);
                Owner.ShotType = ShotTypes.Shot;
                break;
        }
        if (JobWaitedFor(KickCommandSeconds))
            StartJob(Jobs.None, 1f);
    }

    // A goalkeeper on the ball away from his goal clears it: untargeted, the 50 m/s kick would follow his
    // facing, often toward his own goal, so it goes to his nearest team-mate.
    private void GiveKeeperClearanceAReceiver()
    {
        if (Owner.OwnBall && Owner.PlayerRole == PlayerRoles.GoalKeeper && Owner.TargetPlayer is null)
            Owner.TargetPlayer = Owner.ClosestPlayer();
    }

    // Up to 3 m high and, by the team's level, up to 4 m (normal) to either side of the goal's centre, drawn
    // anew every frame until the shot is made. The kick takes only the aim's direction along the ground.
    private void AimShot()
    {
        var wide = Level.ShotHalfWidth;
        var high = Engine.Random.Range(0f, 3f);
        var across = Engine.Random.Range(0f, 2f * wide);
        Owner.ShotTarget = OpponentsGoal + new Vector3(0f, high, across - wide);
        Owner.ShotDirection = Owner.ShotTarget - BallPosition;
    }

    // The taker at a restart waits out his delay, then play resumes and he plays the nearest team-mate.
    private void WaitToFreeKick()
    {
        if (!JobEndTime() || GameControl.GeneralGameControl is not { } game)
            return;
        Owner.TargetPlayer = Owner.ClosestPlayer();
        StartJob(game.GameState is GameStates.ReadyToStart or GameStates.OutThrow ? Jobs.Pass : Jobs.Cross, 1f);
        game.StartState(GameStates.Play);
    }

    private void FreeKick()
    {
        Command(PlayerCommandes.Cross);
        Owner.ShotType = ShotTypes.Cross;
        if (GameControl.GeneralGameControl is { } game)
            game.GameState = GameStates.Play;
        StartJob(Jobs.None, 1f);
    }

    // The scorer's team-mates gather on a circle around him, each at its own angle.
    private void ChaseHero()
    {
        if (Team.LastBallPlayer is not { } scorer)
            return;
        var offset = Engine.Vectors.RotateY(new Vector3(0f, 0f, CelebrationRadius), Owner.PlayerID * CelebrationTurnDegrees * Engine.Mathf.Deg2Rad);
        Owner.MoveTarget = scorer.transform.position + offset;
        if (Vector3.Distance(Owner.MoveTarget, Position) > 1f)
        {
            Owner.MoveTowardTarget();
            return;
        }
        if (Owner.PlayerState != PlayerStates.Celebrate)
            Owner.StartState(PlayerStates.Celebrate);
        Owner.RotateTowardPosition(Owner.MoveTarget);
    }
}
