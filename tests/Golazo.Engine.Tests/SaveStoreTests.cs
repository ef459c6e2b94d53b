/*
 * Checks that SaveStore keeps integers and strings in a SQLite file, and what it does when that
 * file is damaged, foreign, write-protected, locked or cut off by a crash. Most tests open a store
 * in a TempFolder, save, close it and open the folder again, so that what they read can only come
 * from disk. The LogBook given to Open shows what the player would be told. Helpers near the end
 * build the bad files, hold a lock or forge a journal, while ChildProcess supplies a second
 * process that saves in a loop and can be killed. The folder is declared before the stores, so it
 * is deleted after they close.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Golazo.Engine.Tests;

public sealed class SaveStoreTests
{
    [Fact]
    public void Saved_keys_survive_closing_and_reopening_and_unsaved_changes_do_not()
    {
        using var folder = new TempFolder();
        // The block closes this store before the folder is opened again, so the values below must
        // have come through the file.
        using (var store = SaveStore.Open(folder.Path, new LogBook()))
        {
            store.SetInt("Coins", 1200);
            store.SetInt("Negative", -7);
            store.SetString("Name", "Veloran \u0628\u0627\u0632\u06cc");
            // An empty string has to stay distinct from an absent key: HasKey is true later, and
            // GetString returns "" instead of the given default.
            store.SetString("Empty", "");
            store.SetInt("Gone", 5);
            store.Save();
            // The key is already on disk from the first save, so the second save has to remove it
            // there and not merely leave it out.
            store.DeleteKey("Gone");
            store.SetInt("Coins", 1300);
            store.Save();
            // Set after the last save, so it must be lost: Coins reads back as 1300, neither the
            // 1200 of the first save nor this 9999.
            store.SetInt("Coins", 9999);
            store.SetInt("NeverSaved", 1);
        }

        using var reopened = SaveStore.Open(folder.Path, new LogBook());
        Assert.Equal(folder.StoreFile, reopened.FilePath);
        Assert.Equal(1300, reopened.GetInt("Coins"));
        Assert.Equal(-7, reopened.GetInt("Negative"));
        Assert.Equal("Veloran \u0628\u0627\u0632\u06cc", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Empty"));
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.False(reopened.HasKey("Gone"));
        Assert.False(reopened.HasKey("NeverSaved"));
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_kind_read_as_the_default()
    {
        using var store = SaveStore.InMemory();
        // The text would parse as a number, yet GetInt("Text") must give 0: a key holds one kind
        // of value and reading converts nothing.
        store.SetString("Text", "12");
        store.SetInt("Number", 12);

        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal("", store.GetString("Missing"));
        Assert.Equal(3, store.GetInt("Missing", 3));
        Assert.Equal(0, store.GetInt("Text"));
        Assert.Equal("fallback", store.GetString("Number", "fallback"));
        Assert.Null(store.FilePath);

        // Writing the other kind replaces the value, so the old text is gone and GetString falls
        // back to its default.
        store.SetInt("Text", 4);
        Assert.Equal(4, store.GetInt("Text"));
        Assert.Equal("", store.GetString("Text"));
    }

    /// <summary>
    /// Each row pairs a label, shown when the first check fails, with an action that writes the bad
    /// file at the path it is given.
    /// </summary>
    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "not a database", path => File.WriteAllText(path, "these are not the bytes of a database, just a note someone left here") },
        { "another program's database", path => WriteForeignDatabase(path) },
        { "a save cut in half", path => WriteTruncatedSave(path) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_sound_save_of_ours_is_set_aside_and_a_fresh_store_starts(string label, Action<string> write)
    {
        using var folder = new TempFolder();
        write(folder.StoreFile);
        // Read before Open touches the file, so that the copy set aside can be compared with it
        // byte for byte.
        var original = File.ReadAllBytes(folder.StoreFile);
        var log = new LogBook();

        string? setAside;
        using (var store = SaveStore.Open(folder.Path, log))
        {
            Assert.False(store.HasKey("k0"), label);
            (setAside, var cannotKeep) = (store.SetAsidePath, store.CannotKeep);
            Assert.False(cannotKeep);
            store.SetInt("Coins", 50);
            store.Save();
        }

        // The single line must name the new path, and only one file may match the pattern, so the
        // player can find exactly what was kept.
        var line = Assert.Single(log.Lines);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SaveStore.FileName + ".unreadable-*"));
        Assert.Equal(aside, setAside);
        Assert.Contains(aside, line);
        Assert.Equal(original, File.ReadAllBytes(aside));
        // The fresh store is an ordinary save: reopening finds its 50 coins, sets nothing aside
        // and leaves the shared log at one line.
        using var reopened = SaveStore.Open(folder.Path, log);
        Assert.Equal(50, reopened.GetInt("Coins"));
        Assert.Null(reopened.SetAsidePath);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_folder_where_no_file_can_be_made_gives_a_store_in_memory_and_says_so()
    {
        using var folder = new TempFolder();
        // A plain file stands where Open expects a folder, so no store file can be made beneath
        // it.
        var blocker = Path.Combine(folder.Path, "file-not-folder");
        File.WriteAllText(blocker, "");
        var log = new LogBook();

        using var store = SaveStore.Open(blocker, log);
        store.SetInt("Coins", 5);
        // Saving without a file must not throw, and the value stays readable from memory for as
        // long as the store is open.
        store.Save();

        Assert.Null(store.FilePath);
        Assert.True(store.CannotKeep);
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Contains("will not be saved", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_folder_that_lets_no_file_be_made_says_so_and_does_not_claim_a_file_was_set_aside()
    {
        // Even the superuser cannot make a file in /proc/self, so this holds however the tests are run.
        var log = new LogBook();

        // Unlike the blocked path in the test above, this folder exists and only refuses new
        // files, so the message must not speak of a file being kept.
        using var store = SaveStore.Open("/proc/self", log);

        Assert.Null(store.FilePath);
        Assert.True(store.CannotKeep);
        Assert.Null(store.SetAsidePath);
        var line = Assert.Single(log.Lines);
        Assert.Contains("no saved game can be made in '/proc/self'", line);
        Assert.DoesNotContain("kept as", line);
    }

    [Fact]
    public void A_save_that_can_be_read_but_not_written_is_played_as_it_stands_and_no_save_claims_to_reach_it()
    {
        using var folder = new TempFolder();
        using (var first = SaveStore.Open(folder.Path, new LogBook()))
        {
            first.SetInt("Coins", 50);
            first.Save();
        }
        // The saved state with 50 coins; the last check compares the file with it after the store
        // has closed, so closing must write nothing either.
        var before = File.ReadAllBytes(folder.StoreFile);
        var log = new LogBook();
        WriteProtect(folder.StoreFile, true);
        try
        {
            using var store = SaveStore.Open(folder.Path, log);
            Assert.Equal(50, store.GetInt("Coins"));
            Assert.True(store.CannotKeep);
            Assert.Null(store.SetAsidePath);
            store.SetInt("Coins", 80);
            // Saved twice on purpose: neither call may throw, and the log must still hold just the
            // one line.
            store.Save();
            store.Save();

            Assert.Contains("can be read but not written", Assert.Single(log.Lines));
            Assert.Equal(80, store.GetInt("Coins"));
        }
        finally
        {
            // Protection is lifted even when a check fails, since TempFolder could not delete an
            // immutable file. The store inside the try has closed by then.
            WriteProtect(folder.StoreFile, false);
        }
        Assert.Equal(before, File.ReadAllBytes(folder.StoreFile));
    }

    // The superuser writes through file modes, so for it the file is made immutable instead.
    private static void WriteProtect(string path, bool on)
    {
        // Ordinary users are stopped by the read-only attribute, and setting Normal clears it
        // again.
        if (Environment.UserName != "root")
        {
            File.SetAttributes(path, on ? FileAttributes.ReadOnly : FileAttributes.Normal);
            return;
        }
        // Needs the chattr tool and a file system that supports the immutable flag; otherwise the
        // exit code fails the test with the tool's own error text.
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr could not write-protect the save: {chattr.StandardError.ReadToEnd()}");
    }

    [Fact]
    public void A_save_another_program_holds_locked_is_put_off_at_once_with_a_warning_and_written_once_the_lock_goes()
    {
        using var folder = new TempFolder();
        var log = new LogBook();
        using var store = SaveStore.Open(folder.Path, log);
        // Started before the lock is taken, so the 5 s limit covers both saves and the second
        // Open. Waiting out even one 30 s library timeout would break it.
        var clock = Stopwatch.StartNew();

        // The store is already open when the lock is taken, so its saves, not its opening, run
        // into the lock.
        using (Lock(folder.StoreFile))
        {
            store.SetInt("Coins", 70);
            store.Save();
            store.SetInt("Balls", 3);
            store.Save();
            // Another copy of the game starting meanwhile is told at once, not after the library's 30 s.
            using var second = SaveStore.Open(folder.Path, log);
            Assert.Null(second.FilePath);
        }
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        // Two saves were put off but only one such warning is allowed. The filter passes over
        // whatever the second Open logged.
        Assert.Contains("put off", Assert.Single(log.Warnings, w => w.Contains("could not be saved")));

        // Nothing is set again here: this one save must write both waiting values, 70 and 3.
        store.Save();
        // Closes the file before it is reopened. The using declaration disposes the store again at
        // the end of the test, so Dispose must bear a second call.
        store.Dispose();

        using var reopened = SaveStore.Open(folder.Path, new LogBook());
        Assert.Equal((70, 3), (reopened.GetInt("Coins"), reopened.GetInt("Balls")));
    }

    [Fact]
    public void A_second_copy_of_the_game_keeps_its_progress_in_memory_and_leaves_the_first_copys_save_alone()
    {
        using var folder = new TempFolder();
        using var child = ChildProcess.Start(ChildProcess.SaveLoop, folder.Path);
        try
        {
            // "saving 2" comes once the first save is on disk.
            Assert.Equal("saving 1", child.StandardOutput.ReadLine());
            Assert.Equal("saving 2", child.StandardOutput.ReadLine());
            var log = new LogBook();
            using (var second = SaveStore.Open(folder.Path, log))
            {
                Assert.True(second.CannotKeep);
                // The child keeps saving, so the exact number is unknown; a positive one shows
                // that the second copy still reads the first copy's progress.
                Assert.True(second.GetInt("k0") > 0);
                Assert.Contains("in use by another copy of the game", Assert.Single(log.Lines));
                // A negative value is easy to tell from the child's positive ones, so the last
                // check would show it had it reached the file.
                second.SetInt("k0", -1);
                second.Save();
            }
        }
        finally
        {
            // Disposing a Process object does not end the process, so it is killed here, and
            // waited for so that its lock is gone before the next Open.
            child.Kill();
            child.WaitForExit();
        }

        // The first copy's lock ends with it: the next start keeps the save again, and the second copy wrote nothing.
        using var next = SaveStore.Open(folder.Path, new LogBook());
        Assert.NotNull(next.FilePath);
        Assert.True(next.GetInt("k0") > 0);
    }

    [Fact]
    public void A_child_killed_in_the_middle_of_a_500_key_save_leaves_all_old_or_all_new_values()
    {
        using var folder = new TempFolder();
        // Counts the kills that left a rollback journal behind, the sign that SQLite was inside a
        // transaction.
        var journalsLeft = 0;
        // Kills are timed from the child's own pace, which a busy machine disturbs; keep trying (up to a
        // bound) until some kills have landed inside a save's transaction.
        var fractions = new[] { 0.1, 0.35, 0.6, 0.85 };
        // Runs each of the four fractions at least once, then goes on until two journals have been
        // seen or 24 attempts are used up. Attempt 4 starts over at 0.1, since 4 % 4 is 0.
        for (var attempt = 0; attempt < 24 && (attempt < fractions.Length || journalsLeft < 2); attempt++)
        {
            var lastBegun = KillDuringSave(folder.Path, fractions[attempt % fractions.Length]);
            // Checked before Open, because SQLite rolls a hot journal back and clears it once the
            // database is read again.
            if (File.Exists(folder.StoreFile + "-journal"))
                journalsLeft++;

            using var store = SaveStore.Open(folder.Path, new LogBook());
            var first = store.GetInt("k0");
            // Killed during save 7, the store may hold generation 6, all old, or 7, all new.
            // Anything else means a finished save was lost.
            Assert.InRange(first, lastBegun - 1, lastBegun);
            // All keys of a save carry the same generation, so one that differs from k0 betrays a
            // half-written save.
            for (var i = 1; i < ChildProcess.KeysPerSave; i++)
                Assert.Equal(first, store.GetInt("k" + i));
        }
        // At least one kill must have landed inside a save's transaction, or the test showed nothing.
        Assert.True(journalsLeft > 0, "no kill interrupted a save");
    }

    [Fact]
    public void A_journal_left_by_another_save_is_set_aside_instead_of_being_rolled_back_into_a_copied_in_save()
    {
        using var crashed = new TempFolder();
        using (var store = SaveStore.Open(crashed.Path, new LogBook()))
        {
            // Gives this store a key that the copied-in save lacks, so that its pages can be
            // recognised if they turn up there.
            for (var generation = 1; generation <= 5; generation++)
            {
                store.SetInt("k0", generation);
                store.Save();
            }
        }
        using var copied = new TempFolder();
        using (var store = SaveStore.Open(copied.Path, new LogBook()))
        {
            store.SetInt("Coins", 70);
            store.Save();
        }
        // Both stores are closed by now. If SQLite rolled this journal back, the other store's
        // pages would overwrite the copied save: Coins would vanish and k0 appear.
        WriteHotJournal(copied.StoreFile + "-journal", crashed.StoreFile);
        var log = new LogBook();

        using (var reopened = SaveStore.Open(copied.Path, log))
        {
            Assert.Equal(copied.StoreFile, reopened.FilePath);
            Assert.Equal(70, reopened.GetInt("Coins"));
            Assert.False(reopened.HasKey("k0"));
        }
        Assert.Contains("does not belong to the saved game beside it", Assert.Single(log.Lines));
        // The journal is renamed, not deleted, so its contents can still be examined.
        Assert.Single(Directory.GetFiles(copied.Path, SaveStore.FileName + "-journal.foreign-*"));
    }

    [Fact]
    public void The_headless_host_installs_the_store_of_its_data_folder_and_the_facade_reads_it()
    {
        using var folder = new TempFolder();
        // The host is disposed at the end of the block, before the same folder is opened directly
        // to see what the facade wrote.
        using (var host = new HeadlessHost(new HostOptions { DataFolder = folder.Path }))
        {
            Assert.Equal(folder.StoreFile, SavedStore.FilePath);
            SavedStore.SetInt("MatchType", 2);
            SavedStore.SetString("MatchSceneName", "Court2");
            SavedStore.Save();
        }

        using var store = SaveStore.Open(folder.Path, new LogBook());
        Assert.Equal(2, store.GetInt("MatchType"));
        Assert.Equal("Court2", store.GetString("MatchSceneName"));
    }

    [Fact]
    public void Without_a_data_folder_the_facade_keeps_the_store_in_memory()
    {
        // With no DataFolder the facade still takes every call: Save does not throw, FilePath is
        // null and a deleted key reads as 0 again.
        using var host = new HeadlessHost(new HostOptions());
        SavedStore.SetInt("Coins", 3);
        SavedStore.Save();
        Assert.Null(SavedStore.FilePath);
        Assert.Equal(3, SavedStore.GetInt("Coins"));
        Assert.True(SavedStore.HasKey("Coins"));
        SavedStore.DeleteKey("Coins");
        Assert.Equal(0, SavedStore.GetInt("Coins"));
    }

    /// <summary>
    /// The rows go down the order of preference. An empty GOLAZO_DATA counts as unset, and "golazo"
    /// is appended only to the XDG folder; the other two are used as given.
    /// </summary>
    [Theory]
    [InlineData("/asked", "/env", "/xdg", "/asked")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/golazo")]
    [InlineData(null, "", "/xdg", "/xdg/golazo")]
    public void The_data_folder_is_the_one_asked_for_else_GOLAZO_DATA_else_the_users_data_folder(
        string? asked, string? golazoData, string xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The variables are passed in through a lookup function, so the test leaves the real
        // environment of the process alone.
        var environment = new Dictionary<string, string?> { ["GOLAZO_DATA"] = golazoData, ["XDG_DATA_HOME"] = xdgDataHome };
        Assert.Equal(expected, SaveLocation.Resolve(asked, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Without_XDG_DATA_HOME_the_data_folder_is_under_the_home_folder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The lookup answers null for every name, which leaves only the platform's own default.
        var folder = SaveLocation.Resolve(null, _ => null);
        if (OperatingSystem.IsLinux())
            Assert.Equal(Path.Combine(home, ".local", "share", "golazo"), folder);
        // Elsewhere than on Linux, only the ending of the path is checked.
        Assert.EndsWith("golazo", folder);
    }

    /// <summary>
    /// Starts the save loop, times a few of its saves, then kills it the given fraction of a save's length
    /// after it announces the next one. Returns the generation of the last save it began.
    /// </summary>
    private static int KillDuringSave(string folder, double fraction)
    {
        const int timedSaves = 3;
        using var child = ChildProcess.Start(ChildProcess.SaveLoop, folder);
        var clock = Stopwatch.StartNew();
        var announcedAt = new List<TimeSpan>();
        var lastBegun = 0;
        // Counts 0 to 4 pass the test, so five announcements are read. ReadLine gives null if the
        // child ends early, which also stops the loop.
        while (announcedAt.Count <= timedSaves + 1 && child.StandardOutput.ReadLine() is { } line)
        {
            announcedAt.Add(clock.Elapsed);
            lastBegun = Generation(line);
        }
        // Averages the two intervals between the second and fourth announcements; the first
        // interval is left out because it may include start-up work. With announcements at 100,
        // 130, 150, 170 and 190 ms, a save takes (170 - 130) / 2 = 20 ms, and a fraction of 0.35
        // kills at 197 ms.
        var saveLength = (announcedAt[^2] - announcedAt[1]) / (announcedAt.Count - 3);
        var killAt = announcedAt[^1] + saveLength * fraction;
        // Spins instead of sleeping, because a sleep can overshoot by more than the length of a
        // save.
        while (clock.Elapsed < killAt)
            Thread.SpinWait(50);
        child.Kill();
        child.WaitForExit();

        // The child may have run ahead of what was read: its last whole line names the save it was in.
        var rest = child.StandardOutput.ReadToEnd().Split('\n');
        // The piece after the last newline is empty or a line the kill cut short, so it is
        // dropped: "saving 6\nsav" yields only generation 6.
        foreach (var line in rest[..^1])
            lastBegun = Generation(line);
        return lastBegun;
    }

    /// <summary>
    /// Cuts off the seven characters of "saving " and parses the rest, so "saving 12" gives 12.
    /// </summary>
    private static int Generation(string line) => int.Parse(line["saving ".Length..], CultureInfo.InvariantCulture);

    // Holds the file's exclusive lock, as another program writing to it would, until disposed.
    private static SqliteConnection Lock(string path)
    {
        // Without pooling, disposing the connection really closes the file and so releases the
        // lock; a pooled one could stay open.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The insert needs the entries table, so SaveStore must have created the file first. The
        // transaction is not committed, so closing the connection rolls the row back and only the
        // lock matters.
        command.CommandText = "BEGIN EXCLUSIVE; INSERT INTO entries (key, value) VALUES ('Held', 1);";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Writes, beside a file, the hot rollback journal a game would leave if it died while saving over the
    /// pages of <paramref name="source"/>: SQLite would copy those pages back into whatever file it sits beside.
    /// </summary>
    private static void WriteHotJournal(string journal, string source)
    {
        const int sector = 512;
        const uint nonce = 0x5EED1234;
        var pages = File.ReadAllBytes(source);
        // The database header holds its page size big-endian at byte 16. With pages of 4096 bytes,
        // a file of 12,288 bytes gives a count of 3.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(pages.AsSpan(16));
        var count = pages.Length / pageSize;
        using var stream = File.Create(journal);
        // The header fills a whole sector, because SQLite looks for the first page record at the
        // next sector boundary.
        var header = new byte[sector];
        new byte[] { 0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7 }.CopyTo(header, 0);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)count);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12), nonce);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(16), (uint)count);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(20), sector);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(24), pageSize);
        stream.Write(header);
        var number = new byte[4];
        for (var page = 0; page < count; page++)
        {
            var data = pages.AsSpan(page * pageSize, pageSize);
            // Each record is page number, page content, checksum, in that order. SQLite numbers
            // pages from 1, hence the added one.
            BinaryPrimitives.WriteUInt32BigEndian(number, (uint)page + 1);
            stream.Write(number);
            stream.Write(data);
            // The checksum is the nonce plus every 200th byte counted back from the end; for 4096
            // bytes these are offsets 3896, 3696 and so on down to 96. SQLite stops rolling back
            // at a record whose sum is wrong, so an error here would make the journal harmless and
            // the test meaningless.
            var checksum = nonce;
            for (var i = pageSize - 200; i > 0; i -= 200)
                checksum += data[i];
            BinaryPrimitives.WriteUInt32BigEndian(number, checksum);
            stream.Write(number);
        }
    }

    /// <summary>
    /// Makes a sound SQLite database without the entries table, so being readable is not enough for
    /// a file to count as a save. Pooling is off so that the file is released before the test reads
    /// it.
    /// </summary>
    private static void WriteForeignDatabase(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('mine');";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes a real save and cuts it in half. The path must be the one SaveStore uses in that
    /// folder, since the store chooses the file name itself.
    /// </summary>
    private static void WriteTruncatedSave(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        using (var store = SaveStore.Open(folder, new LogBook()))
        {
            // Over 200,000 characters spread the save over many pages, so the cut removes whole
            // pages while the start of the file still looks like a database.
            for (var i = 0; i < 2000; i++)
                store.SetString("key" + i, new string('x', 100));
            store.Save();
        }
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
    }
}
