using Golazo.Content.Simulation;

namespace Golazo.Bench;

/// <summary>
/// The long playtest: 200 whole 3-minute matches, computer against computer, with every invariant checked
/// every frame, spread over the cores (threads of this process: a match here does not repeat bit for bit,
/// since the physics numbers bodies per process; `--simulate` plays each match in a process of its own).
/// </summary>
internal static class PlaytestBench
{
    private const int Seeds = 200;

    public static void Run()
    {
        // A short match first, so that the measured ones run on warmed code and none pays for a first use.
        MatchRun.Play(new MatchSetup { Seed = 7, Minutes = 1, Checked = true }.Playable());
        var first = new MatchSetup { Seed = 1, Minutes = 3, Checked = true }.Playable();
        var jobs = Math.Max(1, Environment.ProcessorCount - 1);
        var all = MatchBatch.Play(first, Seeds, jobs, WholeMatchBench.WallSeconds);
        foreach (var r in all.Where(r => !r.Sound))
        {
            Console.WriteLine(SimulationSummary.Line(r));
            foreach (var problem in r.Errors.Concat(r.Violations))
                Console.WriteLine($"  {problem}");
        }
        var steady = all.Select(r => r.SteadyBytesPerFrame).ToList();
        Console.WriteLine($"playtest: {Seeds} seeds on {jobs} threads; B allocated per frame in play after the first " +
            $"{MatchRun.SteadyAfterSeconds:F0} s until time is up (each frame's digest recorded): mean {steady.Average():F2}, most {steady.Max():F2}");
        SimulationSummary.Print(all, Console.Out);
    }
}
