/*
 * Feeds SqliteSettingsStore files it cannot use and checks that it opens, works and keeps the bad
 * file beside the new one as settings.db.damaged.N. Most tests write the file first and then open
 * a store on it; one damages the file while the store is open. A store is closed and reopened to
 * show that the new values reached the disk. The fuzz test repeats this over many files altered by
 * Mutate, whose fixed seed makes a failure repeatable.
 */
using Dicemoor.Engine.Platform;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Dicemoor.Engine.Tests.Platform;

/// <summary>A settings file that is damaged or of another shape never stops the store from opening, and is kept.</summary>
public sealed class SettingsDamageTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly Hosting.HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    private string DbPath => Path.Combine(temp.Path, SqliteSettingsStore.FileName);

    /// <summary>
    /// Builds the file through a plain connection, bypassing the store. Pooling is off so that
    /// disposing the connection really closes the file before a test reads its bytes or the store
    /// moves it.
    /// </summary>
    private void MakeDatabase(params string[] sql)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        c.Open();
        foreach (string statement in sql)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = statement;
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// The table shape the store accepts as its own: a file made with it and sound rows opens
    /// without being set aside.
    /// </summary>
    private const string Good = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)";

    /// <summary>
    /// The first four have a wrong table; the last three have the right table with a row the store
    /// cannot accept. One bad row is enough to set the whole file aside.
    /// </summary>
    public static TheoryData<string, string[]> Shapes => new()
    {
        { "null key", ["CREATE TABLE settings (key TEXT, kind INTEGER NOT NULL, value)", "INSERT INTO settings VALUES (NULL, 0, 5)"] },
        { "no unique key", ["CREATE TABLE settings (key TEXT NOT NULL, kind INTEGER NOT NULL, value)", "INSERT INTO settings VALUES ('a', 0, 5)"] },
        { "older schema", ["CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value)", "INSERT INTO settings VALUES ('a', 5)"] },
        { "a view", ["CREATE TABLE t (x)", "CREATE VIEW settings AS SELECT x AS key, 0 AS kind, 1 AS value FROM t"] },
        { "text in an int", [Good, "INSERT INTO settings VALUES ('a', 0, 'five')"] },
        { "unknown kind", [Good, "INSERT INTO settings VALUES ('a', 7, 5)"] },
        { "blob key", [Good, "INSERT INTO settings VALUES (x'00ff', 0, 5)"] },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void A_table_of_another_shape_is_set_aside_whole_and_the_store_starts_fresh(string what, string[] sql)
    {
        MakeDatabase(sql);
        // Taken before the store opens, so the comparison below proves that the copy was not
        // altered on the way.
        byte[] before = File.ReadAllBytes(DbPath);
        using (var store = new SqliteSettingsStore(DbPath))
        {
            Assert.False(store.HasKey("a"), what);
            store.SetInt("b", 2);
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath + ".damaged.1"));
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.Equal(2, reopened.GetInt("b"));
        Assert.False(File.Exists(DbPath + ".damaged.2"), "a sound file is never set aside");
    }

    [Fact]
    public void Integers_beyond_32_bits_round_trip_and_never_read_wrapped()
    {
        // 4294967396 is 2^32 + 100, so a careless cast to int would read 100. GetInt must give its
        // default of -1 instead, while GetLong gives the full number.
        MakeDatabase(Good, "INSERT INTO settings VALUES ('big', 0, 4294967396)");
        using (var store = new SqliteSettingsStore(DbPath))
        {
            Assert.Equal(-1, store.GetInt("big", -1));
            Assert.Equal(4294967396L, store.GetLong("big"));
            store.SetLong("min", long.MinValue);
        }
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.Equal(4294967396L, reopened.GetLong("big"));
        Assert.Equal(long.MinValue, reopened.GetLong("min"));
        // A number too large for GetInt is valid data, not damage.
        Assert.False(File.Exists(DbPath + ".damaged.1"));
    }

    [Fact]
    public void Only_the_last_five_damaged_copies_are_kept()
    {
        for (int i = 1; i <= 7; i++)
        {
            // Overwrites the fresh database left by the round before, so each round produces one
            // more damaged copy.
            File.WriteAllText(DbPath, $"damage number {i}, long enough to be no database header at all.......");
            new SqliteSettingsStore(DbPath).Dispose();
        }
        var kept = Directory.GetFiles(temp.Path, "settings.db.damaged.*").Select(f => Path.GetFileName(f)!).Order().ToArray();
        // Numbers go on rising as old copies are dropped: after seven rounds 1 and 2 are gone and
        // 7 is the newest.
        Assert.Equal(["settings.db.damaged.3", "settings.db.damaged.4", "settings.db.damaged.5", "settings.db.damaged.6", "settings.db.damaged.7"], kept);
        Assert.StartsWith("damage number 7", File.ReadAllText(DbPath + ".damaged.7"));
    }

    [Fact]
    public void Damage_found_by_a_write_sets_the_file_aside_and_keeps_every_setting()
    {
        using var store = new SqliteSettingsStore(DbPath);
        for (int i = 0; i < 200; i++) store.SetString("k" + i, new string('x', 200));
        // The 200th write starts the store's own checkpoint on a worker; ours below must not meet it.
        store.WaitForCheckpoint();
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Moves all rows from the log into the main file and empties the log. Otherwise the
            // store could still read good pages from the log and miss the damage.
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            cmd.ExecuteNonQuery();
        }
        // Scribble over the table's pages behind the store's back.
        using (var f = new FileStream(DbPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // The first 4096 bytes, which hold the SQLite header, stay intact, so the file still
            // looks like a database and the damage shows up later, in use.
            f.Position = 4096;
            f.Write(Enumerable.Repeat((byte)0x5A, (int)f.Length - 4096).ToArray());
        }
        // Writes k0, k37, k74, k111 and k148, spread over the table so that they run into
        // overwritten pages.
        for (int i = 0; i < 5; i++) store.SetString("k" + (i * 37), "new");
        store.Dispose();
        Assert.True(File.Exists(DbPath + ".damaged.1"));
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.Equal("new", reopened.GetString("k37"));
        // k199 was not written again and its page was overwritten, so the value must come from
        // what the open store still held.
        Assert.Equal(new string('x', 200), reopened.GetString("k199"));
    }

    [Fact]
    public void Fuzzed_files_always_open_and_what_is_replaced_is_kept_byte_for_byte()
    {
        MakeDatabase(Good);
        using (var seed = new SqliteSettingsStore(DbPath))
        {
            for (int i = 0; i < 40; i++) seed.SetInt("int" + i, i * 1000);
            seed.SetFloat("nan", float.NaN);
            seed.SetString("text", "Grüße, 🎲");
            seed.SetLong("long", 1L << 40);
        }
        // Read after the seeding store is closed, so the bytes are those of a finished file.
        byte[] original = File.ReadAllBytes(DbPath);
        Log.Enabled = false; // hundreds of one-line reports
        var rng = new Random(1212);
        int cases = 600, asIs = 0, setAside = 0;
        for (int n = 0; n < cases; n++)
        {
            byte[] damaged = Mutate(original, rng);
            // Clears logs and damaged copies of the previous case too, so a .damaged.1 found below
            // belongs to this one.
            foreach (string f in Directory.GetFiles(temp.Path)) File.Delete(f);
            File.WriteAllBytes(DbPath, damaged);
            using (var store = new SqliteSettingsStore(DbPath))
            {
                // Whether the file was kept or replaced, the store must take a write and still
                // have it after reopening.
                store.SetInt("after", n);
                Assert.Equal(n, store.GetInt("after"));
            }
            if (File.Exists(DbPath + ".damaged.1"))
            {
                setAside++;
                Assert.Equal(damaged, File.ReadAllBytes(DbPath + ".damaged.1"));
            }
            else asIs++;
            using var reopened = new SqliteSettingsStore(DbPath);
            Assert.Equal(n, reopened.GetInt("after"));
        }
        output.WriteLine($"settings.db fuzz: {cases} cases, {asIs} opened as they were, {setAside} set aside and started fresh");
        // Guards the test itself: over 150 of the 600 cases must be set aside and at least one
        // opened as it was, so both paths are exercised.
        Assert.True(setAside > cases / 4 && asIs > 0);
    }

    /// <summary>
    /// Returns a damaged copy and leaves the original untouched, because the caller reuses it for
    /// each case. One of five kinds of damage is drawn from rng.
    /// </summary>
    internal static byte[] Mutate(byte[] original, Random rng)
    {
        var b = (byte[])original.Clone();
        switch (rng.Next(5))
        {
            case 0: // a few flipped bytes anywhere
                // The XOR value runs from 1 to 255; 0 would leave the byte as it was.
                for (int i = rng.Next(1, 8); i > 0; i--) b[rng.Next(b.Length)] ^= (byte)rng.Next(1, 256);
                return b;
            case 1: // truncated
                // The new length runs from 0 to one byte short of the original, so an empty file
                // is possible.
                return b[..rng.Next(b.Length)];
            case 2: // one page zeroed
                // Picks the start of a page: a file of 12288 bytes gives 0, 4096 or 8192.
                int page = rng.Next(b.Length / 4096) * 4096;
                Array.Clear(b, page, Math.Min(4096, b.Length - page));
                return b;
            case 3: // a run of random bytes
                // The run is cut at the end of the file, so it may be shorter than the length
                // drawn.
                int at = rng.Next(b.Length), len = Math.Min(rng.Next(1, 512), b.Length - at);
                rng.NextBytes(b.AsSpan(at, len));
                return b;
            default: // garbage appended
                var tail = new byte[rng.Next(1, 5000)];
                rng.NextBytes(tail);
                return [.. b, .. tail];
        }
    }
}
