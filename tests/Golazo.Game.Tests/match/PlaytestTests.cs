using Golazo.Content.Simulation;

namespace Golazo.Game.Tests.Match;

// Whole matches of the computer against itself, every invariant checked after every frame. Short
// matches keep the run short; the benchmark's playtest plays 200 of full length.
public sealed class PlaytestTests
{
    private static readonly MatchSetup First = new MatchSetup { Seed = 101, Minutes = 1, Checked = true }.Playable();

    [Fact]
    public void Twenty_whole_matches_end_without_an_error_or_a_broken_invariant()
    {
        var all = MatchBatch.Play(First, 20, 4);

        var problems = all.Where(r => !r.Sound)
            .Select(r => $"{SimulationSummary.Line(r)}: {string.Join("; ", r.Errors.Concat(r.Violations))}{(r.ReachedEnd ? "" : "; never ended")}");
        Assert.Empty(problems);
        Assert.All(all, r => Assert.True(r.Home.Goals + r.Away.Goals <= 12, SimulationSummary.Line(r)));
    }
}
