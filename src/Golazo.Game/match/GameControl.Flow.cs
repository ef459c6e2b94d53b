/*
 * Drives a match one frame at a time. Update handles pausing first, then does the work of the
 * current GameState. Timed states wait from the moment StartState entered them and then start the
 * next one, for example Out leads to OutThrow after one second. Play runs the clock, which leads
 * to half time, added time, a menu or the end. LateUpdate then looks for ball events and feeds the
 * statistics, also only while unpaused.
 */
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;

namespace Golazo.Match;

// The per-frame state table, the clock, half time, pause and the hand-over of the ball.
public sealed partial class GameControl
{
    private const float ExtraTimeOnLevelKnockOut = 20f;
    private const int FirstKnockOutLevel = 3;

    // Made with the class, so that no restart makes a delegate, not even the first of its kind.
    private static readonly Action<GameControl> OutThrowSetUp = static game => game.SetupOutThrow();
    private static readonly Action<GameControl> GoalKickSetUp = static game => game.SetupGoalKick();
    private static readonly Action<GameControl> CornerKickSetUp = static game => game.SetupCornerKick();

    protected internal override void Update()
    {
        goalEffect.Tick(Time.deltaTime);
        // Both pause checks stand before the early return, since the key must still be read while
        // paused in order to resume.
        PauseOnFocusLoss();
        ReadPauseKeyWhileWatching();
        if (Pause)
            return;
        // States without a case, such as ReadyToStart or OutThrow, have no timeout here and last
        // until StartState is called elsewhere.
        switch (GameState)
        {
            case GameStates.ShowField:
                UpdateShowField();
                break;
            case GameStates.Play:
                UpdateClock();
                break;
            case GameStates.Goal:
                if (Elapsed(StateDelay))
                {
                    StartState(GameStates.ReadyToStart);
                    SetCameraState(CameraStates.FollowBall);
                    FadeIn(0.4f);
                    // Comes last: the kick-off is already lined up, so those are the poses the
                    // replay keeps and puts back when it ends.
                    goalReplay?.Play();
                }
                break;
            case GameStates.Out:
                if (Elapsed(1f))
                    EnterRestart(GameStates.OutThrow, OutThrowSetUp);
                break;
            case GameStates.BehindOut:
                if (Elapsed(1f))
                    EnterRestart(GameStates.GoalKick, GoalKickSetUp);
                break;
            case GameStates.Corner:
                if (Elapsed(1f))
                    EnterRestart(GameStates.CornerKick, CornerKickSetUp);
                break;
            case GameStates.MatchHalf:
                if (Elapsed(2f))
                    SetupSecondHalf();
                break;
        }
    }

    private bool Elapsed(float seconds) => WaitRule.HasPassed(StateStartTime, seconds, Time.time);

    /// <summary>
    /// The set-up reads OwnerTeam and the stored restart position, so both must be set before the
    /// wait runs out.
    /// </summary>
    private void EnterRestart(GameStates state, Action<GameControl> setUp)
    {
        StartState(state);
        SetCameraState(CameraStates.FollowBall);
        setUp(this);
    }

    private void UpdateShowField()
    {
        var camera = CameraControl.MainCameraControl;
        // Reaching the path's end sets the number to 1, which satisfies the test below in this
        // same frame.
        if (camera is not null && camera.ReachedEndPoint && CameraSequenceNum == 0)
            CameraSequenceNum = 1;
        var skipped = Input.GetKeyDown(Key.Return) || Input.touchCount > 0;
        if (camera?.CameraState == CameraStates.Free || skipped || CameraSequenceNum == 1)
        {
            StartState(GameStates.ReadyToStart);
            Whistle();
        }
    }

    private void UpdateClock()
    {
        MatchTime -= Time.deltaTime;
        // The frame that runs the clock out is not counted, because the flag is set only
        // afterwards.
        if (RegularTimeOver)
            ExtraTimePlayed += Time.deltaTime;
        if (MatchTime < 0f)
        {
            MatchTime = 0f;
            ApplyEndOfTime();
        }
        else if (!SecondHalf && MatchTime <= MatchLimitTime * 0.5f)
        {
            StartHalfTime();
        }
    }

    /// <summary>
    /// Team1 ahead ends the match. A draw from cup level 3 up adds 20 seconds, again each time they
    /// run out level. Anything else opens the menu: 0-1 at any level, or 1-1 in a friendly.
    /// </summary>
    private void ApplyEndOfTime()
    {
        RegularTimeOver = true;
        if (Team1.Score > Team2.Score)
            StartState(GameStates.End);
        else if (CupLevel >= FirstKnockOutLevel && Team1.Score == Team2.Score)
            MatchTime = ExtraTimeOnLevelKnockOut;
        else
            OfferExtraTime();
    }

    private void OfferExtraTime() => StopWithMenu("ExteraTimeMenu");

    private void StartHalfTime()
    {
        // Set at once so the halfway test cannot fire again; the clock then drops any overshoot,
        // so a 120 s match resumes at exactly 60.
        SecondHalf = true;
        MatchTime = MatchLimitTime * 0.5f;
        StartState(GameStates.MatchHalf);
        ReleaseBall();
        Whistle();
        ShowPopUp(HalfTimePopUp);
        Team1.SetPlayersSad();
        Team2.SetPlayersSad();
    }

    private void SetupSecondHalf()
    {
        SetCameraState(CameraStates.FollowBall);
        // Goals and line-up directions are the reverse of those in Start.
        Goal1 = Court.MainCourt!.GoalTrigger2;
        Goal2 = Court.MainCourt.GoalTrigger1;
        Team1.SetupPlayers(1);
        Team2.SetupPlayers(-1);
        // Must precede StartState, whose ReadyToStart entry lines the teams up by OwnerTeam.
        GiveKickOff(StarterTeam == 1 ? Team2 : Team1);
        StartState(GameStates.ReadyToStart);
    }

    protected internal override void LateUpdate()
    {
        // Runs before the pause check so that pausing also hides the joystick.
        UpdateJoystickVisibility();
        if (Pause)
            return;
        DetectBallEvents();
        Statistics.Observe(this, Ball.MainBall);
    }

    private void UpdateJoystickVisibility()
    {
        var joystick = Joystick.GeneralJoystick;
        if (joystick is null)
            return;
        // The "or" parts form one pattern, so the pause and touch conditions apply to every listed
        // state.
        var wanted = !Pause && PlayerTeam.InputType == ControlInputTypes.Touch && GameState is GameStates.ReadyToStart
            or GameStates.Play or GameStates.OutThrow or GameStates.GoalKick or GameStates.CornerKick;
        if (joystick.gameObject.activeSelf != wanted)
            joystick.gameObject.SetActive(wanted);
    }

    /// <summary>Stops the match: hides the in-match interface, stops game time and opens the pause menu.</summary>
    public void PauseGame() => StopWithMenu("PauseMenu");

    private void StopWithMenu(string menu)
    {
        CurrentMatchUI?.Disable();
        Pause = true;
        Time.timeScale = 0f;
        ShowMenu(menu);
    }

    /// <summary>Shows the in-match interface again and restarts game time.</summary>
    public void ResumeGame()
    {
        if (CurrentMatchUI is not null)
        {
            CurrentMatchUI.Show();
            CurrentMatchUI.ResetAllButtons();
        }
        Pause = false;
        Time.timeScale = 1f;
    }

    /// <summary>The goal effect at the ball, gone after 3 seconds.</summary>
    public void CreateGoalParticle()
    {
        var effect = GlobalContent.MainGlobalContent?.BallGoalParticle;
        var ball = Ball.MainBall;
        if (effect is null || ball is null)
            return;
        goalEffect.Show(effect, null, ball.transform.position);
    }
}
