/*
 * Checks how StorageData is written to the save store and read back: defaults, key names, range
 * checks, foreign values and restarts. Each test works on a host with its own temporary folder and
 * a catalogue of known sizes, and LoadScene gives it a StorageData freshly read from the store.
 * Tests compare whole states through Snapshot, which lists the values by key from the SavedFields
 * table. Before a test uses the static SavedStore directly it makes its host's runtime current.
 */
using System.Reflection;
using Golazo.Data;
using Golazo.Engine;
using Golazo.Players;
using Microsoft.Data.Sqlite;

namespace Golazo.Game.Tests.Data;

public sealed class StorageDataTests : IDisposable
{
    /// <summary>
    /// The catalogue sizes differ from one another, so an array sized or checked against the wrong
    /// list is noticed. They also fix the first invalid index of each kind, such as 7 for a ball.
    /// </summary>
    private const int Balls = 7;
    private const int Courts = 3;
    private const int Floors = 4;
    private const int Cheats = 2;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the saved
    /// values of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("golazo-storage-").FullName;
    private readonly HeadlessHost host;

    public StorageDataTests()
    {
        host = new HeadlessHost(new HostOptions { DataFolder = folder }, r => r.Scenes.Register("Data", BuildDataScene));
    }

    public void Dispose()
    {
        // The host goes first because the save file in the folder may still be open. Tests that
        // restart the game have disposed the host already, so a second Dispose must do no harm.
        host.Dispose();
        Directory.Delete(folder, true);
    }

    // A scene with just the saved data and a catalogue of known sizes.
    private static void BuildDataScene()
    {
        var content = new GameObject("GlobalContent").AddComponent<GlobalContent>();
        content.Balls = [.. Enumerable.Range(0, Balls).Select(i => new BallData { Name = $"Ball{i}" })];
        content.Courts = [.. Enumerable.Range(0, Courts).Select(i => new CourtData { SceneName = $"Court{i + 1}" })];
        content.Floors = [.. Enumerable.Range(0, Floors).Select(_ => new FloorData())];
        content.Cheats = [.. Enumerable.Range(0, Cheats).Select(_ => new CheatData())];
        content.Teams = [.. Enumerable.Range(0, 32).Select(i => new TeamData { Name = $"Team{i}" })];
        content.VeloranCupTeams = [.. Enumerable.Range(0, 24).Select(i => new TeamData { Name = $"Cup{i}" })];
        new GameObject("StorageData").AddComponent<StorageData>();
    }

    /// <summary>
    /// Loading the scene again builds a new StorageData that reads the store, so changes that were
    /// not saved are gone from the returned object.
    /// </summary>
    private StorageData LoadScene()
    {
        host.LoadScene("Data");
        host.RunFrame();
        return host.Find<StorageData>()!;
    }

    [Fact]
    public void First_run_has_nothing_but_the_forced_unlocks()
    {
        var data = LoadScene();

        Assert.Same(data, StorageData.MainStorageData);
        Assert.Equal(0, data.NewCoin);
        Assert.Equal((0, 0, false), (data.WorldCup2018Enable, data.VeloraCup2019Enable, data.CupEnable));
        // The first two balls, courts and floors are unlocked even with an empty store, while
        // cheats have no such forced entries.
        Assert.Equal([true, true, false, false, false, false, false], data.BallsEnable);
        Assert.Equal([true, true, false], data.CourtsEnable);
        Assert.Equal([true, true, false, false], data.FloorsEnable);
        Assert.Equal([false, false], data.CheatsEnable);
        // This array has the fixed length MaxCourts, unlike CourtsEnable above, which has one
        // entry for each court in the catalogue.
        Assert.Equal(new int[StorageData.MaxCourts], data.CourtVideoCount);
        Assert.Equal((0, 0, 0), (data.MatchType, data.WorldCupLevel, data.VeloraCupLevel));
        Assert.False(data.HaveSavedWorldCup || data.HaveSavedVeloraCup || data.PlayedCupMatch);
        // Loaded values replace the constructor's, so the first run's match length is 0 like every other key.
        Assert.Equal((0, 0), (data.MatchMaxTime, data.PlayerTeamNum));
        // The camera values are not saved, so they keep their own defaults instead of becoming 0.
        Assert.Equal((4, 4, 10), (data.CameraDistance, data.CameraAngle, data.CameraMovement));
    }

    [Fact]
    public void Every_key_of_both_groups_survives_a_save_and_a_load_in_a_new_scene()
    {
        var data = LoadScene();
        // The snapshot is taken before saving, so it holds what the test wrote and not what the
        // store made of it.
        var written = FillEveryField(data);
        data.SaveMatchData();
        data.SaveStoreData();

        var loaded = LoadScene();

        Assert.NotSame(data, loaded);
        Assert.Equal(written, Snapshot(loaded));
        host.Runtime.MakeCurrent();
        // No field is given the value -99, so a key missing from the store cannot pass as a match.
        Assert.All(written, pair => Assert.Equal(pair.Value, SavedStore.GetInt(pair.Key, -99)));
        // CourtID was set to 2 and the scenes are numbered from 1, hence Court3.
        Assert.Equal("Court3", SavedStore.GetString("MatchSceneName"));
    }

    [Fact]
    public void Saved_data_survives_a_restart_of_the_game()
    {
        var data = LoadScene();
        data.NewCoin = 250;
        data.BallsEnable[3] = true;
        // Coins and unlocks belong to the store group and cup progress to the match group, so each
        // half needs its own save call.
        data.SaveStoreData();
        data.HaveSavedVeloraCup = true;
        data.VeloraCupLevel = 4;
        data.SaveMatchData();
        host.Dispose();

        // A second host on the same folder shares no memory with the first, so the values below
        // can only have come from the file.
        using var restarted = new HeadlessHost(new HostOptions { DataFolder = folder }, r => r.Scenes.Register("Data", BuildDataScene));
        restarted.LoadScene("Data");
        restarted.RunFrame();
        var loaded = restarted.Find<StorageData>()!;

        Assert.Equal((250, true, true, 4), (loaded.NewCoin, loaded.BallsEnable[3], loaded.HaveSavedVeloraCup, loaded.VeloraCupLevel));
    }

    [Fact]
    public void Item_keys_follow_the_catalogue_with_the_index_appended()
    {
        var data = LoadScene();
        data.SaveStoreData();
        data.SaveMatchData();

        host.Runtime.MakeCurrent();
        // Indices run from 0 to 6 for seven balls, so BallsEnable6 exists and BallsEnable7 must
        // not.
        Assert.All(Enumerable.Range(0, Balls), i => Assert.True(SavedStore.HasKey($"BallsEnable{i}") && SavedStore.HasKey($"BallVideoCount{i}")));
        Assert.False(SavedStore.HasKey($"BallsEnable{Balls}"));
        Assert.False(SavedStore.HasKey($"BallVideoCount{Balls}"));
        Assert.True(SavedStore.HasKey($"FloorVideoCount{Floors - 1}"));
        // Names that end in a digit take a dash before the index: entry 15 of the first world-cup
        // list is WorldCupTeams1-15, the last of its 16.
        Assert.True(SavedStore.HasKey("WorldCupTeams1-15") && SavedStore.HasKey("VeloraCupTeams4-1"));
        Assert.False(SavedStore.HasKey("WorldCupTeams1-16"));
        Assert.True(SavedStore.HasKey($"CheatsActive{Cheats - 1}") && SavedStore.HasKey($"CheatsEnable{Cheats - 1}"));
        // Ball 1 is one of the forced unlocks, and saving stores it as unlocked although no test
        // code set it.
        Assert.Equal(1, SavedStore.GetInt("BallsEnable1"));
    }

    [Fact]
    public void A_bool_is_saved_as_1_and_only_a_stored_1_reads_as_true()
    {
        var data = LoadScene();
        data.HaveSavedWorldCup = true;
        data.SaveMatchData();
        host.Runtime.MakeCurrent();
        Assert.Equal(1, SavedStore.GetInt("HaveSavedWorldCup"));
        Assert.Equal(0, SavedStore.GetInt("HaveSavedVeloraCup"));

        // Written past StorageData to plant a number that its own save would not produce for a
        // bool. Balls 4 and 5 are not forced unlocks, so what they read as depends on the stored
        // number alone.
        SavedStore.SetInt("HaveSavedWorldCup", 2);
        SavedStore.SetInt("BallsEnable4", 2);
        SavedStore.SetInt("BallsEnable5", 1);
        var loaded = LoadScene();

        Assert.False(loaded.HaveSavedWorldCup);
        Assert.False(loaded.BallsEnable[4]);
        Assert.True(loaded.BallsEnable[5]);
    }

    [Fact]
    public void Every_match_data_save_rewrites_the_scene_name_of_the_chosen_court()
    {
        var data = LoadScene();
        data.CourtID = 2;
        data.SaveMatchData();
        host.Runtime.MakeCurrent();
        Assert.Equal("Court3", SavedStore.GetString("MatchSceneName"));

        // CourtID is unchanged here, so the name must be rewritten on each save and not just when
        // the court changes.
        SavedStore.SetString("MatchSceneName", "Stale");
        data.SaveMatchData();
        Assert.Equal("Court3", SavedStore.GetString("MatchSceneName"));
        data.CourtID = 0;
        data.SaveMatchData();
        Assert.Equal("Court1", SavedStore.GetString("MatchSceneName"));
    }

    /// <summary>
    /// Many rows sit right at an edge: 7 is the first index past seven balls, 24 the first past the
    /// continental teams, and 8 the first level past 7. Each list is checked against its own
    /// catalogue, so 24 is refused for a continental team although it would be a valid world-cup
    /// id.
    /// </summary>
    [Theory]
    [InlineData("BallID", Balls)]
    [InlineData("CourtID", -1)]
    [InlineData("FloorID", Floors)]
    [InlineData("MatchTeamID1", 32)]
    [InlineData("MatchTeamID2", -5)]
    [InlineData("WorldCupMatchTeamID2", 40)]
    [InlineData("VeloraCupMatchTeamID1", 24)] // a world-cup id that is too big for the continental list
    [InlineData("VeloraCupPlayerTeamID", 30)]
    [InlineData("WorldCupTeams3-2", 99)]
    [InlineData("VeloraCupTeams1-15", 24)]
    [InlineData("PlayerTeamFormation", 4)]
    [InlineData("MatchType", 3)]
    [InlineData("WorldCupLevel", 8)]
    [InlineData("VeloraCupLevel", -1)]
    [InlineData("NewCoin", -50)]
    [InlineData("BallVideoCount2", -1)]
    [InlineData("MatchMaxTime", -3)]
    [InlineData("MatchMaxTime", 999)]
    [InlineData("Team1Players0", 11)]   // a squad has 11 footballers, 0 to 10
    [InlineData("Team1Players3", -2)]   // -1 is an empty slot, nothing lower
    [InlineData("WorldCup2018Enable", 2)]
    [InlineData("ChosenPlatform", 3)]
    [InlineData("Difficulty", 2)]       // easy -1, normal 0, hard 1
    [InlineData("Difficulty", -2)]
    public void A_saved_value_outside_its_range_is_reset_with_one_log_line(string key, int value)
    {
        host.Runtime.MakeCurrent();
        // The bad value is stored before the first scene load, so that load is the one that has to
        // catch it.
        SavedStore.SetInt(key, value);
        SavedStore.SetInt("WeatherID", 5);

        var data = LoadScene();

        // The reset value is 0 for every row, even for a player slot where -1 would also be valid.
        Assert.Equal(0, Snapshot(data)[key]);
        // A neighbouring good value must survive, as one bad entry may not discard the rest of the
        // save.
        Assert.Equal(5, data.WeatherID);
        // Assert.Single fails on a second warning and returns the only one, which has to name the
        // key in quotes.
        Assert.Contains($"\"{key}\"", Assert.Single(host.Log.Warnings));
    }

    [Fact]
    public void A_saved_value_that_is_no_32_bit_whole_number_is_reset_and_named_and_the_file_is_kept()
    {
        // The host is closed before the file is edited from outside. It has already created the
        // entries table, which WriteRaw relies on and does not create itself.
        host.Dispose();
        (string Key, object Value)[] foreign =
        [
            ("BallID", 9_999_999_999L), ("NewCoin", long.MaxValue), ("MatchMaxTime", 1e300),
            ("CourtID", "two"), ("HaveSavedWorldCup", new byte[] { 1 }),
        ];
        // FloorID is a valid row among the foreign ones and must load as 1.
        WriteRaw(foreign.Append(("FloorID", 1L)));

        using var restarted = new HeadlessHost(new HostOptions { DataFolder = folder }, r => r.Scenes.Register("Data", BuildDataScene));
        restarted.LoadScene("Data");
        restarted.RunFrame();
        var loaded = restarted.Find<StorageData>()!;

        Assert.Equal((0, 0, 0, 0, false, 1), (loaded.BallID, loaded.NewCoin, loaded.MatchMaxTime, loaded.CourtID, loaded.HaveSavedWorldCup, loaded.FloorID));
        var warnings = restarted.Log.Warnings;
        Assert.Equal(foreign.Length, warnings.Count);
        Assert.All(foreign, f => Assert.Single(warnings, w => w.Contains($"\"{f.Key}\"", StringComparison.Ordinal)));
        // The warning quotes the refused number in full, not a version cut down to 32 bits.
        Assert.Contains(warnings, w => w.Contains("9999999999", StringComparison.Ordinal));
        // A damaged value is no reason to set the whole file aside, so no copy with such a name
        // may appear.
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));

        loaded.SaveMatchData();
        loaded.SaveStoreData();
        restarted.Runtime.MakeCurrent();
        // The default of -1 tells a stored 0 from a missing key: the save has replaced the foreign
        // rows with real zeros.
        Assert.Equal((0, 0), (SavedStore.GetInt("BallID", -1), SavedStore.GetInt("NewCoin", -1)));
    }

    [Fact]
    public void The_last_entry_of_each_catalogue_array_is_a_valid_saved_index()
    {
        host.Runtime.MakeCurrent();
        // The counterpart of the range test: 6, 31, 23 and 7 are the highest values allowed and
        // must load without a warning.
        SavedStore.SetInt("BallID", Balls - 1);
        SavedStore.SetInt("MatchTeamID1", 31);
        SavedStore.SetInt("VeloraCupMatchTeamID2", 23);
        SavedStore.SetInt("WorldCupLevel", 7);

        var data = LoadScene();

        Assert.Equal((Balls - 1, 31, 23, 7), (data.BallID, data.Team1ID, data.VeloraCupMatchTeamID2, data.WorldCupLevel));
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void Every_saved_field_is_in_the_table_of_saved_fields_under_one_key()
    {
        var data = LoadScene();
        // Public fields that are deliberately absent from the table. A new field that is not saved
        // has to be listed here, or the test fails for it.
        string[] runtimeOnly = ["CameraDistance", "CameraAngle", "CameraMovement"];
        foreach (var field in typeof(StorageData).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !runtimeOnly.Contains(f.Name)))
        {
            // Taken anew for each field because the changes pile up on the same object; only the
            // difference made by this field counts.
            var before = Snapshot(data);
            Change(field, data);
            var changed = Snapshot(data).Where(p => before[p.Key] != p.Value).Select(p => p.Key).ToList();
            // No changed key means that the field is missing from the table, and two or more mean
            // that it is stored more than once.
            Assert.True(changed.Count == 1, $"{field.Name} changes the saved keys [{string.Join(", ", changed)}]");
        }
    }

    // Changes the field (an array: its first entry) to a value it did not hold.
    private static void Change(FieldInfo field, StorageData data)
    {
        // A boxed enum does not match the int pattern, so Difficulty needs a case of its own.
        // Arrays are changed in place, which needs no SetValue. Any other kind of field, or a null
        // one, ends in the exception.
        switch (field.GetValue(data))
        {
            case int n: field.SetValue(data, n + 1000); break;
            case bool b: field.SetValue(data, !b); break;
            case Difficulty d: field.SetValue(data, d == Difficulty.Hard ? Difficulty.Easy : Difficulty.Hard); break;
            case int[] numbers: numbers[0] += 1000; break;
            case bool[] flags: flags[0] = !flags[0]; break;
            default: throw new InvalidOperationException($"{field.Name} is of a kind the saved game does not keep");
        }
    }

    // Gives every saved field a value of its own (indices kept in range) and returns them by key.
    private static Dictionary<string, int> FillEveryField(StorageData d)
    {
        var n = 1;
        // Counts up through all the team lists and wraps at the range: the first world-cup list
        // gets 1 to 16, and a count of 32 would give 0. Neighbouring entries therefore differ, and
        // a shifted or swapped list is noticed.
        int Next(int range) => n++ % range;
        d.NewCoin = 1234; d.VideoCountSeen = 3; d.LastDayVideoSeen = 200; d.CupEnable = true;
        d.VeloraCupPlayerTeamScore = 5; d.WorldCupPlayerTeamScore = 6; d.PlayerScore = 77;
        d.GameAdsCounter = 8; d.GameAdsDelay = 9; d.Difficulty = Difficulty.Easy;
        // The first two unlocks must stay true, because loading forces them and a false would not
        // survive. Balls 3 and 5 remain locked, so both states are covered.
        for (var i = 0; i < Balls; i++) { d.BallsEnable[i] = i < 2 || i % 2 == 0; d.BallVideoCount[i] = i + 1; }
        for (var i = 0; i < Courts; i++) { d.CourtsEnable[i] = true; d.CourtVideoCount[i] = 10 + i; }
        for (var i = 0; i < Floors; i++) { d.FloorsEnable[i] = i != 3; d.FloorVideoCount[i] = 20 + i; }
        d.CheatsEnable[1] = true;
        d.VeloraCup2019Enable = 1; d.WorldCup2018Enable = 1; d.WorldCupLevel = 5; d.VeloraCupLevel = 6;
        foreach (var list in new[] { d.WorldCupTeams1, d.WorldCupTeams2, d.WorldCupTeams3, d.WorldCupTeams4 })
            for (var i = 0; i < list.Length; i++) list[i] = Next(32);
        foreach (var list in new[] { d.VeloraCupTeams1, d.VeloraCupTeams2, d.VeloraCupTeams3, d.VeloraCupTeams4 })
            for (var i = 0; i < list.Length; i++) list[i] = Next(24);
        d.Team1ID = 11; d.Team2ID = 12; d.WorldCupMatchTeamID1 = 13; d.WorldCupMatchTeamID2 = 14;
        d.VeloraCupMatchTeamID1 = 15; d.VeloraCupMatchTeamID2 = 16; d.MatchType = 2; d.PlayerTeamNum = 17;
        // The first team's slots become -1, 0, 1 and 2, which includes the empty slot; the second
        // team's become 30 to 33.
        for (var i = 0; i < 4; i++) { d.Team1Players[i] = i - 1; d.Team2Players[i] = 30 + i; }
        d.PlayerTeamFormation = 3; d.Team1Kit = 1; d.Team2Kit = 2; d.MatchMaxScore = 4; d.MatchMaxTime = 5;
        d.BallID = 6; d.CourtID = 2; d.WeatherID = 3; d.FloorID = 1;
        d.VeloraCupPlayerTeamID = 18; d.WorldCupPlayerTeamID = 19; d.PlayedCupMatch = true; d.IsCupMatch = true;
        d.HaveSavedVeloraCup = true; d.HaveSavedWorldCup = true; d.WinCupTeam = 21;
        // Entry 0 is active while entry 1 is the enabled one, so mixing up the two cheat arrays
        // would show.
        d.CheatsActive[0] = true;
        return Snapshot(d);
    }

    // Every saved field by its key, bools as 0 or 1, as the table of saved fields names them.
    private static Dictionary<string, int> Snapshot(StorageData d) =>
        SavedFields.All.SelectMany(f => Enumerable.Range(0, f.Count(d)).Select(i => (Key: f.KeyOf(i), Value: f.Get(d, i))))
            .ToDictionary(e => e.Key, e => e.Value);

    // Rows written straight into the save file, as another program (or a damaged copy) might leave them.
    private void WriteRaw(IEnumerable<(string Key, object Value)> rows)
    {
        // With pooling off, disposing the connection really closes the file. A pooled connection
        // could keep it open while the game restarts on it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SaveStore.FileName)};Pooling=False");
        connection.Open();
        foreach (var (key, value) in rows)
        {
            // A new command for each row starts with no parameters, so the names are not added
            // twice.
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO entries (key, value) VALUES ($key, $value)";
            command.Parameters.AddWithValue("$key", key);
            // The value is bound with its own type, so SQLite stores a whole number, a real, a
            // text or a blob as given.
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// An array owns its keys only with an index, so the bare Team1Players and the trailing letter
    /// in Team1Players3x are refused. A single value takes no index, which rules out MatchMaxTime1.
    /// MatchSceneName is in the store too, but it is written apart from this table.
    /// </summary>
    [Theory]
    [InlineData("MatchMaxTime", true)]
    [InlineData("Team1Players3", true)]
    [InlineData("WorldCupTeams1-15", true)]
    [InlineData("ControlKey4", true)]
    [InlineData("Team1Players", false)]
    [InlineData("Team1Players3x", false)]
    [InlineData("MatchMaxTime1", false)]
    [InlineData("CURRENT_LANGUAGE", false)]
    [InlineData("MatchSceneName", false)]
    public void The_table_owns_its_keys_and_its_arrays_entries_by_decimal_index_only(string key, bool owned) =>
        Assert.Equal(owned, SavedFields.Owns(key));
}
