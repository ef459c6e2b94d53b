/*
 * Maps the saved state of a StorageData to named whole numbers in SavedStore, using one table row
 * per field that holds the key, the accessors and the accepted range. Load and Write walk that
 * same table for one group, so a row added there is both read and written. On the way in, Read
 * replaces unusable numbers with 0; on the way out nothing is checked, and SavedStore.Save has to
 * follow before the numbers are durable. Owns uses the table the other way round, to tell whether
 * a key belongs to it.
 */
using Golazo.Engine;
using Golazo.Match;
using Golazo.Players;

namespace Golazo.Data;

/// <summary>
/// The table of every saved field, in the order each group writes them. Loading, saving and the tests of the
/// saved game all go through it, so a key is written down once.
/// </summary>
public static class SavedFields
{
    private const SaveGroup Store = SaveGroup.Store;
    /// <summary>
    /// In the rows below, the bare name Match means this constant and not the Golazo.Match
    /// namespace, which the using directive still opens for Formations, TeamControl and the like.
    /// </summary>
    private const SaveGroup Match = SaveGroup.Match;

    /// <summary>
    /// The shared ranges must stay above All. Static initialisers run from top to bottom, so a
    /// range declared below the table would still be null when its row is built, and a null range
    /// means that no check is made. Both bounds are inclusive.
    /// </summary>
    private static readonly Func<GlobalContent, (int, int)> NotNegative = _ => (0, int.MaxValue);
    private static readonly Func<GlobalContent, (int, int)> ZeroOrOne = _ => (0, 1);
    /// <summary>
    /// Takes the catalogue as an argument because the top id depends on it: 32 teams give 0..31. An
    /// empty array gives 0..-1, which resets every number but 0.
    /// </summary>
    private static readonly Func<GlobalContent, (int, int)> AnyTeam = c => (0, c.Teams.Length - 1);
    private static readonly Func<GlobalContent, (int, int)> AnyCupTeam = c => (0, c.VeloranCupTeams.Length - 1);
    private static readonly Func<GlobalContent, (int, int)> CupLevel = _ => (0, StorageData.CupLevels - 1);
    /// <summary>
    /// The top is VolumeSteps itself, not one less, because the bounds count steps turned down from
    /// 0 (full) and the last step is a usable setting.
    /// </summary>
    private static readonly Func<GlobalContent, (int, int)> Volume = _ => (0, StorageData.VolumeSteps);
    private static readonly Func<GlobalContent, (int, int)> AnyDifficulty = _ => ((int)Difficulty.Easy, (int)Difficulty.Hard);
    /// <summary>
    /// Lets -1 through besides the slots 0 to TeamSize - 1. A saved -2 is reset to 0, which is
    /// itself a slot, so a repaired line-up can name slot 0 twice.
    /// </summary>
    private static readonly Func<GlobalContent, (int, int)> SquadSlot = _ => (-1, TeamControl.TeamSize - 1);

    /// <summary>
    /// Keys are what existing saves are found by: renaming one makes the old value read as absent,
    /// so 0. Some differ from their property, as MatchTeamID1 does from Team1ID. An array key must
    /// not be another key minus its trailing digits, or entries would collide; the dash in
    /// "WorldCupTeams1-" keeps the list number apart from the index. A row without a range accepts
    /// any 32-bit number, so its users must cope with that. MatchMaxTime can still load as 0
    /// despite its minimum, which FriendlyMatch.MakePlayable turns into the default length.
    /// </summary>
    public static IReadOnlyList<SavedField> All { get; } =
    [
        Number("NewCoin", Store, d => d.NewCoin, (d, v) => d.NewCoin = v, NotNegative),
        Number("VideoCountSeen", Store, d => d.VideoCountSeen, (d, v) => d.VideoCountSeen = v, NotNegative),
        Number("LastDayVideoSeen", Store, d => d.LastDayVideoSeen, (d, v) => d.LastDayVideoSeen = v, NotNegative),
        Flag("CupEnable", Store, d => d.CupEnable, (d, v) => d.CupEnable = v),
        Number("VeloraCupPlayerTeamScore", Store, d => d.VeloraCupPlayerTeamScore, (d, v) => d.VeloraCupPlayerTeamScore = v, NotNegative),
        Number("WorldCupPlayerTeamScore", Store, d => d.WorldCupPlayerTeamScore, (d, v) => d.WorldCupPlayerTeamScore = v, NotNegative),
        Number("PlayerScore", Store, d => d.PlayerScore, (d, v) => d.PlayerScore = v),
        Flags("BallsEnable", Store, d => d.BallsEnable),
        Numbers("BallVideoCount", Store, d => d.BallVideoCount, NotNegative),
        Flags("CourtsEnable", Store, d => d.CourtsEnable),
        Numbers("CourtVideoCount", Store, d => d.CourtVideoCount, NotNegative),
        Flags("FloorsEnable", Store, d => d.FloorsEnable),
        Numbers("FloorVideoCount", Store, d => d.FloorVideoCount, NotNegative),
        Flags("CheatsEnable", Store, d => d.CheatsEnable),
        Number("GameAdsCounter", Store, d => d.GameAdsCounter, (d, v) => d.GameAdsCounter = v),
        Number("GameAdsDelay", Store, d => d.GameAdsDelay, (d, v) => d.GameAdsDelay = v),
        Flag("FullScreen", Store, d => d.FullScreen, (d, v) => d.FullScreen = v),
        Number("RenderScale", Store, d => d.RenderScale, (d, v) => d.RenderScale = v, _ => (0, StorageData.RenderScales.Length - 1)),
        Number("MasterVolumeDown", Store, d => d.MasterVolumeDown, (d, v) => d.MasterVolumeDown = v, Volume),
        Number("EffectsVolumeDown", Store, d => d.EffectsVolumeDown, (d, v) => d.EffectsVolumeDown = v, Volume),
        Number("CrowdVolumeDown", Store, d => d.CrowdVolumeDown, (d, v) => d.CrowdVolumeDown = v, Volume),
        // The controls are checked as a whole when they are applied: any bad code puts them all back to their defaults.
        Numbers(ControlBindings.KeyCodePrefix, Store, d => d.ControlKeys, null),
        Numbers(ControlBindings.PadCodePrefix, Store, d => d.ControlPads, null),
        // The window size is checked as a pair when it is applied, so a nonsense size costs one warning.
        Number("WindowWidth", Store, d => d.WindowWidth, (d, v) => d.WindowWidth = v),
        Number("WindowHeight", Store, d => d.WindowHeight, (d, v) => d.WindowHeight = v),
        Number("ChosenPlatform", Store, d => d.ChosenPlatform, (d, v) => d.ChosenPlatform = v, _ => (0, Enum.GetValues<PlatformKind>().Length)),
        Number("Difficulty", Store, d => (int)d.Difficulty, (d, v) => d.Difficulty = (Difficulty)v, AnyDifficulty),

        Number("VeloraCup2019Enable", Match, d => d.VeloraCup2019Enable, (d, v) => d.VeloraCup2019Enable = v, ZeroOrOne),
        Number("WorldCup2018Enable", Match, d => d.WorldCup2018Enable, (d, v) => d.WorldCup2018Enable = v, ZeroOrOne),
        Number("WorldCupLevel", Match, d => d.WorldCupLevel, (d, v) => d.WorldCupLevel = v, CupLevel),
        Number("VeloraCupLevel", Match, d => d.VeloraCupLevel, (d, v) => d.VeloraCupLevel = v, CupLevel),
        Numbers("WorldCupTeams1-", Match, d => d.WorldCupTeams1, AnyTeam),
        Numbers("VeloraCupTeams1-", Match, d => d.VeloraCupTeams1, AnyCupTeam),
        Numbers("WorldCupTeams2-", Match, d => d.WorldCupTeams2, AnyTeam),
        Numbers("VeloraCupTeams2-", Match, d => d.VeloraCupTeams2, AnyCupTeam),
        Numbers("WorldCupTeams3-", Match, d => d.WorldCupTeams3, AnyTeam),
        Numbers("VeloraCupTeams3-", Match, d => d.VeloraCupTeams3, AnyCupTeam),
        Numbers("WorldCupTeams4-", Match, d => d.WorldCupTeams4, AnyTeam),
        Numbers("VeloraCupTeams4-", Match, d => d.VeloraCupTeams4, AnyCupTeam),
        Number("MatchTeamID1", Match, d => d.Team1ID, (d, v) => d.Team1ID = v, AnyTeam),
        Number("MatchTeamID2", Match, d => d.Team2ID, (d, v) => d.Team2ID = v, AnyTeam),
        Number("WorldCupMatchTeamID1", Match, d => d.WorldCupMatchTeamID1, (d, v) => d.WorldCupMatchTeamID1 = v, AnyTeam),
        Number("WorldCupMatchTeamID2", Match, d => d.WorldCupMatchTeamID2, (d, v) => d.WorldCupMatchTeamID2 = v, AnyTeam),
        Number("VeloraCupMatchTeamID1", Match, d => d.VeloraCupMatchTeamID1, (d, v) => d.VeloraCupMatchTeamID1 = v, AnyCupTeam),
        Number("VeloraCupMatchTeamID2", Match, d => d.VeloraCupMatchTeamID2, (d, v) => d.VeloraCupMatchTeamID2 = v, AnyCupTeam),
        Number("MatchType", Match, d => d.MatchType, (d, v) => d.MatchType = v, _ => (0, StorageData.MatchTypes - 1)),
        Number("PlayerTeamNum", Match, d => d.PlayerTeamNum, (d, v) => d.PlayerTeamNum = v),
        Numbers("Team1Players", Match, d => d.Team1Players, SquadSlot),
        Numbers("Team2Players", Match, d => d.Team2Players, null),
        Number("PlayerTeamFormation", Match, d => d.PlayerTeamFormation, (d, v) => d.PlayerTeamFormation = v, _ => (0, Formations.Count - 1)),
        Number("Team1Kit", Match, d => d.Team1Kit, (d, v) => d.Team1Kit = v),
        Number("Team2Kit", Match, d => d.Team2Kit, (d, v) => d.Team2Kit = v),
        Number("MatchMaxScore", Match, d => d.MatchMaxScore, (d, v) => d.MatchMaxScore = v, NotNegative),
        Number("MatchMaxTime", Match, d => d.MatchMaxTime, (d, v) => d.MatchMaxTime = v, _ => (StorageData.MinMatchMinutes, StorageData.MaxMatchMinutes)),
        Number("BallID", Match, d => d.BallID, (d, v) => d.BallID = v, c => (0, c.Balls.Length - 1)),
        Number("CourtID", Match, d => d.CourtID, (d, v) => d.CourtID = v, c => (0, c.Courts.Length - 1)),
        Number("WeatherID", Match, d => d.WeatherID, (d, v) => d.WeatherID = v),
        Number("FloorID", Match, d => d.FloorID, (d, v) => d.FloorID = v, c => (0, c.Floors.Length - 1)),
        Number("VeloraCupPlayerTeamID", Match, d => d.VeloraCupPlayerTeamID, (d, v) => d.VeloraCupPlayerTeamID = v, AnyCupTeam),
        Number("WorldCupPlayerTeamID", Match, d => d.WorldCupPlayerTeamID, (d, v) => d.WorldCupPlayerTeamID = v, AnyTeam),
        Flag("PlayedCupMatch", Match, d => d.PlayedCupMatch, (d, v) => d.PlayedCupMatch = v),
        Flag("IsCupMatch", Match, d => d.IsCupMatch, (d, v) => d.IsCupMatch = v),
        Flag("HaveSavedVeloraCup", Match, d => d.HaveSavedVeloraCup, (d, v) => d.HaveSavedVeloraCup = v),
        Flag("HaveSavedWorldCup", Match, d => d.HaveSavedWorldCup, (d, v) => d.HaveSavedWorldCup = v),
        Number("WinCupTeam", Match, d => d.WinCupTeam, (d, v) => d.WinCupTeam = v),
        Flags("CheatsActive", Match, d => d.CheatsActive),
    ];

    /// <summary>True when the key is one a field of the table saves (an array's entries by their decimal index).</summary>
    public static bool Owns(string key)
    {
        // Looks through both groups. No StorageData is at hand, so an index is not compared with
        // the array's length: "BallsEnable999" is owned however few balls there are.
        foreach (var field in All)
        {
            if (field.IsArray ? IsEntryOf(field.Key, key) : field.Key == key)
                return true;
        }
        return false;
    }

    /// <summary>
    /// True for the prefix followed by one or more digits: "BallsEnable3" is an entry of
    /// "BallsEnable", while "BallsEnable" and "BallsEnableX" are not.
    /// </summary>
    private static bool IsEntryOf(string prefix, string key)
    {
        // The length test turns away a key equal to the prefix, which has no index; the loop below
        // would have nothing to look at and would let it pass. Ordinal comparison matches the
        // exact characters whatever the player's culture.
        if (key.Length <= prefix.Length || !key.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        foreach (var c in key.AsSpan(prefix.Length))
        {
            // Only 0 to 9 can occur, because SavedField.KeyOf writes a non-negative index in the
            // invariant culture.
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }

    /// <summary>Reads every field of the group from the saved store; arrays must already have their sizes.</summary>
    public static void Load(StorageData data, SaveGroup group, GlobalContent catalogue)
    {
        // Each field of the group is overwritten, and an absent key sets 0, so values placed in
        // data before this call do not survive it.
        foreach (var field in All)
        {
            if (field.Group != group)
                continue;
            // Worked out once per field, since all entries of an array share the same bounds.
            var range = field.Range(catalogue);
            // The length comes from data, not from the store. With 5 entries in memory and 3
            // saved, the last two become 0; with 3 in memory and 5 saved, the extra two are never
            // read.
            for (var i = 0; i < field.Count(data); i++)
                field.Set(data, i, Read(field, field.KeyOf(i), range));
        }
    }

    /// <summary>Writes every field of the group into the saved store (not yet to disk).</summary>
    public static void Write(StorageData data, SaveGroup group)
    {
        foreach (var field in All)
        {
            if (field.Group != group)
                continue;
            // Writes as many entries as the array has now and deletes none, so keys left by a
            // longer array stay in the store. Values go out unchecked: one outside its range is
            // kept here and only reset by the next Load.
            for (var i = 0; i < field.Count(data); i++)
                SavedStore.SetInt(field.KeyOf(i), field.Get(data, i));
        }
    }

    /// <summary>
    /// The saved number of one key. An absent key is its first-run 0; a value that is not a 32-bit whole number
    /// (a bigger one, a real, a text, a blob) or lies outside the field's range would break later scenes, so it
    /// goes back to 0 with one warning naming the key.
    /// </summary>
    private static int Read(SavedField field, string key, (int Low, int High)? range)
    {
        // Asked first so that a first run, where no key exists yet, gets its zeros without a
        // warning for each one.
        if (!SavedStore.HasKey(key))
            return 0;
        if (!SavedStore.TryGetInt(key, out var value))
        {
            // Only the returned number is reset. The store keeps the old value until the group is
            // written, so loading again before that warns again.
            Debug.LogWarning($"Saved \"{key}\" holds {SavedStore.Describe(key)}, not a whole number the game can use; reset to 0.");
            return 0;
        }
        // Flags are settled before the range test and without a warning: a saved 2 or -1 quietly
        // becomes 0, so false.
        if (field.IsFlag)
            return value == 1 ? 1 : 0;
        // The pattern matches only when the field has a range, so a null range skips the test.
        // With 5 balls the range is 0..4: a saved BallID of 7 is reset and 4 is kept. The test for
        // 0 lets the first-run value through even where the low bound is above it.
        if (range is var (low, high) && value != 0 && (value < low || value > high))
        {
            Debug.LogWarning($"Saved \"{key}\" = {value} is outside {low}..{high}; reset to 0.");
            return 0;
        }
        return value;
    }

    /// <summary>
    /// Wraps a single value as a field of one entry, so Load and Write can loop over it like an
    /// array; the index is ignored. Leaving out the range means any number is accepted.
    /// </summary>
    private static SavedField Number(string key, SaveGroup group, Func<StorageData, int> get, Action<StorageData, int> set,
        Func<GlobalContent, (int, int)>? range = null) =>
        new(key, group, isFlag: false, isArray: false, _ => 1, (d, _) => get(d), (d, _, v) => set(d, v), range);

    /// <summary>
    /// Needs no range, because Read has already reduced the number to 0 or 1 before the setter
    /// turns it back into a bool.
    /// </summary>
    private static SavedField Flag(string key, SaveGroup group, Func<StorageData, bool> get, Action<StorageData, bool> set) =>
        new(key, group, isFlag: true, isArray: false, _ => 1, (d, _) => StorageData.BoolToInt(get(d)), (d, _, v) => set(d, v == 1), null);

    /// <summary>
    /// Takes a function that fetches the array, not the array itself, so each call sees the one
    /// data holds at that moment, even after it was replaced by another size. The range has no
    /// default here: a row that wants no check must say null.
    /// </summary>
    private static SavedField Numbers(string key, SaveGroup group, Func<StorageData, int[]> array, Func<GlobalContent, (int, int)>? range) =>
        new(key, group, isFlag: false, isArray: true, d => array(d).Length, (d, i) => array(d)[i], (d, i, v) => array(d)[i] = v, range);

    /// <summary>
    /// The array form of Flag: each entry is converted on its own, and only a 1 sets it to true.
    /// </summary>
    private static SavedField Flags(string key, SaveGroup group, Func<StorageData, bool[]> array) =>
        new(key, group, isFlag: true, isArray: true, d => array(d).Length, (d, i) => StorageData.BoolToInt(array(d)[i]), (d, i, v) => array(d)[i] = v == 1, null);
}
