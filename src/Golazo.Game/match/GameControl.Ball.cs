using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

// Possession changes only here and through kicks.
public sealed partial class GameControl
{
    private const float CatchSlowDown = 0.3f;

    /// <summary>
    /// Makes the ball free: nobody owns it, both teams stop attacking, it leaves any footballer, and every
    /// footballer drops its job to choose anew.
    /// </summary>
    public void ReleaseBall()
    {
        for (var i = 0; i < Team1.PlayerCount; i++)
        {
            LoseBall(Team1.Players[i]);
            LoseBall(Team2.Players[i]);
        }
        ClearAllJobs();
        Team1.Attack = false;
        Team2.Attack = false;
        var ball = Ball.MainBall;
        if (ball is null)
            return;
        ball.Owner = null;
        ResetBallCollider(ball);
        ball.Dettach();
    }

    private void ClearAllJobs()
    {
        foreach (var player in AllPlayers)
            player.AIControl.ClearJob();
    }

    private static void LoseBall(Player? player)
    {
        if (player is not null)
            player.OwnBall = false;
    }

    /// <summary>Hands the ball to a footballer, whose team then attacks.</summary>
    public void GiveBallToPlayer(Player player)
    {
        var ball = Ball.MainBall!;
        ball.Owner = player;
        ball.LastPlayer = player;
        player.OwnBall = true;
        OwnerTeam = player.PlayerTeam!;
        OwnerTeam.Attack = true;
        OwnerTeam.OtherTeam!.Attack = false;
        var ballCollider = ResetBallCollider(ball);
        if (ballCollider is not null && player.GetComponent<Collider>() is { } playerCollider)
            Physics.IgnoreCollision(ballCollider, playerCollider);
        if (ball.GetComponent<Rigidbody>() is { isKinematic: false } body)
            body.velocity *= CatchSlowDown;
    }

    // The ball collides again with everyone it was told to ignore; its shape and contacts stay as they are.
    private static Collider? ResetBallCollider(Ball ball)
    {
        var collider = ball.GetComponent<Collider>();
        if (collider is not null)
            Physics.RestoreCollisions(collider);
        return collider;
    }
}
