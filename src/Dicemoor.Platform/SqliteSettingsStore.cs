using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// Settings in one SQLite file. Every write is its own committed transaction in the write-ahead log,
/// so a killed process loses nothing that was set; reads come from a cache filled at open.
/// A file that fails its check at open, or turns out damaged at a write, is set aside and replaced by a
/// fresh one (a write keeps what the cache holds). Trouble that is not damage (a full disk, an I/O error, a busy
/// or read-only file) never costs a setting: the store says once that progress cannot be saved right now, keeps
/// every change in the cache, tries again at later writes and stores the whole cache once it can. A file it
/// could not read at all is never written over in that run. The store owns its connection until disposed.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "settings.db";
    /// <summary>Milliseconds between two tries to store the cache while the file cannot be written.</summary>
    public const long RetryMilliseconds = 2000;

    private readonly object gate = new();
    private readonly SettingsCache cache = new();
    private readonly Func<long> milliseconds;
    private readonly Func<string, SqliteException?>? fault;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;
    private bool disposed;
    // The cache holds changes the file lacks; the next successful try stores the whole cache.
    private bool unsaved;
    // The file is there but could not be read: this run plays on the defaults and never writes over it.
    private bool unread;
    private bool told;
    private long nextTry;
    // The log is copied into the file on a worker every so many statements (the connection never checkpoints).
    internal const int CheckpointStatements = 200;
    private int statements;
    private Task? checkpoint;

    public SqliteSettingsStore(string path) : this(path, null, null) { }

    /// <param name="path">The database file.</param>
    /// <param name="milliseconds">A monotonic clock for the retries (default: the system's tick count).</param>
    /// <param name="fault">Tests: the error a stage ("read", "open", "write") meets, or null.</param>
    internal SqliteSettingsStore(string path, Func<long>? milliseconds, Func<string, SqliteException?>? fault)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        this.milliseconds = milliseconds ?? (() => Environment.TickCount64);
        this.fault = fault;
        List<(string Key, SettingValue Value)>? rows = null;
        try
        {
            Inject("read");
            rows = SqliteDatabase.ReadChecked(path, ReadAll);
        }
        catch (Exception e) when (SqliteDatabase.IsDamage(e))
        {
            if (!SetDamagedAside(e))
            {
                unread = true;
                CannotSave("is damaged and could not be set aside", e);
            }
        }
        catch (Exception e) when (SqliteDatabase.IsTrouble(e))
        {
            unread = true;
            CannotSave("could not be read", e);
        }
        foreach (var (key, value) in rows ?? []) cache.Put(key, value);
        // Rows read from a file set aside at the open go straight into the fresh one.
        if (!unread && Connect() && unsaved) TryStore(now: true);
    }

    /// <summary>Opens (or makes) "settings.db" in the given data folder.</summary>
    public static SqliteSettingsStore OpenIn(DataFolder folder) => new(folder.Resolve(FileName));

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    /// <summary>How many settings the store holds.</summary>
    public int Count { get { lock (gate) return cache.Entries.Count(); } }

    /// <summary>False when the file was there but could not be read at all (the run plays on the defaults).</summary>
    public bool ReadWhole { get { lock (gate) return !unread; } }

    /// <summary>True while the cache holds changes the file does not (the disk refused them so far).</summary>
    public bool HasUnsavedChanges { get { lock (gate) return unsaved || unread; } }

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
            cache.Remove(key);
            Guarded(() =>
            {
                delete!.Parameters["$key"].Value = key;
                delete.ExecuteNonQuery();
            });
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            cache.Clear();
            Guarded(() =>
            {
                using var cmd = connection!.CreateCommand();
                cmd.CommandText = "DELETE FROM settings";
                cmd.ExecuteNonQuery();
            });
        }
    }

    /// <summary>Every write is already on disk; while the disk refuses them, one more try to store the cache.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (!disposed && together == 0 && unsaved) TryStore(now: false);
        }
    }

    private int together;
    private bool inTransaction;

    /// <summary>One transaction around the writes, committed at the end (also when a write throws).</summary>
    public void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (gate)
        {
            ThrowIfDisposed();
            bool outer = together++ == 0;
            if (outer && connection != null && !unsaved)
                inTransaction = Try(() => { Inject("write"); Execute("BEGIN IMMEDIATE"); });
            try { writes(); }
            finally
            {
                together--;
                if (outer) EndTogether();
            }
        }
    }

    private void EndTogether()
    {
        bool wasIn = inTransaction;
        inTransaction = false;
        if (wasIn && !unsaved && Try(() => Execute("COMMIT"))) return;
        // A write of the group failed (SQLite may have rolled the group back) or the commit did: the cache
        // holds the whole group, so the next try stores it with everything else.
        if (wasIn && connection != null) RollBackQuietly();
        if (unsaved) TryStore(now: false);
    }

    private void RollBackQuietly()
    {
        try { Execute("ROLLBACK"); }
        catch (SqliteException) { } // nothing was open: SQLite ended the transaction itself
        catch (InvalidOperationException) { }
    }

    private void Execute(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Write(string key, SettingValue cached, object stored)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SettingsCache.Check(key);
            cache.Put(key, cached);
            Guarded(() => Upsert(upsert!, key, cached.Kind, stored));
        }
    }

    private static void Upsert(SqliteCommand upsert, string key, SettingKind kind, object stored)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = (int)kind;
        upsert.Parameters["$value"].Value = stored;
        upsert.ExecuteNonQuery();
    }

    // The change is in the cache already. Written at once when the file takes writes; otherwise, and when this
    // write fails, the cache is stored whole at the next try (never inside a group: it lands at the group's end).
    private void Guarded(Action write)
    {
        if (unread) return;
        if (connection != null && !unsaved && Try(() => { Inject("write"); write(); })) return;
        if (together == 0) TryStore(now: false);
    }

    // Runs one statement; false after marking the cache unsaved when the disk refused it. Damage sets the
    // file aside (the next store writes a fresh one from the cache).
    private bool Try(Action statement)
    {
        try
        {
            statement();
            if (++statements >= CheckpointStatements) StartCheckpoint();
            return true;
        }
        catch (Exception e) when (SqliteDatabase.IsDamage(e))
        {
            DisposeConnection();
            unsaved = true;
            nextTry = 0;
            if (!SetDamagedAside(e)) unread = true; // never written over: the next start tries again
        }
        catch (Exception e) when (SqliteDatabase.IsTrouble(e))
        {
            if (!unsaved) nextTry = milliseconds() + RetryMilliseconds;
            unsaved = true;
            DisposeConnection(); // the next try opens the file again (a file turned read-only is rewritten then)
            CannotSave("refused a write", e);
        }
        return false;
    }

    // One checkpoint at a time; the count goes on while one runs, so the next starts after it.
    private void StartCheckpoint()
    {
        if (checkpoint is { IsCompleted: false }) return;
        statements = 0;
        string path = Path;
        checkpoint = Task.Run(() => SqliteDatabase.Checkpoint(path));
    }

    /// <summary>Tests: waits for the checkpoint under way, if any.</summary>
    internal void WaitForCheckpoint()
    {
        Task? running;
        lock (gate) running = checkpoint;
        running?.Wait();
    }

    // Stores the whole cache in one transaction, opening the file again first when needed.
    private void TryStore(bool now)
    {
        if (unread || (!now && milliseconds() < nextTry)) return;
        nextTry = milliseconds() + RetryMilliseconds;
        if (connection == null && !Connect()) return;
        if (!unsaved) return; // connecting stored it
        var c = connection!;
        bool stored = Try(() =>
        {
            Inject("write");
            using var tx = c.BeginTransaction();
            using (var clear = c.CreateCommand())
            {
                clear.Transaction = tx;
                clear.CommandText = "DELETE FROM settings";
                clear.ExecuteNonQuery();
            }
            upsert!.Transaction = tx;
            try
            {
                foreach (var (key, value) in cache.Entries) Upsert(upsert, key, value.Kind, ToStored(value));
            }
            finally { upsert.Transaction = null; }
            tx.Commit();
        });
        if (stored) Saved();
    }

    // Opens the file for writing; a file SQLite only reads is rewritten afresh from the cache. False when the
    // disk refuses, with the cache marked unsaved.
    private bool Connect(bool afresh = false)
    {
        try
        {
            try
            {
                Inject("open");
                connection = SqliteDatabase.OpenWritable(Path);
            }
            catch (SqliteException e) when (SqliteDatabase.IsReadOnly(e))
            {
                SqliteDatabase.Rewrite(Path, c =>
                {
                    using var fill = PrepareWrites(c).Upsert;
                    foreach (var (key, value) in cache.Entries) Upsert(fill, key, value.Kind, ToStored(value));
                });
                connection = SqliteDatabase.OpenWritable(Path);
                if (unsaved) Saved();
            }
            (upsert, delete) = PrepareWrites(connection);
            return true;
        }
        catch (Exception e) when (SqliteDatabase.IsDamage(e) && !afresh)
        {
            DisposeConnection();
            unsaved = true;
            if (SetDamagedAside(e)) return Connect(afresh: true);
            unread = true;
            return false;
        }
        catch (Exception e) when (SqliteDatabase.IsTrouble(e) || SqliteDatabase.IsDamage(e))
        {
            DisposeConnection();
            unsaved = true;
            CannotSave("could not be opened for writing", e);
            return false;
        }
    }

    private static (SqliteCommand Upsert, SqliteCommand Delete) PrepareWrites(SqliteConnection connection) => (
        SqliteDatabase.Prepare(connection,
            "INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value"),
        SqliteDatabase.Prepare(connection, "DELETE FROM settings WHERE key = $key", "$key"));

    // False when the damaged file could not be moved or removed (the folder refuses changes).
    private bool SetDamagedAside(Exception damage)
    {
        try
        {
            SqliteDatabase.SetDamagedAside(Path, damage.Message);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave("is damaged and could not be set aside", e);
            return false;
        }
    }

    private void Inject(string stage)
    {
        if (fault?.Invoke(stage) is { } e) throw e;
    }

    // Said once a run, and once more when it could save again.
    private void CannotSave(string why, Exception e)
    {
        if (told) return;
        told = true;
        Log.Tell($"Progress cannot be saved right now: {FileName} {why} ({SqliteDatabase.OneLine(e.Message)}). " +
                    "The game plays on and saves once it can.");
    }

    private void Saved()
    {
        unsaved = false;
        if (told) Log.Tell($"Progress is saved again in {FileName}.");
        told = false;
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

    /// <summary>Closes the file, after one last try to store what the disk refused so far.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            if (unsaved && together == 0) TryStore(now: true);
            disposed = true;
            DisposeConnection();
        }
    }

    private void DisposeConnection()
    {
        // The file may be closed, moved aside or rewritten next: no checkpoint may be in it meanwhile.
        try { checkpoint?.Wait(); }
        catch (AggregateException) { } // a checkpoint keeps its own trouble; the store's next write meets it
        checkpoint = null;
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = delete = null;
        connection = null;
    }
}
