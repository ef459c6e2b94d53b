using Golazo.Players;

namespace Golazo.Content.Simulation;

/// <summary>How long a footballer may stay in one state or keep one job before something has gone wrong.</summary>
internal static class StateLimits
{
    /// <summary>Seconds a footballer may stay in <paramref name="state"/>; states without an end of their own have none.</summary>
    public static float Of(PlayerStates state) => state switch
    {
        PlayerStates.PostTackle => 0.1f,
        PlayerStates.Slide or PlayerStates.Pass or PlayerStates.Cross or PlayerStates.Shoot or PlayerStates.Throw
            or PlayerStates.Save => 0.2f,
        PlayerStates.Tackle or PlayerStates.Falling or PlayerStates.GKTackle => 0.3f,
        PlayerStates.Header or PlayerStates.GetUp => 0.4f,
        PlayerStates.SaveLow or PlayerStates.Dribble1 => 0.5f,
        PlayerStates.Tackled or PlayerStates.GKDiveLeft or PlayerStates.GKDiveRight => 1f,
        PlayerStates.Fall => 1.5f,
        // Waiting to turn to the receiver, or holding the ball for a throw or a goalkeeper's distribution.
        PlayerStates.PreKick or PlayerStates.BallInHand or PlayerStates.BallInHandOut => 3f,
        _ => float.PositiveInfinity,
    };

    /// <summary>Seconds a footballer may keep <paramref name="job"/> started with <paramref name="delay"/>.</summary>
    public static float Of(Jobs job, float delay) => job switch
    {
        Jobs.None or Jobs.FreeKick => 0f,
        Jobs.WaitForPass or Jobs.WaitForBall or Jobs.WaitToFreeKick => delay,
        Jobs.Pass or Jobs.Cross or Jobs.Shoot or Jobs.BallInHand => 1f,
        Jobs.Avoid => 1.5f,
        Jobs.Attack or Jobs.AttackTowardsGoal => 2f,
        Jobs.Idle or Jobs.HelpAttacker or Jobs.PushForward or Jobs.GoalKeep or Jobs.GoalKeepDefence or Jobs.FallBack
            or Jobs.DefendPosition or Jobs.ChaseBall or Jobs.ChaseBallOwner or Jobs.ChaseHero or Jobs.RunToInitPosition
            => float.PositiveInfinity,
        // Jobs without a behaviour would never end.
        _ => 0f,
    };

    /// <summary>The waiting jobs end only in play.</summary>
    public static bool WaitsForPlay(Jobs job) => job is Jobs.WaitForPass or Jobs.WaitForBall;
}
