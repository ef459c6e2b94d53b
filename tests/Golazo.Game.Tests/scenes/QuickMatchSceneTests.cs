/*
 * Loads the QuickMatch scene and checks the match it leads to: with nothing saved it falls back on
 * defaults, and with choices saved it keeps them.
 */
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Scenes;

public sealed class QuickMatchSceneTests
{
    [Fact]
    public void A_first_run_starts_a_three_minute_friendly_between_two_different_teams_on_court_one()
    {
        using var host = GameHost.Headless(new HostOptions());
        host.LoadScene("QuickMatch");

        Assert.True(host.RunUntil(() => host.Find<GameControl>() is not null, 10));
        host.RunFrame();
        var game = host.Find<GameControl>()!;
        Assert.Equal("Court1", SceneManager.activeSceneName);
        Assert.Equal(180f, game.MatchLimitTime);
        Assert.NotSame(game.Team1.MyTeamData, game.Team2.MyTeamData);
        Assert.Equal(0, SavedStore.GetInt("MatchType"));
    }

    [Fact]
    public void The_saved_choices_of_the_player_are_kept()
    {
        using var host = GameHost.Headless(new HostOptions());
        // SavedStore is reached statically, so this host is made current before the choices are
        // written, for them to be there when its scene loads.
        host.Runtime.MakeCurrent();
        SavedStore.SetInt("MatchMaxTime", 5);
        SavedStore.SetInt("MatchTeamID1", 3);
        SavedStore.SetInt("MatchTeamID2", 7);
        // Courts count from 0, so 1 is Court2; the 5 above is in minutes and becomes a limit of
        // 300 s.
        SavedStore.SetInt("CourtID", 1);
        host.LoadScene("QuickMatch");

        Assert.True(host.RunUntil(() => host.Find<GameControl>() is not null, 10));
        host.RunFrame();
        var game = host.Find<GameControl>()!;
        Assert.Equal("Court2", SceneManager.activeSceneName);
        Assert.Equal(300f, game.MatchLimitTime);
        Assert.Equal((3, 7), (SavedStore.GetInt("MatchTeamID1"), SavedStore.GetInt("MatchTeamID2")));
    }
}
