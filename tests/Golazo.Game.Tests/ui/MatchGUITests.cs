/*
 * Checks two views of the score on a headless match: the labels drawn by a MatchGUI component,
 * read from the runtime's draw list, and the place of the Scoreboard object against the banner
 * area. Both need frames to run after a change before the result is read.
 */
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
        // 65.5 s must read 1:05, with the half second dropped and the seconds padded to two
        // digits. The 3 and 1 set above must read 1-3.
        game.MatchTime = 65.5f;
        match.Host.RunFrame();
        var labels = Labels(match);
        Assert.Contains("1-3", labels);
        Assert.Contains("1:05", labels);
        Assert.DoesNotContain("Touch to Skip", labels);
    }

    private static List<string?> Labels(MatchHost match) =>
        [.. match.Host.Runtime.Service<DrawList>().Gui.Where(c => c.kind == DrawKind.Label).Select(c => c.text)];

    // The banner and the interface scale alike, so in a window of any shape the scoreboard stays in its corner, clear of the banner.
    [Theory]
    [InlineData(1280, 720, "EN", true)]
    [InlineData(1920, 1080, "FA", true)]
    [InlineData(1280, 800, "EN", true)]
    [InlineData(900, 600, "FA", true)]
    [InlineData(800, 800, "EN", true)]
    public void The_scoreboard_keeps_clear_of_the_banner_in_any_window(int width, int height, string language, bool atItsPlace)
    {
        using var match = new MatchHost();
        var host = match.Host;
        host.Input.SetScreenSize(width, height);
        Localization.SetLanguage(language);
        match.StartPlay();
        host.RunFrames(30);

        var board = host.FindObject("Scoreboard")!.GetComponent<RectTransform>()!.screenRect;
        var banner = HouseAds.BannerArea(width, height);
        // True when the two do not overlap from side to side, whichever side the language puts the
        // board on.
        var beside = board.xMax <= banner.x || board.x >= banner.xMax;
        Assert.True(beside || board.y >= banner.yMax, $"the scoreboard ({board.x}..{board.xMax}, top {board.y}) is under the banner");
        Assert.Equal(atItsPlace, beside);
        // Together with the line above, this rules out a board that avoids the banner by moving
        // down below it.
        Assert.Equal(atItsPlace, board.y < banner.yMax);
    }
}
