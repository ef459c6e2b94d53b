/*
 * Checks that a goal replay changes nothing in the match it interrupts, survives recording and
 * playback, ends on any input, and hands back the live pose. The main method is comparison: two
 * matches with the same seed are run, one with replays and one without, and a digest of match and
 * ball is taken after each frame of play. Frames in which a replay holds the world are left out of
 * the lists, because game time stands still in them. MatchWithAGoal forces a goal and stops at
 * ReadyToStart, one frame before the replay appears; the longer runs wait for the computer to
 * score.
 */
using System.Numerics;
using Golazo.Content;
using Golazo.Content.Replays;
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Match;
using Golazo.Setup;

namespace Golazo.Game.Tests.Match;

public sealed class GoalReplayTests
{
    /// <summary>
    /// Counted from the restart after the goal, not from the opening kick-off; at 60 frames a
    /// second it is ten seconds.
    /// </summary>
    private const int FramesAfterKickOff = 600;

    // Six seconds of play (the computer on both sides, or the human's side left without input, its marker
    // shown), then the ball is put into Team2's goal.
    private static MatchHost MatchWithAGoal(bool replays, bool computerPlaysBoth = true)
    {
        var match = new MatchHost(minutes: 3, seed: 11, rules: r =>
        {
            r.ComputerPlaysBoth = computerPlaysBoth;
            r.GoalReplays = replays;
        });
        var game = match.StartPlay();
        match.Host.RunFrames(360);
        Assert.Equal(GameStates.Play, game.GameState);
        game.ReleaseBall();
        Ball.MainBall!.transform.position = game.Goal2!.bound.center;
        match.Host.RunFrame();
        Assert.Equal((GameStates.Goal, 1), (game.GameState, game.Team1.Score));
        // The goal state lasts five seconds, about 300 frames, so 400 leaves room. The caller gets
        // the match before the replay's first frame and has to dispose it.
        Assert.True(match.Host.RunUntil(() => game.GameState == GameStates.ReadyToStart, 400));
        return match;
    }

    private static List<ulong> DigestsOfPlay(MatchHost match)
    {
        var digests = new List<ulong>(FramesAfterKickOff);
        for (var i = 0; i < FramesAfterKickOff; i++)
        {
            match.Host.RunFrame();
            digests.Add(MatchDigest.Of(match.Game, Ball.MainBall!));
        }
        return digests;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goal_is_shown_again_from_beside_that_goal_and_the_match_then_plays_as_it_would_have_without_it(bool computerPlaysBoth)
    {
        List<ulong> without;
        // Closed before the second match is built, because ball, court and camera are reached
        // through statics that can point to one match at a time.
        using (var plain = MatchWithAGoal(replays: false, computerPlaysBoth))
        {
            Assert.Null(plain.Host.Find<GoalReplay>());
            without = DigestsOfPlay(plain);
        }

        using var match = MatchWithAGoal(replays: true, computerPlaysBoth);
        // SingleOrDefault throws if two markers are active. With the computer on both sides there
        // is none, and the ?? fallbacks below then let the marker checks pass.
        var marker = match.Game.PlayerTeam.Players.Select(p => p.PlayerIndicator).SingleOrDefault(m => m is { activeSelf: true });
        Assert.Equal(computerPlaysBoth, marker is null);
        var replay = match.Host.Find<GoalReplay>()!;
        var camera = Camera.main!;
        var cameraBefore = (camera.transform.position, camera.transform.rotation, camera.fieldOfView);
        var gameTime = match.Host.GameTime;
        var fixedSteps = match.Host.Runtime.FixedStepCount;
        var court = Court.MainCourt!.FieldSize;

        match.Host.RunFrame();
        Assert.True(replay.IsShowing);
        Assert.False(marker?.activeSelf ?? false);
        // Starts at 1 because the frame just run already showed the replay. The frame that ends it
        // is counted too, which the 0.1 s of slack below absorbs. The limit of 1000 stops the loop
        // if the replay never ends, and 16.7 seconds then fails the range check.
        var held = 1;
        var cameraX = new List<float>();
        while (replay.IsShowing && held < 1000)
        {
            cameraX.Add(camera.transform.position.X);
            Assert.InRange(camera.transform.position.Y, 1f, 4f);
            match.Host.RunFrame();
            held++;
        }

        // About the five and a half seconds before the goal and a little after, at the replay's own pace.
        Assert.InRange(held / 60f, GoalReplay.SecondsBeforeGoal, GoalReplay.SecondsBeforeGoal + GoalReplay.SecondsAfterGoal + 0.1f);
        // Team1 defends the goal at negative x, so the goal just scored in is at positive x, and
        // the camera has to stay near that end in every sampled frame.
        Assert.All(cameraX, x => Assert.InRange(x, court.X - 15f, court.X));
        Assert.Equal((gameTime, fixedSteps), (match.Host.GameTime, match.Host.Runtime.FixedStepCount));
        Assert.Equal(cameraBefore, (camera.transform.position, camera.transform.rotation, camera.fieldOfView));
        Assert.True(marker?.activeSelf ?? true);
        // The frame that ended the replay moved no game time either, so index 0 of both lists is
        // the same moment of the match.
        Assert.Equal(without, DigestsOfPlay(match));
        Assert.Empty(match.Host.Log.Errors);
    }

    // The computer against itself for 12,000 frames of play, the frames the world is held for replays left out.
    private static (List<ulong> digests, int replays) PlayedFrames(bool replays)
    {
        // 12,000 frames are 200 seconds against 90 minutes on the clock, so neither half-time nor
        // full time falls into the run.
        using var match = new MatchHost(minutes: 90, seed: 1, rules: r =>
        {
            r.ComputerPlaysBoth = true;
            r.GoalReplays = replays;
        });
        match.StartPlay();
        var digests = new List<ulong>(12000);
        var shown = 0;
        var wasHeld = false;
        while (digests.Count < 12000)
        {
            match.Host.RunFrame();
            var held = WorldHold.isHeld;
            // Counts only the step from running to held, so a replay that holds the world for
            // hundreds of frames counts once.
            if (held && !wasHeld)
                shown++;
            wasHeld = held;
            if (!held)
                digests.Add(MatchDigest.Of(match.Game, Ball.MainBall!));
        }
        return (digests, shown);
    }

    [Fact]
    public void A_long_match_with_its_own_goals_replayed_plays_frame_for_frame_as_without_replays()
    {
        var (without, none) = PlayedFrames(replays: false);
        var (with, shown) = PlayedFrames(replays: true);

        Assert.Equal(0, none);
        Assert.InRange(shown, 1, 10);
        // Counts the equal frames from the start, so a failure gives the index of the first frame
        // that differs instead of two long lists.
        Assert.Equal(without.Count, without.Zip(with).TakeWhile(pair => pair.First == pair.Second).Count());
    }

    [Fact]
    public void A_recorded_match_with_a_goal_replay_plays_back_to_the_same_frames()
    {
        var folder = Directory.CreateTempSubdirectory("golazo-goalreplay-").FullName;
        try
        {
            var file = MatchReplay.Load(RecordAGoalAndItsReplay(folder, out var heldFrames));
            var replay = ReplayFileTests.PlayBack(file);

            Assert.Contains(file.Options, o => o is { Key: MatchRecorder.GoalReplays, Number: 1 });
            Assert.InRange(heldFrames, 300, 420);
            Assert.True(replay.Reproduced);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The computer against itself with a saved game on disk, so the match is recorded, until its first goal has
    // been replayed; then the player leaves for the main menu.
    private static string RecordAGoalAndItsReplay(string folder, out int heldFrames)
    {
        using var host = GameHost.Headless(new HostOptions { Seed = 1, DataFolder = folder });
        host.Runtime.MakeCurrent();
        MatchRules.Current.ComputerPlaysBoth = true;
        MatchRules.Current.GoalReplays = true;
        SavedStore.SetInt("MatchMaxTime", 3);
        SavedStore.Save();
        host.LoadScene(ManagementMenu.MatchLoadScene);
        Assert.True(host.RunUntil(() => SceneManager.activeSceneName == "Court1", 2000));
        host.RunFrame();
        host.Input.Press(Key.Return);
        heldFrames = 0;
        // Runs until a hold has begun and ended again. If no goal falls within 12,000 frames,
        // heldFrames stays 0 and the caller's range check fails.
        for (var frame = 0; frame < 12_000 && (heldFrames == 0 || WorldHold.isHeld); frame++)
        {
            host.RunFrame();
            if (WorldHold.isHeld)
                heldFrames++;
        }
        host.RunFrames(60);
        // The scene change takes effect in the frames that follow, so LastWritten is read only
        // after them, when leaving the match has written the recording.
        SceneManager.LoadScene("MainMenu");
        host.RunFrames(2);
        return host.Runtime.FindService<MatchRecorder>()!.LastWritten!;
    }

    /// <summary>
    /// Each row is a label for failure messages and an input made between two frames. Z and Escape
    /// also mean something to the match, so they show whether a skipping press leaks through; Q
    /// shows that a key without an action skips as well.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Skips => new()
    {
        { "a key the game reads", h => h.Input.Press(Key.Z) },
        { "the pause key", h => h.Input.Press(Key.Escape) },
        { "a letter no action is bound to", h => h.Input.Press(Key.Q) },
        { "a click", h => h.Input.MouseDown() },
        { "a touch", h => h.Input.TouchDown(300f, 200f) },
        { "a pad button", h => { h.Pad.Connected = true; h.Pad.Tap(PadButton.FaceDown); } },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void Any_key_click_touch_or_pad_button_skips_the_replay_and_reaches_nothing_else(string what, Action<HeadlessHost> press)
    {
        using var match = MatchWithAGoal(replays: true);
        var replay = match.Host.Find<GoalReplay>()!;
        match.Host.RunFrames(30);
        Assert.True(replay.IsShowing);
        var gameTime = match.Host.GameTime;

        press(match.Host);
        // The first frame takes the press and ends the replay without moving game time; only the
        // second lets the match go on. A leaked Escape would show up as Pause.
        match.Host.RunFrame();
        Assert.False(replay.IsShowing, what);
        Assert.Equal(gameTime, match.Host.GameTime);
        match.Host.RunFrame();
        Assert.True(match.Host.GameTime > gameTime, what);
        Assert.False(match.Game.Pause, what);
        Assert.Equal(GameStates.ReadyToStart, match.Game.GameState);
    }

    [Theory]
    [InlineData("EN", "Replay", false)]
    [InlineData("FA", "بازپخش", true)]
    [InlineData("EN", "Press any key to skip", false)]
    [InlineData("FA", "برای رد کردن، هر کلیدی را بزنید", true)]
    public void The_caption_and_its_skip_hint_read_in_the_language_on_its_reading_side(string language, string caption, bool onTheRight)
    {
        using var match = MatchWithAGoal(replays: true);
        Localization.SetLanguage(language);
        match.Host.RunFrames(30);

        // Persian is drawn in the form ToDisplay returns, so the caption is converted before the
        // search. Single fails if the label is missing or drawn twice.
        var text = language == "FA" ? Content.PersianText.ToDisplay(caption) : caption;
        var label = match.Host.Runtime.Service<DrawList>().Gui.Single(c => c.kind == DrawKind.Label && c.text == text);
        Assert.Equal(onTheRight, label.rect.center.X > Screen.width / 2f);
    }

    [Fact]
    public void The_tape_keeps_its_newest_samples_blends_between_them_and_puts_the_live_pose_back_exactly()
    {
        using var host = new HeadlessHost(new HostOptions(), _ => { });
        host.Runtime.MakeCurrent();
        var part = new GameObject("Part").transform;
        // Six samples go into four places: times 0 and 0.5 drop out, and 1 to 2.5 stay with x from
        // 2 to 5.
        var tape = new ReplayTape([part], capacity: 4);
        var turned = Rotations.Euler(0f, 90f, 0f);
        for (var i = 0; i < 6; i++)
        {
            part.localPosition = new Vector3(i, 0f, 0f);
            part.localRotation = i % 2 == 0 ? Quaternion.Identity : turned;
            tape.Record(i * 0.5f);
        }
        Assert.Equal((4, 1f, 2.5f), (tape.Count, tape.OldestTime, tape.NewestTime));

        // This pose equals none of the samples, so PutBack cannot pass by leaving a recorded pose
        // in place. Keep has to come before the first Show, which overwrites the transform.
        var live = (new Vector3(0.1f, 0.2f, 0.3f), Rotations.Euler(10f, 20f, 30f));
        (part.localPosition, part.localRotation) = live;
        tape.Keep();
        // 1.25 lies halfway between the samples at 1 (x 2) and 1.5 (x 3), giving 2.5; 2.4 lies 0.8
        // of the way from x 4 to x 5. Times outside the tape, 0 and 9, hold at the oldest and
        // newest sample.
        foreach (var (time, x) in new[] { (1.25f, 2.5f), (2.4f, 4.8f), (0f, 2f), (9f, 5f) })
        {
            tape.Show(time);
            Assert.Equal(x, part.localPosition.X, 4);
        }
        // Halfway between no turn and a quarter turn, so 45 degrees.
        tape.Show(1.25f);
        Assert.Equal(45f, Vectors.Angle(Vectors.Forward, Vector3.Transform(Vectors.Forward, part.localRotation)), 1);

        tape.PutBack();
        Assert.Equal(live, (part.localPosition, part.localRotation));
    }
}
