/*
 * Writes a well-filled save, spoils it in different ways and reopens it. A spoiled file must
 * either load as a record with no missing objects or be kept as a numbered .bad copy with an error
 * logged. Tests write through one LocalSaveSystem and read through a new one from Open, so they
 * judge what is on disk and not what is in memory. AssertSound walks a loaded save by reflection
 * next to a fresh GameSave to find nulls where the game expects objects.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit.Abstractions;
using GameSave = V.Dicemoor.SaveFile;
using GameHeader = V.Dicemoor.SaveHeader;

namespace Dicemoor.Game.Tests.Robustness;

/// <summary>Save files of every wrong shape: either read as a sound record, or kept aside byte for byte and replaced.</summary>
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    private static LocalSaveSystem<GameSave, GameHeader> Open() => new(new JsonTextSerializer(), null, "default.sav");

    /// <summary>
    /// Fills several kinds of member, including text that needs escaping, so damage has varied
    /// places to land. The returned text has the header on its first line and the record, which
    /// embeds that header again, on its second.
    /// </summary>
    private string WriteRichSave()
    {
        var system = Open();
        var save = new GameSave();
        save.SetInt("coins", 1234);
        save.SetDouble("d", 0.25);
        save.SetString("s", "é \"q\"");
        save.timers.Add(new V.Core.Timer("spin", 600, 42, "energy"));
        save.tutorialData.lastStep = 4;
        save.profile.Currencies.Add(1, 500);
        system.LoadedSave = save;
        system.Save();
        return File.ReadAllText(fw.SavePath);
    }

    /// <summary>
    /// These are string.Format patterns: {0} is the header line, {1} the record and {2} the record
    /// without its embedded header. Doubled braces stand for literal ones, so the second pattern
    /// gives a header followed by {}.
    /// </summary>
    public static TheoryData<string, string> Shapes => new()
    {
        { "lines swapped", "{1}\n{0}\n" },
        { "empty record", "{0}\n{{}}\n" },
        { "header as the record", "{0}\n{0}\n" },
        { "only unknown members", "{0}\n{{\"gold\":5,\"level\":{{}}}}\n" },
        { "record without its header", "{0}\n{2}\n" },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void A_save_of_the_wrong_shape_is_kept_aside_and_never_read_as_empty(string what, string pattern)
    {
        var lines = WriteRichSave().Split('\n');
        // Relies on the embedded header being the same text as the first line. If the two ever
        // differed, nothing would be removed, and the case would write a valid save and fail.
        string withoutHeader = lines[1].Replace(",\"header\":" + lines[0], "", StringComparison.Ordinal);
        string broken = string.Format(pattern, lines[0], lines[1], withoutHeader);
        File.WriteAllText(fw.SavePath, broken);

        var system = Open();
        Assert.False(system.HasValidSave, what);
        Assert.Equal(broken, File.ReadAllText(fw.SavePath + ".bad.1"));
        Assert.Single(fw.Logs, m => m.Kind == Dicemoor.Engine.LogKind.Error && !m.Text.Contains('\n'));
    }

    [Fact]
    public void Every_damage_keeps_its_own_copy_and_the_last_five_stay()
    {
        string good = WriteRichSave();
        // Numbers keep rising and are not reused: after seven damaged files, copies 3 to 7 remain
        // and the two oldest are gone.
        for (int i = 1; i <= 7; i++)
        {
            File.WriteAllText(fw.SavePath, "{\"damage\":" + i + "}\n");
            Assert.False(Open().HasValidSave);
        }
        var kept = Directory.GetFiles(fw.Folder, "default.sav.bad.*").Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["default.sav.bad.3", "default.sav.bad.4", "default.sav.bad.5", "default.sav.bad.6", "default.sav.bad.7"], kept);
        Assert.Equal("{\"damage\":7}\n", File.ReadAllText(fw.SavePath + ".bad.7"));
        Assert.NotEqual(good, File.ReadAllText(fw.SavePath + ".bad.3"));
    }

    [Fact]
    public void Play_time_at_its_maximum_never_stops_the_save()
    {
        var lines = WriteRichSave().Split('\n');
        string max = "\"" + TimeSpan.MaxValue.ToString("c") + "\"";
        // The pattern runs over every line because the header, with its timePlayed, is stored both
        // alone and inside the record.
        File.WriteAllText(fw.SavePath, string.Join('\n', lines.Select(l => System.Text.RegularExpressions.Regex.Replace(l, "\"timePlayed\":\"[^\"]*\"", "\"timePlayed\":" + max))));
        var system = Open();
        Assert.True(system.HasValidSave);
        // Thirty more seconds added to TimeSpan.MaxValue would overflow, so saving has to hold the
        // play time at the maximum, which the last assertion confirms.
        fw.Clock.AdvanceSeconds(30);
        system.LoadedSave!.SetInt("after", 1);
        system.Save();
        var again = Open();
        Assert.Equal(1, again.LoadedSave!.GetInt("after", 0));
        Assert.Equal(TimeSpan.MaxValue, again.Header!.timePlayed);
    }

    [Fact]
    public void Fuzzed_save_files_load_as_sound_records_or_are_kept_byte_for_byte()
    {
        string good = WriteRichSave();
        var rng = new Random(12);
        int cases = 1500, sound = 0, keptAside = 0;
        for (int n = 0; n < cases; n++)
        {
            foreach (string f in Directory.GetFiles(fw.Folder)) File.Delete(f);
            // Every tenth case swaps the two lines, which is 150 of the 1500; the others get
            // random damage.
            byte[] damaged = n % 10 == 0 ? SwapLines(good) : FuzzText.Mutate(good, rng);
            File.WriteAllBytes(fw.SavePath, damaged);
            // Cleared so that the error looked for below belongs to this case.
            fw.Logs.Clear();

            var system = Open();
            if (system.HasValidSave)
            {
                sound++;
                AssertSound(system.LoadedSave!, new GameSave(), "$");
                Assert.False(File.Exists(fw.SavePath + ".bad.1"));
            }
            else
            {
                keptAside++;
                Assert.Equal(damaged, File.ReadAllBytes(fw.SavePath + ".bad.1"));
                Assert.Contains(fw.Logs, m => m.Kind == Dicemoor.Engine.LogKind.Error);
                // A refused file leaves the test to supply a record, so that the Save that follows
                // has one to write.
                system.LoadedSave = new GameSave();
            }
            // Both branches end here: whatever state the file was in, the next save must produce
            // one that reads back as valid.
            system.Save();
            Assert.True(Open().HasValidSave, $"case {n}: the save written after loading reads back");
        }
        output.WriteLine($"default.sav fuzz: {cases} cases, {sound} loaded as sound records, {keptAside} kept aside and replaced");
        Assert.True(keptAside > cases / 2 && sound > 0);
    }

    private static byte[] SwapLines(string text)
    {
        // The text ends in a line break, so Split gives a third, empty element that is left out.
        var l = text.Split('\n');
        return Encoding.UTF8.GetBytes(l[1] + "\n" + l[0] + "\n");
    }

    // Where a fresh record holds an object, a loaded one must too: a null there would fail later in the game.
    private void AssertSound(object loaded, object fresh, string at)
    {
        var type = loaded.GetType();
        // Simple values end the recursion. Strings must be caught here, before the IEnumerable
        // branch would walk them character by character.
        if (type.IsPrimitive || loaded is string or DateTime or TimeSpan or decimal || type.IsEnum) return;
        if (loaded is IEnumerable items)
        {
            foreach (var item in items)
                if (item is not null && item.GetType().IsClass && item is not string) AssertSound(item, item, at + "[]");
            return;
        }
        foreach (var f in Fields(type))
        {
            object? l = f.GetValue(loaded), d = f.GetValue(fresh);
            // Reads the field's nullable annotation. A null is accepted where the field is
            // declared nullable, and otherwise fails with its path, such as $.profile.
            bool mayBeNull = Nullability.Create(f).ReadState == NullabilityState.Nullable;
            if (d != null && l == null && !mayBeNull) Assert.Fail($"{at}.{f.Name} is null");
            if (l != null && d != null && !f.FieldType.IsValueType) AssertSound(l, d, at + "." + f.Name);
        }
    }

    /// <summary>
    /// Kept in a field because the context caches what it reads, and AssertSound calls on it for
    /// every field it visits.
    /// </summary>
    private readonly NullabilityInfoContext Nullability = new();

    private static IEnumerable<FieldInfo> Fields(Type t)
    {
        // Climbs the base types one at a time because GetFields on a derived type leaves out
        // private fields of its bases. DeclaredOnly stops inherited fields from being returned
        // twice.
        for (var c = t; c != null && c != typeof(object); c = c.BaseType)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
#pragma warning disable SYSLIB0050 // the save skips [NonSerialized] fields by this flag; the test reads the same one
                if (!f.IsNotSerialized && (f.IsPublic || f.IsDefined(typeof(System.Text.Json.Serialization.JsonIncludeAttribute)))) yield return f;
#pragma warning restore SYSLIB0050
    }
}
