/*
 * Checks the contract shared by the memory and SQLite settings stores, then what the SQLite one
 * adds: values that outlast the store, writes visible to other connections at once, and grouped
 * writes. Opening a second store on the same path stands for a restarted process, since it sees
 * just what has been committed. The last test goes through PlayerPrefs, which forwards to the
 * store of the current host.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string DbPath => Path.Combine(temp.Path, SqliteSettingsStore.FileName);

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// Any kind but "memory" gives a SQLite store on the temporary file, so the same test body runs
    /// against both.
    /// </summary>
    private ISettingsStore Make(string kind) => kind == "memory" ? new MemorySettingsStore() : new SqliteSettingsStore(DbPath);

    [Theory, MemberData(nameof(Stores))]
    public void Typed_values_defaults_and_deletes(string kind)
    {
        var store = Make(kind);
        try
        {
            // A missing key gives the caller's default, and reading it does not create the key, as
            // HasKey shows below.
            Assert.Equal(7, store.GetInt("Spins", 7));
            Assert.Equal("", store.GetString("Name"));
            Assert.False(store.HasKey("Spins"));

            store.SetInt("Spins", -3);
            store.SetFloat("Volume", 0.1f);
            // Quotes and SQL text must come back as plain data; if they were pasted into a
            // statement, the write would break or drop the table.
            store.SetString("Name", "it's \"x\"; DROP TABLE settings; --");
            Assert.Equal(-3, store.GetInt("Spins"));
            Assert.Equal(0.1f, store.GetFloat("Volume"));
            Assert.Equal("it's \"x\"; DROP TABLE settings; --", store.GetString("Name"));

            // One key holds one kind; reading it as another gives the default.
            Assert.Equal(9, store.GetInt("Volume", 9));
            Assert.Equal("d", store.GetString("Spins", "d"));
            // Writing another kind under an existing key replaces the old value, so the integer is
            // gone and GetInt falls back to 5.
            store.SetString("Spins", "now text");
            Assert.Equal(5, store.GetInt("Spins", 5));

            store.DeleteKey("Spins");
            Assert.False(store.HasKey("Spins"));
            // Deleting a key that does not exist does nothing and does not throw.
            store.DeleteKey("never set");
            store.DeleteAll();
            Assert.False(store.HasKey("Volume") || store.HasKey("Name"));
            Assert.Throws<ArgumentNullException>(() => store.SetString(null!, "x"));
            Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        }
        finally { (store as IDisposable)?.Dispose(); }
    }

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        using (var store = new SqliteSettingsStore(DbPath))
        {
            store.SetInt("WalletCoins", int.MaxValue);
            store.SetInt("WalletGems", int.MinValue);
            // Compared for exact equality after reopening, so the stored form must lose no float
            // precision.
            store.SetFloat("f", 1.0e-7f);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("inf", float.NegativeInfinity);
            store.SetString("Unicode", "ünï ✓");
            store.SetString("Empty", "");
            store.SetInt("Gone", 1);
            store.DeleteKey("Gone");
        }
        using var reopened = new SqliteSettingsStore(DbPath);
        Assert.Equal(int.MaxValue, reopened.GetInt("WalletCoins"));
        Assert.Equal(int.MinValue, reopened.GetInt("WalletGems"));
        Assert.Equal(1.0e-7f, reopened.GetFloat("f"));
        // The default of 1 matters: a NaN lost in storage would read as 1 and fail here.
        Assert.True(float.IsNaN(reopened.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal("ünï ✓", reopened.GetString("Unicode"));
        // An empty string is a stored value, distinct from a missing key; GetString alone would
        // give "" for both.
        Assert.True(reopened.HasKey("Empty"));
        Assert.False(reopened.HasKey("Gone"));
    }

    [Fact]
    public void Each_write_is_on_disk_before_the_store_is_closed()
    {
        // A second reader sees every write while the writer is still open, as a restart after a kill would.
        using var writer = new SqliteSettingsStore(DbPath);
        writer.SetInt("Stars1", 4);
        writer.SetString("Stamp", "a");
        // DeleteAll sits between writes to show that it too is committed at once and in order:
        // Stars1 is gone, and Stamp holds the later "b".
        writer.DeleteAll();
        writer.SetString("Stamp", "b");
        using var reader = new SqliteSettingsStore(DbPath);
        Assert.Equal("b", reader.GetString("Stamp"));
        Assert.False(reader.HasKey("Stars1"));
    }

    [Fact]
    public void Writes_made_together_reach_the_disk_only_as_a_whole()
    {
        using var writer = new SqliteSettingsStore(DbPath);
        writer.SetInt("WalletGems", 70);
        writer.WriteTogether(() =>
        {
            writer.SetInt("WalletGems", 75);
            // A nested group joins the outer one. If it committed on its own, the second store
            // would already see Collected, and perhaps 75 gems.
            writer.WriteTogether(() => writer.SetString("Collected", "1"));
            // Another process (a restart after a kill right now) sees neither write yet.
            using var during = new SqliteSettingsStore(DbPath);
            Assert.Equal(70, during.GetInt("WalletGems"));
            Assert.False(during.HasKey("Collected"));
            // The writer sees its own pending value of 75 while other connections still read 70.
            Assert.Equal(75, writer.GetInt("WalletGems"));
        });
        using var after = new SqliteSettingsStore(DbPath);
        Assert.Equal(75, after.GetInt("WalletGems"));
        Assert.Equal("1", after.GetString("Collected"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_a_fresh_store_opens()
    {
        File.WriteAllText(DbPath, "this is not a database, just some text that is long enough to matter........");
        using var store = new SqliteSettingsStore(DbPath);
        // The replacement store must accept writes straight away, not merely open.
        store.SetInt("a", 1);
        Assert.True(File.Exists(DbPath + ".damaged.1"));
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void Journal_is_write_ahead()
    {
        using var store = new SqliteSettingsStore(DbPath);
        // The journal mode is asked through a separate connection. Write-ahead mode is recorded in
        // the database file, so it shows here as well.
        using var probe = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        probe.Open();
        using var cmd = probe.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
    }

    [Fact]
    public void PlayerPrefs_reaches_the_current_hosts_store_only()
    {
        using var a = new HeadlessHost();
        PlatformServices.InstallHeadless(a);
        PlayerPrefs.SetInt("GameType", 2);
        PlayerPrefs.SetFloat("f", 2.5f);
        PlayerPrefs.SetString("s", "t");
        PlayerPrefs.Save();
        // Save must reach the store of host a, whose memory version counts the calls.
        Assert.Equal(1, ((MemorySettingsStore)a.Services.Get<ISettingsStore>()).SaveCount);

        using var b = new HeadlessHost();
        PlatformServices.InstallHeadless(b);
        // Creating host b made it current, so the same PlayerPrefs call now looks in b's empty
        // store.
        Assert.False(PlayerPrefs.HasKey("GameType"));

        // Going back to a finds its values intact, so switching hosts neither copies nor clears
        // settings.
        a.MakeCurrent();
        Assert.Equal((2, 2.5f, "t"), (PlayerPrefs.GetInt("GameType"), PlayerPrefs.GetFloat("f"), PlayerPrefs.GetString("s")));
        PlayerPrefs.DeleteKey("GameType");
        Assert.False(PlayerPrefs.HasKey("GameType"));
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("s"));
    }
}
