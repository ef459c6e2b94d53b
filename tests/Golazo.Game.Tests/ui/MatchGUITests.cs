using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.UI;

namespace Golazo.Game.Tests.Interface;

public sealed class MatchGUITests
{
    [Fact]
    public void The_bar_shows_the_second_team_first_and_the_time_left_and_the_fly_over_shows_the_skip_band()
    {
        using var match = new MatchHost(minutes: 2);
        var bar = new GameObject("MatchGUI").AddComponent<MatchGUI>();
        bar.skin = new GUISkin();
        match.Host.RunFrames(2);
        Assert.Contains(Labels(match), l => l == "Touch to Skip");

        var game = match.StartPlay();
        (game.Team1.Score, game.Team2.Score) = (3, 1);
        game.MatchTime = 65.5f;
        match.Host.RunFrame();
        var labels = Labels(match);
        Assert.Contains("1-3", labels);
        Assert.Contains("1:05", labels);
        Assert.DoesNotContain("Touch to Skip", labels);
    }

    private static List<string?> Labels(MatchHost match) =>
        [.. match.Host.Runtime.Service<DrawList>().Gui.Where(c => c.kind == DrawKind.Label).Select(c => c.text)];
}
