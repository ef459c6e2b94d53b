/*
 * Plays short stretches of a real match in the window with keys, or with the pointer on the touch
 * controls, and checks what the human's footballers and the ball do. Each test builds its own
 * WindowMatch, which starts at the kick-off, and sets up the situation it needs by placing
 * players, attaching the ball and changing the game state. Input reaches the game only when frames
 * run, so each press is followed by a few frames before anything is read. Defend sets the scene
 * for switching footballer.
 */
using System.Numerics;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;
using static Golazo.Desktop.Tests.WindowMatch;

namespace Golazo.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class HumanPlayWindowTests
{
    // The other team holds the ball in midfield with two of the human's footballers near it, a third in control far off.
    private static void Defend(WindowMatch m)
    {
        // Player 0 keeps his place; the others line up at x -40, from z -21 for player 1 to 15 for
        // player 10.
        for (var i = 1; i < m.Human.PlayerCount; i++)
            m.Human.Players[i].transform.position = new Vector3(-40f, 0f, -25f + 4f * i);
        m.Game.ReleaseBall(); // nobody dribbles it any more
        var holder = m.Game.Team2.Players[6];
        holder.transform.position = new Vector3(5f, 0f, 0f);
        m.Game.ResetBall(new Vector3(5f, 0.2f, 0f));
        m.Game.GiveBallToPlayer(holder);
        // Player 4 stands 2 units from the ball's holder and player 8 stands 4 units away, while
        // player 10, given control, is some 47 units off. The nearest man is thus known
        // beforehand: 4, then 8.
        m.Human.Players[4].transform.position = new Vector3(7f, 0f, 0f);
        m.Human.Players[8].transform.position = new Vector3(5f, 0f, 4f);
        m.Human.SetControlForPlayer(m.Human.Players[10]);
        m.Game.StartState(GameStates.Play);
        m.Host.RunFrames(2);
    }

    [DesktopFact(Needs = "xdotool")]
    public void The_right_arrow_runs_him_to_the_right_of_the_screen_and_one_frame_taps_of_Z_switch_footballer()
    {
        using var m = new WindowMatch();
        var taker = m.Controlled;
        var start = taker.transform.position;
        // The key stays down from the kick-off into open play, so the same held key first must not
        // move him and then must.
        XdoTool.Run("keydown", "Right");
        m.Host.RunFrames(30);
        Assert.True(Vector3.Distance(start, taker.transform.position) < 0.05f, "the kick-off taker cannot move");

        m.Game.StartState(GameStates.Play);
        Ball.MainBall!.Attach(taker); // he dribbles: running off from the ball he owns would lose it, and the control with it
        m.Host.RunFrames(45);
        XdoTool.Run("keyup", "Right");
        m.Host.RunFrames(2);
        // Where he is drawn now against where the spot he started from is drawn in the same frame.
        var (before, after) = (OnScreen(start), OnScreen(taker.transform.position));
        // He must have gone over 60 pixels to the right, and the drift up or down may be at most
        // 0.3 of that, which allows for the camera's perspective.
        Assert.True(after.X - before.X > 60f, $"drawn at {before} then {after}");
        Assert.True(MathF.Abs(after.Y - before.Y) < (after.X - before.X) * 0.3f, $"drawn at {before} then {after}");

        Defend(m);
        var picked = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            XdoTool.Run("key", "--delay", "0", "z"); // down and up before the next frame
            m.Host.RunFrames(2);
            picked.Add(m.Human.InControlPlayer);
        }
        // The first tap takes the nearest man, the second the other one near the ball, and the
        // third goes back to the first.
        Assert.Equal([4, 8, 4], picked);
    }

    [DesktopFact(Needs = "xdotool")]
    public void On_the_touch_platform_a_drag_on_the_stick_runs_him_and_a_click_on_A_passes_or_switches()
    {
        using var m = new WindowMatch(PlatformKind.Touch);
        var joystick = Joystick.GeneralJoystick!;
        Assert.True(joystick.gameObject.activeInHierarchy);
        m.Game.StartState(GameStates.Play);
        var runner = m.Controlled;
        Ball.MainBall!.Attach(runner); // he dribbles: running off from the ball he owns would lose it, and the control with it
        var start = runner.transform.position;
        var stick = OnScreen(joystick.StickBack!);
        XdoTool.MouseTo(stick);
        XdoTool.Run("mousedown", "1");
        // The press is seen at the stick's centre before the pointer moves, so the 70 pixels count
        // as a drag from there.
        m.Host.RunFrames(2);
        XdoTool.MouseTo(stick + new Vector2(70f, 0f));
        m.Host.RunFrames(45);
        XdoTool.Run("mouseup", "1");
        m.Host.RunFrames(2);
        var (before, after) = (OnScreen(start), OnScreen(runner.transform.position));
        Assert.True(after.X - before.X > 60f, $"drawn at {before} then {after}");

        // A tap that lasts one frame: raylib loses a click pressed and let go between two frames.
        void TapA()
        {
            XdoTool.MouseTo(OnScreen(joystick.ButtonA!));
            XdoTool.Run("mousedown", "1");
            m.Host.RunFrame();
            XdoTool.Run("mouseup", "1");
        }
        // The same button has two meanings: with the ball at his feet it passes, and once the
        // other team holds the ball, after Defend, it switches to player 4.
        Assert.True(runner.OwnBall);
        TapA();
        Assert.True(m.Host.RunUntil(() => !runner.OwnBall, 30), "A did not pass");

        Defend(m);
        TapA();
        m.Host.RunFrames(3);
        Assert.Equal(4, m.Human.InControlPlayer);
    }

    [DesktopFact(Needs = "xdotool")]
    public void At_the_kick_off_Z_passes_to_a_team_mate_and_in_play_X_shoots_at_the_goal()
    {
        using var m = new WindowMatch();
        var taker = m.Controlled;
        var ball = Ball.MainBall!;
        // Read before the key is pressed, since the pass is judged against the man aimed at
        // beforehand and the target may change once the ball has gone.
        var target = taker.TargetPlayer;
        Assert.NotNull(target);
        XdoTool.Run("key", "--delay", "0", "z");
        Assert.True(m.Host.RunUntil(() => !taker.OwnBall, 60), "the kick-off was not taken");
        m.Host.RunFrames(2);
        Assert.Equal(GameStates.Play, m.Game.GameState);
        var towardsTarget = Vectors.Normalized(Vectors.Flat(target!.transform.position - taker.transform.position));
        // Both directions are flattened and of length 1, so the dot product is the cosine of the
        // angle between them: above 0.8 means within about 37 degrees. Height does not count.
        Assert.True(Vector3.Dot(Vectors.Normalized(Vectors.Flat(ball.GetComponent<Rigidbody>()!.velocity)), towardsTarget) > 0.8f);
        Assert.True(m.Host.RunUntil(() => ball.Owner is { } owner && owner.PlayerTeam == m.Human && owner != taker, 300),
            "no team-mate took the pass");

        // Read afresh, because the pass may have moved control to the receiver.
        var shooter = m.Controlled;
        var attack = m.Human.AttackDirection;
        // Puts him 20 units short of FieldSize.X on the side his team attacks, facing that way
        // with the ball, so the shot does not depend on where play had got to.
        shooter.transform.position = new Vector3(attack.X * (Court.MainCourt!.FieldSize.X - 20f), 0f, 0f);
        shooter.Facing = attack;
        ball.Attach(shooter);
        m.Host.RunFrames(3);
        XdoTool.Run("key", "--delay", "0", "x");
        Assert.True(m.Host.RunUntil(() => !shooter.OwnBall, 60), "no shot");
        m.Host.RunFrames(2);
        var velocity = ball.GetComponent<Rigidbody>()!.velocity;
        // Multiplying by the attack direction makes a shot towards the goal positive whichever way
        // the team plays.
        Assert.True(velocity.X * attack.X > 20f, $"the shot flies at {velocity}");
    }
}
