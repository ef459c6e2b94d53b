using System.Numerics;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;
using Golazo.Services;
using Golazo.UI;

namespace Golazo.Match;

/// <summary>
/// The match controller: builds the match from the saved settings, runs the state machine and the clock,
/// decides half time and the end, pauses and resumes, and hands the ball between footballers.
/// </summary>
public sealed partial class GameControl : Behaviour
{
    /// <summary>The singleton; a later-created controller replaces the earlier.</summary>
    public static GameControl? GeneralGameControl
    {
        get => Singleton<GameControl>.Current;
        set => Singleton<GameControl>.Current = value;
    }

    public GameStates GameState;
    /// <summary>Designer-set template holding a <see cref="TeamControl"/>; instantiated twice.</summary>
    public Template? TeamPrefab1;
    /// <summary>The goal <see cref="Team1"/> defends.</summary>
    public Goal? Goal1;
    /// <summary>The goal <see cref="Team2"/> defends.</summary>
    public Goal? Goal2;
    /// <summary>Designer-set template of the landing-point marker.</summary>
    public Template? LandPointPrefab;
    public GameObject? LandPoint;
    /// <summary>Designer-set template of the goal replay, made at the start when the match rules want replays.</summary>
    public Template? GoalReplayPrefab;
    private GoalReplay? goalReplay;
    // The burst at the ball after a goal, made once at the start and shown again at every goal.
    private readonly ReusedEffect goalEffect = new(GoalEffectSeconds);
    /// <summary>Seconds of play left; counts down.</summary>
    public float MatchTime;
    /// <summary>Full match length in seconds.</summary>
    public float MatchLimitTime = 5f;
    /// <summary>The clock has run out once: play goes on only in added time.</summary>
    public bool RegularTimeOver;
    /// <summary>Seconds played in added time, so that the shown clock counts on from 90:00.</summary>
    public float ExtraTimePlayed;
    /// <summary>Stage of the current cup; 0 in a friendly.</summary>
    public int CupLevel;
    /// <summary>The human's team.</summary>
    public TeamControl Team1 = null!;
    /// <summary>The computer's team.</summary>
    public TeamControl Team2 = null!;
    /// <summary>Team in possession, or that takes the next restart.</summary>
    public TeamControl OwnerTeam = null!;
    public TeamControl PlayerTeam = null!;
    /// <summary>All footballers, Team1's first.</summary>
    public Player[] AllPlayers = [];
    /// <summary>The match's counters: shots, passes, tackles, restarts, possession.</summary>
    public MatchStatistics Statistics { get; } = new();
    /// <summary>Team that kicked off the first half: 1 or 2.</summary>
    public int StarterTeam = 1;
    public bool SecondHalf;
    public int CameraSequenceNum;
    private float StateDelay;
    private float StateStartTime;
    public Vector3 OutThrowPosition;
    public Vector3 CornerKickPosition;
    public bool Pause;
    /// <summary>The in-match interface, opened once.</summary>
    public Menu? CurrentMatchUI;

    /// <summary>The pop-ups of a match, made hidden at the start and shown again at every goal and at half time.</summary>
    private const string GoalPopUp = "PopUpUI_Goal";
    private const string HalfTimePopUp = "PopUpUI_HalfTime";
    private static readonly string[] PopUps = [GoalPopUp, HalfTimePopUp];

    protected internal override void Awake() => GeneralGameControl = this;

    protected internal override void Start()
    {
        ShowMenu("MatchStartMenu");
        foreach (var popUp in PopUps)
            MenuControl.GeneralMenuControl?.Prepare(popUp);
        CreateBall();
        goalEffect.Prepare(GlobalContent.MainGlobalContent?.BallGoalParticle, null);
        Goal1 = Court.MainCourt!.GoalTrigger1;
        Goal2 = Court.MainCourt.GoalTrigger2;
        CreateTeams();
        ChooseKickOffTeam();
        AssignTeamData();
        TeamControl.BuildBoth(Team1, Team2);
        Team1.SetupPlayers(-1);
        Team2.SetupPlayers(1);
        AllPlayers = [.. Team1.Players, .. Team2.Players];
        PlayerCreator.GeneralCreator!.CreateRefery();
        Refery.MainRefery!.transform.position = new Vector3(5f, 0f, 10f - Court.MainCourt.FieldSize.Z);
        // Made after everything it records, so that it records each frame after their late updates.
        if (MatchRules.Current.GoalReplays && GoalReplayPrefab is not null)
            goalReplay = Instantiate(GoalReplayPrefab).GetComponent<GoalReplay>();
        FadeIn(0.5f);
        MatchTime = MatchLimitTime = StorageData.MainStorageData!.MatchMaxTime * 60f;
        StartState(GameStates.ShowField);
        CameraSequenceNum = 0;
        CameraControl.MainCameraControl!.StartPath("CameraPoint1", "CameraPoint2", 0.05f);
        Invoke(SetupPlayersRunInside, 2f);
    }

    private void CreateBall()
    {
        var storage = StorageData.MainStorageData!;
        var ballData = GlobalContent.MainGlobalContent!.Balls[storage.BallID];
        Instantiate(ballData.ObjPrefab!, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        if (LandPointPrefab is not null)
            LandPoint = Instantiate(LandPointPrefab);
    }

    private void CreateTeams()
    {
        Team1 = Instantiate(TeamPrefab1!).GetComponent<TeamControl>()!;
        Team2 = Instantiate(TeamPrefab1!).GetComponent<TeamControl>()!;
        Team1.ControlType = MatchRules.Current.ComputerPlaysBoth ? ControlTypes.AI : ControlTypes.Player;
        PlayerTeam = Team1;
        Team1.InputType = Application.platform == PlatformKind.Touch ? ControlInputTypes.Touch : ControlInputTypes.Keyboard;
        Team2.ControlType = ControlTypes.AI;
        Team1.Difficulty = MatchRules.Current.Team1Difficulty;
        Team2.Difficulty = StorageData.MainStorageData?.Difficulty ?? Difficulty.Normal;
        SecondHalf = false;
    }

    private void ChooseKickOffTeam()
    {
        Engine.Random.seed += 1;
        var draw = Engine.Random.Range(0, 2);
        StarterTeam = draw != 0 ? 2 : 1;
        GiveKickOff(StarterTeam == 2 ? Team2 : Team1);
        Team1.OtherTeam = Team2;
        Team2.OtherTeam = Team1;
    }

    private void GiveKickOff(TeamControl team)
    {
        var other = team == Team1 ? Team2 : Team1;
        team.Attack = true;
        other.Attack = false;
        OwnerTeam = team;
    }

    private void AssignTeamData()
    {
        var storage = StorageData.MainStorageData!;
        var catalogue = GlobalContent.MainGlobalContent!;
        switch (storage.MatchType)
        {
            case 1:
                Team1.MyTeamData = catalogue.VeloranCupTeams[storage.VeloraCupMatchTeamID1];
                Team2.MyTeamData = catalogue.VeloranCupTeams[storage.VeloraCupMatchTeamID2];
                CupLevel = storage.VeloraCupLevel;
                break;
            case 2:
                Team1.MyTeamData = catalogue.Teams[storage.WorldCupMatchTeamID1];
                Team2.MyTeamData = catalogue.Teams[storage.WorldCupMatchTeamID2];
                CupLevel = storage.WorldCupLevel;
                break;
            default:
                FriendlyMatch.MakePlayable(storage, catalogue.Teams.Length);
                Team1.MyTeamData = catalogue.Teams[storage.Team1ID];
                Team2.MyTeamData = catalogue.Teams[storage.Team2ID];
                break;
        }
    }

    /// <summary>Enters a state and restarts its time; runs the entry actions of End and ReadyToStart.</summary>
    public void StartState(GameStates state)
    {
        GameState = state;
        StateStartTime = Time.time;
        if (state == GameStates.End)
            EnterEnd();
        else if (state == GameStates.ReadyToStart)
            EnterReadyToStart();
    }

    private void EnterEnd()
    {
        CurrentMatchUI?.Disable();
        SoundGallery.PlaySound("EndGame");
        ShowMenu("MatchEndMenu");
        ReleaseBall();
        if (Team1.Score > Team2.Score)
        {
            Team1.SetGoalCelebrate();
            Team2.SetPlayersSad();
        }
        else if (Team1.Score < Team2.Score)
        {
            Team2.SetGoalCelebrate();
            Team1.SetPlayersSad();
        }
        else
        {
            Team1.SetPlayersSad();
            Team2.SetPlayersSad();
        }
    }

    private void EnterReadyToStart()
    {
        if (CurrentMatchUI is null)
            CurrentMatchUI = ShowMenu("MatchUI");
        else
            CurrentMatchUI.Show();
        SetCameraState(CameraStates.FollowBall);
        FadeIn(0.5f);
        SetupMatchStart();
    }

    private static Menu? ShowMenu(string name) => MenuControl.GeneralMenuControl?.ShowMenu(name);

    /// <summary>Shows a pop-up kept from its last showing, so a match makes each pop-up once.</summary>
    private static void ShowPopUp(string name) => MenuControl.GeneralMenuControl?.ShowAgain(name);

    private static void FadeIn(float speed) => FadeSystem.CurrentFadeSystem?.StartFadeIn(speed);

    private static void SetCameraState(CameraStates state)
    {
        var camera = CameraControl.MainCameraControl;
        if (camera is not null)
            camera.CameraState = state;
    }

    private static void Whistle()
    {
        Refery.MainRefery?.StartState(PlayerStates.Celebrate);
        SoundGallery.PlaySound("Vesel1");
    }
}
