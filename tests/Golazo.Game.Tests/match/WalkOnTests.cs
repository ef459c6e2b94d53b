using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Match;

public sealed class WalkOnTests
{
    // What a footballer of the team without the ball may be doing: the job choice's answers for a
    // defending team, the hand-overs of the defending jobs, the keepers' jobs from the set-ups, the
    // wait a pick-up or a tackle gives, and no job for the one frame after a job has ended.
    private static readonly Jobs[] DefendingJobs =
    [
        Jobs.None, Jobs.WaitForBall, Jobs.WaitForPass, Jobs.ChaseBall, Jobs.FallBack, Jobs.ChaseBallOwner,
        Jobs.DefendPosition, Jobs.GoalKeep, Jobs.GoalKeepDefence,
    ];

    [Fact]
    public void During_the_fly_over_all_22_walk_from_the_line_to_their_places_without_overlapping()
    {
        using var match = new MatchHost();
        var game = match.Game;
        var all = game.AllPlayers;
        var atEnd = new Vector3[all.Length];
        while (game.GameState == GameStates.ShowField && match.Host.GameTime < 60f)
        {
            for (var i = 0; i < all.Length; i++)
                atEnd[i] = all[i].transform.position;
            match.Host.RunFrame();
        }

        Assert.Equal(GameStates.ReadyToStart, game.GameState);
        for (var i = 0; i < all.Length; i++)
        {
            Assert.True(Vectors.FlatDistance(atEnd[i], all[i].DefendPosition) <= 1.2f, $"footballer {i} short of his place");
            for (var j = i + 1; j < all.Length; j++)
                Assert.True(Vectors.FlatDistance(atEnd[i], atEnd[j]) >= 0.8f, $"footballers {i} and {j} overlap");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_play_every_computer_steered_footballer_of_the_team_without_the_ball_has_a_defending_job(int seed)
    {
        using var match = new MatchHost(seed: seed);
        var game = match.StartPlay();
        var seen = new HashSet<Jobs>();
        for (var frame = 0; frame < 60 * 30 && game.GameState != GameStates.End; frame++)
        {
            match.Host.RunFrame();
            if (game.GameState != GameStates.Play)
            {
                match.Kick(); // the human's restarts are taken at once
                continue;
            }
            foreach (var team in new[] { game.Team1, game.Team2 })
            {
                if (team.Attack)
                    continue;
                foreach (var p in team.Players)
                {
                    if (p.ControlType != ControlTypes.AI)
                        continue;
                    Assert.True(Array.IndexOf(DefendingJobs, p.AIControl.Job) >= 0, $"{p.AIControl.Job} for footballer {p.PlayerID} at {match.Host.GameTime:F2} s");
                    seen.Add(p.AIControl.Job);
                }
            }
        }
        Assert.True(seen.Overlaps([Jobs.FallBack, Jobs.DefendPosition, Jobs.ChaseBallOwner, Jobs.ChaseBall]));
    }
}
