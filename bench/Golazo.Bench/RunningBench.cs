using System.Diagnostics;
using System.Numerics;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Bench;

/// <summary>
/// Court1 in play, stepped headless, with all 22 footballers commanded to run along slowly turning
/// directions and each third of them sprinting in turn: animation, controllers and sprint effects under load.
/// </summary>
internal static class RunningBench
{
    private const int WarmUpFrames = 600;
    private const int Frames = 6000;
    private const int SprintTurnFrames = 400;

    public static void Run()
    {
        using var host = MatchInPlay.Start(out var control);
        var players = control.AllPlayers;
        for (var frame = 0; frame < WarmUpFrames; frame++)
            Step(host, players, frame);
        var sprints = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var frame = WarmUpFrames; frame < WarmUpFrames + Frames; frame++)
            sprints += Step(host, players, frame);
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"running: Court1, 22 footballers running and sprinting in turns: {Frames / watch.Elapsed.TotalSeconds:F0} frames/s headless, " +
            $"{bytes / (double)Frames:F1} B allocated per frame in steady state ({sprints} sprints started, each making its dust effect)");
    }

    // Commands every footballer as a player's input would and returns how many began a sprint this frame.
    private static int Step(HeadlessHost host, Player[] players, int frame)
    {
        for (var n = 0; n < players.Length; n++)
        {
            var player = players[n];
            var angle = frame * 0.004f + n;
            player.MoveDirection = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            player.Commandes[(int)PlayerCommandes.Move] = true;
            player.Commandes[(int)PlayerCommandes.Sprint] = (frame / SprintTurnFrames + n) % 3 == 0;
            if (player.PlayerState is PlayerStates.Idle or PlayerStates.IdleReady or PlayerStates.IdleAtEase)
                player.StartState(PlayerStates.Run);
        }
        var sprinting = Sprinting(players);
        host.RunFrame();
        return Math.Max(0, Sprinting(players) - sprinting);
    }

    private static int Sprinting(Player[] players)
    {
        var count = 0;
        foreach (var player in players)
        {
            if (player.PlayerState == PlayerStates.Sprint)
                count++;
        }
        return count;
    }
}
