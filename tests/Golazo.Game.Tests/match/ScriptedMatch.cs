using Golazo.Content;
using Golazo.Content.Replays;
using Golazo.Content.Simulation;
using Golazo.Engine;
using Golazo.Game.Tests.ui;
using Golazo.Match;
using Golazo.Players;
using Golazo.Setup;

namespace Golazo.Game.Tests.Match;

/// <summary>
/// A one-minute match played by a scripted human through the loading screen, with its saved game in a folder so
/// that it is recorded: keys held and tapped over many frames, the pad's stick for a while, the mouse wandering,
/// and the extra-time offer declined with a click; the pass is on a key of the player's own binding. On the touch
/// platform fingers play the on-screen stick and button instead. Its seed gives a goal at each end (1-1). It keeps what the live match showed frame by frame.
/// </summary>
public sealed class ScriptedMatch : IDisposable
{
    private static readonly Key[][] Directions =
    [
        [Key.RightArrow], [Key.RightArrow, Key.UpArrow], [Key.LeftArrow], [Key.DownArrow, Key.RightArrow], [Key.UpArrow], [],
    ];

    private const Key PassKey = Key.A;

    public ScriptedMatch() : this(leaveAfterFrames: null)
    {
    }

    internal ScriptedMatch(int? leaveAfterFrames, PlatformKind platform = PlatformKind.Desktop, Difficulty difficulty = Difficulty.Normal)
    {
        using var host = GameHost.Headless(new HostOptions { Seed = 7, DataFolder = Folder, Platform = platform });
        host.Input.SetScreenSize(1280, 720);
        host.Runtime.MakeCurrent();
        SavedStore.SetInt("MatchMaxTime", 1);
        SavedStore.SetInt("MatchTeamID1", 3);
        SavedStore.SetInt("MatchTeamID2", 8);
        SavedStore.SetInt("BallID", 2);
        SavedStore.SetInt("Difficulty", (int)difficulty);
        // The pass is bound to A: a replay that lost the bindings would pass with nothing.
        SavedStore.SetInt(ControlBindings.KeyCodePrefix + (int)ControlAction.Pass, (int)PassKey);
        SavedStore.Save();
        host.LoadScene(ManagementMenu.MatchLoadScene);
        Assert.True(host.RunUntil(() => SceneManager.activeSceneName == "Court1", 2000));
        Play(host, leaveAfterFrames, platform);
        SceneManager.LoadScene("MainMenu");
        host.RunFrames(2);
        ReplayPath = host.Runtime.FindService<MatchRecorder>()?.LastWritten ?? throw new InvalidOperationException("no replay was written");
        Errors = host.Log.Errors.ToList();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("golazo-replay-").FullName;
    public string ReplayPath { get; }
    public List<ulong> FrameDigests { get; } = [];
    public (int Team1, int Team2) Score { get; private set; }
    public int Team1Passes { get; private set; }
    /// <summary>Frames in which the human's input asked to move.</summary>
    public int SteeredFrames { get; private set; }
    public GameStates FinalState { get; private set; }
    public List<string> Errors { get; }

    private void Play(HeadlessHost host, int? leaveAfterFrames, PlatformKind platform)
    {
        var game = host.Find<GameControl>()!;
        for (var frame = 0; frame < 20_000 && game.GameState != GameStates.End && frame != leaveAfterFrames; frame++)
        {
            if (host.IsOpen("ExteraTimeMenu"))
            {
                host.Input.Release(Key.RightArrow);
                ClickAndWatch(host, game, "BtnNo");
                continue;
            }
            if (platform == PlatformKind.Touch)
                ScriptFingers(host, frame);
            else
                Script(host, frame);
            host.RunFrame();
            Watch(game);
        }
        Score = (game.Team1.Score, game.Team2.Score);
        Team1Passes = game.Statistics.Home.Passes;
        FinalState = game.GameState;
    }

    private static void Script(HeadlessHost host, int frame)
    {
        if (frame == 2)
            host.Input.Press(Key.Return);
        if (frame % 80 == 0)
        {
            foreach (var key in Directions.SelectMany(d => d))
                host.Input.Release(key);
            foreach (var key in Directions[frame / 80 % Directions.Length])
                host.Input.Hold(key);
        }
        if (frame % 97 == 0)
            host.Input.Press(PassKey);
        if (frame % 173 == 0)
            host.Input.Press(Key.X);
        if (frame % 311 == 0)
            host.Input.Press(Key.D);
        if (frame % 240 == 200)
            host.Input.Hold(Key.C);
        if (frame % 240 == 230)
            host.Input.Release(Key.C);
        host.Pad.Connected = frame is > 1500 and < 2100;
        host.Pad.LeftStick = new System.Numerics.Vector2(MathF.Sin(frame * 0.05f), MathF.Cos(frame * 0.03f));
        if (frame % 50 == 0)
            host.Input.MouseMove(200 + frame % 700, 300 + frame % 200);
    }

    // On the touch screen: one finger steers the stick round in turns and lifts now and then, another taps button A.
    private static void ScriptFingers(HeadlessHost host, int frame)
    {
        if (frame == 2)
            host.Input.Touch(640f, 360f, fingerId: 3);
        if (Joystick.GeneralJoystick is not { StickBack: { } back, ButtonA: { } a })
            return;
        var stick = Centre(back);
        var angle = frame / 80 * 1.3f;
        if (frame % 240 == 200)
            host.Input.TouchUp(fingerId: 0);
        else if (frame % 240 < 200)
            host.Input.TouchMove(stick.X + 60f * MathF.Cos(angle), stick.Y + 60f * MathF.Sin(angle), fingerId: 0);
        if (frame % 97 == 50)
        {
            var button = Centre(a);
            host.Input.Touch(button.X, button.Y, fingerId: 1);
        }
    }

    private static System.Numerics.Vector2 Centre(Component element)
    {
        var r = element.GetComponent<RectTransform>()!.screenRect;
        return new System.Numerics.Vector2(r.x + r.width * 0.5f, Screen.height - (r.y + r.height * 0.5f));
    }

    // The click of FrontEnd.Click, with the frames it runs watched like the others.
    private void ClickAndWatch(HeadlessHost host, GameControl game, string button)
    {
        var rect = host.FindObject(button)!.GetComponent<RectTransform>()!.screenRect;
        host.Input.MouseMove(rect.x + rect.width / 2f, 720f - (rect.y + rect.height / 2f));
        Step(host, game);
        host.Input.MouseDown();
        Step(host, game);
        host.Input.MouseUp();
        Step(host, game);
    }

    private void Step(HeadlessHost host, GameControl game)
    {
        host.RunFrame();
        Watch(game);
    }

    private void Watch(GameControl game)
    {
        FrameDigests.Add(MatchDigest.Of(game, Ball.MainBall!));
        if (game.Team1.inputControl.MoveDirection != System.Numerics.Vector3.Zero)
            SteeredFrames++;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
