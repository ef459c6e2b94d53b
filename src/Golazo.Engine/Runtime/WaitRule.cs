namespace Golazo.Engine;

/// <summary>
/// The one rule for "a wait of t seconds has passed": the first moment game time reaches start + t,
/// give or take a tolerance, so that frame times that add up a rounding step short (three frames of
/// 0.1 against a wait of 0.3) still count. Delayed calls, routines, delayed destroys, the hosts'
/// RunSeconds and the game's state timers all ask it.
/// </summary>
public static class WaitRule
{
    /// <summary>How much earlier than start + t a wait still counts as over, in seconds.</summary>
    public const double Tolerance = 1e-5;

    /// <summary>Whether a wait of <paramref name="seconds"/> begun at <paramref name="start"/> is over at <paramref name="now"/>.</summary>
    public static bool HasPassed(double start, double seconds, double now) => IsDue(start + seconds, now);

    /// <summary>
    /// The same for times read from <see cref="Time.time"/>: single precision loses about a step of its own
    /// size on each of the two times, which grows with the game's age, so those steps are forgiven too.
    /// </summary>
    public static bool HasPassed(float start, float seconds, float now)
    {
        var rounding = 2.0 * (MathF.BitIncrement(MathF.Abs(now)) - MathF.Abs(now));
        return (double)now >= (double)start + seconds - Tolerance - rounding;
    }

    /// <summary>Whether a moment due at <paramref name="dueAt"/> has come at <paramref name="now"/>.</summary>
    public static bool IsDue(double dueAt, double now) => now >= dueAt - Tolerance;
}
