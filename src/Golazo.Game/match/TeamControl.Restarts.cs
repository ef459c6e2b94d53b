using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

// Placing the team for a restart; the starter team takes it. The taker is set up last: at a goal kick
// it is the goalkeeper, whose keeping job would otherwise replace the wait to take the kick.
public sealed partial class TeamControl
{
    private const float WalkOnDelay = 5f;
    private const float RestartWaitDelay = 2f;
    /// <summary>The footballers walk on to their home positions.</summary>
    public void SetupRunInside()
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            Players[i].MoveTarget = Players[i].DefendPosition;
            Players[i].AIControl.StartJob(Jobs.RunToInitPosition, WalkOnDelay);
        }
    }

    public void SetupForMatchStart(bool starter)
    {
        PlaceAll(attacking: false);
        if (!starter)
            return;
        SetPlayerForKick(new Vector3(0f, 0f, 1f), Players[2]);
        Players[1].transform.position = new Vector3(-2f * AttackDirection.X, 0f, -4f);
    }

    public void SetupForOutThrow(bool starter)
    {
        var game = GameControl.GeneralGameControl!;
        PlaceAll(attacking: Mathf.Sign(game.OutThrowPosition.X) == AttackDirection.X);
        if (starter)
            SetPlayerForThrow(Players[2]);
    }

    public void SetupForCornerKick(bool starter)
    {
        PlaceAll(attacking: starter);
        if (starter)
            SetPlayerForKick(2f * BallDirectionFromCentre(), Players[2]);
    }

    public void SetupForGoalKick(bool starter)
    {
        PlaceAll(attacking: false);
        if (starter)
            SetPlayerForKick(BallDirectionFromCentre(), Players[0]);
    }

    private static Vector3 BallDirectionFromCentre() => Vectors.Normalized(Ball.MainBall!.transform.position);

    private void PlaceAll(bool attacking)
    {
        for (var i = 0; i < PlayerCount; i++)
        {
            var player = Players[i];
            player.transform.position = attacking ? player.AttackPosition : player.DefendPosition;
            player.StartState(PlayerStates.Idle);
            player.AIControl.StartJob(Jobs.WaitForBall, RestartWaitDelay);
        }
        Players[0].AIControl.StartJob(Jobs.GoalKeep, 0f);
    }

    /// <summary>Puts the taker at the ball + <paramref name="offset"/>, facing the ball, with the ball and the control.</summary>
    public void SetPlayerForKick(Vector3 offset, Player player)
    {
        var ballPosition = Ball.MainBall!.transform.position;
        player.transform.position = ballPosition + offset;
        var facing = Vectors.Flat(ballPosition - player.transform.position);
        if (facing.LengthSquared() > 1e-8f)
            player.transform.forward = facing;
        player.StartState(PlayerStates.Idle);
        GameControl.GeneralGameControl!.GiveBallToPlayer(player);
        player.AIControl.StartJob(Jobs.WaitToFreeKick, RestartWaitDelay);
        SetControlForPlayer(player);
    }

    /// <summary>Puts the thrower at the ball, facing the pitch's centre, holding the ball.</summary>
    public void SetPlayerForThrow(Player player)
    {
        var ball = Ball.MainBall!;
        player.transform.position = ball.transform.position;
        var facing = Vectors.Flat(-ball.transform.position);
        if (facing.LengthSquared() > 1e-8f)
            player.transform.forward = facing;
        ball.Attach(player);
        player.StartState(PlayerStates.BallInHandOut);
        GameControl.GeneralGameControl!.GiveBallToPlayer(player);
        player.AIControl.StartJob(Jobs.WaitToFreeKick, RestartWaitDelay);
        SetControlForPlayer(player);
    }
}
