using System.Numerics;
using Golazo.Engine;

namespace Golazo.Match;

/// <summary>
/// Moves a footballer's or the referee's controller, but spares the move that would leave it where it is:
/// no motion but the pull down, on the ground where its last move left it, and clear of everybody. Most of
/// the footballers stand most of the time, and the referee whenever the ball is near him.
/// </summary>
public sealed class RestingMove
{
    // The controllers' own test of an overlap is a little tighter.
    private const float Margin = 0.25f;

    private Vector3 restingAt = new(float.NaN);

    public void Move(CharacterController controller, Vector3 motion)
    {
        if (StaysAtRest(controller, motion))
            return;
        controller.Move(motion);
        restingAt = controller.transform.position;
    }

    private bool StaysAtRest(CharacterController controller, Vector3 motion) =>
        motion.X == 0f && motion.Z == 0f && motion.Y < 0f && controller.velocity == Vector3.Zero
        // Bit for bit: a controller put back at -0 where a move would leave +0 has been moved.
        && controller.collisionFlags == CollisionFlags.Below && Bits.Same(controller.transform.position, restingAt)
        && ClearOfEverybody(controller);

    // Every controller in a match is a footballer's or the referee's.
    private static bool ClearOfEverybody(CharacterController controller) =>
        GameControl.GeneralGameControl is not null && controller.ClearOfOthers(Margin);
}
