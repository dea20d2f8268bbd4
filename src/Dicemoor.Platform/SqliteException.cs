using SQLitePCL;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// An error SQLite returned. <see cref="SqliteErrorCode"/> is the code the call returned (a primary code: the
/// connections leave extended result codes off), <see cref="SqliteExtendedErrorCode"/> the connection's
/// extended one. Tell errors apart by the primary code (<c>SqliteErrorCode &amp; 0xFF</c>).
/// </summary>
public sealed class SqliteException : Exception
{
    public SqliteException(string? message, int errorCode) : this(message, errorCode, errorCode) { }

    public SqliteException(string? message, int errorCode, int extendedErrorCode) : base(message)
    {
        SqliteErrorCode = errorCode;
        SqliteExtendedErrorCode = extendedErrorCode;
    }

    public int SqliteErrorCode { get; }

    public int SqliteExtendedErrorCode { get; }

    /// <summary>The error a call's result code stands for, with the connection's own message when it is about that call.</summary>
    internal static SqliteException For(int rc, sqlite3? db)
    {
        // The wording players' logs have always had: "SQLite Error 11: 'database disk image is malformed'."
        if (db == null || db.IsInvalid || rc != raw.sqlite3_errcode(db))
            return new SqliteException(Text(rc, raw.sqlite3_errstr(rc).utf8_to_string() +
                " For more information on this error code see https://www.sqlite.org/rescode.html"), rc);
        return new SqliteException(Text(rc, raw.sqlite3_errmsg(db).utf8_to_string()), rc, raw.sqlite3_extended_errcode(db));
    }

    private static string Text(int rc, string message) => $"SQLite Error {rc}: '{message}'.";

    /// <summary>Throws for any result but OK, ROW and DONE.</summary>
    internal static void ThrowFor(int rc, sqlite3? db)
    {
        if (rc is raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE) return;
        throw For(rc, db);
    }
}
