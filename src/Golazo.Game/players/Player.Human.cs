using System.Numerics;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Players;

// The human's input turned into commands for the footballer under control.
public sealed partial class Player
{
    private const float LandPointReach = 1f;
    private const float DefendPositionReach = 2f;

    partial void RunHumanControl()
    {
        inputControl.UpdateControl(PlayerTeam?.InputType ?? ControlInputTypes.None);
        HumanControl();
        AimForHuman();
    }

    /// <summary>The choice of receiver and the shot aim for the footballer the human controls.</summary>
    partial void AimForHuman();

    /// <summary>Turns this frame's input into commands: restarts, or running, sprinting, passing, shooting and tackling in play.</summary>
    public void HumanControl()
    {
        var game = GameControl.GeneralGameControl;
        if (game is null || game.Pause)
            return;
        switch (game.GameState)
        {
            case GameStates.ReadyToStart:
            case GameStates.OutThrow:
            case GameStates.GoalKick:
            case GameStates.CornerKick:
                HumanFreeKickControl();
                break;
            case GameStates.Play:
                HumanPlayControl();
                break;
        }
    }

    /// <summary>At a restart the taker cannot move; button A takes it as a pass, cross or throw.</summary>
    public void HumanFreeKickControl()
    {
        if (PlayerTeam is { Attack: true } && OwnBall && inputControl.ButtonPressed[0])
            Kick(PlayerCommandes.Pass, ShotTypes.Pass);
    }

    private void HumanPlayControl()
    {
        var input = inputControl;
        MoveDirection = Vectors.Normalized(input.MoveDirection);
        RunByItself();
        if (MoveDirection != Vector3.Zero)
        {
            Commandes[(int)PlayerCommandes.Move] = true;
            if (PlayerState == PlayerStates.BallInHand)
                RotateTowardPosition(transform.position + MoveDirection);
        }
        if (input.ButtonDown[2])
            Commandes[(int)PlayerCommandes.Sprint] = true;
        if (OwnBall)
        {
            if (input.ButtonPressed[0])
                Kick(PlayerCommandes.Pass, ShotTypes.Pass);
            else if (input.ButtonPressed[1])
                Kick(PlayerCommandes.Shoot, ShotTypes.Shot);
        }
        else if (input.ButtonDown[1] && PlayerTeam is { Attack: false })
        {
            Commandes[(int)PlayerCommandes.Tackle] = true;
        }
    }

    // A loose ball is chased to where it will land, and while the opposing keeper holds it the
    // footballer goes back to his defending place; both override the input direction.
    private void RunByItself()
    {
        if (Ball.MainBall is not { } ball)
            return;
        if (ball.Owner is null)
        {
            if (HDistanceToPosition(ball.LandPosition) > LandPointReach)
            {
                MoveTarget = ball.LandPosition;
                MoveTowardTarget();
            }
            else
            {
                LookAtTarget(ball.transform.position);
            }
        }
        else if (ball.Owner.PlayerRole == PlayerRoles.GoalKeeper && ball.Owner.PlayerTeam != PlayerTeam
                 && HDistanceToPosition(DefendPosition) > DefendPositionReach)
        {
            MoveTarget = DefendPosition;
            MoveTowardTarget();
        }
    }

    private void Kick(PlayerCommandes command, ShotTypes type)
    {
        Commandes[(int)command] = true;
        ShotType = type;
    }
}
