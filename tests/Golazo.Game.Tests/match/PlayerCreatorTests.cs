/*
 * Checks how footballers are dressed and named once a match has been set up, and how one is turned
 * into another afterwards. Both tests build their own MatchHost and read the result from the live
 * players, comparing it with the team data or the global catalogue.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class PlayerCreatorTests
{
    /// <summary>
    /// Slots 0, 2 and 3 carry the kit colours, slot 1 the skin; both lookups must succeed, so a
    /// player without a body mesh fails the test here.
    /// </summary>
    private static Material[] Kit(Player p) => p.BodyMeshObject!.GetComponent<BodyRenderer>()!.materials;

    [Fact]
    public void Field_players_wear_their_team_kit_and_goalkeepers_greys_with_the_skin_untouched()
    {
        using var match = new MatchHost();
        var game = match.Game;
        foreach (var team in new[] { game.Team1, game.Team2 })
        {
            var kit = team.MyTeamData!.KitColors!;
            var outfield = Kit(team.Players[7]);
            Assert.Equal((kit[0], kit[1], kit[1]), (outfield[0].color, outfield[2].color, outfield[3].color));
            var keeper = Kit(team.Players[0]);
            Assert.Equal((new Color(0.2f, 0.2f, 0.2f), new Color(0.1f, 0.1f, 0.1f), new Color(0.1f, 0.1f, 0.1f)), (keeper[0].color, keeper[2].color, keeper[3].color));
            // The keeper's skin must equal that of outfield player 7, which shows that the greys
            // left slot 1 alone.
            Assert.Equal(Kit(team.Players[7])[1].color, keeper[1].color);
            Assert.Equal(team.MyTeamData.Players![7].name, team.Players[7].PlayerName);
            Assert.Equal((7, 7), (team.Players[7].PlayerNumber, team.Players[7].PlayerID));
        }
        Assert.NotEqual(Kit(game.Team1.Players[3])[0].color, Kit(game.Team2.Players[3])[0].color);
        Assert.All(game.AllPlayers, p => Assert.Equal("Player", p.tag));
    }

    [Fact]
    public void ChangePlayer_takes_the_catalogue_name_of_that_footballer()
    {
        using var match = new MatchHost();
        var footballer = match.Game.Team1.Players[2];
        PlayerCreator.GeneralCreator!.ChangePlayer(footballer, 4, 9);
        Assert.Equal(GlobalContent.MainGlobalContent!.Teams[4].Players![9].PlayerName, footballer.PlayerName);
        Assert.NotNull(footballer.BallBone);
    }
}
