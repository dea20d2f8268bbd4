using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// Settings in one SQLite file. Every write is its own committed transaction in the write-ahead log,
/// so a killed process loses nothing that was set; reads come from a cache filled at open.
/// A file that fails its check at open, or turns out damaged at a write, is set aside and replaced by a
/// fresh one (a write keeps what the cache holds). The store owns its connection until disposed.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "settings.db";

    private readonly object gate = new();
    private readonly SettingsCache cache = new();
    private SqliteConnection connection;
    private SqliteCommand upsert;
    private SqliteCommand delete;
    private bool disposed;

    public SqliteSettingsStore(string path)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        connection = SqliteDatabase.Open(path, ReadAll, out var rows);
        foreach (var (key, value) in rows) cache.Put(key, value);
        (upsert, delete) = PrepareWrites(connection);
    }

    private static (SqliteCommand Upsert, SqliteCommand Delete) PrepareWrites(SqliteConnection connection) => (
        SqliteDatabase.Prepare(connection,
            "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value"),
        SqliteDatabase.Prepare(connection, "DELETE FROM settings WHERE key = $key", "$key"));

    /// <summary>Opens (or makes) "settings.db" in the given data folder.</summary>
    public static SqliteSettingsStore OpenIn(DataFolder folder) => new(folder.Resolve(FileName));

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) { lock (gate) return cache.GetInt(key, defaultValue); }
    public long GetLong(string key, long defaultValue = 0) { lock (gate) return cache.GetLong(key, defaultValue); }
    public float GetFloat(string key, float defaultValue = 0f) { lock (gate) return cache.GetFloat(key, defaultValue); }
    public string GetString(string key, string defaultValue = "") { lock (gate) return cache.GetString(key, defaultValue); }
    public bool HasKey(string key) { lock (gate) return cache.Has(key); }

    public void SetInt(string key, int value) => Write(key, SettingValue.OfInt(value), (long)value);
    public void SetLong(string key, long value) => Write(key, SettingValue.OfInt(value), value);
    public void SetFloat(string key, float value) =>
        Write(key, SettingValue.OfFloat(value), float.IsNaN(value) ? DBNull.Value : (double)value); // SQLite has no NaN real
    public void SetString(string key, string value) => Write(key, SettingValue.OfText(SettingsCache.CheckText(value)), value);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SettingsCache.Check(key);
            Guarded(() =>
            {
                delete.Parameters["$key"].Value = key;
                delete.ExecuteNonQuery();
            });
            cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            Guarded(() =>
            {
                using var cmd = connection.CreateCommand();
                cmd.CommandText = "DELETE FROM settings";
                cmd.ExecuteNonQuery();
            });
            cache.Clear();
        }
    }

    /// <summary>Every write is already on disk; nothing is pending.</summary>
    public void Save() { }

    private int together;

    /// <summary>One transaction around the writes, committed at the end (also when a write throws).</summary>
    public void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            ThrowIfDisposed();
            bool outer = together++ == 0;
            if (outer) Execute("BEGIN IMMEDIATE");
            try { writes(); }
            finally
            {
                together--;
                if (outer) Execute("COMMIT");
            }
        }
    }

    private void Execute(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Write(string key, SettingValue cached, object stored)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SettingsCache.Check(key);
            Guarded(() => Upsert(key, cached.Kind, stored));
            cache.Put(key, cached);
        }
    }

    private void Upsert(string key, SettingKind kind, object stored)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = (int)kind;
        upsert.Parameters["$value"].Value = stored;
        upsert.ExecuteNonQuery();
    }

    // Damage the open check could not see (the file changed under the game): set the file aside, write a
    // fresh one from the cache, then this change, so every later write works again.
    private void Guarded(Action write)
    {
        try { write(); }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26) // SQLITE_CORRUPT, SQLITE_NOTADB
        {
            DisposeConnection();
            SqliteDatabase.SetDamagedAside(Path, e.Message);
            connection = SqliteDatabase.Open(Path, _ => 0, out _);
            (upsert, delete) = PrepareWrites(connection);
            using (var tx = connection.BeginTransaction())
            {
                upsert.Transaction = tx;
                foreach (var (key, value) in cache.Entries) Upsert(key, value.Kind, ToStored(value));
                tx.Commit();
                upsert.Transaction = null;
            }
            write();
        }
    }

    private static object ToStored(SettingValue v) => v.Kind switch
    {
        SettingKind.Int => v.Int,
        SettingKind.Float => double.IsNaN(v.Float) ? DBNull.Value : v.Float,
        _ => v.Text,
    };

    /// <summary>Every row, checked: a row of an unknown kind or whose value is not of its kind makes the file damaged.</summary>
    private static List<(string Key, SettingValue Value)> ReadAll(SqliteConnection connection)
    {
        var rows = new List<(string, SettingValue)>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value, typeof(key), typeof(value) FROM settings";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(3) != "text") throw new InvalidDataException("a setting has no text key");
            string key = reader.GetString(0), type = reader.GetString(4);
            long kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
            SettingValue? value = (kind, type) switch
            {
                ((long)SettingKind.Int, "integer") => SettingValue.OfInt(reader.GetInt64(2)),
                ((long)SettingKind.Float, "real" or "integer") => SettingValue.OfFloat(reader.GetDouble(2)),
                ((long)SettingKind.Float, "null") => SettingValue.OfFloat(double.NaN), // SQLite keeps a NaN real as NULL
                ((long)SettingKind.Text, "text") => SettingValue.OfText(reader.GetString(2)),
                _ => null,
            };
            rows.Add((key, value ?? throw new InvalidDataException($"setting '{Shorten(key)}' holds a {type} of kind {kind}")));
        }
        return rows;
    }

    private static string Shorten(string key) => key.Length <= 40 ? key : key[..40] + "...";

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            DisposeConnection();
        }
    }

    private void DisposeConnection()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
