using System.Numerics;
using Golazo.Match;

namespace Golazo.Content.Simulation;

/// <summary>A 64-bit FNV-1a digest of what a frame left: the match state, the clock, the ball and every footballer.</summary>
internal static class MatchDigest
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(GameControl game, Ball ball)
    {
        var h = Offset;
        h = Mix(h, (uint)game.GameState);
        h = Mix(h, (uint)game.Team1.Score);
        h = Mix(h, (uint)game.Team2.Score);
        h = Mix(h, BitConverter.SingleToUInt32Bits(game.MatchTime));
        h = Mix(h, ball.transform.position);
        if (ball.GetComponent<Engine.Rigidbody>() is { } body)
            h = Mix(Mix(h, body.velocity), body.angularVelocity);
        foreach (var p in game.AllPlayers)
        {
            h = Mix(h, p.transform.position);
            h = Mix(h, (uint)p.PlayerState);
            h = Mix(h, (uint)p.AIControl.Job);
        }
        return h;
    }

    /// <summary>Adds one frame's digest to the digest of the frames before it.</summary>
    public static ulong Fold(ulong sofar, ulong frame) => Mix(Mix(sofar == 0 ? Offset : sofar, (uint)frame), (uint)(frame >> 32));

    private static ulong Mix(ulong h, Vector3 v) =>
        Mix(Mix(Mix(h, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y)), BitConverter.SingleToUInt32Bits(v.Z));

    private static ulong Mix(ulong h, uint value)
    {
        for (var i = 0; i < 4; i++)
        {
            h ^= (value >> (8 * i)) & 0xFF;
            h *= Prime;
        }
        return h;
    }
}
