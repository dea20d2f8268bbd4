/*
 * Drives the settings store through injected SQLite errors, real files and a hand-moved clock,
 * then checks what the player keeps. Seed writes a healthy file, Open returns a store whose fault
 * hook and clock read this class's fields, and a test changes those fields while the store is open
 * to start or end the trouble. Results are then read from disk through a second, fault-free store,
 * ReadCoins or raw bytes, since the store under test could answer from its cache. The remaining
 * tests cover the data folder lock, a file SQLite can only read, and which set-aside copies
 * survive.
 */
using Dicemoor.Engine.Platform;
using Microsoft.Data.Sqlite;
using SqliteException = Dicemoor.Engine.Platform.SqliteException;

namespace Dicemoor.Engine.Tests.Platform;

/// <summary>
/// Each SQLite error the store's open and writes can meet: only damage sets the file aside; any other trouble
/// keeps every setting, plays on from the cache and stores it all once the file takes writes again.
/// </summary>
public sealed class SettingsTroubleTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Hosting.HeadlessHost host = new();
    private long now;
    private string? failingStage;
    private int failingCode, failuresLeft;

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    private string DbPath => Path.Combine(temp.Path, SqliteSettingsStore.FileName);

    /// <summary>
    /// The hook is asked at a named stage and answers with an error, or null for none. Each
    /// injected error uses up one of failuresLeft: at 1 the next try succeeds, while int.MaxValue
    /// fails until the test sets it to 0.
    /// </summary>
    private SqliteSettingsStore Open() => new(DbPath, () => now, stage =>
    {
        if (stage != failingStage || failuresLeft == 0) return null;
        failuresLeft--;
        return new SqliteException($"injected error {failingCode}", failingCode);
    });

    private void Seed()
    {
        // No hook here, and the store is disposed before returning, so the rows are on disk and
        // the bytes can be compared.
        using var seed = new SqliteSettingsStore(DbPath);
        seed.SetInt("coins", 2450);
        seed.SetString("identity", "player-1");
    }

    /// <summary>
    /// Crosses three stages with eleven codes, 33 cases. The arms are tried from the top, so damage
    /// is settled before the other trouble: 11 at "read" gives "set aside, fresh", while 8 gives
    /// "rewritten, rows kept" at the open but plain "rows kept" at a write.
    /// </summary>
    public static TheoryData<string, int, string> Errors()
    {
        var data = new TheoryData<string, int, string>();
        // Code, and whether it is damage: only what the file is made of is.
        var codes = new (int Code, bool Damage)[]
        {
            (3, false), (5, false), (6, false), (7, false), (8, false), (10, false), (13, false), (14, false), (15, false),
            (11, true), (26, true),
        };
        foreach (string stage in new[] { "read", "open", "write" })
            foreach (var (code, damage) in codes)
                data.Add(stage, code, (damage, stage, code) switch
                {
                    (true, "read", _) => "set aside, fresh",
                    (true, _, _) => "set aside, rows kept",
                    (false, "read", _) => "left as it was",
                    (false, "open", 8) => "rewritten, rows kept",
                    _ => "rows kept",
                });
        return data;
    }

    [Theory, MemberData(nameof(Errors))]
    public void An_error_at_the_open_or_a_write_costs_the_player_nothing_unless_the_file_is_damaged(string stage, int code, string outcome)
    {
        Seed();
        byte[] before = File.ReadAllBytes(DbPath);
        failingStage = stage;
        failingCode = code;
        // Damage is injected once, so the file that replaces the damaged one works; other trouble
        // lasts until the test lifts it.
        failuresLeft = outcome.StartsWith("set aside", StringComparison.Ordinal) ? 1 : int.MaxValue;

        using (var store = Open())
        {
            // Where the rows could not be read the store starts at 0, so the next line makes 100;
            // elsewhere it makes 2450 + 100 = 2550. The checks after the reopen count on both
            // sums.
            Assert.Equal(outcome is "set aside, fresh" or "left as it was" ? 0 : 2450, store.GetInt("coins"));
            store.SetInt("coins", store.GetInt("coins") + 100);
            store.WriteTogether(() =>
            {
                store.SetInt("spins", 5);
                store.SetString("reward", "paid");
            });
            if (outcome == "rows kept")
            {
                // The disk still refuses: the file holds what it held, the game reads its own changes.
                Assert.True(store.HasUnsavedChanges);
                Assert.Equal(5, store.GetInt("spins"));
                // Read past the store's cache: the cache holds 2550 by now, the file still 2450.
                Assert.Equal(2450, ReadCoins(DbPath));
            }
            failuresLeft = 0;
            // The store tries again only after this wait, and at its next write; the SetInt below
            // is that write, and it must carry the earlier changes with it.
            now += SqliteSettingsStore.RetryMilliseconds;
            store.SetInt("gems", 70);
            Assert.Equal(outcome == "left as it was", store.HasUnsavedChanges);
        }

        using var reopened = new SqliteSettingsStore(DbPath);
        switch (outcome)
        {
            case "left as it was":
                // A file the run could not read is never written over: the next start finds it whole.
                Assert.Equal(before, File.ReadAllBytes(DbPath));
                Assert.Equal(2450, reopened.GetInt("coins"));
                Assert.False(reopened.HasKey("gems"));
                break;
            case "set aside, fresh":
                Assert.Equal(before, File.ReadAllBytes(DbPath + ".damaged.1"));
                Assert.Equal(100, reopened.GetInt("coins"));
                break;
            default:
                Assert.Equal(2550, reopened.GetInt("coins"));
                Assert.Equal("player-1", reopened.GetString("identity"));
                break;
        }
        if (outcome == "set aside, rows kept") Assert.Equal(before, File.ReadAllBytes(DbPath + ".damaged.1"));
        if (outcome == "rewritten, rows kept") Assert.True(File.Exists(DbPath + ".unwritable.1"));
        if (!outcome.StartsWith("set aside", StringComparison.Ordinal)) Assert.False(File.Exists(DbPath + ".damaged.1"), "trouble is not damage");
        if (outcome != "left as it was")
        {
            Assert.Equal(5, reopened.GetInt("spins"));
            Assert.Equal("paid", reopened.GetString("reward"));
            Assert.Equal(70, reopened.GetInt("gems"));
        }
    }

    private static long ReadCoins(string path)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM settings WHERE key = 'coins'";
        // SQLite integers arrive as boxed longs, so the cast must be to long; a missing row gives
        // null and throws here.
        return (long)cmd.ExecuteScalar()!;
    }

    [Fact]
    public void While_the_disk_refuses_the_store_waits_between_tries_and_says_so_once_even_with_the_log_off()
    {
        Seed();
        var told = new List<string>();
        Log.Hub.MessageLogged += m => { if (m.Text.Contains("Progress", StringComparison.Ordinal)) told.Add(m.Text); };
        Log.Enabled = false; // as the game has it
        failingStage = "write";
        failingCode = 13;
        failuresLeft = int.MaxValue;
        using var store = Open();
        store.SetInt("coins", 1);
        // Past the wait the store tries again and fails again, but the first message must not
        // repeat.
        now += SqliteSettingsStore.RetryMilliseconds;
        store.SetInt("coins", 1);
        Assert.Single(told);
        Assert.StartsWith("Progress cannot be saved right now", told[0]);
        failuresLeft = 0;
        store.SetInt("coins", 2); // too soon: not tried
        Assert.True(store.HasUnsavedChanges);
        // The healthy disk is noticed only now: the write above came at the same clock reading as
        // the last failed try.
        now += SqliteSettingsStore.RetryMilliseconds;
        store.SetInt("coins", 3);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, ReadCoins(DbPath));
        Assert.Equal(2, told.Count); // and that it saves again
        Log.Enabled = true;
    }

    [Fact]
    public void A_data_folder_another_process_holds_is_refused_and_one_held_here_is_held_once()
    {
        var folder = new DataFolder(Path.Combine(temp.Path, "held"));
        folder.EnsureCreated();
        // What another game process holds: the lock file open exclusively.
        using (new FileStream(Path.Combine(folder.Root, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            Assert.Contains("already running", Assert.Throws<DataFolderLock.InUseException>(() => DataFolderLock.Hold(folder)).Message);
        // Holding twice in one process must not throw, and the lock must outlast both calls: the
        // plain open below still fails.
        DataFolderLock.Hold(folder);
        DataFolderLock.Hold(folder);
        Assert.Throws<IOException>(() => new FileStream(Path.Combine(folder.Root, DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None));
    }

    [Fact]
    public void A_file_with_a_newer_write_version_is_read_whole_kept_and_written_afresh()
    {
        Seed();
        using (var f = new FileStream(DbPath, FileMode.Open, FileAccess.ReadWrite))
        {
            // Offset 18 of SQLite's header is the write version. The read version beside it is
            // untouched, so the rows can still be read.
            f.Position = 18;
            f.WriteByte(3); // a write version this SQLite only reads
        }
        byte[] before = File.ReadAllBytes(DbPath);
        using (var store = new SqliteSettingsStore(DbPath))
        {
            Assert.Equal(2450, store.GetInt("coins"));
            store.SetInt("coins", 2550);
            Assert.False(store.HasUnsavedChanges);
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath + ".unwritable.1"));
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.Equal(2550, reopened.GetInt("coins"));
        Assert.Equal("player-1", reopened.GetString("identity"));
    }

    [Fact]
    public void Copies_of_files_that_held_nothing_never_push_out_the_one_holding_data()
    {
        // Two columns where the store's table has three; the store sets such a file aside at its
        // open.
        const string Older = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value)";
        Make(DbPath, Older, "INSERT INTO settings VALUES ('coins', 2450)");
        byte[] played = File.ReadAllBytes(DbPath);
        new SqliteSettingsStore(DbPath).Dispose();
        for (int i = 0; i < 7; i++)
        {
            // Make creates the table outright and would fail on the one the store left.
            File.Delete(DbPath);
            Make(DbPath, Older); // set aside again, holding nothing
            new SqliteSettingsStore(DbPath).Dispose();
        }
        // Eight opens met such a file, yet copy 1, the one with a row, is still in place, and
        // SetAside.Keep + 1 copies remain in all.
        Assert.Equal(played, File.ReadAllBytes(DbPath + ".damaged.1"));
        Assert.Equal(SetAside.Keep + 1, Directory.GetFiles(temp.Path, "settings.db.damaged.*").Length);
    }

    private static void Make(string path, params string[] sql)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        foreach (string statement in sql)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = statement;
            cmd.ExecuteNonQuery();
        }
    }
}
