namespace Golazo.Players;

// States that need the footballer's team: aiming at goals, the goalkeeper's hands and dives.
public sealed partial class Player
{
    private void UpdatePreKick() => shot = true;

    private void UpdateBallInHand()
    {
    }

    private void UpdateKeeperTackle(float p, float r) => TotalMovement += AltMoveDirection with { Y = 0f } * p * r;

    private void UpdateDive(float dt)
    {
    }

    private void RaiseDust()
    {
    }

    private void AttachSprintEffect()
    {
    }
}
