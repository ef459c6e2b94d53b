using Golazo.Content.Simulation;
using Golazo.Data;

namespace Golazo.Game.Tests.Data;

/// <summary>
/// Whole cups through the real scenes and screens on a saved game, every saved key checked after every
/// match. The results are set on the board before time runs out, so each cup takes a known road; cups
/// decided by the computer's own play run in the bench ("cups"), since a match's play is not yet the same
/// from run to run.
/// </summary>
public sealed class WholeCupPlaytests
{
    public static TheoryData<string, int, int[], int, CupOutcome> Roads => new()
    {
        // cup, team, result per level (goal difference), matches played, how it ends
        { "world", 9, [1, 0, -1, 2, 1, 1, 3], 7, CupOutcome.Won },
        { "world", 30, [-1, -2, 0], 3, CupOutcome.Eliminated }, // one point from the groups
        { "continental", 17, [0, 0, 0, 1, -1], 5, CupOutcome.Eliminated }, // out in the quarter-final
        { "continental", 2, [2, 1, 1, 1, 1, 1, 1], 7, CupOutcome.Won },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_cup_follows_its_results_to_the_end_with_the_save_consistent_after_every_match(string kind, int team, int[] results, int matches, CupOutcome end)
    {
        var cup = kind == "world" ? CupKind.World : CupKind.Continental;
        var report = CupRun.Play(cup, seed: team, team, minutes: 1, level => results[level] >= 0 ? (1 + results[level], 1) : (0, -results[level]));

        Assert.True(report.Sound, report.Line() + "\n" + string.Join("\n", report.Errors.Concat(report.Violations)));
        Assert.Equal(Enumerable.Range(0, matches), report.Matches.Select(m => m.level));
        Assert.Equal(end == CupOutcome.Won, report.Won);
        Assert.Equal(end == CupOutcome.Won, report.ReachedCelebration);
    }
}
