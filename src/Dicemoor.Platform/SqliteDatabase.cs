using Microsoft.Data.Sqlite;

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
    public static T? ReadChecked<T>(string path, Func<SqliteConnection, T> read) where T : class
    {
        if (!File.Exists(path)) return null;
        try
        {
            return ReadThrough(ConnectionString(path, SqliteOpenMode.ReadOnly), null, read);
        }
        catch (SqliteException e) when (IsTrouble(e))
        {
            // A full disk refuses even the shared index file a reader makes. The game holds the folder's lock,
            // so nobody else is in the file: read it without that index.
            var log = new FileInfo(path + "-wal");
            if (!log.Exists || log.Length == 0)
                return ReadThrough(Immutable(path), null, read);
            // Rows in the log: a connection holding the file alone keeps the log's index in its own memory.
            return ReadThrough(ConnectionString(path, SqliteOpenMode.ReadWrite), "PRAGMA locking_mode=EXCLUSIVE", read);
        }
    }

    private static T? ReadThrough<T>(string connectionString, string? first, Func<SqliteConnection, T> read) where T : class
    {
        using var check = new SqliteConnection(connectionString);
        check.Open();
        if (first != null) Execute(check, first);
        CheckIntegrity(check);
        return CheckSchema(check) ? read(check) : null;
    }

    /// <summary>Opens the file for writing (made when missing) and proves a write transaction can begin.</summary>
    public static SqliteConnection OpenWritable(string path)
    {
        string? dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // WAL with NORMAL: a commit is in the log before the call returns, so a killed process loses nothing;
            // only a power cut can drop the last commits, and the wait for the disk leaves the frame.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            // SQLite's own checkpoint runs inside the commit that fills the log, with its waits for the disk:
            // this connection never checkpoints; the store has it done on a worker (Checkpoint).
            Execute(connection, "PRAGMA wal_autocheckpoint=0");
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            // A file SQLite may only read (a newer write version, no write permission) opens without complaint
            // and may even begin a write: only a change shows it. The change is rolled back.
            Execute(connection, "BEGIN IMMEDIATE");
            try { Execute(connection, "CREATE TABLE write_probe (x)"); }
            finally { Execute(connection, "ROLLBACK"); }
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
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
            connection.Open();
            Execute(connection, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Replaces a file SQLite can read but not write by a fresh one the caller fills: the old file and its log
    /// are kept as a copy first ("settings.db.unwritable.1"), and the fresh file is moved into place whole.
    /// </summary>
    public static void Rewrite(string path, Action<SqliteConnection> fill)
    {
        string fresh = path + ".new";
        foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(fresh + suffix);
        using (var connection = new SqliteConnection(ConnectionString(fresh, SqliteOpenMode.ReadWriteCreate)))
        {
            connection.Open();
            Execute(connection, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            using (var tx = connection.BeginTransaction())
            {
                fill(connection);
                tx.Commit();
            }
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
            using var c = new SqliteConnection(Immutable(copy));
            c.Open();
            CheckIntegrity(c);
            // Whatever its shape: no settings table, or one with no rows, held nothing.
            using var named = c.CreateCommand();
            named.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'settings'";
            if (Convert.ToInt64(named.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0) return true;
            using var rows = c.CreateCommand();
            rows.CommandText = "SELECT EXISTS (SELECT 1 FROM settings)";
            return Convert.ToInt64(rows.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return false; // what cannot be read may hold anything
        }
    }

    public static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    // No pooling: closing the store must release the file.
    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = mode }.ToString();

    // Read as a file nobody changes: no lock, no index file, the log ignored (callers make sure it is empty).
    private static string Immutable(string path) =>
        new SqliteConnectionStringBuilder { DataSource = new Uri(path).AbsoluteUri + "?immutable=1", Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString();

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check(1)";
        string verdict = Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (verdict != "ok") throw new InvalidDataException("integrity check: " + verdict);
    }

    /// <summary>False when there is no settings table yet; throws when there is one of another shape.</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        using (var kind = connection.CreateCommand())
        {
            kind.CommandText = "SELECT type FROM sqlite_master WHERE name = 'settings'";
            switch (kind.ExecuteScalar())
            {
                case null: return false;
                case "table": break;
                case var other: throw new InvalidDataException($"'settings' is a {other}, not a table");
            }
        }
        // Exactly: key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value (any type).
        var expected = new (string Name, string Type, bool NotNull, bool Key)[]
            { ("key", "TEXT", true, true), ("kind", "INTEGER", true, false), ("value", "", false, false) };
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA table_info(settings)";
        using var reader = cmd.ExecuteReader();
        int column = 0;
        while (reader.Read())
        {
            if (column >= expected.Length) throw new InvalidDataException("the settings table has extra columns");
            var (name, type, notNull, key) = expected[column++];
            if (reader.GetString(1) != name || !reader.GetString(2).Equals(type, StringComparison.OrdinalIgnoreCase)
                || (reader.GetInt64(3) != 0) != notNull || (reader.GetInt64(5) != 0) != key)
                throw new InvalidDataException($"the settings table's column {column} is not '{name}' as expected");
        }
        if (column != expected.Length) throw new InvalidDataException("the settings table lacks columns");
        return true;
    }

    public static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (string p in parameters) cmd.Parameters.Add(new SqliteParameter { ParameterName = p });
        cmd.Prepare();
        return cmd;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
