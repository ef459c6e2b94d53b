namespace Golazo.Content.Simulation;

/// <summary>
/// Plays matches with consecutive seeds on several threads at once. Every match has its own runtime on
/// its own thread, so a seed gives the same match whatever the number of threads.
/// </summary>
public static class MatchBatch
{
    /// <summary>
    /// Plays <paramref name="count"/> matches from <paramref name="first"/>'s seed up on <paramref name="jobs"/>
    /// threads; <paramref name="done"/> sees each report in seed order, as soon as all before it are done.
    /// </summary>
    public static IReadOnlyList<MatchReport> Play(MatchSetup first, int count, int jobs, Func<double>? wallClock = null, Action<MatchReport>? done = null)
    {
        var reports = new MatchReport?[count];
        var handed = 0;
        var next = -1;
        var gate = new object();
        var workers = Enumerable.Range(0, Math.Clamp(jobs, 1, Math.Max(1, count))).Select(_ => new Thread(() =>
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                var report = MatchRun.Play(first with { Seed = first.Seed + i }, wallClock);
                lock (gate)
                {
                    reports[i] = report;
                    for (; handed < count && reports[handed] is { } ready; handed++)
                        done?.Invoke(ready);
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return reports.Select(r => r!).ToList();
    }
}
