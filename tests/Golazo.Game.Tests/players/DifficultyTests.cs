using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

// The levels of the computer's play: each case sets the footballer's team to a level, puts the footballers
// and the ball where it needs them and runs his AI step by hand, as the job tests do.
public sealed class DifficultyTests
{
    private const float PostHalfWidth = 3.66f;

    private static (MatchHost match, GameControl game) InPlay()
    {
        var match = new MatchHost(minutes: 3);
        return (match, match.StartPlay());
    }

    private static void Run(Player p, Jobs job, float secondsAgo = 0f)
    {
        p.AIControl.StartJob(job, 2f);
        p.AIControl.JobStartTime -= secondsAgo;
        p.AIControl.Update();
    }

    // Team1's keeper, his goal at negative x, a loose ball 10 m out travelling toward his goal line at `speed`
    // along the pitch and meeting it `across` metres to the side for every metre it comes nearer.
    [Theory]
    [InlineData(Difficulty.Normal, 18f, 0.35f, false, 0f)] // 19.1 m/s
    [InlineData(Difficulty.Hard, 18f, 0.35f, true, 3.5f)] // a ball the normal keeper only walks toward
    [InlineData(Difficulty.Normal, 20f, 0.35f, true, 3.5f)] // 21.2 m/s
    [InlineData(Difficulty.Easy, 20f, 0.35f, false, 0f)]
    [InlineData(Difficulty.Easy, 25f, 0.35f, true, 3f)] // he dives short of a shot just inside the post
    public void A_keeper_dives_for_the_shots_his_level_reaches_and_as_far(Difficulty level, float speed, float across, bool dives, float diveZ)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.Team1.Difficulty = level;
        game.ReleaseBall();
        var keeper = game.Team1.Players[0];
        keeper.transform.position = game.Team1.GoalCenter + new Vector3(2f, 0f, 0f);
        keeper.Facing = Vectors.Right;
        keeper.StartState(PlayerStates.Idle);
        var ball = Ball.MainBall!;
        ball.transform.position = game.Team1.GoalCenter + new Vector3(10f, 1f, 0f);
        ball.HorVelocity = new Vector3(-speed, 0f, speed * across);

        Run(keeper, Jobs.GoalKeepDefence);

        Assert.Equal(dives, keeper.PlayerState == PlayerStates.GKDiveLeft);
        if (dives)
            Assert.Equal(diveZ, keeper.MoveTarget.Z, 1e-3f);
    }

    // A carrier of Team1 alone in his half, far from his attacking position, a while after he last chose.
    [Theory]
    [InlineData(Difficulty.Easy, 1.3f, false)]
    [InlineData(Difficulty.Easy, 1.7f, true)]
    [InlineData(Difficulty.Normal, 0.9f, false)]
    [InlineData(Difficulty.Normal, 1.1f, true)]
    [InlineData(Difficulty.Hard, 0.7f, false)]
    [InlineData(Difficulty.Hard, 0.9f, true)]
    public void A_carrier_decides_again_as_often_as_his_level_has_him(Difficulty level, float secondsAgo, bool decides)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.Team1.Difficulty = level;
        var carrier = game.Team1.Players[5];
        game.GiveBallToPlayer(carrier);
        carrier.transform.position = new Vector3(-20f, 0f, -10f);
        carrier.AttackPosition = new Vector3(0f, 0f, -10f);
        foreach (var mate in game.Team1.Players)
        {
            if (mate != carrier)
                mate.transform.position = carrier.transform.position + new Vector3(0f, 0f, 60f);
        }
        foreach (var o in game.Team2.Players)
            o.transform.position = new Vector3(-10f, 0f, -60f);

        Run(carrier, Jobs.Attack, secondsAgo);

        // Alone, a decision always means carrying on toward the goal.
        Assert.Equal(decides ? Jobs.AttackTowardsGoal : Jobs.Attack, carrier.AIControl.Job);
    }

    [Theory]
    [InlineData(Difficulty.Easy, Jobs.WaitForPass, 0f, 0.2f)] // a possession change: the easy team chooses later
    [InlineData(Difficulty.Normal, Jobs.WaitForPass, 0f, 0f)]
    [InlineData(Difficulty.Hard, Jobs.WaitForPass, 0f, 0f)] // no wait goes below nothing
    [InlineData(Difficulty.Hard, Jobs.WaitForBall, 1f, 0.9f)] // after his own pass
    [InlineData(Difficulty.Easy, Jobs.Attack, 2f, 2f)] // only the waits
    public void A_wait_lasts_its_delay_and_the_levels_reaction_time(Difficulty level, Jobs job, float delay, float expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.Team2.Difficulty = level;
        var ai = game.Team2.Players[6].AIControl;

        ai.StartJob(job, delay);

        Assert.Equal(expected, ai.JobDelay, 1e-5f);
    }

    // A defender of the computer's team, his team's second nearest, some way from the opposing carrier.
    [Theory]
    [InlineData(Difficulty.Normal, 2.8f, Jobs.DefendPosition, true)]
    [InlineData(Difficulty.Easy, 2.8f, Jobs.ChaseBallOwner, false)] // too far to slide in: he closes in first
    [InlineData(Difficulty.Hard, 3.2f, Jobs.DefendPosition, true)]
    [InlineData(Difficulty.Normal, 3.2f, Jobs.ChaseBallOwner, false)]
    [InlineData(Difficulty.Normal, 17f, Jobs.ChaseBallOwner, false)]
    [InlineData(Difficulty.Easy, 17f, Jobs.DefendPosition, false)] // too far to press
    [InlineData(Difficulty.Normal, 21f, Jobs.DefendPosition, false)]
    [InlineData(Difficulty.Hard, 21f, Jobs.ChaseBallOwner, false)]
    public void A_defender_presses_and_tackles_from_as_far_as_his_level_lets_him(Difficulty level, float distance, Jobs expectedJob, bool tackles)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.Team2.Difficulty = level;
        var carrier = game.Team1.Players[9];
        game.GiveBallToPlayer(carrier);
        carrier.transform.position = new Vector3(0f, 0f, 5f);
        Ball.MainBall!.transform.position = carrier.transform.position;
        var defender = game.Team2.Players[3];
        defender.transform.position = carrier.transform.position + new Vector3(distance, 0f, 0f);
        game.Team2.ClosestPlayersToBall[0] = game.Team2.Players[4];
        game.Team2.ClosestPlayersToBall[1] = defender;

        Run(defender, Jobs.DefendPosition);

        Assert.Equal((expectedJob, tackles), (defender.AIControl.Job, defender.Commandes[(int)PlayerCommandes.Tackle]));
    }

    // A carrier of Team1 straight in front of the goal he attacks.
    [Theory]
    [InlineData(Difficulty.Normal, 19f, Jobs.Shoot)]
    [InlineData(Difficulty.Hard, 19f, Jobs.Attack)] // he carries the ball closer, where the shot stays under the bar
    [InlineData(Difficulty.Hard, 17.5f, Jobs.Shoot)]
    [InlineData(Difficulty.Normal, 20.8f, Jobs.Attack)]
    [InlineData(Difficulty.Easy, 20.8f, Jobs.Shoot)] // from too far
    public void A_carrier_shoots_from_as_far_as_his_level_has_him(Difficulty level, float fromGoal, Jobs expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.Team1.Difficulty = level;
        var carrier = game.Team1.Players[9];
        game.GiveBallToPlayer(carrier);
        carrier.transform.position = game.Team2.GoalCenter - new Vector3(fromGoal, 0f, 0f);

        Run(carrier, Jobs.Attack);

        Assert.Equal(expected, carrier.AIControl.Job);
    }

    [Fact]
    public void A_hard_shot_is_aimed_between_the_posts_and_an_easy_one_often_wide_of_them()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var shooter = game.Team1.Players[9];
        game.GiveBallToPlayer(shooter);
        List<float> Across(Difficulty level)
        {
            game.Team1.Difficulty = level;
            var across = new List<float>();
            for (var i = 0; i < 40; i++)
            {
                Run(shooter, Jobs.Shoot);
                across.Add(shooter.ShotTarget.Z - game.Team2.GoalCenter.Z);
            }
            return across;
        }

        Assert.All(Across(Difficulty.Hard), z => Assert.True(MathF.Abs(z) < PostHalfWidth, $"aim {z} m across"));
        var easy = Across(Difficulty.Easy);
        Assert.Contains(easy, z => MathF.Abs(z) > 4f);
        Assert.All(easy, z => Assert.True(MathF.Abs(z) <= 4.6f, $"aim {z} m across"));
    }

    [Theory]
    [InlineData(1, Difficulty.Normal, Difficulty.Hard)]
    [InlineData(-1, Difficulty.Hard, Difficulty.Easy)]
    public void At_the_kick_off_the_computers_team_plays_at_the_saved_level_and_the_humans_at_the_chosen_one(
        int saved, Difficulty team1, Difficulty team2)
    {
        using var match = new MatchHost();
        SavedStore.SetInt("Difficulty", saved);
        MatchRules.Current.Team1Difficulty = team1;

        match.Host.LoadScene("Court1");
        match.Host.RunFrame();

        Assert.Equal((team1, team2), (match.Game.Team1.Difficulty, match.Game.Team2.Difficulty));
    }
}
