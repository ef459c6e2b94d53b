using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>
/// The long playtest: 200 whole 3-minute matches, computer against computer, with every invariant checked
/// every frame, spread over the cores; then three of them again, which must repeat frame for frame.
/// </summary>
internal static class PlaytestBench
{
    private const int Seeds = 200;

    public static void Run()
    {
        var first = new MatchSetup { Seed = 1, Minutes = 3, Checked = true }.Playable();
        var jobs = Math.Max(1, Environment.ProcessorCount - 1);
        var all = MatchBatch.Play(first, Seeds, jobs, WholeMatchBench.WallSeconds);
        foreach (var r in all.Where(r => !r.Sound))
        {
            Console.WriteLine(SimulationSummary.Line(r));
            foreach (var problem in r.Errors.Concat(r.Violations))
                Console.WriteLine($"  {problem}");
        }
        Console.WriteLine($"playtest: {Seeds} seeds on {jobs} threads");
        SimulationSummary.Print(all, Console.Out);
        var again = MatchBatch.Play(first, 3, 3);
        var repeated = again.Count(r => r.FrameDigests.SequenceEqual(all[r.Setup.Seed - first.Seed].FrameDigests));
        Console.WriteLine($"playtest: {repeated} of {again.Count} matches played again gave the same digest in every frame");
    }
}
