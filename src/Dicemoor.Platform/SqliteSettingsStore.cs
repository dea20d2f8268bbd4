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
    private SqliteRawConnection? connection;
    private SettingsStatements? writes;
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

    public void SetInt(string key, int value) => Write(key, SettingValue.OfInt(value));
    public void SetLong(string key, long value) => Write(key, SettingValue.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, SettingValue.OfFloat(value));
    public void SetString(string key, string value) => Write(key, SettingValue.OfText(SettingsCache.CheckText(value)));

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SettingsCache.Check(key);
            cache.Remove(key);
            Guarded(() => writes!.Delete(key));
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            cache.Clear();
            Guarded(() => connection!.Execute("DELETE FROM settings"));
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

    private void Execute(string sql) => connection!.Execute(sql);

    private void Write(string key, SettingValue value)
    {
        lock (gate)
        {
            ThrowIfDisposed();
            SettingsCache.Check(key);
            cache.Put(key, value);
            Guarded(() => writes!.Upsert(key, value));
        }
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
        var w = writes!;
        bool stored = Try(() =>
        {
            Inject("write");
            c.InWriteTransaction(() =>
            {
                c.Execute("DELETE FROM settings");
                foreach (var (key, value) in cache.Entries) w.Upsert(key, value);
            });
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
                    using var fill = SettingsStatements.Prepare(c);
                    foreach (var (key, value) in cache.Entries) fill.Upsert(key, value);
                });
                connection = SqliteDatabase.OpenWritable(Path);
                if (unsaved) Saved();
            }
            writes = SettingsStatements.Prepare(connection);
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

    /// <summary>Every row, checked: a row of an unknown kind or whose value is not of its kind makes the file damaged.</summary>
    private static List<(string Key, SettingValue Value)> ReadAll(SqliteRawConnection connection)
    {
        var rows = new List<(string, SettingValue)>();
        using var reader = connection.Prepare("SELECT key, kind, value, typeof(key), typeof(value) FROM settings");
        while (reader.Step())
        {
            if (reader.Text(3) != "text") throw new InvalidDataException("a setting has no text key");
            string key = reader.Text(0), type = reader.Text(4);
            long kind = reader.IsNull(1) ? -1 : reader.Int64(1);
            SettingValue? value = (kind, type) switch
            {
                ((long)SettingKind.Int, "integer") => SettingValue.OfInt(reader.Int64(2)),
                ((long)SettingKind.Float, "real" or "integer") => SettingValue.OfFloat(reader.Double(2)),
                ((long)SettingKind.Float, "null") => SettingValue.OfFloat(double.NaN), // SQLite keeps a NaN real as NULL
                ((long)SettingKind.Text, "text") => SettingValue.OfText(reader.Text(2)),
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
        writes?.Dispose();
        connection?.Dispose();
        writes = null;
        connection = null;
    }
}
