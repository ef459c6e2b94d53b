using Golazo.Content.Replays;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class ReplayFileTests(ScriptedMatch match) : IClassFixture<ScriptedMatch>
{
    [Fact]
    public void A_recorded_match_with_human_input_plays_back_to_the_same_frames_score_and_events()
    {
        var file = MatchReplay.Load(match.ReplayPath);
        var replay = PlayBack(file);

        Assert.Empty(match.Errors);
        Assert.Equal(GameStates.End, match.FinalState);
        Assert.False(file.CutShort);
        Assert.Equal(match.FrameDigests.Count, file.FrameCount);
        Assert.Equal(FirstDifference(match.FrameDigests, match.FrameDigests), FirstDifference(match.FrameDigests, replay.FrameDigests));
        Assert.Equal(match.Score, (replay.Statistics!.Home.Goals, replay.Statistics.Away.Goals));
        Assert.Equal(match.Team1Passes, replay.Statistics.Home.Passes);
        Assert.Equal(file.Events, replay.Events);
        Assert.Contains(file.Events, e => e.Contains(nameof(GameStates.MatchHalf), StringComparison.Ordinal));
        Assert.True(replay.Reproduced);
    }

    internal static MatchReplay PlayBack(ReplayFile file)
    {
        using var host = new HeadlessHost(MatchReplay.HostOptionsFor(file), Content.GameContent.Register);
        var replay = MatchReplay.Begin(host, file);
        while (!replay.Finished)
            host.RunFrame();
        Assert.Empty(host.Log.Errors);
        return replay;
    }

    private static int FirstDifference(IReadOnlyList<ulong> a, IReadOnlyList<ulong> b) =>
        a.Zip(b).TakeWhile(pair => pair.First == pair.Second).Count();
}
