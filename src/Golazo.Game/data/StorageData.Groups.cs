using Golazo.Engine;

namespace Golazo.Data;

// The two save groups. Each save writes its whole group in a fixed key order and flushes the store.
public sealed partial class StorageData
{
    private const int Formations = 4;
    private const int MatchTypes = 3;
    private const int CupLevels = 8;

    private static GlobalContent Catalogue =>
        GlobalContent.MainGlobalContent ?? throw new InvalidOperationException("the catalogue is not in this scene");

    public void LoadMatchData()
    {
        var teams = Catalogue.Teams.Length;
        var cupTeams = Catalogue.VeloranCupTeams.Length;
        VeloraCup2019Enable = ReadInt("VeloraCup2019Enable");
        WorldCup2018Enable = ReadInt("WorldCup2018Enable");
        Team1ID = ReadIndex("MatchTeamID1", teams);
        Team2ID = ReadIndex("MatchTeamID2", teams);
        WorldCupMatchTeamID1 = ReadIndex("WorldCupMatchTeamID1", teams);
        WorldCupMatchTeamID2 = ReadIndex("WorldCupMatchTeamID2", teams);
        VeloraCupMatchTeamID1 = ReadIndex("VeloraCupMatchTeamID1", cupTeams);
        VeloraCupMatchTeamID2 = ReadIndex("VeloraCupMatchTeamID2", cupTeams);
        MatchType = ReadIndex("MatchType", MatchTypes);
        PlayerTeamNum = ReadInt("PlayerTeamNum");
        Team1Players = new int[4];
        Team2Players = new int[4];
        for (var i = 0; i < 4; i++)
        {
            Team1Players[i] = ReadInt(Key("Team1Players", i));
            Team2Players[i] = ReadInt(Key("Team2Players", i));
        }
        LoadMatchSettings();
        LoadCupLists(teams, cupTeams);
        VeloraCupPlayerTeamID = ReadIndex("VeloraCupPlayerTeamID", cupTeams);
        WorldCupPlayerTeamID = ReadIndex("WorldCupPlayerTeamID", teams);
        PlayedCupMatch = ReadBool("PlayedCupMatch");
        IsCupMatch = ReadBool("IsCupMatch");
        HaveSavedVeloraCup = ReadBool("HaveSavedVeloraCup");
        HaveSavedWorldCup = ReadBool("HaveSavedWorldCup");
        WinCupTeam = ReadInt("WinCupTeam");
        CheatsActive = new bool[Catalogue.Cheats.Length];
        for (var i = 0; i < CheatsActive.Length; i++)
            CheatsActive[i] = ReadBool(Key("CheatsActive", i));
    }

    private void LoadMatchSettings()
    {
        PlayerTeamFormation = ReadIndex("PlayerTeamFormation", Formations);
        Team1Kit = ReadInt("Team1Kit");
        Team2Kit = ReadInt("Team2Kit");
        MatchMaxScore = ReadInt("MatchMaxScore");
        MatchMaxTime = ReadInt("MatchMaxTime");
        BallID = ReadIndex("BallID", Catalogue.Balls.Length);
        CourtID = ReadIndex("CourtID", Catalogue.Courts.Length);
        WeatherID = ReadInt("WeatherID");
        FloorID = ReadIndex("FloorID", Catalogue.Floors.Length);
        VeloraCupLevel = ReadIndex("VeloraCupLevel", CupLevels);
        WorldCupLevel = ReadIndex("WorldCupLevel", CupLevels);
    }

    private void LoadCupLists(int teams, int cupTeams)
    {
        LoadCupList("WorldCupTeams1-", WorldCupTeams1, teams, "VeloraCupTeams1-", VeloraCupTeams1, cupTeams);
        LoadCupList("WorldCupTeams2-", WorldCupTeams2, teams, "VeloraCupTeams2-", VeloraCupTeams2, cupTeams);
        LoadCupList("WorldCupTeams3-", WorldCupTeams3, teams, "VeloraCupTeams3-", VeloraCupTeams3, cupTeams);
        LoadCupList("WorldCupTeams4-", WorldCupTeams4, teams, "VeloraCupTeams4-", VeloraCupTeams4, cupTeams);
    }

    private static void LoadCupList(string worldKey, int[] world, int teams, string veloraKey, int[] velora, int cupTeams)
    {
        for (var i = 0; i < world.Length; i++)
        {
            world[i] = ReadIndex(Key(worldKey, i), teams);
            velora[i] = ReadIndex(Key(veloraKey, i), cupTeams);
        }
    }

    public void SaveMatchData()
    {
        WriteMatchGroup();
        SavedStore.Save();
    }

    private void WriteMatchGroup()
    {
        Write("VeloraCup2019Enable", VeloraCup2019Enable);
        Write("WorldCup2018Enable", WorldCup2018Enable);
        Write("WorldCupLevel", WorldCupLevel);
        Write("VeloraCupLevel", VeloraCupLevel);
        SaveCupList("WorldCupTeams1-", WorldCupTeams1, "VeloraCupTeams1-", VeloraCupTeams1);
        SaveCupList("WorldCupTeams2-", WorldCupTeams2, "VeloraCupTeams2-", VeloraCupTeams2);
        SaveCupList("WorldCupTeams3-", WorldCupTeams3, "VeloraCupTeams3-", VeloraCupTeams3);
        SaveCupList("WorldCupTeams4-", WorldCupTeams4, "VeloraCupTeams4-", VeloraCupTeams4);
        Write("MatchTeamID1", Team1ID);
        Write("MatchTeamID2", Team2ID);
        Write("WorldCupMatchTeamID1", WorldCupMatchTeamID1);
        Write("WorldCupMatchTeamID2", WorldCupMatchTeamID2);
        Write("VeloraCupMatchTeamID1", VeloraCupMatchTeamID1);
        Write("VeloraCupMatchTeamID2", VeloraCupMatchTeamID2);
        Write("MatchType", MatchType);
        Write("PlayerTeamNum", PlayerTeamNum);
        for (var i = 0; i < 4; i++)
        {
            Write(Key("Team1Players", i), Team1Players[i]);
            Write(Key("Team2Players", i), Team2Players[i]);
        }
        SaveMatchSettings();
        Write("VeloraCupPlayerTeamID", VeloraCupPlayerTeamID);
        Write("WorldCupPlayerTeamID", WorldCupPlayerTeamID);
        Write("PlayedCupMatch", PlayedCupMatch);
        Write("IsCupMatch", IsCupMatch);
        Write("HaveSavedVeloraCup", HaveSavedVeloraCup);
        Write("HaveSavedWorldCup", HaveSavedWorldCup);
        Write("WinCupTeam", WinCupTeam);
        for (var i = 0; i < CheatsActive.Length; i++)
            Write(Key("CheatsActive", i), CheatsActive[i]);
    }

    private void SaveMatchSettings()
    {
        Write("PlayerTeamFormation", PlayerTeamFormation);
        Write("Team1Kit", Team1Kit);
        Write("Team2Kit", Team2Kit);
        Write("MatchMaxScore", MatchMaxScore);
        Write("MatchMaxTime", MatchMaxTime);
        Write("BallID", BallID);
        Write("CourtID", CourtID);
        Write("WeatherID", WeatherID);
        Write("FloorID", FloorID);
        var courts = Catalogue.Courts;
        if (CourtID >= 0 && CourtID < courts.Length)
            SavedStore.SetString("MatchSceneName", courts[CourtID].SceneName);
        else
            Debug.LogWarning($"CourtID {CourtID} names no court; \"MatchSceneName\" is kept as it was.");
    }

    private static void SaveCupList(string worldKey, int[] world, string veloraKey, int[] velora)
    {
        for (var i = 0; i < world.Length; i++)
        {
            Write(Key(worldKey, i), world[i]);
            Write(Key(veloraKey, i), velora[i]);
        }
    }

    public void LoadStoreData()
    {
        NewCoin = ReadInt("NewCoin");
        VideoCountSeen = ReadInt("VideoCountSeen");
        LastDayVideoSeen = ReadInt("LastDayVideoSeen");
        WorldCupPlayerTeamScore = ReadInt("WorldCupPlayerTeamScore");
        VeloraCupPlayerTeamScore = ReadInt("VeloraCupPlayerTeamScore");
        PlayerScore = ReadInt("PlayerScore");
        CupEnable = ReadBool("CupEnable");
        var catalogue = Catalogue;
        BallsEnable = new bool[catalogue.Balls.Length];
        BallVideoCount = new int[catalogue.Balls.Length];
        CourtsEnable = new bool[catalogue.Courts.Length];
        CourtVideoCount = new int[MaxCourts];
        FloorsEnable = new bool[catalogue.Floors.Length];
        FloorVideoCount = new int[catalogue.Floors.Length];
        CheatsEnable = new bool[catalogue.Cheats.Length];
        LoadItems("BallsEnable", BallsEnable, "BallVideoCount", BallVideoCount);
        LoadItems("CourtsEnable", CourtsEnable, "CourtVideoCount", CourtVideoCount);
        LoadItems("FloorsEnable", FloorsEnable, "FloorVideoCount", FloorVideoCount);
        for (var i = 0; i < CheatsEnable.Length; i++)
            CheatsEnable[i] = ReadBool(Key("CheatsEnable", i));
        ForceFirstTwo(BallsEnable);
        ForceFirstTwo(CourtsEnable);
        ForceFirstTwo(FloorsEnable);
        GameAdsCounter = ReadInt("GameAdsCounter");
        GameAdsDelay = ReadInt("GameAdsDelay");
    }

    private static void LoadItems(string enableKey, bool[] enabled, string videoKey, int[] videos)
    {
        for (var i = 0; i < enabled.Length; i++)
        {
            enabled[i] = ReadBool(Key(enableKey, i));
            videos[i] = ReadInt(Key(videoKey, i));
        }
    }

    private static void ForceFirstTwo(bool[] enabled)
    {
        for (var i = 0; i < 2 && i < enabled.Length; i++)
            enabled[i] = true;
    }

    public void SaveStoreData()
    {
        WriteStoreGroup();
        SavedStore.Save();
    }

    private void WriteStoreGroup()
    {
        Write("NewCoin", NewCoin);
        Write("VideoCountSeen", VideoCountSeen);
        Write("LastDayVideoSeen", LastDayVideoSeen);
        Write("CupEnable", CupEnable);
        Write("VeloraCupPlayerTeamScore", VeloraCupPlayerTeamScore);
        Write("WorldCupPlayerTeamScore", WorldCupPlayerTeamScore);
        Write("PlayerScore", PlayerScore);
        SaveItems("BallsEnable", BallsEnable, "BallVideoCount", BallVideoCount);
        SaveItems("CourtsEnable", CourtsEnable, "CourtVideoCount", CourtVideoCount);
        SaveItems("FloorsEnable", FloorsEnable, "FloorVideoCount", FloorVideoCount);
        for (var i = 0; i < CheatsEnable.Length; i++)
            Write(Key("CheatsEnable", i), CheatsEnable[i]);
        Write("GameAdsCounter", GameAdsCounter);
        Write("GameAdsDelay", GameAdsDelay);
    }

    private static void SaveItems(string enableKey, bool[] enabled, string videoKey, int[] videos)
    {
        for (var i = 0; i < enabled.Length; i++)
        {
            Write(Key(enableKey, i), enabled[i]);
            Write(Key(videoKey, i), videos[i]);
        }
    }
}
