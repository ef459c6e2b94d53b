/*
 * Drives one footballer through his states and checks how each is entered and left, and its speed,
 * clip and energy. Each test builds a FootballerScene, which holds the host, the Player and his
 * Anim. A state is entered either by commands given through Drive or directly with StartState,
 * then followed with FramesIn or further frames. The frame counts rest on 1/60 s per frame, unless
 * a test passes its own frame time.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Game.Tests.Players;

public sealed class PlayerStateTests
{
    [Fact]
    public void A_commanded_run_goes_at_run_speed_turns_to_its_direction_and_stops_without_the_command()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        Assert.Equal((9f, 13f), (p.MaxRunSpeed, p.MaxSprintSpeed));

        scene.Drive(60, Vectors.Right, PlayerCommandes.Move);

        Assert.Equal(PlayerStates.Run, p.PlayerState);
        // 60 frames at 9 m/s make 9 m. One frame without movement would cost 0.15 m and fail at
        // this precision, so the run has to move him from the very first commanded frame.
        Assert.Equal(9f, p.transform.position.X, 1);
        Assert.Equal(0f, p.transform.position.Y, 2);
        Assert.True(Vector3.Distance(Vectors.Right, p.Facing) < 1e-3f);
        Assert.True(scene.Anim.IsPlaying(FootballerClips.Run));
        // Commands are used up by the frame that acts on them, which is why the single frame
        // without Move below is enough to bring him back to Idle.
        Assert.All(p.Commandes, Assert.False);
        scene.Drive(1, Vectors.Right);
        Assert.Equal(PlayerStates.Idle, p.PlayerState);
    }

    [Fact]
    public void Control_type_none_freezes_the_footballer_and_keeps_its_commands()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        // Starting 1 m above the floor makes the freeze visible in height too: with control None
        // he must neither run nor fall.
        p.transform.position = new Vector3(0f, 1f, 0f);
        p.ControlType = ControlTypes.None;

        scene.Drive(30, Vectors.Right, PlayerCommandes.Move);

        Assert.Equal(new Vector3(0f, 1f, 0f), p.transform.position);
        Assert.Equal(PlayerStates.Idle, p.PlayerState);
        Assert.True(p.Commandes[(int)PlayerCommandes.Move]);
        p.ControlType = ControlTypes.AI;
        // No new command is given here. The Move kept from the frozen frames is what starts the
        // run, and it is cleared once used; the fall begins in the same frame.
        scene.Host.RunFrame();
        Assert.Equal(PlayerStates.Run, p.PlayerState);
        Assert.False(p.Commandes[(int)PlayerCommandes.Move]);
        Assert.True(p.transform.position.Y < 1f);
    }

    [Fact]
    public void Starting_run_while_running_restarts_its_time_and_clip_speed_without_rewinding_the_clip()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        scene.Drive(30, Vectors.Right, PlayerCommandes.Move);
        var run = scene.Anim[FootballerClips.Run]!;
        // A speed other than the run's own 1.4 is set first, so that the restart can be seen to
        // restore it. The clip time is saved because it must stay as it was.
        run.speed = 0.5f;
        var clipTime = run.time;

        p.StartState(PlayerStates.Run);

        Assert.Equal(scene.Host.GameTime, p.StateStartTime, 4);
        Assert.Equal(1.4f, run.speed);
        Assert.Equal(clipTime, run.time);
        Assert.True(scene.Anim.IsPlaying(FootballerClips.Run));
    }

    /// <summary>
    /// The limit of 0.2 is inclusive: exactly 0.2 starts the sprint, 0.19 leaves him running.
    /// </summary>
    [Theory]
    [InlineData(0.2f, PlayerStates.Sprint)]
    [InlineData(0.19f, PlayerStates.Run)]
    public void Run_starts_a_sprint_only_with_enough_sprint_energy(float energy, PlayerStates expected)
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        scene.Drive(2, Vectors.Right, PlayerCommandes.Move);
        // Set only once he is already running, so the two frames before it cannot alter the energy
        // that the next frame tests.
        p.SprintPower = energy;

        scene.Drive(1, Vectors.Right, PlayerCommandes.Move, PlayerCommandes.Sprint);

        Assert.Equal(expected, p.PlayerState);
    }

    [Fact]
    public void A_spent_sprint_drops_to_zero_and_run_in_one_frame_then_a_new_sprint_waits_two_seconds()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        scene.Drive(2, Vectors.Right, PlayerCommandes.Move, PlayerCommandes.Sprint);
        Assert.Equal(PlayerStates.Sprint, p.PlayerState);
        // Just above the 0.2 needed to start a sprint. The next sprinting frame must end it, with
        // the power set to 0 instead of a remainder and the state back to Run in that same frame.
        p.SprintPower = 0.21f;

        scene.Drive(1, Vectors.Right, PlayerCommandes.Move, PlayerCommandes.Sprint);
        Assert.Equal((0f, PlayerStates.Run), (p.SprintPower, p.PlayerState));

        // 119 frames plus the next one make 120, or 2 s. The request on frame 120 is still refused
        // and leaves the power unchanged; the one on frame 122 succeeds.
        scene.Drive(119, Vectors.Right, PlayerCommandes.Move);
        var before = p.SprintPower;
        scene.Drive(1, Vectors.Right, PlayerCommandes.Move, PlayerCommandes.Sprint);
        Assert.Equal(PlayerStates.Run, p.PlayerState);
        Assert.Equal(before, p.SprintPower);
        scene.Drive(1, Vectors.Right, PlayerCommandes.Move);
        scene.Drive(1, Vectors.Right, PlayerCommandes.Move, PlayerCommandes.Sprint);
        Assert.Equal(PlayerStates.Sprint, p.PlayerState);
    }

    [Fact]
    public void A_tackle_slides_at_twice_run_speed_and_its_stamina_is_back_to_seven_tenths_after_one_and_a_half_seconds()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        p.StartState(PlayerStates.Tackle);

        // 0.3 s at 60 frames a second. The slide runs at 18 m/s, twice the run speed of 9, and so
        // covers 5.4 m along z.
        Assert.Equal(18, scene.FramesIn(PlayerStates.Tackle));
        Assert.Equal(PlayerStates.Idle, p.PlayerState);
        Assert.Equal(0.4f, p.TempStaminaFactor);
        Assert.Equal(18f * 0.3f, p.transform.position.Z, 1);
        // 89 frames and one more make 1.5 s. Checking on both sides of the last frame pins the
        // recovery from 0.4 to 0.7 to that exact frame.
        scene.Host.RunFrames(89);
        Assert.True(p.TempStaminaFactor < 0.7f);
        scene.Host.RunFrames(1);
        Assert.Equal(0.7f, p.TempStaminaFactor, 4);
    }

    /// <summary>
    /// Deadlines are met only on whole frames, so a coarse frame time lengthens a state. With 0.1 s
    /// frames, the 2 frames of Pass mean a deadline after 0.1 s and no later than 0.2 s, while
    /// PostTackle is over within its first frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, PlayerStates.Tackle, 18)]
    [InlineData(0.25f, PlayerStates.Tackle, 2)] // 0.25 s is short of 0.3 s: it ends at 0.5 s
    [InlineData(0.1f, PlayerStates.Pass, 2)]
    [InlineData(0.1f, PlayerStates.PostTackle, 1)]
    [InlineData(0.3f, PlayerStates.GKDiveLeft, 4)]
    public void A_timed_exit_happens_on_the_first_frame_at_or_after_its_deadline(float frameTime, PlayerStates state, int frames)
    {
        using var scene = new FootballerScene(frameTime);
        scene.Player.StartState(state);
        Assert.Equal(frames, scene.FramesIn(state));
    }

    [Fact]
    public void A_fall_lies_down_and_gets_up_on_one_continuing_clip()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        // Falling, Fall and GetUp share this one clip state, so its time shows whether a change of
        // state rewound it.
        var slide = scene.Anim[FootballerClips.SlideTackle]!;
        p.StartState(PlayerStates.Falling);

        Assert.Equal(18, scene.FramesIn(PlayerStates.Falling));
        Assert.Equal(PlayerStates.Fall, p.PlayerState);
        // Taken as Fall begins. The time must be greater once GetUp has started, which would fail
        // if either state began the clip again. The three phases last 18 + 90 + 24 = 132 frames,
        // or 2.2 s.
        var lying = slide.time;
        Assert.Equal(90, scene.FramesIn(PlayerStates.Fall));
        Assert.Equal(PlayerStates.GetUp, p.PlayerState);
        Assert.True(slide.time > lying);
        Assert.Equal(24, scene.FramesIn(PlayerStates.GetUp));
        Assert.Equal(PlayerStates.Idle, p.PlayerState);
        // Precision 0 rounds to whole metres, so this only asks that the distance slid rounds to
        // 8.
        Assert.Equal(8f * 1f, p.transform.position.Z, 0);
    }

    /// <summary>
    /// Several states share a clip and differ only in speed: Sprint plays Run at 2 where the run
    /// itself uses 1.4. Entering a state must therefore set the speed each time. No frame runs
    /// between StartState and the checks, so both take effect at once.
    /// </summary>
    [Theory]
    [InlineData(PlayerStates.Idle, FootballerClips.Stand, 0.07f)]
    [InlineData(PlayerStates.IdleAtEase, FootballerClips.Stand, 0.04f)]
    [InlineData(PlayerStates.Sprint, FootballerClips.Run, 2f)]
    [InlineData(PlayerStates.Slide, FootballerClips.SlideTackle, 0.01f)]
    [InlineData(PlayerStates.GetUp, FootballerClips.SlideTackle, 0.4f)]
    [InlineData(PlayerStates.Shoot, FootballerClips.Shot, 2f)]
    [InlineData(PlayerStates.Header, FootballerClips.Shot, 0.4f)]
    [InlineData(PlayerStates.BallInHand, FootballerClips.BallInHand, 0.02f)]
    [InlineData(PlayerStates.BallInHandOut, FootballerClips.BallInHandOut, 0.02f)]
    [InlineData(PlayerStates.Throw, FootballerClips.Throw, 0.8f)]
    [InlineData(PlayerStates.GKDiveLeft, FootballerClips.GKLeft, 0.5f)]
    [InlineData(PlayerStates.GKDiveRight, FootballerClips.GKRight, 0.5f)]
    [InlineData(PlayerStates.Celebrate, FootballerClips.Happy, 0.1f)]
    [InlineData(PlayerStates.Sad, FootballerClips.Sad, 0.1f)]
    [InlineData(PlayerStates.Dribble1, FootballerClips.Gheychi, 0.2f)]
    public void Each_state_plays_its_clip_of_the_footballer_template_at_its_speed(PlayerStates state, string clip, float speed)
    {
        using var scene = new FootballerScene();
        scene.Player.StartState(state);
        Assert.True(scene.Anim.IsPlaying(clip));
        Assert.Equal(speed, scene.Anim[clip]!.speed);
    }

    [Fact]
    public void Named_parts_are_found_among_active_descendants_only()
    {
        using var scene = new FootballerScene();
        var p = scene.Player;
        Assert.Equal("BallPosition", p.BallBone?.name);
        Assert.Equal("Bone007", p.HeadBone?.name);
        // Find looks the part up independently, and Same demands the very same object, not just
        // one with an equal name.
        Assert.Same(p.transform.Find("Box018")!.gameObject, p.BodyMeshObject);
        Assert.Same(p.transform.Find("Shadow")!.gameObject, p.PlayerShadow);
        Assert.NotNull(p.LeftFeet);
        Assert.NotNull(p.RHandPosition);
        // A name that does not exist gives null instead of an exception, and an inactive part
        // gives the same result, so callers cannot tell the two apart.
        Assert.Null(p.FindTransformChild("NoSuchPart"));
        Assert.Null(p.FindTransformChild("GloveL")); // a field player's gloves are hidden
        Assert.Equal("0", p.PlayerNumberText!.text);
    }

    [Fact]
    public void A_goalkeeper_keeps_its_gloves_and_its_wide_capsule_still_stands_on_the_floor()
    {
        using var scene = new FootballerScene(role: PlayerRoles.GoalKeeper);
        var p = scene.Player;
        // Gives him ten frames to settle before his height is read. His capsule has a radius of 1,
        // and that width must not lift his feet: y has to round to 0.00.
        scene.Host.RunFrames(10);
        Assert.NotNull(p.FindTransformChild("GloveL"));
        Assert.Equal(1f, p.CharControl!.radius);
        Assert.Equal(0f, p.transform.position.Y, 2);
    }
}
