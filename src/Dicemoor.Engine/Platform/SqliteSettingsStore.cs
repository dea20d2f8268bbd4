using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// Settings in one SQLite file. Every write is its own committed transaction in the write-ahead log,
/// so a killed process loses nothing that was set; reads come from a cache filled at open.
/// The store owns its connection until disposed.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "settings.db";

    private readonly object gate = new();
    private readonly SettingsCache cache = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private bool disposed;

    public SqliteSettingsStore(string path)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        connection = SqliteDatabase.Open(path);
        upsert = SqliteDatabase.Prepare(connection,
            "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        delete = SqliteDatabase.Prepare(connection, "DELETE FROM settings WHERE key = $key", "$key");
        Load();
    }

    /// <summary>Opens (or makes) "settings.db" in the given data folder.</summary>
    public static SqliteSettingsStore OpenIn(DataFolder folder) => new(folder.Resolve(FileName));

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) { lock (gate) return cache.GetInt(key, defaultValue); }
    public float GetFloat(string key, float defaultValue = 0f) { lock (gate) return cache.GetFloat(key, defaultValue); }
    public string GetString(string key, string defaultValue = "") { lock (gate) return cache.GetString(key, defaultValue); }
    public bool HasKey(string key) { lock (gate) return cache.Has(key); }

    public void SetInt(string key, int value) => Write(key, SettingValue.OfInt(value), (long)value);
    public void SetFloat(string key, float value) =>
        Write(key, SettingValue.OfFloat(value), float.IsNaN(value) ? DBNull.Value : (double)value); // SQLite has no NaN real
    public void SetString(string key, string value) => Write(key, SettingValue.OfText(SettingsCache.CheckText(value)), value);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            delete.Parameters["$key"].Value = SettingsCache.Check(key);
            delete.ExecuteNonQuery();
            cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "DELETE FROM settings";
            cmd.ExecuteNonQuery();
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
            upsert.Parameters["$key"].Value = SettingsCache.Check(key);
            upsert.Parameters["$kind"].Value = (int)cached.Kind;
            upsert.Parameters["$value"].Value = stored;
            upsert.ExecuteNonQuery();
            cache.Put(key, cached);
        }
    }

    private void Load()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            var kind = (SettingKind)reader.GetInt32(1);
            // SQLite keeps a NaN real as NULL.
            if (reader.IsDBNull(2))
            {
                if (kind == SettingKind.Float) cache.Put(key, SettingValue.OfFloat(float.NaN));
                continue;
            }
            var value = kind switch
            {
                SettingKind.Int => SettingValue.OfInt((int)reader.GetInt64(2)),
                SettingKind.Float => SettingValue.OfFloat((float)reader.GetDouble(2)),
                SettingKind.Text => SettingValue.OfText(reader.GetString(2)),
                _ => (SettingValue?)null,
            };
            if (value is { } v) cache.Put(key, v);
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            upsert.Dispose();
            delete.Dispose();
            connection.Dispose();
        }
    }
}
