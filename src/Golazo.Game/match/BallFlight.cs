using System.Numerics;

namespace Golazo.Match;

/// <summary>Closed-form ballistic flight of the ball to the floor plane y = 0, without drag.</summary>
public static class BallFlight
{
    /// <summary>
    /// Where a ball at <paramref name="p"/> moving with <paramref name="v"/> under vertical gravity
    /// <paramref name="g"/> (negative) touches down, and its vertical speed then (negative when falling).
    /// Below the floor with too little upward speed to reach it, the ball lands where it is.
    /// </summary>
    public static Vector3 LandingPoint(Vector3 p, Vector3 v, float g, out float landVelocity)
    {
        var radicand = 2f * g * (0f - p.Y) + v.Y * v.Y;
        var d = MathF.Sqrt(Math.Max(0f, radicand));
        landVelocity = -d;
        var t = (-d - v.Y) / g;
        var land = p + v * t;
        return new Vector3(land.X, 0f, land.Z);
    }

    /// <summary>
    /// Launch velocity from <paramref name="p"/> with vertical speed |<paramref name="v0"/>| that comes back to
    /// its launch height over <paramref name="target"/> (horizontal distance only).
    /// </summary>
    public static Vector3 LaunchVelocity(Vector3 p, Vector3 target, float v0, float g)
    {
        var d = target - p;
        d.Y = 0f;
        var r = d.Length();
        var flightTime = FlightTime(v0, g);
        var horizontal = r > 0f ? d / r * (r * (1f / flightTime)) : Vector3.Zero;
        return horizontal + new Vector3(0f, MathF.Abs(v0), 0f);
    }

    /// <summary>Time a ball launched upwards at <paramref name="v0"/> takes to come back to its height.</summary>
    public static float FlightTime(float v0, float g) => v0 * -2f / g;
}
