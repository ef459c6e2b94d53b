using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Golazo.Engine;

/// <summary>The SQLite file behind a <see cref="SaveStore"/>: its format check, reads and transactional writes.</summary>
internal sealed class SaveFile : IDisposable
{
    // "GLZO": marks the file as a Golazo save, so a foreign database is never taken for one.
    private const int ApplicationId = 0x474C5A4F;
    private const int FormatVersion = 1;
    private const int SQLiteBusy = 5;
    private const int SQLiteLocked = 6;

    // SQLite keeps its rollback journal (and, in WAL mode, these) beside the file; they go where it goes.
    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];
    private const string LockSuffix = ".lock";

    // How long a save or the start-up waits for another program's lock before it gives up, and how often a
    // save that keeps being put off says so.
    private const int LockWaitMilliseconds = 50;
    private const long WarningIntervalMilliseconds = 10_000;

    private readonly SqliteConnection connection;
    private FileStream? sessionLock;
    private readonly LogBook log;
    private long? lastWarningAt;
    private int putOff;

    private SaveFile(string path, SqliteConnection connection, LogBook log)
    {
        Path = path;
        this.connection = connection;
        this.log = log;
    }

    public string Path { get; }

    /// <summary>
    /// True when the file is only read: it is write-protected, or another copy of the game keeps it. No save of this
    /// session reaches it.
    /// </summary>
    public bool ReadOnly { get; private set; }

    /// <summary>
    /// Opens the file, or sets a bad one aside (<paramref name="setAsidePath"/> says where) and starts a fresh one;
    /// null when no file can be used.
    /// </summary>
    public static SaveFile? OpenOrStartFresh(string path, LogBook log, out string? setAsidePath)
    {
        setAsidePath = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"the saved game cannot be kept in '{path}' ({ex.Message}); this session's progress will not be saved");
            return null;
        }
        if (!HoldForSession(path, log, out var held))
            return OpenForReading(path, log);
        var opened = OpenHeld(path, log, out setAsidePath);
        if (opened is null)
            held?.Dispose();
        else
            opened.sessionLock = held;
        return opened;
    }

    /// <summary>
    /// One copy of the game at a time keeps the save: each holds whole groups in memory and writes them back, so the
    /// saves of a second copy would undo those of the first. The lock beside the file is the operating system's and
    /// ends with the process. False when another copy holds it; true with no lock where none can be made (a folder
    /// that takes no file, which the open then reports).
    /// </summary>
    private static bool HoldForSession(string path, LogBook log, out FileStream? held)
    {
        held = null;
        try
        {
            held = new FileStream(path + LockSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException))
        {
            log.Write(LogLevel.Warning, $"the saved game '{path}' is in use by another copy of the game; it is read as it stands, and this session's progress will not be saved");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // Beside another copy the save is read as it stands, so the player sees the same game, and nothing is written.
    private static SaveFile? OpenForReading(string path, LogBook log)
    {
        if (!TryOpen(path, log, out var opened, out _))
            return null;
        opened!.ReadOnly = true;
        return opened;
    }

    private static SaveFile? OpenHeld(string path, LogBook log, out string? setAsidePath)
    {
        setAsidePath = null;
        var existed = Exists(path);
        SaveJournal.SetAsideIfForeign(path, log);
        if (TryOpen(path, log, out var opened, out var problem))
        {
            if (opened!.ReadOnly)
                log.Write(LogLevel.Warning, $"the saved game '{path}' can be read but not written; it is played as it stands, and this session's progress will not be saved");
            return opened;
        }
        if (problem.Length == 0)
            return null;
        if (!existed)
        {
            log.Write(LogLevel.Warning, $"no saved game can be made in '{System.IO.Path.GetDirectoryName(path)}': a new file there {problem}; this session's progress will not be saved");
            return null;
        }

        var asidePath = SetAside(path, log, problem);
        if (asidePath is null)
            return null;
        setAsidePath = asidePath;
        log.Write(LogLevel.Warning, $"the saved game '{path}' {problem}; it was kept as '{asidePath}' and a fresh save starts");
        if (TryOpen(path, log, out opened, out problem))
            return opened;
        log.Write(LogLevel.Warning, $"a fresh saved game cannot be made at '{path}' ({problem}); this session's progress will not be saved");
        return null;
    }

    public Dictionary<string, object> ReadAll()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = StoredValue.From(reader.GetValue(1));
        return values;
    }

    /// <summary>
    /// Writes the changed keys (a key missing from values is deleted) in one transaction; false when it failed or
    /// was put off because another program holds the file, in which case the caller keeps the keys for the next save.
    /// </summary>
    public bool TryWrite(IEnumerable<string> changedKeys, IReadOnlyDictionary<string, object> values)
    {
        try
        {
            if (Exec("BEGIN IMMEDIATE") is SQLiteBusy or SQLiteLocked)
                return PutOff("another program holds it");
            Write(changedKeys, values);
            if (Exec("COMMIT") is SQLiteBusy or SQLiteLocked)
            {
                Exec("ROLLBACK");
                return PutOff("another program is reading it");
            }
            return true;
        }
        catch (SqliteException ex)
        {
            Exec("ROLLBACK");
            return PutOff(ex.Message);
        }
    }

    // Logs that a save was put off, at most once every WarningInterval, with how many were put off meanwhile.
    private bool PutOff(string reason)
    {
        putOff++;
        var now = Environment.TickCount64;
        if (lastWarningAt is null || now - lastWarningAt >= WarningIntervalMilliseconds)
        {
            var count = putOff == 1 ? "a save was" : $"{putOff} saves were";
            log.Write(LogLevel.Warning, $"the game could not be saved to '{Path}' ({reason}): {count} put off, and the changes are kept for the next save");
            lastWarningAt = now;
            putOff = 0;
        }
        return false;
    }

    private void Write(IEnumerable<string> changedKeys, IReadOnlyDictionary<string, object> values)
    {
        using var upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
        using var delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM entries WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var key in changedKeys)
        {
            if (values.TryGetValue(key, out var value))
            {
                upsertKey.Value = key;
                upsertValue.SqliteType = value is int ? SqliteType.Integer : SqliteType.Text;
                upsertValue.Value = value;
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
    }

    // Runs a statement straight through SQLite, whose busy handler waits LockWaitMilliseconds at most; the
    // library's own retry loop would wait its command timeout (seconds) on a held lock, freezing the frame.
    private int Exec(string sql) => raw.sqlite3_exec(connection.Handle, sql);

    public void Dispose()
    {
        connection.Dispose();
        sessionLock?.Dispose();
    }

    /// <summary>
    /// Opens the file. False with a problem when it is unreadable or not ours; false with no problem when
    /// it is busy in another copy of the game (that good save is left alone and this session keeps memory only).
    /// </summary>
    private static bool TryOpen(string path, LogBook log, out SaveFile? opened, out string problem)
    {
        opened = null;
        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString());
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle, LockWaitMilliseconds);
            if (raw.sqlite3_exec(connection.Handle, "SELECT count(*) FROM sqlite_schema") is SQLiteBusy or SQLiteLocked)
                throw new SqliteException("the file is locked", SQLiteBusy);
            problem = Prepare(connection);
            if (problem.Length == 0)
            {
                // SQLite opens a write-protected file for reading without a word; every save would then fail.
                opened = new SaveFile(path, connection, log) { ReadOnly = raw.sqlite3_db_readonly(connection.Handle, "main") == 1 };
                return true;
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SQLiteBusy or SQLiteLocked)
        {
            log.Write(LogLevel.Warning, $"the saved game '{path}' is held by another program or another copy of the game; this session's progress will not be saved");
            problem = "";
        }
        catch (SqliteException ex)
        {
            problem = $"cannot be read ({ex.Message})";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be opened ({ex.Message})";
        }
        connection?.Dispose();
        return false;
    }

    /// <summary>Checks that the file is a sound save of ours (making a new one ours); empty when it is.</summary>
    private static string Prepare(SqliteConnection connection)
    {
        // A rollback journal keeps every committed save inside the one file, so copying it moves the whole
        // game. A save commits when its journal is deleted; EXTRA also syncs the folder after that delete,
        // so a commit is durable once it returns, even if the power fails right after.
        Execute(connection, "PRAGMA journal_mode = DELETE; PRAGMA synchronous = EXTRA;");
        if (Scalar(connection, "PRAGMA quick_check") is not "ok")
            return "is damaged";
        var applicationId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var tableCount = Convert.ToInt32(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
        if (applicationId == 0 && tableCount == 0)
        {
            Execute(connection, $"""
                BEGIN;
                CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;
                PRAGMA application_id = {ApplicationId};
                PRAGMA user_version = {FormatVersion};
                COMMIT;
                """);
            return "";
        }
        if (applicationId != ApplicationId)
            return "is not a Golazo save";
        var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version != FormatVersion)
            return $"is of an unknown format (version {version})";
        Execute(connection, "SELECT key, value FROM entries LIMIT 0");
        return "";
    }

    /// <summary>Renames the file (with its journal) aside under a timestamped name; null when it cannot.</summary>
    private static string? SetAside(string path, LogBook log, string problem)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            MoveIfPresent(path, aside);
            foreach (var suffix in CompanionSuffixes)
                MoveIfPresent(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"the saved game '{path}' {problem} and cannot be set aside ({ex.Message}); this session's progress will not be saved");
            return null;
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to);
        else if (Directory.Exists(from))
            Directory.Move(from, to);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
