using Golazo.Engine;
using Golazo.Match;
using Golazo.UI;

namespace Golazo.Content.Simulation;

/// <summary>
/// Plays one whole match, the computer on both sides, headless on the calling thread with a store in
/// memory: from the kick-off (the fly-over is skipped) to the final whistle, the extra-time offer
/// answered with no.
/// </summary>
public static class MatchRun
{
    /// <summary>Game seconds beyond the match's length after which a match that has not ended is given up.</summary>
    private const float SpareSeconds = 600f;

    /// <summary>Game seconds after which a match's play counts as steady for <see cref="MatchReport.SteadyBytesPerFrame"/>.</summary>
    public const float SteadyAfterSeconds = 10f;

    /// <summary>Frames of a whole match per frame of its clock: the kick-offs, goals and restarts stop the clock.</summary>
    private const float ExpectedFramesPerPlayFrame = 1.5f;

    /// <summary>Plays the match; <paramref name="wallClock"/> (seconds), when given, times its frames of play.</summary>
    public static MatchReport Play(MatchSetup setup, Func<double>? wallClock = null)
    {
        // Offline: a simulated match is the same on every machine, and nothing in it polls the network for ads.
        // Unwatched: nobody sees it, so nothing is worked out only to be shown.
        using var host = GameHost.Headless(new HostOptions { Seed = setup.Seed, Offline = true, Unwatched = !setup.Watched });
        host.Runtime.MakeCurrent();
        MatchRules.Current.ComputerPlaysBoth = true;
        MatchRules.Current.Team1Difficulty = setup.Team1Difficulty;
        SaveChoices(setup);
        host.LoadScene(CatalogueLoader.Main.Courts[setup.CourtID].SceneName);
        host.RunFrame();
        host.Input.Press(Key.Return);
        var game = host.Find<GameControl>()!;
        var report = new MatchReport
        {
            Setup = setup,
            Team1 = game.Team1.MyTeamData?.Name ?? "",
            Team2 = game.Team2.MyTeamData?.Name ?? "",
            Home = game.Statistics.Home,
            Away = game.Statistics.Away,
        };
        Run(host, game, report, wallClock);
        report.Errors.AddRange(host.Log.Errors);
        return report;
    }

    private static void SaveChoices(MatchSetup setup)
    {
        SavedStore.SetInt("MatchType", 0);
        SavedStore.SetInt("MatchTeamID1", setup.Team1ID);
        SavedStore.SetInt("MatchTeamID2", setup.Team2ID);
        SavedStore.SetInt("MatchMaxTime", setup.Minutes);
        SavedStore.SetInt("BallID", setup.BallID);
        SavedStore.SetInt("CourtID", setup.CourtID);
        SavedStore.SetInt("FloorID", setup.FloorID);
    }

    private static void Run(HeadlessHost host, GameControl game, MatchReport report, Func<double>? wallClock)
    {
        var invariants = report.Setup.Checked ? new MatchInvariants(report) : null;
        var tails = report.Setup.Checked ? new TailWatch(report.Tails) : null;
        var limit = (int)((game.MatchLimitTime + SpareSeconds) / host.FrameTime);
        // Room for a match's frames with its stoppages, so that recording each frame's digest does not grow the list in play.
        if (report.Setup.Checked)
            report.FrameDigests.EnsureCapacity((int)(game.MatchLimitTime * ExpectedFramesPerPlayFrame / host.FrameTime));
        var startTime = host.GameTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var steady = new SteadyAllocation(host.FrameTime);
        var started = wallClock?.Invoke() ?? 0;
        while (report.Frames < limit)
        {
            steady.BeforeFrame(report.Frames);
            host.RunFrame();
            steady.AfterFrame(report.Frames, game);
            report.Frames++;
            var ball = Ball.MainBall!;
            invariants?.Observe(game, ball);
            tails?.Observe(game, ball);
            if (report.Setup.Checked)
            {
                var digest = MatchDigest.Of(game, ball);
                report.FrameDigests.Add(digest);
                report.Digest = MatchDigest.Fold(report.Digest, digest);
            }
            if (game.GameState == GameStates.End)
                break;
            if (game.Pause)
                DeclineExtraTime(host);
        }
        report.WallSeconds = (wallClock?.Invoke() ?? 0) - started;
        report.BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Math.Max(1, report.Frames);
        report.SteadyBytesPerFrame = steady.PerFrame;
        report.GameSeconds = host.GameTime - startTime;
        report.ReachedEnd = game.GameState == GameStates.End;
        report.HomePossessionPercent = game.Statistics.HomePossessionPercent;
        invariants?.Finish(game);
    }

    private static void DeclineExtraTime(HeadlessHost host) => host.Find<ExteraTimeMenu>()?.No();
}
