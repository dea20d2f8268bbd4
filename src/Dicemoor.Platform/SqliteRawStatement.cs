using SQLitePCL;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// One prepared statement of a <see cref="SqliteRawConnection"/>: bind by index, step, read the row's columns,
/// reset to run it again. Text goes in and out as UTF-8. Disposing finalizes it.
/// </summary>
internal sealed class SqliteRawStatement : IDisposable
{
    private readonly SqliteRawConnection connection;
    private readonly sqlite3_stmt stmt;
    // The first step of a run waits for a busy file; a step inside a run does not (it would restart the run).
    private bool running;

    internal SqliteRawStatement(SqliteRawConnection connection, sqlite3_stmt stmt)
    {
        this.connection = connection;
        this.stmt = stmt;
    }

    /// <summary>The index of a named parameter ("$key"); throws when the statement has none of that name.</summary>
    public int ParameterIndex(string name)
    {
        int index = raw.sqlite3_bind_parameter_index(stmt, name);
        return index > 0 ? index : throw new ArgumentException($"no parameter {name} in the statement", nameof(name));
    }

    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(stmt, index, value));

    /// <summary>A NaN is bound as NULL: SQLite keeps no NaN real.</summary>
    public void Bind(int index, double value) =>
        Check(double.IsNaN(value) ? raw.sqlite3_bind_null(stmt, index) : raw.sqlite3_bind_double(stmt, index, value));

    public void Bind(int index, string value) => Check(raw.sqlite3_bind_text(stmt, index, value));

    public void BindNull(int index) => Check(raw.sqlite3_bind_null(stmt, index));

    /// <summary>True with a row to read, false once the statement is done. An error resets the statement and throws.</summary>
    public bool Step()
    {
        int rc = raw.sqlite3_step(stmt);
        if (!running)
        {
            long since = 0;
            while (SqliteRawConnection.WaitAgain(rc, ref since))
            {
                raw.sqlite3_reset(stmt);
                rc = raw.sqlite3_step(stmt);
            }
            running = true;
        }
        if (rc == raw.SQLITE_ROW) return true;
        if (rc == raw.SQLITE_DONE) return false;
        var error = SqliteException.For(rc, connection.Handle);
        Reset();
        throw error;
    }

    /// <summary>Steps to the end and resets, ready to run again.</summary>
    public void Run()
    {
        while (Step()) { }
        Reset();
    }

    public void Reset()
    {
        running = false;
        raw.sqlite3_reset(stmt); // returns the last step's error, already thrown
    }

    public int ColumnType(int column) => raw.sqlite3_column_type(stmt, column);

    public bool IsNull(int column) => ColumnType(column) == raw.SQLITE_NULL;

    public long Int64(int column) => raw.sqlite3_column_int64(stmt, column);

    public double Double(int column) => raw.sqlite3_column_double(stmt, column);

    public string Text(int column) => raw.sqlite3_column_text(stmt, column).utf8_to_string() ?? "";

    /// <summary>The column as its stored kind: long, double, string, byte[], or null for NULL.</summary>
    public object? Value(int column) => ColumnType(column) switch
    {
        raw.SQLITE_INTEGER => Int64(column),
        raw.SQLITE_FLOAT => Double(column),
        raw.SQLITE_TEXT => Text(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(stmt, column).ToArray(),
        _ => null,
    };

    private void Check(int rc) => SqliteException.ThrowFor(rc, connection.Handle);

    public void Dispose()
    {
        if (stmt.IsClosed) return;
        stmt.Dispose();
        connection.Forget(this);
    }
}
