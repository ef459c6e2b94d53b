using Golazo.Engine;

namespace Golazo.Data;

/// <summary>
/// The game's memory across scenes and restarts: coins, unlocks, cup progress and the next match's settings.
/// Callers change fields and then save the field's group; the next scene's instance loads both groups again.
/// </summary>
public sealed partial class StorageData : Behaviour
{
    /// <summary>Courts the saved court video counters can hold, and so the most courts a catalogue may have.</summary>
    public const int MaxCourts = 5;

    /// <summary>Line-up slots saved per team, and so the most a court may offer.</summary>
    public const int LineUpSlots = 4;

    /// <summary>The instance for everyone; a later-created one replaces the earlier.</summary>
    public static StorageData? MainStorageData
    {
        get => Singleton<StorageData>.Current;
        set => Singleton<StorageData>.Current = value;
    }

    /// <summary>The player's coin balance.</summary>
    public int NewCoin;
    /// <summary>Coin videos counted towards the daily limit.</summary>
    public int VideoCountSeen;
    /// <summary>Date of the last counted coin video as year × 10000 + month × 100 + day; 0 = never.</summary>
    public int LastDayVideoSeen;
    public bool CupEnable;
    /// <summary>1 = the world cup is unlocked.</summary>
    public int WorldCup2018Enable;
    /// <summary>1 = the continental cup is unlocked.</summary>
    public int VeloraCup2019Enable;
    public bool[] BallsEnable = [];
    public bool[] CourtsEnable = [];
    public bool[] FloorsEnable = [];
    public bool[] CheatsEnable = [];
    public int[] BallVideoCount = [];
    public int[] CourtVideoCount = new int[MaxCourts];
    public int[] FloorVideoCount = [];
    public int PlayerScore;
    public int PlayerTeamNum = 1;
    /// <summary>Friendly match: index in <c>Teams</c> of the human team.</summary>
    public int Team1ID;
    /// <summary>Friendly match: index in <c>Teams</c> of the computer team.</summary>
    public int Team2ID;
    public int Team1Kit;
    public int Team2Kit;
    /// <summary>Line-up slots of the human team: squad index per slot, -1 = empty.</summary>
    public int[] Team1Players = new int[LineUpSlots];
    public int[] Team2Players = new int[LineUpSlots];
    /// <summary>Formation number of the human team, 0 to 3.</summary>
    public int PlayerTeamFormation;
    public bool PlayedCupMatch;
    public bool IsCupMatch;
    public bool HaveSavedVeloraCup;
    public bool HaveSavedWorldCup;
    public int WorldCupPlayerTeamID;
    public int VeloraCupPlayerTeamID;
    /// <summary>Continental-cup stage, 0 to 7.</summary>
    public int VeloraCupLevel;
    /// <summary>World-cup stage, 0 to 7.</summary>
    public int WorldCupLevel;
    /// <summary>0 = friendly, 1 = continental cup, 2 = world cup.</summary>
    public int MatchType;
    public int WinCupTeam;
    public int WorldCupPlayerTeamScore;
    public int[] WorldCupTeams1 = new int[16];
    public int[] WorldCupTeams2 = new int[8];
    public int[] WorldCupTeams3 = new int[4];
    public int[] WorldCupTeams4 = new int[2];
    public int VeloraCupPlayerTeamScore;
    public int[] VeloraCupTeams1 = new int[16];
    public int[] VeloraCupTeams2 = new int[8];
    public int[] VeloraCupTeams3 = new int[4];
    public int[] VeloraCupTeams4 = new int[2];
    public int VeloraCupMatchTeamID1;
    public int VeloraCupMatchTeamID2;
    public int WorldCupMatchTeamID1;
    public int WorldCupMatchTeamID2;
    public int BallID;
    public int CourtID;
    public int FloorID;
    public int WeatherID;
    /// <summary>Match length in minutes.</summary>
    public int MatchMaxTime = 3;
    /// <summary>Score limit of the match options; 0 = unlimited.</summary>
    public int MatchMaxScore;
    public bool[] CheatsActive = [];
    public int CameraDistance = 4;
    public int CameraAngle = 4;
    public int CameraMovement = 4;
    public int GameAdsCounter;
    public int GameAdsDelay;

    protected internal override void Awake() => MainStorageData = this;

    protected internal override void Start()
    {
        CameraDistance = 4;
        CameraAngle = 4;
        CameraMovement = 10;
        LoadMatchData();
        LoadStoreData();
    }

    /// <summary>1 for true, 0 for false.</summary>
    public static int BoolToInt(bool b) => b ? 1 : 0;

    /// <summary>True when the internet is reachable through a carrier data network or a local network.</summary>
    public bool CheckInternet() => Application.internetReachable;
}
