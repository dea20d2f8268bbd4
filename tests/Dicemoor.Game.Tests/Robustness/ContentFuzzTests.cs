/*
 * Damages content files with FuzzText and checks how the game copes: saved spin bags, a language
 * text and the JSON data assets. The asset tests work on a temporary copy of the shipped tree,
 * spoil one file at a time, and restore it before moving to the next. Damage is judged either by
 * AssetCheck alone or by StartWith, which starts the game on a headless host and returns the fault
 * or null. Unexpected outcomes are collected in a list and printed before the test fails, so one
 * run shows them all.
 */
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using V.Dicemoor;
using Xunit.Abstractions;

namespace Dicemoor.Game.Tests.Robustness;

/// <summary>Damaged spin bags, language texts and shipped data assets: the game starts, or stops with one line naming the file.</summary>
public sealed class ContentFuzzTests(ITestOutputHelper output)
{
    [Fact]
    public void Fuzzed_spin_bags_are_played_only_when_whole_and_kept_aside_otherwise()
    {
        using var fw = new FrameworkHost();
        Directory.CreateDirectory(fw.Folder);
        var data = SpinWheelData.Load();
        PlayerPrefs.SetInt(SpinWheelData.RiggedKey, 1);
        data.PopulateSpinOutcomes();
        fw.Host.RunFrames(30); // the bag is written a moment after it is built
        string path = Path.Combine(fw.Folder, "Saved.txt");
        string good = File.ReadAllText(path);
        // Taken from the undamaged bag before any spin is drawn, as the size a rebuilt bag must
        // have.
        int bagSize = data.spinWheelOutcome.spinWheelOutcomeList.Count;

        var rng = new Random(77);
        int cases = 600, played = 0, rebuilt = 0;
        for (int n = 0; n < cases; n++)
        {
            foreach (string f in Directory.GetFiles(fw.Folder)) File.Delete(f);
            byte[] damaged = FuzzText.Mutate(good, rng);
            File.WriteAllBytes(path, damaged);
            var fresh = SpinWheelData.Load();
            fresh.LoadSpinsFromFile();
            // The kept-aside copy is the sign that the bag was refused. Damage that still reads as
            // a whole bag leaves no such file and counts as played.
            if (File.Exists(path + ".bad.1"))
            {
                rebuilt++;
                Assert.Equal(damaged, File.ReadAllBytes(path + ".bad.1"));
                Assert.Equal(bagSize, fresh.spinWheelOutcome.spinWheelOutcomeList.Count);
            }
            else played++;
            // Whether the bag was read or rebuilt, it must be able to deliver spins, each with
            // three outcomes.
            for (int s = 0; s < 3; s++) Assert.Equal(3, fresh.GetNextSpin().wheelOutcome.Length);
            fw.Host.RunFrames(10);
        }
        output.WriteLine($"Saved.txt (spin bag) fuzz: {cases} cases, {played} read and played, {rebuilt} kept aside and rebuilt");
        Assert.True(rebuilt > 0 && played > 0);
    }

    [Fact]
    public void Fuzzed_language_texts_always_parse()
    {
        byte[] good = File.ReadAllBytes(Path.Combine(DataAssets.DefaultRoot, "Localisation", "English.txt"));
        var reference = new Dictionary<string, string>();
        Localisation.Parse(good, reference);
        string text = Encoding.UTF8.GetString(good);
        var rng = new Random(140);
        int cases = 600, same = 0, changed = 0;
        for (int n = 0; n < cases; n++)
        {
            byte[] damaged = FuzzText.Mutate(text, rng);
            var into = new Dictionary<string, string>();
            Localisation.Parse(damaged, into);
            // With equal counts, finding every parsed pair in the reference proves the two
            // dictionaries identical. The tally is only printed; the test fails on an exception or
            // on a carriage return left in a value.
            if (into.Count == reference.Count && into.All(p => reference.TryGetValue(p.Key, out var v) && v == p.Value)) same++;
            else changed++;
            Assert.All(into.Values, v => Assert.DoesNotContain('\r', v));
        }
        output.WriteLine($"Localisation/English.txt fuzz: {cases} cases, {same} gave the same texts, {changed} gave other texts, none failed");
    }

    /// <summary>
    /// This is the baseline for the damage test below: the untouched assets give no finding, so a
    /// finding on a spoiled copy must come from the damage.
    /// </summary>
    [Fact]
    public void The_shipped_assets_pass_the_start_up_check() => Assert.Null(AssetCheck.Find(DataAssets.DefaultRoot));

    [Fact]
    public void Fuzzed_data_assets_start_the_game_or_stop_it_with_one_line_naming_the_file()
    {
        string shipped = DataAssets.DefaultRoot;
        // Ordinal order makes the fixed seed damage the same files in the same way whatever order
        // the file system lists them in.
        var files = Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        var rng = new Random(176);
        int refused = 0, started = 0, stopped = 0, played = 0;
        var other = new List<string>();
        using var root = new TempRoot();
        CopyTree(shipped, root.Assets);

        // Byte damage everywhere: the start-up check must name the file before any host runs.
        foreach (string file in files)
        {
            // Forward slashes let the name be compared with the File of a finding on Windows too.
            string name = Path.GetRelativePath(shipped, file).Replace('\\', '/');
            string text = File.ReadAllText(file);
            for (int k = 0; k < 8; k++)
            {
                byte[] damaged = FuzzText.Mutate(text, rng);
                File.WriteAllBytes(Path.Combine(root.Assets, name), damaged);
                var found = AssetCheck.Find(root.Assets);
                // No finding is a legal result, since a changed character inside a string can
                // leave valid JSON. A finding, however, must name the file just damaged.
                if (found != null) { refused++; Assert.Equal(name, found.File); }
            }
            // Without this restore, the check for the next file could report this one instead.
            File.Copy(file, Path.Combine(root.Assets, name), overwrite: true);
        }

        // Values of the wrong kind in files read while starting: a real start on the headless host.
        foreach (string file in files)
        {
            string name = Path.GetRelativePath(shipped, file).Replace('\\', '/');
            string text = File.ReadAllText(file);
            // Files listed in StartUpAssets get four swapped values and the rest one, because each
            // try costs a whole start of the game.
            int tries = StartUpAssets.Any(a => name.EndsWith(a, StringComparison.Ordinal)) ? 4 : 1;
            for (int k = 0; k < tries; k++)
            {
                File.WriteAllText(Path.Combine(root.Assets, name), FuzzText.SwapValue(text, rng));
                played++;
                // Two results are accepted: a finished start, or an AssetDataException naming the
                // spoiled file. The same exception naming another file falls through to the last
                // case and counts as a failure.
                switch (StartWith(root))
                {
                    case null: started++; break;
                    case AssetDataException e when e.File == name: stopped++; break;
                    case var e: other.Add($"{name}: {e!.GetType().Name}: {e.Message}"); break;
                }
            }
            File.Copy(file, Path.Combine(root.Assets, name), overwrite: true);
        }
        output.WriteLine($"assets/ fuzz: {files.Length * 8} byte-damaged cases, {refused} named by the start-up check, " +
                         $"{files.Length * 8 - refused} still valid JSON; {played} start-ups with a value swapped: {started} started, " +
                         $"{stopped} stopped naming the file, {other.Count} failed otherwise");
        foreach (string o in other) output.WriteLine("  " + o);
        Assert.Empty(other);
    }

    [Fact]
    public void Every_data_asset_holding_valid_json_of_the_wrong_shape_starts_the_game_or_stops_it_naming_the_file()
    {
        string shipped = DataAssets.DefaultRoot;
        var files = Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        using var root = new TempRoot();
        CopyTree(shipped, root.Assets);
        var other = new List<string>();
        int played = 0;
        for (int n = 0; n < files.Length; n++)
        {
            string name = Path.GetRelativePath(shipped, files[n]).Replace('\\', '/');
            // Picks the container the file does not use: one that begins with a square bracket is
            // replaced by {}, any other by [].
            bool list = File.ReadAllText(files[n]).TrimStart().StartsWith('[');
            string[] shapes = ["null", "7", list ? "{}" : "[]"];
            foreach (string shape in shapes)
            {
                File.WriteAllText(Path.Combine(root.Assets, name), shape);
                played++;
                switch (StartWith(root))
                {
                    case null: break;
                    case AssetDataException e when e.File == name: break;
                    case var e: other.Add($"{name} as {shape}: {e!.GetType().Name}: {e.Message}"); break;
                }
            }
            File.Copy(files[n], Path.Combine(root.Assets, name), overwrite: true);
        }
        output.WriteLine($"{played} start-ups with a whole file of the wrong shape, {other.Count} failed otherwise");
        foreach (string o in other) output.WriteLine("  " + o);
        Assert.Empty(other);
    }

    // The data files the start reads, before the lobby is shown.
    private static readonly string[] StartUpAssets =
        ["startup/analytics.json", "startup/scenes.json", "startup/consent.json", "framework/settings.json", "framework/popups.json",
         "sounds/sound_database.json", "sounds/clips.json", "meta/GameConfigData.json", "meta/FTUESteps.json", "HighNumbers_Standard.json"];

    // The start-up fault, or null when the lobby's loading finished.
    private static Exception? StartWith(TempRoot root)
    {
        // Clears what an earlier start saved, so each start depends only on the assets under test.
        foreach (string f in Directory.GetFiles(root.Data)) File.Delete(f);
        using var host = new HeadlessHost();
        host.Services.Set(new DataAssets(root.Assets));
        host.AddSystem(new InputSystem(new ScriptedInput()));
        AudioSystem.Install(host, new NullAudioDevice());
        var settings = new MemorySettingsStore();
        // Consent is recorded before Configure runs, so the start finds it already given.
        settings.SetInt(GdprPanel.ConsentKey, 1);
        PlatformServices.Install(host, new DataFolder(root.Data), settings, new ManualClock(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc)),
            new StubReachability(), new RecordingUrlOpener());
        Log.Hub.Sink = null;
        try
        {
            GameBootstrap.Configure(host);
            // Steps at most 1200 frames and returns null as soon as the GameManager reports its
            // scenes loaded. The manager may not exist in the first frames, hence the
            // null-conditional test.
            for (int i = 0; i < 1200 && !host.QuitRequested; i++)
            {
                host.Step(host.FrameSeconds);
                if (EngineObject.FindObjectOfType<GameManager>()?.FinishedLoadingScenes == true) return null;
            }
            // The host's own fault is preferred because it holds the actual cause. A start that
            // merely stalls yields a TimeoutException, which the callers count as a failure; the
            // catch below follows the same preference.
            return host.Fault ?? new TimeoutException("the start never finished");
        }
        catch (Exception e) { return host.Fault ?? e; }
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            // Creates the parent folder for each file as it comes; this does nothing when the
            // folder already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copies without overwriting, so the destination must not hold the same files yet. The
            // new TempRoot of each test guarantees that.
            File.Copy(file, target);
        }
    }

    private sealed class TempRoot : IDisposable
    {
        /// <summary>
        /// The GUID keeps runs that overlap from sharing a folder.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dicemoor-assets-" + Guid.NewGuid().ToString("N"));
        public string Assets => System.IO.Path.Combine(Path, "assets");
        public string Data => System.IO.Path.Combine(Path, "data");

        public TempRoot()
        {
            Directory.CreateDirectory(Assets);
            Directory.CreateDirectory(Data);
        }

        public void Dispose()
        {
            // An IOException while deleting, such as from a file still open, is ignored so that
            // cleanup does not hide the test's own result.
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }
}
