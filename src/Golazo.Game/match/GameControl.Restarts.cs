using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

// Arranging the ball and both teams for a restart.
public sealed partial class GameControl
{
    /// <summary>Scheduled 2 s after the start: the footballers walk on while the fly-over still runs.</summary>
    public void SetupPlayersRunInside()
    {
        if (GameState != GameStates.ShowField)
            return;
        Team1.SetupRunInside();
        Team2.SetupRunInside();
    }

    /// <summary>Ball to the centre spot and both teams lined up for a kick-off by <see cref="OwnerTeam"/>.</summary>
    public void SetupMatchStart()
    {
        ResetBall(new Vector3(0f, 0.2f, 0f));
        var camera = CameraControl.MainCameraControl;
        if (camera is not null && Ball.MainBall is { } ball)
            camera.transform.position = new Vector3(0f, 10f, -11f) + 0.8f * ball.transform.position;
        OwnerTeam.SetupForMatchStart(true);
        OwnerTeam.OtherTeam!.SetupForMatchStart(false);
        if (Refery.MainRefery is { } refery)
            refery.transform.position = new Vector3(2f, 0f, 8f);
        ClearGoals();
    }

    /// <summary>The ball at rest at <paramref name="pos"/>, owned by nobody; every footballer drops its job.</summary>
    public void ResetBall(Vector3 pos)
    {
        var ball = Ball.MainBall;
        if (ball is null)
            return;
        if (ball.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.position = pos;
        }
        else
        {
            ball.transform.position = pos;
        }
        ball.Owner = null;
        foreach (var player in AllPlayers)
            player.OwnBall = false;
        ClearAllJobs();
    }

    public void SetupOutThrow()
    {
        ResetBall(OutThrowPosition);
        OwnerTeam.SetupForOutThrow(true);
        OwnerTeam.OtherTeam!.SetupForOutThrow(false);
        ClearGoals();
    }

    public void SetupGoalKick()
    {
        ResetBall(CornerKickPosition);
        OwnerTeam.SetupForGoalKick(true);
        OwnerTeam.OtherTeam!.SetupForGoalKick(false);
        ClearGoals();
    }

    public void SetupCornerKick()
    {
        ResetBall(CornerKickPosition);
        OwnerTeam.SetupForCornerKick(true);
        OwnerTeam.OtherTeam!.SetupForCornerKick(false);
        ClearGoals();
    }
}
