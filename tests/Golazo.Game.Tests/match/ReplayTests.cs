using Golazo.Content.Simulation;

namespace Golazo.Game.Tests.Match;

// A seed must give the same match frame for frame wherever it is played: after other matches in the same
// process (the physics numbers its bodies from one counter per process) and beside others on other threads.
public sealed class ReplayTests
{
    private static readonly MatchSetup First = new MatchSetup { Seed = 40, Minutes = 1, Checked = true }.Playable();

    [Fact]
    public void Seeds_played_one_after_another_and_side_by_side_give_the_same_matches()
    {
        var alone = Enumerable.Range(0, 3).Select(i => MatchRun.Play(First with { Seed = First.Seed + i })).ToList();
        var together = MatchBatch.Play(First, 3, 3);
        var again = MatchRun.Play(First);

        Assert.All(alone, r => Assert.True(r.Sound, SimulationSummary.Line(r)));
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(alone[i].Frames, together[i].Frames);
            Assert.Equal(FirstDifference(alone[i], alone[i]), FirstDifference(alone[i], together[i]));
        }
        Assert.Equal(alone[0].FrameDigests, again.FrameDigests);
    }

    [Fact]
    public void A_match_nobody_watches_plays_as_a_watched_one()
    {
        var unwatched = MatchRun.Play(First);
        var watched = MatchRun.Play(First with { Watched = true });

        Assert.True(unwatched.Sound, SimulationSummary.Line(unwatched));
        Assert.Equal(unwatched.FrameDigests.Count, FirstDifference(unwatched, watched));
        Assert.Equal(unwatched.FrameDigests.Count, watched.FrameDigests.Count);
    }

    private static int FirstDifference(MatchReport a, MatchReport b) =>
        a.FrameDigests.Zip(b.FrameDigests).TakeWhile(pair => pair.First == pair.Second).Count();
}
