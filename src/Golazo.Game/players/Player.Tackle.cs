using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// The sliding tackle: starting it on command, and what its contact with the ball does.
public sealed partial class Player
{
    /// <summary>A sliding footballer's ball bone this close to the ball reaches it.</summary>
    private const float TackleReach = 1f;
    /// <summary>Within this distance of the ball a tackle is aimed at where the ball is going.</summary>
    private const float TackleAimRange = 6f;
    /// <summary>Least tackling stamina a tackle needs.</summary>
    private const float TackleStamina = 0.7f;
    private const float TackledStamina = 0.2f;
    private const float TackleLookAhead = 0.1f;
    private const float TackleKickSpeed = 10f;
    private const float TackleKickLift = 4f;
    private const float SlideDustSeconds = 4f;
    /// <summary>Both the tackled owner and a tackler who missed wait this long before choosing a job.</summary>
    private const float TackleWait = 2f;

    private void TryStartTackle(Ball ball, float reach)
    {
        if (TempStaminaFactor < TackleStamina || !MayTouchBallAgain)
            return;
        if (reach <= TackleAimRange)
        {
            var velocity = ball.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
            LookAtTarget(ball.transform.position + velocity * TackleLookAhead);
        }
        StartState(PlayerStates.Tackle);
        RaiseSlideDust();
    }

    private void TackleContact(Ball ball, GameControl game, float reach)
    {
        if (reach > TackleReach)
        {
            AIControl.StartJob(Jobs.WaitForBall, TackleWait);
            return;
        }
        var owner = ball.Owner;
        if (!owner || owner!.PlayerRole == PlayerRoles.GoalKeeper || owner.PlayerTeam == PlayerTeam)
            return;
        // Release first: releasing the ball clears every job, and the wait below must survive it.
        game.ReleaseBall();
        owner.AIControl.StartJob(Jobs.WaitForBall, TackleWait);
        owner.TempStaminaFactor = TackledStamina;
        owner.StartState(PlayerStates.Falling);
        ball.LastPlayer = this;
        if (ball.GetComponent<Rigidbody>() is { } body)
            body.velocity = Facing * TackleKickSpeed + new Vector3(0f, TackleKickLift, 0f);
    }

    // The dust of a slide rides with the footballer for 4 seconds.
    private void RaiseSlideDust()
    {
        var template = GlobalContent.MainGlobalContent?.SlideDustParticlePrefab1;
        if (template is null)
            return;
        slideDust.Show(template, transform, Vector3.Zero);
    }
}
