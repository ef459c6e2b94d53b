/*
 * Checks which commands a footballer under human control gets from scripted keyboard or pad input.
 * Most tests build a HumanMatch, set who has the ball and what state the game is in, script the
 * keys on the headless host and call Step. Step returns a copy of the commands taken before its
 * frame runs, so the input has to be set before the call, and the asserts read what was asked of
 * the footballer, not what he did. The sprint test at the end runs a full match instead, because
 * it asks how his state reacts.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;
using static Golazo.Game.Tests.Players.HumanMatch;

namespace Golazo.Game.Tests.Players;

public sealed class HumanControlTests
{
    [Fact]
    public void With_the_ball_a_held_A_passes_once_and_B_shoots_while_arrows_run_and_C_sprints()
    {
        using var m = new HumanMatch();
        m.Game.GiveBallToPlayer(m.Footballer);
        m.Host.Input.Hold(Key.Z);
        m.Host.Input.Hold(Key.UpArrow);
        m.Host.Input.Hold(Key.C);
        // ToArray runs the four steps once, here. Left lazy, each assert below would step the
        // match again, and Z would no longer count as newly pressed in the first frame.
        var frames = Enumerable.Range(0, 4).Select(_ => m.Step()).ToArray();
        Assert.Equal([true, false, false, false], frames.Select(c => Has(c, PlayerCommandes.Pass)));
        // Move and Sprint return in each frame their keys are down, while Pass needs a new press.
        Assert.All(frames, c => Assert.True(Has(c, PlayerCommandes.Move) && Has(c, PlayerCommandes.Sprint)));
        Assert.Equal(new Vector3(0f, 0f, 1f), m.Footballer.MoveDirection);
        Assert.Equal(ShotTypes.Pass, m.Footballer.ShotType);

        // The up arrow and C stay down, so Shoot is written even while he is told to sprint; the
        // last test shows that he does not act on it then.
        m.Host.Input.Release(Key.Z);
        m.Host.Input.Press(Key.X);
        var shot = m.Step();
        Assert.True(Has(shot, PlayerCommandes.Shoot));
        Assert.False(Has(shot, PlayerCommandes.Tackle));
        Assert.Equal(ShotTypes.Shot, m.Footballer.ShotType);
    }

    [Fact]
    public void A_held_B_asks_for_a_tackle_every_frame_while_the_team_defends_and_never_while_it_attacks()
    {
        using var m = new HumanMatch();
        m.Game.GiveBallToPlayer(m.Game.Team2.Players[5]);
        m.Host.Input.Hold(Key.X);
        Assert.All(Enumerable.Range(0, 5).Select(_ => m.Step()), c => Assert.True(Has(c, PlayerCommandes.Tackle)));

        // X is still held, but his team now has the ball, which rules out a tackle, and a
        // team-mate carries it, so there is nothing for him to shoot.
        m.Game.GiveBallToPlayer(m.Game.Team1.Players[3]);
        var attacking = m.Step();
        Assert.False(Has(attacking, PlayerCommandes.Tackle) || Has(attacking, PlayerCommandes.Shoot));
    }

    [Fact]
    public void A_loose_ball_in_the_air_sends_him_to_its_landing_point_whatever_the_arrows_say()
    {
        using var m = new HumanMatch();
        m.Game.ReleaseBall();
        m.Footballer.transform.position = new Vector3(-10f, 0f, -20f);
        var body = m.Ball.GetComponent<Rigidbody>()!;
        body.position = new Vector3(5f, 6f, -20f);
        body.velocity = new Vector3(6f, 4f, 0f);
        // Step reads the control before it runs its own frame, so this is the one frame in which
        // the ball can take up its new flight before he picks a direction.
        m.Host.RunFrame();
        m.Host.Input.Hold(Key.LeftArrow);

        var commands = m.Step();

        var toLanding = Vectors.Normalized(Vectors.Flat(m.Ball.LandPosition - m.Footballer.transform.position));
        // The ball was put at x = 5, so this shows that he is sent to where it comes down and not
        // to where it was.
        Assert.True(m.Ball.LandPosition.X > 10f);
        Assert.True(Has(commands, PlayerCommandes.Move));
        // A dot product of 0.85 allows about 32 degrees of error. The held left arrow alone would
        // give nearly -1.
        Assert.True(Vector3.Dot(toLanding, m.Footballer.MoveDirection) > 0.85f, $"runs {m.Footballer.MoveDirection}");
    }

    [Fact]
    public void While_the_opposing_keeper_holds_the_ball_he_runs_back_to_his_defending_place_then_the_arrows_steer_again()
    {
        using var m = new HumanMatch();
        var keeper = m.Game.Team2.Players[0];
        m.Game.GiveBallToPlayer(keeper);
        m.Ball.Attach(keeper); // in his hands: an owned ball 4 m away would be lost
        m.Ball.transform.position = keeper.BallBone!.position;
        var home = m.Footballer.DefendPosition;
        m.Footballer.transform.position = home + new Vector3(0f, 0f, 10f);
        m.Host.Input.Hold(Key.RightArrow);
        m.Step();
        // Home lies 10 m away toward -z, while the held right arrow would give a Z of 0, so a
        // strongly negative Z can only come from the run home.
        Assert.True(m.Footballer.MoveDirection.Z < -0.8f, $"runs {m.Footballer.MoveDirection}");

        // At 1.5 m from his place he counts as back, and the arrow that was down the whole time
        // takes effect.
        m.Footballer.transform.position = home + new Vector3(0f, 0f, 1.5f);
        m.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), m.Footballer.MoveDirection);
    }

    [Theory]
    [InlineData(GameStates.ReadyToStart)]
    [InlineData(GameStates.OutThrow)]
    [InlineData(GameStates.GoalKick)]
    [InlineData(GameStates.CornerKick)]
    public void At_a_restart_the_taker_cannot_move_and_A_takes_it_as_a_pass(GameStates state)
    {
        using var m = new HumanMatch();
        m.Game.GiveBallToPlayer(m.Footballer);
        // Only the state is set, without the setup of a restart, so the result depends on the
        // state and on who has the ball.
        m.Game.GameState = state;
        m.Host.Input.Hold(Key.RightArrow);
        m.Host.Input.Hold(Key.C);
        m.Host.Input.Press(Key.Z);
        var commands = m.Step();
        // Comparing the whole list of set commands also proves that the held arrow and C gave
        // neither Move nor Sprint.
        Assert.Equal([PlayerCommandes.Pass], Enum.GetValues<PlayerCommandes>().Where(c => Has(commands, c)));

        m.Game.GiveBallToPlayer(m.Game.Team2.Players[2]); // the other team's restart
        m.Host.Input.Press(Key.Z);
        Assert.DoesNotContain(true, m.Step());
    }

    [Theory]
    [InlineData(GameStates.ShowField)]
    [InlineData(GameStates.Goal)]
    [InlineData(GameStates.MatchHalf)]
    [InlineData(GameStates.Play)] // paused
    public void Outside_play_and_restarts_or_while_paused_the_input_commands_nothing(GameStates state)
    {
        using var m = new HumanMatch();
        m.Game.GiveBallToPlayer(m.Footballer);
        m.Game.GameState = state;
        // The Play row stands for the paused case; the other rows stay unpaused and are blocked by
        // their state alone.
        m.Game.Pause = state == GameStates.Play;
        m.Host.Input.Hold(Key.RightArrow);
        m.Host.Input.Press(Key.Z);
        Assert.DoesNotContain(true, m.Step());
    }

    public static TheoryData<string, bool, Key[], PadButton[], Vector2> KeysAndPad => new()
    {
        { "pass with the ball", true, [Key.Z], [PadButton.FaceDown], Vector2.Zero },
        { "shot with the ball", true, [Key.X], [PadButton.FaceRight], Vector2.Zero },
        { "tackle while defending", false, [Key.X], [PadButton.FaceRight], Vector2.Zero },
        { "sprint up the pitch", true, [Key.C, Key.UpArrow], [PadButton.FaceLeft], new Vector2(0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(KeysAndPad))]
    public void A_stand_in_pad_commands_the_footballer_as_the_keyboard_does(string label, bool withBall, Key[] keys, PadButton[] buttons, Vector2 stick)
    {
        // Each call plays in a match of its own, so nothing held or commanded by the keys can leak
        // into the pad's run.
        string Commands(Action<HumanMatch> press)
        {
            using var m = new HumanMatch();
            m.Game.GiveBallToPlayer(withBall ? m.Footballer : m.Game.Team2.Players[5]);
            press(m);
            var frames = new List<string>();
            // Three frames compare both the first press and what a button gives while it stays
            // down.
            for (var i = 0; i < 3; i++)
            {
                m.Host.Runtime.Input.ReadPad(m.Host.Pad); // as the host does before each frame
                var c = m.Step();
                // Each frame becomes its command names, a space and the direction. A frame without
                // commands therefore starts with the space, which the last assert relies on.
                frames.Add(string.Join(",", Enum.GetValues<PlayerCommandes>().Where(x => Has(c, x))) + " " + m.Footballer.MoveDirection);
            }
            return string.Join(" | ", frames);
        }

        var byKeys = Commands(m => Array.ForEach(keys, m.Host.Input.Hold));
        var byPad = Commands(m =>
        {
            m.Host.Pad.Connected = true;
            m.Host.Pad.LeftStick = stick;
            Array.ForEach(buttons, m.Host.Pad.Hold);
        });
        Assert.Equal(byKeys, byPad);
        // Without this, two inputs that both did nothing would pass as equal.
        Assert.False(byKeys.StartsWith(' '), $"{label}: the first frame commands nothing");
    }

    [Fact]
    public void B_with_the_ball_is_ignored_while_he_sprints_and_shoots_once_he_only_runs()
    {
        // HumanMatch switches the footballer's own update off, so a test of his states needs the
        // plain match.
        using var match = new Golazo.Game.Tests.Match.MatchHost();
        var game = match.StartPlay();
        var runner = game.Team1.Players[game.Team1.InControlPlayer];
        Ball.MainBall!.Attach(runner);
        match.Host.Input.Hold(Key.UpArrow);
        match.Host.Input.Hold(Key.C);
        Assert.True(match.Host.RunUntil(() => runner.PlayerState == PlayerStates.Sprint, 120));

        // Two frames give the shot time to start if the press were accepted; he must still be
        // sprinting with the ball.
        match.Host.Input.Press(Key.X);
        match.Host.RunFrames(2);
        Assert.True(runner.OwnBall && runner.PlayerState == PlayerStates.Sprint, $"{runner.PlayerState}");

        // The up arrow stays down, so letting go of C slows him to a run instead of stopping him,
        // and the same press now shoots within one frame.
        match.Host.Input.Release(Key.C);
        Assert.True(match.Host.RunUntil(() => runner.PlayerState == PlayerStates.Run, 120));
        match.Host.Input.Press(Key.X);
        match.Host.RunFrame();
        Assert.Equal(PlayerStates.Shoot, runner.PlayerState);
    }
}
