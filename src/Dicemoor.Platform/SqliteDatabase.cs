using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// Opens the settings database with the durability the store promises. The file is checked as a whole
/// when opened (SQLite's integrity check, the table's shape, then the caller's full read); a file that
/// fails is moved aside under a numbered name and a fresh one is made, so the game always starts.
/// </summary>
internal static class SqliteDatabase
{
    /// <summary>Opens the database and runs the caller's full read of it, setting the file aside when either fails.</summary>
    public static SqliteConnection Open<T>(string path, Func<SqliteConnection, T> read, out T result)
    {
        string? dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            return OpenAndRead(path, read, out result);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            SetDamagedAside(path, e.Message);
            return OpenAndRead(path, read, out result);
        }
    }

    /// <summary>Moves a damaged database and its log files aside (the connection must be closed) and logs why in one line.</summary>
    public static void SetDamagedAside(string path, string reason)
    {
        string? aside = SetAside.Move(path, "damaged", "-wal", "-shm");
        Log.Error($"Settings database {System.IO.Path.GetFileName(path)} is damaged ({OneLine(reason)}); " +
                  (aside != null ? $"kept as {System.IO.Path.GetFileName(aside)}, starting afresh." : "starting afresh."));
        // A file that could not be moved would fail again: remove what is left so the fresh open succeeds.
        foreach (string suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Delete(path + suffix);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    // The check reads through a read-only connection, so a file that fails it is set aside exactly as it was found.
    private static SqliteConnection OpenAndRead<T>(string path, Func<SqliteConnection, T> read, out T result)
    {
        bool exists = File.Exists(path);
        result = default!;
        if (exists)
        {
            using var check = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            check.Open();
            CheckIntegrity(check);
            bool hasTable = CheckSchema(check);
            if (hasTable) result = read(check);
            exists = hasTable;
        }
        var connection = OpenChecked(path);
        try
        {
            if (!exists) result = read(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // No pooling: closing the store must release the file.
    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = mode }.ToString();

    private static SqliteConnection OpenChecked(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL");
            // WAL with NORMAL: a commit is in the log before the call returns, so a killed process loses nothing;
            // only a power cut can drop the last commits, and the wait for the disk leaves the frame.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
