using SQLitePCL;

namespace Dicemoor.Engine.Platform;

/// <summary>How a file is opened (SQLite's open flags).</summary>
[Flags]
internal enum SqliteOpenFlags
{
    ReadOnly = raw.SQLITE_OPEN_READONLY,
    ReadWrite = raw.SQLITE_OPEN_READWRITE,
    ReadWriteCreate = raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE,
    /// <summary>The name is a "file:" URI (its query may say "immutable=1").</summary>
    Uri = raw.SQLITE_OPEN_URI,
}

/// <summary>
/// One connection to a SQLite file through the native library alone. Closing finalizes every statement still
/// open first, so the file is released when <see cref="Dispose"/> returns (a statement left open would keep it busy).
/// A connection is used by one thread at a time.
/// </summary>
internal sealed class SqliteRawConnection : IDisposable
{
    /// <summary>How long a statement waits for a busy or locked file before it fails (what the store has always waited).</summary>
    internal static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(30);
    private const int BusyPauseMilliseconds = 150;

    static SqliteRawConnection() => Batteries_V2.Init();

    private readonly sqlite3 db;
    private readonly List<SqliteRawStatement> statements = [];

    private SqliteRawConnection(sqlite3 db) => this.db = db;

    internal sqlite3 Handle => db;

    /// <summary>Opens a file by name, or by a "file:" URI with <see cref="SqliteOpenFlags.Uri"/>.</summary>
    public static SqliteRawConnection Open(string name, SqliteOpenFlags flags)
    {
        int rc = raw.sqlite3_open_v2(name, out var db, (int)flags, null);
        try
        {
            SqliteException.ThrowFor(rc, db);
        }
        catch
        {
            db?.Dispose(); // a failed open still hands back a handle to close (none when SQLite had no memory)
            throw;
        }
        return new SqliteRawConnection(db);
    }

    /// <summary>True while a transaction is open (SQLite ends one itself after some errors).</summary>
    public bool InTransaction => raw.sqlite3_get_autocommit(db) == 0;

    /// <summary>Runs every statement of the text to its end.</summary>
    public void Execute(string sql)
    {
        string rest = sql;
        while (rest.Length > 0)
        {
            var stmt = PrepareOne(rest, out rest);
            if (stmt == null) break;
            using (stmt) stmt.Run();
        }
    }

    /// <summary>The first column of the first row the statement gives, or null when it gives none.</summary>
    public object? Scalar(string sql)
    {
        using var stmt = Prepare(sql);
        return stmt.Step() ? stmt.Value(0) : null;
    }

    /// <summary>Prepares one statement (any text after it is ignored), kept until disposed or the connection closes.</summary>
    public SqliteRawStatement Prepare(string sql) =>
        PrepareOne(sql, out _) ?? throw new ArgumentException("no statement in the text", nameof(sql));

    /// <summary>BEGIN IMMEDIATE, the work, COMMIT; what is still open when the work or the commit throws is rolled back.</summary>
    public void InWriteTransaction(Action work)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
        }
        catch
        {
            if (InTransaction) Execute("ROLLBACK");
            throw;
        }
    }

    private SqliteRawStatement? PrepareOne(string sql, out string tail)
    {
        ObjectDisposedException.ThrowIf(db.IsClosed, this);
        int rc = raw.sqlite3_prepare_v2(db, sql, out var handle, out string left);
        for (long since = 0; WaitAgain(rc, ref since);) rc = raw.sqlite3_prepare_v2(db, sql, out handle, out left);
        tail = left;
        SqliteException.ThrowFor(rc, db);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null; // only blanks or comments
        }
        var stmt = new SqliteRawStatement(this, handle);
        statements.Add(stmt);
        return stmt;
    }

    internal void Forget(SqliteRawStatement stmt) => statements.Remove(stmt);

    /// <summary>
    /// After a busy or locked result: pauses and says to try again, until <see cref="BusyTimeout"/> has passed
    /// since the first such result (<paramref name="since"/> starts at 0). False for any other result.
    /// </summary>
    internal static bool WaitAgain(int rc, ref long since)
    {
        if (!IsBusy(rc)) return false;
        long now = Environment.TickCount64;
        if (since == 0) since = now;
        else if (now - since >= (long)BusyTimeout.TotalMilliseconds) return false;
#pragma warning disable RS0030 // A wait for another connection to let go of the file, not game time: the caller blocks as it would inside SQLite.
        Thread.Sleep(BusyPauseMilliseconds);
#pragma warning restore RS0030
        return true;
    }

    private static bool IsBusy(int rc) => rc is raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_LOCKED_SHAREDCACHE;

    public void Dispose()
    {
        if (db.IsClosed) return;
        for (int i = statements.Count - 1; i >= 0; i--) statements[i].Dispose();
        statements.Clear();
        db.Dispose();
    }
}
