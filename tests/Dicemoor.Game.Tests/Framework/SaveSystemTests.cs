/*
 * Tests the save system through real files in the host's folder. A save is a header line followed
 * by a body line, each ending in a newline, and each passed through the compressor when there is
 * one. Tests usually write with one system and then construct another over the same file, since
 * loading happens on construction. Damaged files, failed writes and a missing file are covered
 * too, with the previous data expected to survive on disk.
 */
using V.Core;
using GameSave = V.Dicemoor.SaveFile;
using GameHeader = V.Dicemoor.SaveHeader;

namespace Dicemoor.Game.Tests.Framework;

public class SaveSystemTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Constructing the system is what loads the file, so each call gives a fresh read with nothing
    /// shared from an earlier system.
    /// </summary>
    private static LocalSaveSystem<GameSave, GameHeader> Open(ICompressor? compressor = null) =>
        new(new JsonTextSerializer(), compressor, "default.sav");

    /// <summary>
    /// Binds an empty record when nothing could be loaded, because Save writes nothing while no
    /// record is bound.
    /// </summary>
    private LocalSaveSystem<GameSave, GameHeader> OpenOrNew(ICompressor? compressor = null)
    {
        var system = Open(compressor);
        if (!system.HasValidSave) system.LoadedSave = new GameSave();
        return system;
    }

    [Fact]
    public void FreshRecordWritesTwoCompactLinesInTheFileForm()
    {
        var system = OpenOrNew();
        system.Save();

        var text = File.ReadAllText(fw.SavePath);
        Assert.EndsWith("\n", text);
        var lines = text.Split('\n');
        // Two lines that both end in a newline split into three pieces, the last one empty.
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[2]);
        // The times come from the host's clock, which stands at 09:05:07, so the text can be
        // compared exactly.
        Assert.Equal("{\"creationTime\":\"2024-03-03T09:05:07.0000000Z\",\"timePlayed\":\"00:00:00\",\"lastModified\":\"2024-03-03T09:05:07.0000000Z\"}", lines[0]);
        // Null and empty members are written too, and the body repeats the header. The default
        // timer date has no Z because its kind is unspecified, unlike the UTC header dates.
        Assert.Equal(
            "{\"timerData\":{\"hasStarted\":false,\"lastSavedDateTime\":\"0001-01-01T00:00:00.0000000\"},\"timers\":[]," +
            "\"tutorialData\":{\"lastStep\":0,\"completed\":false}," +
            "\"dailyRewardsData\":{\"LastClaimedRewardDate\":null,\"FirstClaimedRewardDate\":null}," +
            "\"profile\":{\"coreProfile\":{\"name\":\"null name\",\"xp\":0.0,\"id\":null,\"onlineData\":{\"currencies\":{}}}," +
            "\"currencies\":{\"currencies\":{}},\"playerStats\":{\"currencies\":{}}}," +
            "\"header\":" + lines[0] + ",\"bools\":{},\"ints\":{},\"floats\":{},\"doubles\":{},\"strings\":{}}",
            lines[1]);
        Assert.Empty(Directory.GetFiles(fw.Folder, "*.tmp"));
    }

    [Fact]
    public void ReadingAWrittenFileGivesBackEveryPart()
    {
        var system = OpenOrNew();
        var save = system.LoadedSave!;
        // The bool and the int share the key "k" on purpose: each type has its own map, so neither
        // may overwrite the other.
        save.SetBool("k", true);
        save.SetInt("k", 7);
        save.SetFloat("f", 5f);
        save.SetDouble("d", 0.1);
        save.SetString("s", "quote \" and <tag> é");
        save.timers.Add(new V.Core.Timer("spin", 600, 42, "energy"));
        save.timerData.hasStarted = true;
        // The added ticks make a fraction of .1234567 seconds, so losing any of the seven digits
        // would fail the comparison.
        save.timerData.lastSavedDateTime = new DateTime(2024, 3, 3, 8, 0, 0, DateTimeKind.Utc).AddTicks(1234567);
        save.tutorialData.lastStep = 3;
        save.dailyRewardsData.FirstClaimedRewardDate = "2024-03-01T10:00:00.0000000Z";
        save.profile.CoreProfile.Name = "Ana";
        save.profile.Currencies.Add(2, 12.5);
        // Moves lastModified to 09:05:37 while creationTime must stay at 09:05:07.
        fw.Clock.AdvanceSeconds(30);
        system.Save();

        var loaded = Open().LoadedSave!;
        Assert.True(loaded.GetBool("k", false));
        Assert.Equal(7, loaded.GetInt("k", 0));
        Assert.Equal(5f, loaded.GetFloat("f", 0));
        Assert.Equal(0.1, loaded.GetDouble("d", 0));
        Assert.Equal("quote \" and <tag> é", loaded.GetString("s", ""));
        var timer = Assert.Single(loaded.timers);
        Assert.Equal(("spin", "energy", 600, 42), (timer.Id, timer.Category, timer.Duration, timer.Elapsed));
        Assert.True(loaded.timerData.hasStarted);
        Assert.Equal(save.timerData.lastSavedDateTime, loaded.timerData.lastSavedDateTime);
        Assert.Equal(DateTimeKind.Utc, loaded.timerData.lastSavedDateTime.Kind);
        Assert.Equal(3, loaded.tutorialData.lastStep);
        Assert.Equal("2024-03-01T10:00:00.0000000Z", loaded.dailyRewardsData.FirstClaimedRewardDate);
        Assert.Null(loaded.dailyRewardsData.LastClaimedRewardDate);
        Assert.Equal("Ana", loaded.profile.CoreProfile.Name);
        Assert.Equal(12.5, loaded.profile.Currencies.Get(2));
        Assert.Equal(new DateTime(2024, 3, 3, 9, 5, 37, DateTimeKind.Utc), loaded.header.lastModified);
        Assert.Equal(new DateTime(2024, 3, 3, 9, 5, 7, DateTimeKind.Utc), loaded.header.creationTime);
    }

    /// <summary>
    /// Each tail is appended to a good header line, except "BROKEN", a marker that swaps the whole
    /// file for one with a bad first line. The error text tells which of the two lines failed.
    /// </summary>
    [Theory]
    [InlineData("", "FileSaveSystem error: Could not load SaveFile")]                  // line 2 missing
    [InlineData("\n", "FileSaveSystem error: Could not load SaveFile")]                // line 2 empty
    [InlineData("\n{\"timers\":[}\n", "FileSaveSystem error: Could not load SaveFile")] // line 2 not JSON
    [InlineData("\n{\"timers\":{}}\n", "FileSaveSystem error: Could not load SaveFile")] // wrong kind of value
    [InlineData("BROKEN", "SaveSystem error: Could not load SaveFileHeader")]          // line 1 not JSON
    public void AnUnreadableLineGivesNoSaveAndTheNextSaveReplacesTheFile(string tail, string error)
    {
        var good = OpenOrNew();
        good.Save();
        var header = File.ReadAllText(fw.SavePath).Split('\n')[0];
        string broken = tail == "BROKEN" ? "{oops\n{}\n" : header + tail;
        File.WriteAllText(fw.SavePath, broken);

        var system = Open();
        Assert.False(system.HasValidSave);
        // The header is dropped as well, even where its own line was readable, so a half-loaded
        // save is never exposed.
        Assert.Null(system.Header);
        Assert.True(fw.Logged(error));
        // The message must name the file, so the player's log shows which save could not be read.
        Assert.Contains(fw.SavePath, fw.Logs.Find(m => m.Text.StartsWith(error, StringComparison.Ordinal)).Text);

        system.LoadedSave = new GameSave();
        system.Save();
        Assert.True(Open().HasValidSave);
        // The unreadable file stays beside the fresh one.
        Assert.Equal(broken, File.ReadAllText(fw.SavePath + ".bad.1"));
    }

    [Fact]
    public void MissingFileGivesNoSaveAndNoError()
    {
        var system = Open();
        Assert.False(system.HasValidSave);
        // A missing file is the normal first start, so it must not be logged as an error.
        Assert.Empty(fw.Logs);
        system.Save(); // nothing bound: nothing written
        Assert.False(File.Exists(fw.SavePath));
    }

    [Fact]
    public void TheHeaderOfLineOneWinsOverTheCopyInLineTwo()
    {
        OpenOrNew().Save();
        var lines = File.ReadAllText(fw.SavePath).Split('\n');
        // Only the body's copy of the header is altered, so the two lines now disagree about the
        // creation time.
        var forged = lines[1].Replace("2024-03-03T09:05:07.0000000Z", "2030-01-01T00:00:00.0000000Z");
        File.WriteAllText(fw.SavePath, lines[0] + "\n" + forged + "\n");

        var system = Open();
        Assert.Equal(new DateTime(2024, 3, 3, 9, 5, 7, DateTimeKind.Utc), system.LoadedSave!.header.creationTime);
        // Both properties must share one header object, or a change to one would not reach the
        // other.
        Assert.Same(system.Header, system.LoadedSave.header);
    }

    [Fact]
    public void SaveWritesTheSystemsOwnFileWhateverNameIsPassed()
    {
        var system = OpenOrNew();
        // The name argument has no effect on the path, which was fixed when the system was built.
        system.Save("other.sav");
        Assert.True(File.Exists(fw.SavePath));
        Assert.False(File.Exists(Path.Combine(fw.Folder, "other.sav")));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFile()
    {
        var system = OpenOrNew();
        system.Save();
        var before = File.ReadAllText(fw.SavePath);

        // Uses the same path as the good save, so a write that touched the target before all text
        // was ready would damage it.
        var failing = new LocalSaveSystem<GameSave, GameHeader>(new JsonTextSerializer(), new FailingCompressor(), "default.sav");
        failing.LoadedSave = new GameSave();
        // The exception reaches the caller, but the old content must remain and no temporary file
        // may be left behind.
        Assert.Throws<IOException>(() => failing.Save());
        Assert.Equal(before, File.ReadAllText(fw.SavePath));
        Assert.Empty(Directory.GetFiles(fw.Folder, "*.tmp"));
    }

    [Theory]
    [InlineData(typeof(GZipCompressor))]
    [InlineData(typeof(LZ4Compressor))]
    public void CompressedSavesAreBase64LinesThatReadBack(Type compressorType)
    {
        var compressor = (ICompressor)Activator.CreateInstance(compressorType)!;
        var system = OpenOrNew(compressor);
        system.LoadedSave!.SetString("name", "value");
        system.Save();

        // The final newline is trimmed first, since the empty piece after it would decode to no
        // bytes. Each line has to decode by itself, so header and body are compressed separately.
        foreach (var line in File.ReadAllText(fw.SavePath).TrimEnd('\n').Split('\n'))
            Assert.NotEmpty(Convert.FromBase64String(line));
        // Reading needs the same kind of compressor that wrote the file.
        Assert.Equal("value", Open(compressor).LoadedSave!.GetString("name", ""));
    }

    private sealed class FailingCompressor : ICompressor
    {
        /// <summary>
        /// Lets the header through and throws only for the body, which begins with timerData, so
        /// the save fails partway.
        /// </summary>
        public string Compress(string text) => text.StartsWith("{\"timerData\"", StringComparison.Ordinal) ? throw new IOException("disk full") : text;
        public string Decompress(string text) => text;
    }
}
