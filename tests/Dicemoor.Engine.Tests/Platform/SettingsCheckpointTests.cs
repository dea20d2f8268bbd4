using Dicemoor.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Dicemoor.Engine.Tests.Platform;

/// <summary>
/// The store's connection never checkpoints the log inside a write (the frame would wait for the disk); a worker
/// does it on a connection of its own. The rows must still reach the file itself, and the log must stay bounded.
/// </summary>
public sealed class SettingsCheckpointTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string DbPath => Path.Combine(temp.Path, SqliteSettingsStore.FileName);

    [Fact]
    public void The_worker_copies_the_log_into_the_file_and_the_log_is_reused()
    {
        using var store = new SqliteSettingsStore(DbPath);
        const int rounds = 10;
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < SqliteSettingsStore.CheckpointStatements; i++) store.SetString($"k{round}-{i}", new string('x', 200));
            store.WaitForCheckpoint();
        }
        // The file alone, without its log, holds what the checkpoints copied.
        string copy = Path.Combine(temp.Path, "copy.db");
        File.Copy(DbPath, copy);
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString()))
        {
            c.Open();
            using var count = c.CreateCommand();
            count.CommandText = "SELECT count(*) FROM settings";
            long rows = (long)count.ExecuteScalar()!;
            // Every round but the writes after the last checkpoint began.
            Assert.True(rows >= (rounds - 1) * SqliteSettingsStore.CheckpointStatements, $"{rows} rows in the file");
        }
        // Each commit adds a page or more to the log: unchecked, 2,000 of them would make it 8 MB or more.
        long log = new FileInfo(DbPath + "-wal").Length;
        Assert.True(log < 3 * SqliteSettingsStore.CheckpointStatements * 4096L, $"log of {log} bytes");
    }

    [Fact]
    public void Closing_with_a_checkpoint_under_way_keeps_every_row()
    {
        var store = new SqliteSettingsStore(DbPath);
        for (int i = 0; i < SqliteSettingsStore.CheckpointStatements; i++) store.SetInt($"k{i}", i);
        store.Dispose(); // the last write started a checkpoint
        using var again = new SqliteSettingsStore(DbPath);
        Assert.Equal(SqliteSettingsStore.CheckpointStatements - 1, again.GetInt($"k{SqliteSettingsStore.CheckpointStatements - 1}", -1));
    }
}
