/*
 * Checks two pieces of analytics storage against real files in the test host's folder: the outlet
 * that appends events as JSON lines, and the loader of the saved offline queue. The outlet tests
 * send numbered events and read the file back to see when lines are written, in what order, and
 * how older files are rotated. The queue test encodes one good queue, damages copies of it with a
 * seeded generator, and expects each copy to load or to be set aside unchanged. Every test gets
 * its own FrameworkHost, which the test class disposes.
 */
using Dicemoor.Game.Tests.Framework;
using VelaX;
using Xunit.Abstractions;

namespace Dicemoor.Game.Tests.Robustness;

/// <summary>The local analytics file: written in batches, every batch on its own line, bounded with a few older files.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    private readonly ITestOutputHelper output;

    private readonly FrameworkHost fw = new();

    public AnalyticsFileTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(fw.Folder);
    }

    public void Dispose() => fw.Dispose();

    private string FilePath => Path.Combine(fw.Folder, "analytics.jsonl");

    private static string[] Event(int n) => Event("DICE_CLICK_ACTION", n);

    /// <summary>
    /// Slot 1 carries the number, which the tests read back to check order. The 100-character
    /// filler gives each line bulk, so 2000 events far exceed the 4096-byte limit of the rotation
    /// test.
    /// </summary>
    private static string[] Event(string name, int n) => [name, n.ToString(System.Globalization.CultureInfo.InvariantCulture), new string('x', 100)];

    /// <summary>
    /// A missing file counts as zero lines, so a test can ask before anything has been written.
    /// </summary>
    private static int CountLines(string path) => File.Exists(path) ? File.ReadAllLines(path).Length : 0;

    [Fact]
    public void Lines_wait_for_a_full_batch_a_second_or_focus_loss()
    {
        var outlet = new LocalAnalyticsOutlet("analytics.jsonl", new AnalyticsSettings { outletBatchLines = 4, outletBatchSeconds = 1 });
        for (int i = 0; i < 3; i++) outlet.Send(Event(i));
        Assert.Equal(0, CountLines(FilePath));
        // The fourth event reaches outletBatchLines, so all four waiting lines are written
        // together.
        outlet.Send(Event(3));
        Assert.Equal(4, CountLines(FilePath));

        outlet.Send(Event("PEG_MOVE_ACTION", 4));
        fw.Host.RunFrames(30);
        Assert.Equal(4, CountLines(FilePath));
        // After 30 frames the fifth event is still waiting; this further full second takes it past
        // outletBatchSeconds, although the batch holds one line of four.
        fw.Host.Advance(1.0);
        Assert.Equal(5, CountLines(FilePath));

        outlet.Send(Event(5));
        fw.Host.NotifyFocus(false);
        Assert.Equal(6, CountLines(FilePath));

        outlet.Send(Event(6));
        fw.Host.Dispose(); // shutdown writes what waits
        Assert.Equal(7, CountLines(FilePath));
    }

    [Fact]
    public void Any_other_report_is_written_at_once_after_the_clicks_before_it()
    {
        var outlet = new LocalAnalyticsOutlet("analytics.jsonl", new AnalyticsSettings { outletBatchLines = 32 });
        outlet.Send(Event(0));
        outlet.Send(Event(1));
        // Three events are far from the batch size of 32, so it is the event's name that triggers
        // the write. The two waiting clicks must come out ahead of it to keep the order 0, 1, 2.
        outlet.Send(Event("TRANSACTION", 2));
        Assert.Equal(["0", "1", "2"], File.ReadAllLines(FilePath).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("slots")[1].GetString()));
    }

    [Fact]
    public void A_cut_off_last_line_never_joins_the_next_record()
    {
        // The second record stops mid-word with no line break. The outlet has to begin a new line
        // before NEW, which gives three lines, and ReadAll then skips the broken one.
        File.WriteAllText(FilePath, "{\"event\":\"OLD\",\"slots\":[\"OLD\"]}\n{\"event\":\"CUT\",\"slo");
        var outlet = new LocalAnalyticsOutlet("analytics.jsonl", new AnalyticsSettings { outletBatchLines = 1 });
        outlet.Send(Event("NEW", 1));
        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("{\"event\":\"NEW\"", lines[2]);
        Assert.Equal(["OLD", "NEW"], LocalAnalyticsOutlet.ReadAll(FilePath).Select(e => e[0]));
    }

    [Fact]
    public void The_file_is_bounded_and_only_the_last_few_older_files_stay()
    {
        var settings = new AnalyticsSettings { outletMaxBytes = 4096, outletKeepFiles = 2, outletBatchLines = 8 };
        var outlet = new LocalAnalyticsOutlet("analytics.jsonl", settings);
        for (int i = 0; i < 2000; i++) outlet.Send(Event(i));
        outlet.Flush();

        var files = Directory.GetFiles(fw.Folder, "analytics*").Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["analytics.1.jsonl", "analytics.2.jsonl", "analytics.jsonl"], files);
        Assert.All(files, f => Assert.True(new FileInfo(Path.Combine(fw.Folder, f)).Length <= 4096, f));
        // Newest last: the current file ends with the last event and the first older file holds the ones just before.
        Assert.Equal("1999", LocalAnalyticsOutlet.ReadAll(FilePath).Last()[1]);
        // Generation 1 is the most recent of the older files. Its last number must be one less
        // than the first number in the current file, which shows that no event is lost or repeated
        // at the switch.
        int lastOfOlder = int.Parse(LocalAnalyticsOutlet.ReadAll(LocalAnalyticsOutlet.Generation(FilePath, 1)).Last()[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(int.Parse(LocalAnalyticsOutlet.ReadAll(FilePath)[0][1], System.Globalization.CultureInfo.InvariantCulture) - 1, lastOfOlder);
    }

    [Fact]
    public void Fuzzed_queue_files_never_escape_the_loader_and_are_kept_when_unreadable()
    {
        var record = new OfflineAnalyticConatainerList();
        for (int i = 0; i < 6; i++)
            record.OfflineAnalyticConatainerObjectlist.Add(new OfflineAnalyticConatainerObject
            {
                uniqueKey = "k" + i,
                webRequestType = VelaAnalytics.WebRequestType.EVENT,
                formData = System.Text.Encoding.UTF8.GetBytes("event=" + i),
                headers = { ["Content-Type"] = "form" },
            });
        byte[] good = SaveAnalyticsData.Encode(record);
        var rng = new Random(15);
        int cases = 1000, read = 0, kept = 0;
        for (int n = 0; n < cases; n++)
        {
            // Starting each case from an empty folder means a .bad.1 file can only come from this
            // case.
            foreach (string f in Directory.GetFiles(fw.Folder)) File.Delete(f);
            // Half keep a valid check over damaged contents: the decoder itself must hold.
            byte[] payload = good[..^32];
            // The slice above drops the 32-byte SHA-256 tail, and Reseal computes a new one for
            // the damaged payload on even n. Odd n damages the sealed file as a whole, so the
            // stored hash normally no longer matches and the check itself is exercised.
            byte[] damaged = n % 2 == 0 ? Reseal(Damage(payload, rng)) : Damage(good, rng);
            File.WriteAllBytes(Path.Combine(fw.Folder, "OfflineData0.bin"), damaged);
            var loaded = SaveAnalyticsData.LoadLocalFile("OfflineData0");
            if (loaded != null) read++;
            else
            {
                kept++;
                // A refused queue must survive byte for byte under its new name, not be deleted or
                // rewritten.
                Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(fw.Folder, "OfflineData0.bin.bad.1")));
            }
        }
        output.WriteLine($"offline queue fuzz: {cases} cases, {read} read as queues, {kept} refused and kept aside");
        Assert.True(kept > cases / 2);
    }

    private static byte[] Reseal(byte[] payload) => [.. payload, .. System.Security.Cryptography.SHA256.HashData(payload)];

    /// <summary>
    /// Returns a damaged copy by one of three equally likely ways. The input must be longer than
    /// four bytes, because two of the ways pick a position from index 4 upward.
    /// </summary>
    private static byte[] Damage(byte[] b, Random rng)
    {
        // The same good array is used for every case, so it must not be changed in place.
        b = (byte[])b.Clone();
        switch (rng.Next(3))
        {
            case 0:
                // Overwrites one to three bytes and leaves the first four alone. A random byte can
                // equal the old one, so a case may come out undamaged and load normally.
                for (int i = rng.Next(1, 4); i > 0; i--) b[rng.Next(4, b.Length)] = (byte)rng.Next(256);
                return b;
            // Keeps between zero and Length - 1 bytes, so the cut can also fall inside the first
            // four.
            case 1: return b[..rng.Next(b.Length)];
            default:
                int at = rng.Next(4, b.Length);
                b[at] = 0xFF; // a string length whose 7-bit form never ends
                // Each 0xFF has its continuation bit set, so five in a row overrun a 32-bit
                // length. The extra four are written only when all of them fit.
                if (at + 4 < b.Length) b[at + 1] = b[at + 2] = b[at + 3] = b[at + 4] = 0xFF;
                return b;
        }
    }

    [Fact]
    public void A_line_is_the_serializers_own_form_of_the_event_with_text_that_needs_escaping()
    {
        var outlet = new LocalAnalyticsOutlet("analytics.jsonl", new AnalyticsSettings { outletBatchLines = 1 });
        string[] slots = ["TRANSACTION", "say \"hi\"\n\\ <b>&'", "Ünïcödé ✓ 🎲", "", null!];
        outlet.Send(slots);
        outlet.Send(["TRANSACTION", "2"]);

        // The expected text comes from JsonSerializer with default options, so property order,
        // escaping and the single line feed after each record are all compared exactly. The null
        // slot must also return as null from ReadAll.
        var expected = System.Text.Json.JsonSerializer.Serialize(new { @event = slots[0], slots }) + "\n"
            + System.Text.Json.JsonSerializer.Serialize(new { @event = "TRANSACTION", slots = new[] { "TRANSACTION", "2" } }) + "\n";
        Assert.Equal(expected, File.ReadAllText(FilePath));
        Assert.Equal(slots, LocalAnalyticsOutlet.ReadAll(FilePath)[0]);
    }
}
