/*
 * Checks what a match is built from: the saved settings, the cup, the platform and the seed.
 * MatchHost takes these as arguments and brings up a match that is still showing the field, so
 * most tests only read the state of GameControl. Teams are compared by reference with the entries
 * of the global catalogue, which must therefore be the same objects that the match uses.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;

namespace Golazo.Game.Tests.Match;

public sealed class GameControlTests
{
    [Fact]
    public void The_match_starts_from_the_saved_settings()
    {
        using var match = new MatchHost(minutes: 2);
        var game = match.Game;
        var catalogue = GlobalContent.MainGlobalContent!;

        Assert.Same(game, GameControl.GeneralGameControl);
        Assert.Equal(GameStates.ShowField, game.GameState);
        Assert.True(match.IsOpen("MatchStartMenu"));
        // Two minutes become 120 s, and the match time starts out equal to the limit.
        Assert.Equal((120f, 120f), (game.MatchTime, game.MatchLimitTime));
        Assert.Same(catalogue.Teams[3], game.Team1.MyTeamData);
        Assert.Same(catalogue.Teams[5], game.Team2.MyTeamData);
        Assert.Equal((ControlTypes.Player, ControlTypes.AI), (game.Team1.ControlType, game.Team2.ControlType));
        Assert.Equal(ControlInputTypes.Keyboard, game.Team1.InputType);
        Assert.Same(game.Team1, game.PlayerTeam);
        Assert.Same(game.Team2, game.Team1.OtherTeam);
        Assert.Equal(22, game.AllPlayers.Length);
        // The order matters as well: the first eleven entries are the first team's players in
        // their own order.
        Assert.Equal(game.Team1.Players, game.AllPlayers[..11]);
        Assert.Equal(1f, game.Team1.AttackDirection.X);
        Assert.Same(Court.MainCourt!.GoalTrigger1, game.Goal1);
        Assert.NotNull(Ball.MainBall);
        Assert.NotNull(Refery.MainRefery);
        // Either team may have the kick-off, so the expected owner and attacker are worked out
        // from StarterTeam and not fixed.
        var starter = game.StarterTeam == 1 ? game.Team1 : game.Team2;
        Assert.Same(starter, game.OwnerTeam);
        Assert.True(starter.Attack);
        Assert.False(starter.OtherTeam!.Attack);
        match.StartPlay();
        match.Host.RunSeconds(3f);
        Assert.Empty(match.Host.Log.Errors);
    }

    [Theory]
    [InlineData(1, 9, 10)]
    [InlineData(2, 7, 8)]
    public void A_cup_match_takes_its_teams_and_level_from_that_cup(int matchType, int team1, int team2)
    {
        using var match = new MatchHost(matchType: matchType, cupLevel: 4);
        var game = match.Game;
        var catalogue = GlobalContent.MainGlobalContent!;
        // The two cups index different lists: type 1 looks its teams up in VeloranCupTeams, type 2
        // in the full list.
        var teams = matchType == 1 ? catalogue.VeloranCupTeams : catalogue.Teams;

        Assert.Same(teams[team1], game.Team1.MyTeamData);
        Assert.Same(teams[team2], game.Team2.MyTeamData);
        Assert.Equal(4, game.CupLevel);
    }

    [Fact]
    public void On_the_touch_platform_the_human_plays_with_the_on_screen_control()
    {
        using var match = new MatchHost(platform: PlatformKind.Touch);
        Assert.Equal(ControlInputTypes.Touch, match.Game.Team1.InputType);
    }

    [Fact]
    public void Different_seeds_give_both_teams_the_first_kick_off()
    {
        var starters = new HashSet<int>();
        // Stops as soon as both teams have had a kick-off, and gives up after 12 seeds. Each match
        // is disposed before the next one is made, so only one is live at a time.
        for (var seed = 1; seed <= 12 && starters.Count < 2; seed++)
        {
            using var match = new MatchHost(seed: seed);
            starters.Add(match.Game.StarterTeam);
        }
        Assert.Equal([1, 2], starters.Order());
    }
}
