/*
 * Checks the low-level SQLite wrapper and the store on real files. Where the file itself matters
 * it is inspected from outside, by listing the folder or through Other, a connection of the
 * ADO.NET client, so a mistake shared by the store's writer and reader would still show. The
 * wrapper or store must be closed before that, because closing is what folds the log into the
 * database file and frees its locks.
 */
using Dicemoor.Engine.Platform;
using Microsoft.Data.Sqlite;
using SqliteException = Dicemoor.Engine.Platform.SqliteException;

namespace Dicemoor.Engine.Tests.Platform;

/// <summary>
/// The store's own SQLite calls: the file is released on close whatever statement was left open, errors carry
/// SQLite's codes and wording, and each kind of setting lands in the file as it always has (read back by the
/// ADO.NET client, which wrote the files players have now).
/// </summary>
public sealed class SqliteRawTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string DbPath => Path.Combine(temp.Path, SqliteSettingsStore.FileName);

    private static SqliteConnection Other(string path)
    {
        // Unpooled, so disposing really closes the file instead of parking the handle for reuse.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    [Fact]
    public void Closing_releases_the_file_even_with_a_statement_left_in_the_middle_of_its_rows()
    {
        var c = SqliteDatabase.OpenWritable(DbPath);
        c.Execute("INSERT INTO settings VALUES ('a', 0, 1); INSERT INTO settings VALUES ('b', 0, 2)");
        // Left undisposed on purpose: closing the connection has to finalise it, or SQLite would
        // keep the file open.
        var rows = c.Prepare("SELECT key FROM settings");
        Assert.True(rows.Step()); // a read transaction is open on the file
        c.Dispose();
        // The last connection out checkpoints and removes the log: only a connection really closed does.
        Assert.False(File.Exists(DbPath + "-wal"), "the log outlived the connection");
        using var other = Other(DbPath);
        using var cmd = other.CreateCommand();
        // An exclusive lock is granted only if no other connection still holds the file, so a
        // leaked handle fails here.
        cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; DELETE FROM settings; COMMIT";
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void Closing_the_store_leaves_no_log_and_no_index_file()
    {
        using (var store = new SqliteSettingsStore(DbPath))
        {
            store.SetInt("coins", 1);
            store.WriteTogether(() => store.SetString("name", "x"));
            store.DeleteKey("coins");
            for (int i = 0; i < SqliteSettingsStore.CheckpointStatements; i++) store.SetInt("n", i); // and a checkpoint
        }
        // Comparing the whole listing catches -wal and -shm files alike.
        Assert.Equal([SqliteSettingsStore.FileName], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void An_error_carries_the_primary_and_extended_codes_and_sqlites_message()
    {
        using var c = SqliteDatabase.OpenWritable(DbPath);
        var e = Assert.Throws<SqliteException>(() => c.Execute("INSERT INTO settings VALUES (NULL, 0, 1)"));
        // The extended code keeps the primary one in its low byte: 1299 = 5 * 256 + 19.
        Assert.Equal((19, 1299), (e.SqliteErrorCode, e.SqliteExtendedErrorCode)); // SQLITE_CONSTRAINT_NOTNULL
        Assert.Equal("SQLite Error 19: 'NOT NULL constraint failed: settings.key'.", e.Message);
        Assert.False(c.InTransaction);
        c.Execute("INSERT INTO settings VALUES ('after', 0, 1)"); // the failed statement left nothing behind

        File.WriteAllText(DbPath + ".text", "not a database, just text long enough to be read as a header.......");
        var damage = Assert.Throws<SqliteException>(() =>
        {
            // The open and the query both sit in the lambda, so the test holds whichever of them
            // first reads the header.
            using var t = SqliteRawConnection.Open(DbPath + ".text", SqliteOpenFlags.ReadOnly);
            t.Scalar("PRAGMA integrity_check(1)");
        });
        Assert.Equal(26, damage.SqliteErrorCode);
        Assert.True(SqliteDatabase.IsDamage(damage));
    }

    [Fact]
    public void Each_kind_is_stored_as_it_always_was()
    {
        using (var store = new SqliteSettingsStore(DbPath))
        {
            store.SetInt("int", -7);
            store.SetLong("long", 1L << 40);
            store.SetFloat("float", 0.5f);
            store.SetFloat("whole float", 2f);
            // SQLite stores a bound NaN as NULL; the row remains and its kind of 1 still marks it
            // as a float.
            store.SetFloat("nan", float.NaN);
            store.SetString("text", "Grüße, 🎲");
            store.SetString("empty", "");
        }
        using var c = Other(DbPath);
        using var cmd = c.CreateCommand();
        // hex works on a number's text form, so -7 gives 2D37, the characters - and 7; typeof
        // shows the storage class that quote alone would not name.
        cmd.CommandText = "SELECT key, kind, typeof(kind), typeof(value), quote(value), hex(value) FROM settings ORDER BY key";
        var rows = new List<string>();
        using (var r = cmd.ExecuteReader())
            while (r.Read()) rows.Add($"{r.GetString(0)}: {r.GetInt64(1)} {r.GetString(2)} {r.GetString(3)} {r.GetString(4)} {r.GetString(5)}");
        Assert.Equal(
        [
            "empty: 2 integer text '' ",
            "float: 1 integer real 0.5 302E35",
            "int: 0 integer integer -7 2D37",
            "long: 0 integer integer 1099511627776 31303939353131363237373736",
            "nan: 1 integer null NULL ",
            "text: 2 integer text 'Grüße, 🎲' " + Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes("Grüße, 🎲")),
            "whole float: 1 integer real 2.0 322E30",
        ], rows);
        cmd.CommandText = "PRAGMA encoding";
        Assert.Equal("UTF-8", cmd.ExecuteScalar());
    }
}
