namespace Dicemoor.Engine.Platform;

/// <summary>
/// The settings database's file work. Opening tells damage from trouble: only a file that fails SQLite's
/// integrity check, the table's shape or the caller's typed read is damaged, and only that is set aside.
/// Anything else (an I/O error, a full disk, a busy or read-only file) leaves the file exactly as it was.
/// </summary>
internal static class SqliteDatabase
{
    private const int Corrupt = 11, NotADatabase = 26;
    private const int ReadOnly = 8;

    /// <summary>SQLITE_READONLY: the file opens but refuses writes (a newer write version, a read-only file).</summary>
    public static bool IsReadOnly(SqliteException e) => (e.SqliteErrorCode & 0xFF) == ReadOnly;

    /// <summary>True for what the file itself is made of; false for trouble around it, which passes.</summary>
    public static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is Corrupt or NotADatabase;

    /// <summary>Trouble that leaves the file as it is: the game plays on without saving and tries again.</summary>
    public static bool IsTrouble(Exception e) =>
        !IsDamage(e) && e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// Reads the whole file through a read-only connection: integrity, the table's shape, then the caller's
    /// read. Null when there is no file or no table yet. Throws what it met, changing nothing.
    /// </summary>
    public static T? ReadChecked<T>(string path, Func<SqliteRawConnection, T> read) where T : class
    {
        if (!File.Exists(path)) return null;
        try
        {
            return ReadThrough(path, SqliteOpenFlags.ReadOnly, null, read);
        }
        catch (SqliteException e) when (IsTrouble(e))
        {
            // A full disk refuses even the shared index file a reader makes. The game holds the folder's lock,
            // so nobody else is in the file: read it without that index.
            var log = new FileInfo(path + "-wal");
            if (!log.Exists || log.Length == 0)
                return ReadThrough(Immutable(path), ImmutableFlags, null, read);
            // Rows in the log: a connection holding the file alone keeps the log's index in its own memory.
            return ReadThrough(path, SqliteOpenFlags.ReadWrite, "PRAGMA locking_mode=EXCLUSIVE", read);
        }
    }

    private static T? ReadThrough<T>(string name, SqliteOpenFlags flags, string? first, Func<SqliteRawConnection, T> read) where T : class
    {
        using var check = SqliteRawConnection.Open(name, flags);
        if (first != null) check.Execute(first);
        CheckIntegrity(check);
        return CheckSchema(check) ? read(check) : null;
    }

    /// <summary>Opens the file for writing (made when missing) and proves a write transaction can begin.</summary>
    public static SqliteRawConnection OpenWritable(string path)
    {
        string? dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var connection = SqliteRawConnection.Open(path, SqliteOpenFlags.ReadWriteCreate);
        try
        {
            connection.Execute("PRAGMA journal_mode=WAL");
            // WAL with NORMAL: a commit is in the log before the call returns, so a killed process loses nothing;
            // only a power cut can drop the last commits, and the wait for the disk leaves the frame.
            connection.Execute("PRAGMA synchronous=NORMAL");
            // SQLite's own checkpoint runs inside the commit that fills the log, with its waits for the disk:
            // this connection never checkpoints; the store has it done on a worker (Checkpoint).
            connection.Execute("PRAGMA wal_autocheckpoint=0");
            connection.Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            // A file SQLite may only read (a newer write version, no write permission) opens without complaint
            // and may even begin a write: only a change shows it. The change is rolled back.
            connection.Execute("BEGIN IMMEDIATE");
            try { connection.Execute("CREATE TABLE write_probe (x)"); }
            finally { connection.Execute("ROLLBACK"); }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Copies the log into the file on a connection of its own (a passive checkpoint: it neither waits for nor
    /// blocks the writer's commits). What it cannot do now is left in the log for the next one; a file that is
    /// not there is not made.
    /// </summary>
    public static void Checkpoint(string path)
    {
        try
        {
            using var connection = SqliteRawConnection.Open(path, SqliteOpenFlags.ReadWrite);
            connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Replaces a file SQLite can read but not write by a fresh one the caller fills: the old file and its log
    /// are kept as a copy first ("settings.db.unwritable.1"), and the fresh file is moved into place whole.
    /// </summary>
    public static void Rewrite(string path, Action<SqliteRawConnection> fill)
    {
        string fresh = path + ".new";
        foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(fresh + suffix);
        using (var connection = SqliteRawConnection.Open(fresh, SqliteOpenFlags.ReadWriteCreate))
        {
            connection.Execute("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            connection.InWriteTransaction(() => fill(connection));
        }
        if (SetAside.Copy(path, "unwritable", "-wal") is not { } kept)
        {
            File.Delete(fresh);
            throw new IOException("could not keep a copy of the file SQLite cannot write");
        }
        // The old log goes before the fresh file takes the name, so it is never replayed over it (the copy has it).
        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
        File.Move(fresh, path, overwrite: true);
        Log.Warning($"Settings database {System.IO.Path.GetFileName(path)} could be read but not written; " +
                    $"kept as {System.IO.Path.GetFileName(kept)} and written afresh with the same settings.");
    }

    /// <summary>Moves a damaged database and its log files aside (the connection must be closed) and logs why in one line.</summary>
    public static void SetDamagedAside(string path, string reason)
    {
        string? aside = SetAside.Move(path, "damaged", HeldNothing, "-wal", "-shm");
        Log.Error($"Settings database {System.IO.Path.GetFileName(path)} is damaged ({OneLine(reason)}); " +
                  (aside != null ? $"kept as {System.IO.Path.GetFileName(aside)}, starting afresh." : "starting afresh."));
        // A file that could not be moved would fail again: remove what is left so the fresh open succeeds.
        foreach (string suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Delete(path + suffix);
    }

    /// <summary>
    /// A kept copy that holds no setting: empty, or a sound database whose table has no rows. Such copies do not
    /// count towards the copies kept, so they never push out the one holding a player's data.
    /// </summary>
    internal static bool HeldNothing(string copy)
    {
        try
        {
            var info = new FileInfo(copy);
            if (!info.Exists) return true;
            var log = new FileInfo(copy + "-wal");
            if (log.Exists && log.Length > 0) return false; // rows may be in the log alone
            if (info.Length == 0) return true;
            // Immutable: the look leaves no lock or index file beside the copy.
            using var c = SqliteRawConnection.Open(Immutable(copy), ImmutableFlags);
            CheckIntegrity(c);
            // Whatever its shape: no settings table, or one with no rows, held nothing.
            if (Convert.ToInt64(c.Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'settings'"), System.Globalization.CultureInfo.InvariantCulture) == 0) return true;
            return Convert.ToInt64(c.Scalar("SELECT EXISTS (SELECT 1 FROM settings)"), System.Globalization.CultureInfo.InvariantCulture) == 0;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return false; // what cannot be read may hold anything
        }
    }

    public static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    // Read as a file nobody changes: no lock, no index file, the log ignored (callers make sure it is empty).
    private static string Immutable(string path) => new Uri(path).AbsoluteUri + "?immutable=1";

    private const SqliteOpenFlags ImmutableFlags = SqliteOpenFlags.ReadOnly | SqliteOpenFlags.Uri;

    private static void CheckIntegrity(SqliteRawConnection connection)
    {
        string verdict = Convert.ToString(connection.Scalar("PRAGMA integrity_check(1)"), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (verdict != "ok") throw new InvalidDataException("integrity check: " + verdict);
    }

    /// <summary>False when there is no settings table yet; throws when there is one of another shape.</summary>
    private static bool CheckSchema(SqliteRawConnection connection)
    {
        switch (connection.Scalar("SELECT type FROM sqlite_master WHERE name = 'settings'"))
        {
            case null: return false;
            case "table": break;
            case var other: throw new InvalidDataException($"'settings' is a {other}, not a table");
        }
        // Exactly: key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value (any type).
        var expected = new (string Name, string Type, bool NotNull, bool Key)[]
            { ("key", "TEXT", true, true), ("kind", "INTEGER", true, false), ("value", "", false, false) };
        using var reader = connection.Prepare("PRAGMA table_info(settings)");
        int column = 0;
        while (reader.Step())
        {
            if (column >= expected.Length) throw new InvalidDataException("the settings table has extra columns");
            var (name, type, notNull, key) = expected[column++];
            if (reader.Text(1) != name || !reader.Text(2).Equals(type, StringComparison.OrdinalIgnoreCase)
                || (reader.Int64(3) != 0) != notNull || (reader.Int64(5) != 0) != key)
                throw new InvalidDataException($"the settings table's column {column} is not '{name}' as expected");
        }
        if (column != expected.Length) throw new InvalidDataException("the settings table lacks columns");
        return true;
    }
}
