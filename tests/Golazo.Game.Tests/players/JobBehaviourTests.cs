/*
 * Checks the decisions of the footballers' AI: the job it changes to, the team-mate or point it
 * aims at and the commands it writes. A test takes a match from InPlay, places the carrier, clears
 * the others away with SendMatesAway or LeaveAlone, brings back those the case needs and calls
 * Run. That order matters, because the helpers measure from the carrier and overwrite positions
 * set earlier. The ball, the court and the random seed are reached through static members, so each
 * test that starts a match also disposes it. The restart test alone lets the host run frames until
 * play resumes.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Game.Tests.Match;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

// Each case stops the frames, puts footballers and the ball where it needs them, starts a job and runs
// that footballer's AI step by hand, reading what it decided before a frame update clears the commands.
public sealed class JobBehaviourTests
{
    /// <summary>
    /// The caller owns the match and has to dispose it. The tests do so with a separate using line,
    /// since a deconstruction cannot be one.
    /// </summary>
    private static (MatchHost match, GameControl game) InPlay()
    {
        var match = new MatchHost(minutes: 3);
        return (match, match.StartPlay());
    }

    /// <summary>
    /// Moving the start time back makes the job look secondsAgo old without running frames, in
    /// which footballers and ball would move. The shift follows StartJob so that it counts from the
    /// start of this job.
    /// </summary>
    private static void Run(Player p, Jobs job, float secondsAgo = 0f, float delay = 2f)
    {
        p.AIControl.StartJob(job, delay);
        p.AIControl.JobStartTime -= secondsAgo;
        p.AIControl.Update();
    }

    private static bool Commanded(Player p, PlayerCommandes c) => p.Commandes[(int)c];

    /// <summary>
    /// Only the footballer is moved after he gets the ball. Where a job looks at the ball's own
    /// position, the test places the ball as well.
    /// </summary>
    private static Player CarrierAt(GameControl game, Player carrier, Vector3 position)
    {
        game.GiveBallToPlayer(carrier);
        carrier.transform.position = position;
        return carrier;
    }

    // Everybody of the team but the one footballer stands 60 m away, across the pitch.
    private static void SendMatesAway(Player p)
    {
        // The distance counts from where p stands now, so p must be placed first. It is three
        // times the 20 m within which a carrier looks for a pass.
        foreach (var mate in p.PlayerTeam!.Players)
        {
            if (mate != p)
                mate.transform.position = p.transform.position + new Vector3(0f, 0f, 60f);
        }
    }

    // The carrier alone: his team-mates sent away and every opponent gathered far down the other touchline.
    private static void LeaveAlone(Player carrier, TeamControl opponents)
    {
        SendMatesAway(carrier);
        // The opponents share one spot at least 50 m from the carriers used here, too far to press
        // or mark anyone until a test brings one back.
        foreach (var o in opponents.Players)
            o.transform.position = new Vector3(-10f, 0f, -60f);
    }

    [Theory]
    [InlineData(19f, Jobs.Shoot)]
    [InlineData(21f, Jobs.Attack)]
    public void The_carrier_shoots_within_20_m_of_goal_in_the_frame_he_is_there(float fromGoal, Jobs expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var carrier = CarrierAt(game, game.Team1.Players[9], game.Team2.GoalCenter - new Vector3(fromGoal, 0f, 0f));

        // The job has only just started, so a shot here cannot be waiting for the carrier's next
        // decision.
        Run(carrier, Jobs.Attack);

        Assert.Equal(expected, carrier.AIControl.Job);
    }

    [Theory]
    [InlineData(Jobs.Attack)]
    [InlineData(Jobs.AttackTowardsGoal)]
    public void Nobody_within_20_m_means_no_pass_however_often_the_carrier_decides(Jobs job)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var carrier = CarrierAt(game, game.Team1.Players[5], new Vector3(-20f, 0f, -10f));
        SendMatesAway(carrier);

        // One round could miss a pass that is chosen only now and then, so he decides thirty
        // times, each time 2 s into the job.
        for (var i = 0; i < 30; i++)
        {
            Run(carrier, job, secondsAgo: 2f);
            Assert.Equal(Jobs.AttackTowardsGoal, carrier.AIControl.Job);
        }
        // A team-mate 10 m away, 5 m along the pitch, gets the pass the moment the carrier heads for goal and decides.
        var mate = game.Team1.Players[7];
        mate.transform.position = carrier.transform.position + new Vector3(5f, 0f, 8.66f);
        Run(carrier, Jobs.AttackTowardsGoal, secondsAgo: 2f);
        Assert.Equal((Jobs.Pass, mate), (carrier.AIControl.Job, carrier.TargetPlayer));
    }

    // Unpressed, the deciding carrier plays only a team-mate with nobody within 5 m of him; a marked one is
    // passed over, for a free one behind or for carrying on.
    [Theory]
    [InlineData("free ahead", Jobs.Pass)]
    [InlineData("marked ahead", Jobs.AttackTowardsGoal)]
    [InlineData("marked ahead, free behind", Jobs.Pass)]
    public void A_deciding_carrier_passes_over_a_marked_team_mate(string case_, Jobs expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var carrier = CarrierAt(game, game.Team1.Players[5], new Vector3(-20f, 0f, -10f));
        // Has to come before the placements below, since it moves both teams.
        LeaveAlone(carrier, game.Team2);
        var ahead = game.Team1.Players[7];
        ahead.transform.position = carrier.transform.position + new Vector3(5f, 0f, 8.66f);
        // The marker stands 3 m from the mate, inside the 5 m limit, but nearly 12 m from the
        // carrier, who stays unpressed.
        if (case_ != "free ahead")
            game.Team2.Players[4].transform.position = ahead.transform.position + new Vector3(3f, 0f, 0f);
        var behind = game.Team1.Players[3];
        if (case_ == "marked ahead, free behind")
            behind.transform.position = carrier.transform.position + new Vector3(-5f, 0f, -8.66f);

        Run(carrier, Jobs.AttackTowardsGoal, secondsAgo: 2f);

        // With no receiver the target must still be null, so a marked mate may not even be noted
        // as a target.
        var receiver = case_ switch { "free ahead" => ahead, "marked ahead" => null, _ => behind };
        Assert.Equal((expected, receiver), (carrier.AIControl.Job, carrier.TargetPlayer));
    }

    // The carrier of Team1 (attacking toward +x) with an opponent squaring up 4 m in front of him.
    [Theory]
    [InlineData("open mate ahead", Jobs.Pass)]
    [InlineData("lane covered", Jobs.Pass)]
    [InlineData("nobody in reach", Jobs.Avoid)]
    public void A_pressed_carrier_passes_to_the_team_mate_in_the_clear_or_side_steps_when_nobody_is_in_reach(string case_, Jobs expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var carrier = CarrierAt(game, game.Team1.Players[6], new Vector3(-10f, 0f, 0f));
        // Whether an opponent is in front depends on the way the carrier faces; toward +x, the one
        // placed 4 m along the pitch is.
        carrier.Facing = Vectors.Right;
        LeaveAlone(carrier, game.Team2);
        var presser = game.Team2.Players[5];
        presser.transform.position = new Vector3(-6f, 0f, 0.5f);
        var behind = game.Team1.Players[2];
        var ahead = game.Team1.Players[9];
        if (case_ != "nobody in reach")
        {
            // Both mates are within reach, about 10.4 m behind and 12.8 m ahead, so the choice
            // between them rests on the opponents.
            behind.transform.position = new Vector3(-20f, 0f, 3f);
            ahead.transform.position = new Vector3(-2f, 0f, 10f);
        }
        // This opponent is about 1.25 m off the straight line to the mate ahead but 8 m from the
        // mate himself, so it is the lane that is covered, not the man.
        if (case_ == "lane covered")
            game.Team2.Players[7].transform.position = new Vector3(-6f, 0f, 3f);

        Run(carrier, Jobs.Attack);

        Assert.Equal(expected, carrier.AIControl.Job);
        var receiver = case_ switch { "open mate ahead" => ahead, "lane covered" => behind, _ => null };
        Assert.Same(receiver, carrier.TargetPlayer);
        // Facing +x, his left is +z, where the presser stands at z = 0.5, so the way round him
        // leads toward -z.
        if (expected == Jobs.Avoid)
            Assert.True(carrier.MoveTarget.Z < -3f, $"side-steps away from the presser on his left: {carrier.MoveTarget}");
    }

    // The carrier of Team1 (attacking toward +x) with an opponent 3 m off his side, not in front of him.
    [Theory]
    [InlineData("mate ahead in the clear", false, Jobs.Pass)]
    [InlineData("mate ahead, lane covered", false, Jobs.Attack)]
    [InlineData("mate behind in the clear", false, Jobs.Pass)]
    [InlineData("mate behind in the clear", true, Jobs.Attack)]
    public void A_closed_down_carrier_passes_to_a_team_mate_in_the_clear_and_near_goal_only_forward(string case_, bool nearGoal, Jobs expected)
    {
        var (match, game) = InPlay();
        using var _ = match;
        // 25 m is near the goal but outside the 20 m from which he would shoot, so the shot does
        // not pre-empt the choice tested here.
        var at = nearGoal ? game.Team2.GoalCenter + new Vector3(-25f, 0f, 0f) : new Vector3(-10f, 0f, 0f);
        var carrier = CarrierAt(game, game.Team1.Players[6], at with { Y = 0f });
        carrier.Facing = Vectors.Right;
        LeaveAlone(carrier, game.Team2);
        // About 3 m away and some 80 degrees off the way he faces: close enough to press him, but
        // not in his path.
        game.Team2.Players[5].transform.position = carrier.transform.position + new Vector3(0.5f, 0f, -3f);
        var mate = game.Team1.Players[9];
        mate.transform.position = carrier.transform.position + (case_.Contains("behind") ? new Vector3(-5f, 0f, 8f) : new Vector3(8f, 0f, 10f));
        // Halfway along the line to the mate at (8, 10), and 6.4 m from him, so he is not marked.
        if (case_.Contains("lane covered"))
            game.Team2.Players[7].transform.position = carrier.transform.position + new Vector3(4f, 0f, 5f);

        Run(carrier, Jobs.Attack);

        // The target is compared too: carrying on must leave it null.
        Assert.Equal((expected, expected == Jobs.Pass ? mate : null), (carrier.AIControl.Job, carrier.TargetPlayer));
    }

    [Theory]
    [InlineData(Jobs.FallBack)]
    [InlineData(Jobs.HelpAttacker)]
    [InlineData(Jobs.PushForward)]
    public void The_nearest_to_a_ball_nobody_plays_leaves_a_job_without_an_end_to_chase_it(Jobs job)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.ReleaseBall();
        var team = game.Team1;
        var player = team.Players[9];
        Ball.MainBall!.transform.position = new Vector3(-8f, 0.11f, 3f); // in the team's own half
        // Written by hand, because no frame runs here to work out who is nearest.
        team.ClosestPlayersToBall[0] = player;

        Run(player, job);
        // The AI step only ends the job. The next one is picked by ChangeJobControl, which the
        // test calls itself.
        Assert.Equal(Jobs.None, player.AIControl.Job);
        player.AIControl.ChangeJobControl();
        Assert.Equal(Jobs.ChaseBall, player.AIControl.Job);

        // With another footballer nearest, the same loose ball no longer ends the job.
        team.ClosestPlayersToBall[0] = team.Players[8];
        Run(player, job);
        Assert.Equal(job, player.AIControl.Job);
    }

    [Fact]
    public void Supporters_of_a_team_attacking_toward_negative_x_keep_ahead_of_the_carrier()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var team = game.Team2;
        // The case rests on this sign: a rule written for a team attacking toward +x would put the
        // supporter behind the carrier.
        Assert.Equal(-1f, team.AttackDirection.X);
        var carrier = team.Players.First(p => p.PlayerRole == PlayerRoles.Defender);
        var forward = team.Players.First(p => p.PlayerRole == PlayerRoles.Attacker);
        game.GiveBallToPlayer(carrier);
        carrier.transform.position = new Vector3(-5f, 0f, 0f); // in the half the team attacks
        // Moving the carrier does not bring the ball along while no frame runs.
        Ball.MainBall!.transform.position = carrier.transform.position;

        Run(forward, Jobs.HelpAttacker);

        // The supporter keeps 0.3 of the distance between the two defending places. If the
        // forward's place were 20 m further toward -x, he would go to -5 - 6 = -11.
        var expected = -5f + (forward.DefendPosition.X - carrier.DefendPosition.X) * 0.3f;
        Assert.Equal(expected, forward.MoveTarget.X, 3);
        Assert.True(forward.MoveTarget.X < carrier.transform.position.X, "the forward supports from ahead, toward the goal attacked");
    }

    [Fact]
    public void A_keeper_clearing_far_from_his_goal_aims_at_his_nearest_team_mate()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var keeper = CarrierAt(game, game.Team1.Players[0], game.Team1.GoalCenter + new Vector3(15f, 0f, 0f));
        // Cleared so that the target found below must have been chosen by this step.
        keeper.TargetPlayer = null;

        Run(keeper, Jobs.Cross);

        Assert.NotNull(keeper.TargetPlayer);
        Assert.Same(keeper.ClosestPlayer(), keeper.TargetPlayer);
        Assert.True(Commanded(keeper, PlayerCommandes.Cross));
    }

    [Fact]
    public void A_shot_aims_inside_3_m_high_and_4_m_either_side_of_the_goal_centre()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var shooter = game.Team1.Players[9];
        game.GiveBallToPlayer(shooter);
        var goal = game.Team2.GoalCenter;
        // The aim varies from shot to shot, so the limits are checked on forty of them.
        for (var i = 0; i < 40; i++)
        {
            Run(shooter, Jobs.Shoot);
            var aim = shooter.ShotTarget - goal;
            Assert.True(aim.X == 0f && aim.Y is >= 0f and <= 3f && aim.Z is >= -4f and <= 4f, $"aim {aim}");
            // The direction is the whole way from the ball to the target, not a unit vector.
            Assert.Equal(shooter.ShotTarget - Ball.MainBall!.transform.position, shooter.ShotDirection);
            Assert.True(Commanded(shooter, PlayerCommandes.Shoot));
            Assert.Equal(ShotTypes.Shot, shooter.ShotType);
        }
        // After 1 s the job is over. Run passed a delay of 2, so the delay of 1 was set by the AI
        // step.
        Run(shooter, Jobs.Shoot, secondsAgo: 1f);
        Assert.Equal((Jobs.None, 1f), (shooter.AIControl.Job, shooter.AIControl.JobDelay));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 50f)]
    public void Team_mates_celebrate_on_a_circle_of_4_m_around_the_scorer_each_at_its_own_angle(int playerId, float degrees)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var scorer = game.Team1.Players[9];
        // The job finds the man to run to through the team's last ball player.
        game.Team1.LastBallPlayer = scorer;
        scorer.transform.position = new Vector3(10f, 0f, 3f);
        var mate = game.Team1.Players[4];
        // The angle follows from this number, so it is set here instead of relying on the one the
        // match gave him.
        mate.PlayerID = playerId;

        Run(mate, Jobs.ChaseHero);

        var a = degrees * MathF.PI / 180f;
        // The angle starts at +z and turns toward +x. For 50 degrees the offset is about (3.06,
        // 2.57), which puts the target near (13.06, 0, 5.57).
        var expected = scorer.transform.position + new Vector3(4f * MathF.Sin(a), 0f, 4f * MathF.Cos(a));
        Assert.True(Vector3.Distance(expected, mate.MoveTarget) < 1e-4f, $"{mate.MoveTarget} instead of {expected}");
    }

    // A defender of the computer's team, or of the human's, second nearest and 2.5 m from the opposing carrier.
    [Theory]
    [InlineData(true, Jobs.DefendPosition, true)]
    [InlineData(false, Jobs.ChaseBallOwner, false)]
    public void The_second_nearest_defender_tackles_within_3_m_only_for_the_computer(bool computerTeam, Jobs expectedJob, bool tackles)
    {
        var (match, game) = InPlay();
        using var _ = match;
        var (defending, attacking) = computerTeam ? (game.Team2, game.Team1) : (game.Team1, game.Team2);
        var carrier = CarrierAt(game, attacking.Players[9], new Vector3(0f, 0f, 5f));
        Ball.MainBall!.transform.position = carrier.transform.position;
        var defender = defending.Players[3];
        defender.transform.position = carrier.transform.position + new Vector3(2.5f, 0f, 0f);
        // He must be second: the first place goes to another footballer, and no frame runs that
        // would sort them again.
        defending.ClosestPlayersToBall[0] = defending.Players[4];
        defending.ClosestPlayersToBall[1] = defender;

        Run(defender, Jobs.DefendPosition);

        // The computer's defender keeps his job and tackles from where he is; the human's changes
        // to chasing the carrier and asks for no tackle.
        Assert.Equal(expectedJob, defender.AIControl.Job);
        Assert.Equal(tackles, Commanded(defender, PlayerCommandes.Tackle));
    }

    [Fact]
    public void A_defender_behind_the_ball_drops_2_m_goal_side_of_it()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var team = game.Team1; // attacking toward +x
        var defender = team.Players[3];
        defender.DefendPosition = new Vector3(-10f, 0f, 6f);
        defender.transform.position = new Vector3(-10f, 0f, 20f);
        game.GiveBallToPlayer(game.Team2.Players[9]);
        Ball.MainBall!.transform.position = new Vector3(-14f, 0.11f, -15f);
        // Two others take the first places, so he neither chases nor presses and keeps to his
        // defending job.
        team.ClosestPlayersToBall[0] = team.Players[5];
        team.ClosestPlayersToBall[1] = team.Players[6];

        Run(defender, Jobs.DefendPosition);

        // His own place at x = -10 would leave him upfield of the ball at -14, so x becomes -14 -
        // 2 = -16, while z stays that of his place.
        Assert.Equal(new Vector3(-16f, 0f, 6f), defender.MoveTarget);
    }

    [Fact]
    public void A_keeper_dives_to_the_side_the_shot_meets_his_line()
    {
        // Facing +z, his right is +x, so the sign of x decides the first two. Facing +x, his left
        // is +z, which makes the third a dive to the left.
        Assert.Equal(PlayerStates.GKDiveRight, AIPlayerControl.DiveSide(Vectors.Forward, new Vector3(2f, 0f, 1f)));
        Assert.Equal(PlayerStates.GKDiveLeft, AIPlayerControl.DiveSide(Vectors.Forward, new Vector3(-2f, 0f, 1f)));
        Assert.Equal(PlayerStates.GKDiveLeft, AIPlayerControl.DiveSide(Vectors.Right, new Vector3(0f, 0f, 3f)));
    }

    // Team1's keeper, his goal at negative x, a loose ball 10 m out moving toward the goal line.
    [Theory]
    [InlineData(25f, true)]
    [InlineData(19f, false)]
    public void Only_a_shot_faster_than_20_m_per_s_toward_goal_makes_the_keeper_dive(float speed, bool dives)
    {
        var (match, game) = InPlay();
        using var _ = match;
        game.ReleaseBall();
        var keeper = game.Team1.Players[0];
        keeper.transform.position = game.Team1.GoalCenter + new Vector3(2f, 0f, 0f);
        keeper.Facing = Vectors.Right;
        keeper.StartState(PlayerStates.Idle);
        var ball = Ball.MainBall!;
        ball.transform.position = game.Team1.GoalCenter + new Vector3(10f, 1f, 0f);
        // The sideways part adds about 2 percent: 25 becomes 25.5 m/s and 19 becomes 19.4, so the
        // rows lie on either side of 20 even by full speed.
        ball.HorVelocity = new Vector3(-speed, 0f, speed * 0.2f);

        Run(keeper, Jobs.GoalKeepDefence);

        if (dives)
        {
            Assert.Equal(PlayerStates.GKDiveLeft, keeper.PlayerState); // facing +x, the ball goes to his left (+z)
            // Over the 10 m to the goal line the ball drifts 10 × 0.2 = 2 m, which is the z he
            // dives to.
            Assert.Equal(new Vector3(1f - Court.MainCourt!.FieldSize.X, 0f, 2f), keeper.MoveTarget, new Vector3Comparer(1e-3f));
        }
        else
        {
            Assert.Equal(PlayerStates.Idle, keeper.PlayerState);
            // Too slow for a dive, the ball is simply walked to, at ground level although it is 1
            // m up.
            Assert.Equal(ball.transform.position with { Y = 0f }, keeper.MoveTarget);
        }
    }

    [Fact]
    public void With_the_ball_25_m_out_the_keeper_stands_1_m_off_his_line_shifted_with_the_ball_at_most_5_m()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var team = game.Team1; // attacking toward +x
        var keeper = team.Players[0];
        game.GiveBallToPlayer(game.Team2.Players[9]);
        // The root makes the distance exactly 25 m with the ball 14 m to the side: 20.7² + 14² =
        // 25².
        Ball.MainBall!.transform.position = team.GoalCenter + new Vector3(Mathf.Sqrt(25f * 25f - 14f * 14f), 0f, 14f);

        Run(keeper, Jobs.GoalKeepDefence);

        // The ball is 14 m to the side, but the keeper's shift stops at 5.
        Assert.Equal(new Vector3(team.GoalCenter.X + 1f, 0f, 5f), keeper.MoveTarget);
    }

    [Fact]
    public void A_keeper_holding_the_ball_gives_it_to_his_nearest_team_mate_after_1_s_without_touching_the_random_seed()
    {
        var (match, game) = InPlay();
        using var _ = match;
        var keeper = game.Team1.Players[0];
        game.GiveBallToPlayer(keeper);
        var seed = Engine.Random.seed;

        // Run gives the job a delay of 2 s, yet it ends after 1 s, so the keeper's wait does not
        // come from that delay.
        Run(keeper, Jobs.BallInHand, secondsAgo: 0.9f);
        Assert.Equal(Jobs.BallInHand, keeper.AIControl.Job);

        var kinds = new HashSet<Jobs>();
        // Pass or cross is left to chance, so many rounds are needed for both to turn up.
        for (var i = 0; i < 40; i++)
        {
            // Cleared each round, so that a target left from the round before cannot satisfy the
            // check.
            keeper.TargetPlayer = null;
            Run(keeper, Jobs.BallInHand, secondsAgo: 1f);
            kinds.Add(keeper.AIControl.Job);
            Assert.Equal(0.6f, keeper.AIControl.JobDelay);
            Assert.Same(keeper.ClosestPlayer(), keeper.TargetPlayer);
        }
        // A set promises no order, so the kinds are sorted by enum value before they are compared.
        Assert.Equal([Jobs.Pass, Jobs.Cross], kinds.Order());
        // The engine's seed is shared state, and forty choices must leave it as it was.
        Assert.Equal(seed, Engine.Random.seed);
    }

    [Theory]
    [InlineData("throw-in", Jobs.Pass)]
    [InlineData("corner", Jobs.Cross)]
    [InlineData("goal kick", Jobs.Cross)]
    public void The_computers_restart_taker_waits_2_s_then_play_resumes_toward_the_nearest_team_mate(string restart, Jobs kick)
    {
        var (match, game) = InPlay();
        using var _ = match;
        // Set before the state and its setup, so that the restart belongs to the computer's team.
        game.OwnerTeam = game.Team2;
        var size = Court.MainCourt!.FieldSize;
        // The keeper takes the goal kick and footballer 2 the other restarts.
        var taker = game.Team2.Players[restart == "goal kick" ? 0 : 2];
        var state = restart switch { "throw-in" => GameStates.OutThrow, "corner" => GameStates.CornerKick, _ => GameStates.GoalKick };
        game.StartState(state);
        switch (restart)
        {
            case "throw-in":
                game.OutThrowPosition = new Vector3(10f, 0.11f, -size.Z);
                game.SetupOutThrow();
                break;
            case "corner":
                // Team2 attacks toward -x, so its corner lies at the negative end, 1 m in from the
                // end of the field.
                game.CornerKickPosition = new Vector3(1f - size.X, 0.11f, size.Z);
                game.SetupCornerKick();
                break;
            default:
                // A goal kick uses the corner's position field too, here 5 m in front of the
                // team's own goal.
                game.CornerKickPosition = game.Team2.GoalCenter + 5f * game.Team2.AttackDirection;
                game.SetupGoalKick();
                break;
        }
        var start = match.Host.GameTime;
        // Read before the frames run, since footballers may move while the taker waits.
        var nearest = taker.ClosestPlayer();

        Assert.True(match.Host.RunUntil(() => game.GameState == GameStates.Play, 200));
        var waited = match.Host.GameTime - start;
        // The wait is noticed only when a frame runs, so it may last up to two frames longer than
        // 2 s, but not less.
        Assert.InRange(waited, 2f, 2f + 2f * match.Host.FrameTime);
        Assert.Equal((kick, 1f), (taker.AIControl.Job, taker.AIControl.JobDelay));
        Assert.Same(nearest, taker.TargetPlayer);
    }
}

/// <summary>
/// Lets an assert accept vectors that differ by rounding: two are equal when they are at most the
/// tolerance apart.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Equal values must have equal hashes, and with a tolerance two different vectors can count as
    /// equal, so they all share one hash.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
