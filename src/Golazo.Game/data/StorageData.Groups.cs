using Golazo.Engine;

namespace Golazo.Data;

// The two save groups, read and written through the table of saved fields; each save then flushes the store.
public sealed partial class StorageData
{
    internal const int MatchTypes = 3;
    internal const int CupLevels = 8;

    /// <summary>
    /// The shortest and longest saved match length, in minutes. The match options offer 3 to 10; the tests,
    /// the simulations and the benchmark also play 1-minute matches and a full 90 minutes.
    /// </summary>
    public const int MinMatchMinutes = 1;
    public const int MaxMatchMinutes = 90;

    private static GlobalContent Catalogue =>
        GlobalContent.MainGlobalContent ?? throw new InvalidOperationException("the catalogue is not in this scene");

    /// <summary>Reads the match group; the cup lists are filled in place, the line-ups and cheats made anew.</summary>
    public void LoadMatchData()
    {
        var catalogue = Catalogue;
        Team1Players = new int[LineUpSlots];
        Team2Players = new int[LineUpSlots];
        CheatsActive = new bool[catalogue.Cheats.Length];
        SavedFields.Load(this, SaveGroup.Match, catalogue);
    }

    public void SaveMatchData()
    {
        WriteMatchGroup();
        SavedStore.Save();
    }

    private void WriteMatchGroup()
    {
        SavedFields.Write(this, SaveGroup.Match);
        var courts = Catalogue.Courts;
        if (CourtID >= 0 && CourtID < courts.Length)
            SavedStore.SetString("MatchSceneName", courts[CourtID].SceneName);
        else
            Debug.LogWarning($"CourtID {CourtID} names no court; \"MatchSceneName\" is kept as it was.");
    }

    /// <summary>Reads the store group into arrays sized by the catalogue; balls, courts and floors 0 and 1 are always unlocked.</summary>
    public void LoadStoreData()
    {
        var catalogue = Catalogue;
        BallsEnable = new bool[catalogue.Balls.Length];
        BallVideoCount = new int[catalogue.Balls.Length];
        CourtsEnable = new bool[catalogue.Courts.Length];
        CourtVideoCount = new int[MaxCourts];
        FloorsEnable = new bool[catalogue.Floors.Length];
        FloorVideoCount = new int[catalogue.Floors.Length];
        CheatsEnable = new bool[catalogue.Cheats.Length];
        SavedFields.Load(this, SaveGroup.Store, catalogue);
        ForceFirstTwo(BallsEnable);
        ForceFirstTwo(CourtsEnable);
        ForceFirstTwo(FloorsEnable);
        ApplySettings();
        ApplyPlatform();
        ApplyWindowSize();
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

    private void WriteStoreGroup() => SavedFields.Write(this, SaveGroup.Store);
}
