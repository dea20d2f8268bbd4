using System.Text;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

/// <summary>
/// Keeps analytics on the device: appends each event as one compact JSON line
/// ({"event": name, "slots": [21 texts]}) to a file in the data folder. Without a data folder it keeps nothing.
/// </summary>
public sealed class LocalAnalyticsOutlet : IAnalyticsOutlet
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly string fileName;

    public LocalAnalyticsOutlet(string fileName) => this.fileName = fileName;

    public void Send(string[] slots)
    {
        var folder = EngineHost.Current.Services.TryGet<DataFolder>();
        if (folder == null) return;
        try
        {
            string line = JsonSerializer.Serialize(new Line { @event = slots[0], slots = slots }, LineContext.Options) + "\n";
            File.AppendAllText(folder.Resolve(fileName), line, Utf8NoBom);
        }
        catch (IOException e) { Log.Exception(e); }
        catch (UnauthorizedAccessException e) { Log.Exception(e); }
    }

    /// <summary>Reads the events of an outlet file, oldest first (for tools and tests).</summary>
    public static List<string[]> ReadAll(string path)
    {
        var list = new List<string[]>();
        if (!File.Exists(path)) return list;
        foreach (var text in File.ReadAllLines(path, Utf8NoBom))
            if (text.Length > 0) list.Add(JsonSerializer.Deserialize<Line>(text, LineContext.Options)!.slots);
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
