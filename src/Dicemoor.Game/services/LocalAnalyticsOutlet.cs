using System.Buffers;
using System.Text;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// Keeps analytics on the device: each event is one compact JSON line ({"event": name, "slots": [21 texts]})
/// in a file in the data folder. The per-click records (dice clicks, peg moves) are written in batches (a full
/// batch, a second after the first waiting line, the next other report, focus loss and shutdown); every other
/// report is written at once. Each write starts on a line of its own even after a cut-off write. The file
/// is bounded: past its size it becomes "name.1.ext", older ones shift up, the last few are kept. Without a data
/// folder it keeps nothing.
/// </summary>
public sealed class LocalAnalyticsOutlet : IAnalyticsOutlet, IFrameSystem, IDisposable
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly string fileName;
    private readonly AnalyticsSettings settings;
    // The waiting lines as their file bytes, written by one reused writer: an event a roll allocates nothing here.
    private readonly ArrayBufferWriter<byte> pending = new(4096);
    private readonly Utf8JsonWriter line;
    private int pendingLines;
    private double firstPendingAt;
    private EngineHost? host;

    public LocalAnalyticsOutlet(string fileName, AnalyticsSettings? settings = null)
    {
        this.fileName = fileName;
        this.settings = settings ?? AnalyticsSettings.Current;
        line = new Utf8JsonWriter(pending);
    }

    public FramePhase Phase => FramePhase.LateSystems;

    public void Send(string[] slots)
    {
        Attach(EngineHost.Current);
        if (host!.Services.TryGet<DataFolder>() == null) return;
        if (pendingLines == 0) firstPendingAt = host.Time.RealtimeSinceStartup;
        WriteLine(slots);
        // Only the per-click records wait for their batch; any other report is on disk at once, after those before it.
        if (++pendingLines >= settings.outletBatchLines || Array.IndexOf(settings.outletBatchedEvents, slots[0]) < 0) Flush();
    }

    public void Tick(FrameTime time)
    {
        if (pendingLines > 0 && time.RealtimeSinceStartup - firstPendingAt >= settings.outletBatchSeconds) Flush();
    }

    /// <summary>Writes the waiting lines now.</summary>
    public void Flush()
    {
        if (pendingLines == 0 || host?.Services.TryGet<DataFolder>() is not { } folder) return;
        string path = folder.Resolve(fileName);
        var batch = pending.WrittenSpan;
        pendingLines = 0;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length + batch.Length > settings.outletMaxBytes) Rotate(path);
            // Unbuffered: the batch is written in one call, and the one-byte look at the end needs no buffer.
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            if (file.Length > 0)
            {
                file.Seek(-1, SeekOrigin.End);
                if (file.ReadByte() != '\n') file.WriteByte((byte)'\n'); // a cut-off last line must not swallow the next
            }
            file.Seek(0, SeekOrigin.End);
            file.Write(batch);
        }
        catch (IOException e) { Log.Exception(e); }
        catch (UnauthorizedAccessException e) { Log.Exception(e); }
        finally { pending.ResetWrittenCount(); }
    }

    // {"event":name,"slots":[...]} as the serializer writes a Line (same escaping, same order), then a newline.
    private void WriteLine(string[] slots)
    {
        line.Reset(pending);
        line.WriteStartObject();
        line.WriteString("event", slots[0]);
        line.WriteStartArray("slots");
        foreach (var slot in slots) line.WriteStringValue(slot);
        line.WriteEndArray();
        line.WriteEndObject();
        line.Flush();
        pending.GetSpan(1)[0] = (byte)'\n';
        pending.Advance(1);
    }

    /// <summary>The name of the n-th older file: "analytics.jsonl" gives "analytics.2.jsonl".</summary>
    public static string Generation(string path, int n) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");

    private void Rotate(string path)
    {
        int keep = Math.Max(0, settings.outletKeepFiles);
        if (keep == 0) { File.Delete(path); return; }
        File.Delete(Generation(path, keep));
        for (int n = keep - 1; n >= 1; n--)
            if (File.Exists(Generation(path, n))) File.Move(Generation(path, n), Generation(path, n + 1));
        File.Move(path, Generation(path, 1));
    }

    // Joins the host the first event comes from: its frames time the batches, focus loss and shutdown flush them.
    private void Attach(EngineHost current)
    {
        if (host == current) return;
        host = current;
        current.AddSystem(this);
        current.Services.Set(this);
        current.FocusChanged += focused => { if (!focused) Flush(); };
    }

    // The writer holds nothing but the buffer, and an event after this still gets its line.
    public void Dispose() => Flush();

    /// <summary>Reads the events of an outlet file, oldest first (for tools and tests); a line that does not read is skipped.</summary>
    public static List<string[]> ReadAll(string path)
    {
        if (EngineHost.HasCurrent) EngineHost.Current.Services.TryGet<LocalAnalyticsOutlet>()?.Flush();
        var list = new List<string[]>();
        if (!File.Exists(path)) return list;
        foreach (var text in File.ReadAllLines(path, Utf8NoBom))
        {
            if (text.Length == 0) continue;
            try { list.Add(JsonSerializer.Deserialize<Line>(text, LineContext.Options)!.slots); }
            catch (JsonException) { }
        }
        return list;
    }

    private sealed class Line
    {
        public string @event { get; set; } = "";
        public string[] slots { get; set; } = Array.Empty<string>();
    }

    private static class LineContext
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = false };
    }
}
