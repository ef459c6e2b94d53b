/*
 * Drives footballers' jobs through a whole match hosted by MatchHost and checks which job is
 * chosen, how long it lasts and what replaces it. Each test starts play, then puts the ball, the
 * team's attack flag or the footballer's position into the wanted situation. From there it either
 * asks for a choice directly through Choose, with no frame in between, or lets frames run so that
 * the match itself ends or changes the job. The restart tests share SetUp, which works on the team
 * stored in OwnerTeam, so that must be assigned first.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class JobMachineTests
{
    /// <summary>
    /// Possession as seen from the footballer under test. GiveBall turns it into an owner: number 8
    /// for a mate or opponent, number 0 for a keeper, and no owner at all for Nobody.
    /// </summary>
    public enum BallWith { Nobody, Self, Mate, MateKeeper, Opponent, OpponentKeeper }

    // The computer's footballer 5 (or its keeper) in play, the ball where the case puts it.
    [Theory]
    [InlineData(PlayerRoles.Center, BallWith.Mate, true, false, Jobs.HelpAttacker)]
    [InlineData(PlayerRoles.Defender, BallWith.MateKeeper, true, false, Jobs.PushForward)]
    [InlineData(PlayerRoles.Attacker, BallWith.Nobody, true, true, Jobs.ChaseBall)]
    [InlineData(PlayerRoles.Attacker, BallWith.Nobody, true, false, Jobs.WaitForBall)]
    [InlineData(PlayerRoles.GoalKeeper, BallWith.Mate, true, false, Jobs.GoalKeep)]
    [InlineData(PlayerRoles.Center, BallWith.Nobody, false, true, Jobs.ChaseBall)]
    [InlineData(PlayerRoles.Attacker, BallWith.Nobody, false, false, Jobs.FallBack)]
    [InlineData(PlayerRoles.Defender, BallWith.OpponentKeeper, false, true, Jobs.FallBack)]
    [InlineData(PlayerRoles.Center, BallWith.Opponent, false, true, Jobs.ChaseBallOwner)]
    [InlineData(PlayerRoles.Defender, BallWith.Opponent, false, false, Jobs.DefendPosition)]
    [InlineData(PlayerRoles.GoalKeeper, BallWith.Opponent, false, false, Jobs.GoalKeepDefence)]
    [InlineData(PlayerRoles.Defender, BallWith.Nobody, false, true, Jobs.ChaseBall)]
    [InlineData(PlayerRoles.Defender, BallWith.Nobody, false, false, Jobs.WaitForBall)]
    public void A_footballer_without_the_ball_chooses_by_who_has_it_the_attack_flag_his_role_and_nearness(
        PlayerRoles role, BallWith with, bool attack, bool nearest, Jobs expected)
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var team = game.Team2;
        // The keeper cases need number 0. Footballer 5 serves for the outfield roles, because the
        // role is simply assigned to him on the next line.
        var player = role == PlayerRoles.GoalKeeper ? team.Players[0] : team.Players[5];
        player.PlayerRole = role;
        GiveBall(game, with, player);
        // The flag and the nearest footballer are written after GiveBall, so the case's values are
        // the last ones set before the choice, and no frame runs that could work them out afresh.
        team.Attack = attack;
        // Nearness is decided by who stands first in this list. Number 9 means somebody else: the
        // footballer under test is 0 or 5, so he can never be 9.
        team.ClosestPlayersToBall[0] = nearest ? player : team.Players[9];

        Assert.Equal((expected, 2f), Choose(player));
    }

    [Theory]
    [InlineData(1f, Jobs.AttackTowardsGoal)]
    [InlineData(-1f, Jobs.Attack)]
    public void An_outfield_footballer_with_the_ball_carries_it_or_heads_for_goal_once_past_his_attack_position(float past, Jobs expected)
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var player = game.Team2.Players[5];
        // The offset is signed along the attack direction: 1 puts him one unit beyond his attack
        // position, where he heads for goal, and -1 leaves him one unit short, where he just
        // carries the ball.
        player.transform.position = player.AttackPosition + past * game.Team2.AttackDirection;
        GiveBall(game, BallWith.Self, player);

        Assert.Equal((expected, 2f), Choose(player));
    }

    [Theory]
    [InlineData(3f, Jobs.BallInHand)]
    [InlineData(10f, Jobs.Cross)]
    public void A_keeper_with_the_ball_holds_it_near_his_goal_and_clears_it_from_farther_out(float metresOut, Jobs expected)
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var keeper = game.Team2.Players[0];
        // Measuring from the goal centre along the attack direction works whichever end the team
        // defends. The limit between holding and clearing lies somewhere between 3 and 10.
        keeper.transform.position = game.Team2.GoalCenter + metresOut * game.Team2.AttackDirection;
        GiveBall(game, BallWith.Self, keeper);

        Assert.Equal((expected, 2f), Choose(keeper));
    }

    [Fact]
    public void Outside_play_a_footballer_without_a_job_only_waits_and_keeps_waiting()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var player = game.Team2.Players[5];
        GiveBall(game, BallWith.Self, player);
        // The state changes after the ball is given, so he still owns it when he chooses. Owning
        // it would bring an attacking job in play; here he may only wait.
        game.StartState(GameStates.OutThrow);

        Assert.Equal((Jobs.WaitForBall, 2f), Choose(player));
        // Far longer than the two-second delay, so the wait has run out and been renewed or kept,
        // not merely left unfinished.
        match.Host.RunFrames(240);
        Assert.Equal(Jobs.WaitForBall, player.AIControl.Job);
    }

    [Fact]
    public void A_wait_ends_in_play_once_its_delay_has_passed_and_a_human_steered_footballer_keeps_his_job()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var waiting = game.Team2.Players[5].AIControl;
        var human = game.Team1.Players[game.Team1.InControlPlayer];
        // The last assertion means something only if this footballer really is steered by a human,
        // so that is checked first.
        Assert.Equal(ControlTypes.Player, human.ControlType);
        waiting.StartJob(Jobs.WaitForPass, 0.5f);
        human.AIControl.StartJob(Jobs.WaitForPass, 0.5f);

        // At 60 frames a second 27 frames are 0.45 s, short of the 0.5 s delay. The six frames
        // further down bring it to 0.55 s, just past it.
        match.Host.RunFrames(27);
        Assert.Equal(Jobs.WaitForPass, waiting.Job);
        Assert.False(waiting.JobEndTime());
        Assert.True(waiting.JobWaitedFor(0.45f));
        match.Host.RunFrames(6);
        Assert.NotEqual(Jobs.WaitForPass, waiting.Job);
        Assert.Equal(Jobs.WaitForPass, human.AIControl.Job);
    }

    [Fact]
    public void Releasing_or_resetting_the_ball_drops_every_job_now()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        foreach (var reset in new Action[] { game.ReleaseBall, () => game.ResetBall(Vector3.Zero) })
        {
            foreach (var p in game.AllPlayers)
                p.AIControl.StartJob(Jobs.Idle, 3f);
            // Moves the game time on from the moment the jobs started. Without this frame the
            // start time would equal the current time even if the reset had left it alone.
            match.Host.RunFrame();
            reset();
            Assert.All(game.AllPlayers, p => Assert.Equal((Jobs.None, match.Host.GameTime, 0f),
                (p.AIControl.Job, p.AIControl.JobStartTime, p.AIControl.JobDelay)));
        }
    }

    /// <summary>
    /// The restart's name as SetUp knows it, and the number of the footballer who must take it: the
    /// keeper for a goal kick, number 2 otherwise.
    /// </summary>
    public static TheoryData<string, int> Restarts => new() { { "kick-off", 2 }, { "throw-in", 2 }, { "corner", 2 }, { "goal kick", 0 } };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_set_up_makes_everybody_wait_the_keepers_keep_and_the_taker_wait_to_take_it(string restart, int taker)
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var starter = game.Team2;
        game.OwnerTeam = starter;
        SetUp(game, restart);

        var takerJob = starter.Players[taker].AIControl;
        Assert.Equal((Jobs.WaitToFreeKick, 2f), (takerJob.Job, takerJob.JobDelay));
        foreach (var team in new[] { game.Team1, game.Team2 })
        {
            for (var i = 0; i < team.PlayerCount; i++)
            {
                if (team == starter && i == taker)
                    continue;
                // The taker is skipped above because his job was checked already. At a goal kick
                // that is the starter's own keeper, so only the other keeper is expected to keep
                // goal.
                var expected = i == 0 ? (Jobs.GoalKeep, 0f) : (Jobs.WaitForBall, 2f);
                Assert.Equal(expected, (team.Players[i].AIControl.Job, team.Players[i].AIControl.JobDelay));
            }
        }
    }

    [Fact]
    public void The_computer_keeper_takes_his_goal_kick_two_seconds_after_the_set_up_and_play_resumes()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        game.OwnerTeam = game.Team2;
        game.StartState(GameStates.GoalKick);
        SetUp(game, "goal kick");

        // 1.9 s and then 0.2 s more bracket the two-second wait of the taker: still a goal kick
        // before it ends, in play after it.
        match.Host.RunSeconds(1.9f);
        Assert.Equal(GameStates.GoalKick, game.GameState);
        match.Host.RunSeconds(0.2f);
        Assert.Equal(GameStates.Play, game.GameState);
        // The cross job takes the kick within a few frames.
        var keeper = game.Team2.Players[0];
        // The wait ended less than 0.1 s or so ago, so the keeper may still be in his cross job or
        // have kicked already. Both are accepted.
        Assert.True(keeper.AIControl.Job == Jobs.Cross || !keeper.OwnBall);
        Assert.True(match.Host.RunUntil(() => !keeper.OwnBall, 30));
        Assert.Same(keeper, Ball.MainBall!.LastPlayer);
    }

    /// <summary>
    /// Sets up the named restart for the team in OwnerTeam. The position must be stored before the
    /// matching Setup call, and any unknown name falls through to the goal kick.
    /// </summary>
    private static void SetUp(GameControl game, string restart)
    {
        var team = game.OwnerTeam;
        switch (restart)
        {
            case "kick-off":
                game.SetupMatchStart();
                break;
            case "throw-in":
                game.OutThrowPosition = new Vector3(10f, 0f, -Court.MainCourt!.FieldSize.Z);
                game.SetupOutThrow();
                break;
            case "corner":
                // The corner at positive x and z, put on the ground and drawn back one unit along
                // x.
                game.CornerKickPosition = Court.MainCourt!.FieldSize with { Y = 0f } - new Vector3(1f, 0f, 0f);
                game.SetupCornerKick();
                break;
            default:
                // The goal kick takes its spot from CornerKickPosition too, here 5 units in front
                // of the team's own goal.
                game.CornerKickPosition = team.GoalCenter + 5f * team.AttackDirection;
                game.SetupGoalKick();
                break;
        }
    }

    [Fact]
    public void After_a_goal_the_mates_chase_the_scorer_who_celebrates_and_the_other_team_is_sad()
    {
        using var match = new MatchHost();
        var game = match.StartPlay();
        var scorer = game.Team1.Players[9];
        // SetGoalCelebrate takes no argument: the scorer is whoever touched the ball last for the
        // team, so this has to be set before the call.
        game.Team1.LastBallPlayer = scorer;

        game.Team1.SetGoalCelebrate();
        game.Team2.SetPlayersSad();

        Assert.Equal((Jobs.Idle, PlayerStates.Celebrate), (scorer.AIControl.Job, scorer.PlayerState));
        Assert.All(game.Team1.Players.Where(p => p != scorer), p => Assert.Equal((Jobs.ChaseHero, 0f), (p.AIControl.Job, p.AIControl.JobDelay)));
        Assert.All(game.Team2.Players, p => Assert.Equal((Jobs.Idle, PlayerStates.Sad), (p.AIControl.Job, p.PlayerState)));
    }

    /// <summary>
    /// Clears the job first so that the choice starts from none, then asks for a new one at once.
    /// Returns the job with its delay in seconds.
    /// </summary>
    private static (Jobs, float) Choose(Player player)
    {
        player.AIControl.ClearJob();
        player.AIControl.ChangeJobControl();
        return (player.AIControl.Job, player.AIControl.JobDelay);
    }

    /// <summary>
    /// Lets the ball go before handing it to anyone, which also drops the jobs of all footballers,
    /// so give jobs only after calling this.
    /// </summary>
    private static void GiveBall(GameControl game, BallWith with, Player player)
    {
        var team = player.PlayerTeam!;
        Player? owner = with switch
        {
            BallWith.Self => player,
            BallWith.Mate => team.Players[8],
            BallWith.MateKeeper => team.Players[0],
            BallWith.Opponent => team.OtherTeam!.Players[8],
            BallWith.OpponentKeeper => team.OtherTeam!.Players[0],
            _ => null,
        };
        game.ReleaseBall();
        if (owner is null)
            return;
        // The owner's role is made to match his number, so a keeper and an outfield owner are told
        // apart reliably. With Self this overwrites a role the test set earlier.
        owner.PlayerRole = owner.PlayerNumber == 0 ? PlayerRoles.GoalKeeper : PlayerRoles.Attacker;
        game.GiveBallToPlayer(owner);
    }
}
