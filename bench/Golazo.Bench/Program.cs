namespace Golazo.Bench;

/// <summary>
/// Runs every benchmark, each printing its own line; names given on the command line run only those.
/// Run with `dotnet run -c Release --project bench/Golazo.Bench [name ...]`.
/// </summary>
internal static class Program
{
    private static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("runtime", RuntimeBench.Run),
        ("interface", InterfaceBench.Run),
        ("physics", PhysicsBench.Run),
        ("drawing", DrawingBench.Run),
        ("window", WindowBench.Run),
        ("match", MatchBench.Run),
        ("goalreplay", GoalReplayBench.Run),
        ("running", RunningBench.Run),
        ("content", ContentBench.Run),
        ("wholematch", WholeMatchBench.Run),
        ("playtest", PlaytestBench.Run),
        ("cups", CupsBench.Run),
    ];

    private static int Main(string[] args)
    {
        if (args is [WholeMatchBench.OneMatch])
            return WholeMatchBench.PlayOne();
        var unknown = args.Where(a => !Benchmarks.Any(b => b.Name == a)).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"unknown benchmark {string.Join(", ", unknown)}; there are: {string.Join(", ", Benchmarks.Select(b => b.Name))}");
            return 2;
        }
        foreach (var (name, run) in Benchmarks)
        {
            if (args.Length == 0 || args.Contains(name))
                run();
        }
        return 0;
    }
}
