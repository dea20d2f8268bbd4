using System.Security.Cryptography;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// Queue files in the data folder ("name.bin"). Layout: magic "DMQ1", entry count, then per entry
/// key, kind, body length and bytes, header count and pairs; a SHA-256 of all that closes the file.
/// Writes are atomic; a file that is missing, short or fails its check reads as nothing.
/// </summary>
public static class SaveAnalyticsData
{
    private static readonly byte[] Magic = "DMQ1"u8.ToArray();
    private const int MaxEntries = 100_000, MaxBody = 1 << 20, MaxHeaders = 64;

    public static void StoreLocalFile(string fileName, OfflineAnalyticConatainerList record)
    {
        if (!HasFolder) return;
        try { AtomicFile.WriteAllBytes(fileName + ".bin", Encode(record)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            VelaAnalytics.Debug("SaveAnalyticsData StoreLocalFile :- " + e.Message + " _fileName :- " + fileName);
        }
    }

    public static OfflineAnalyticConatainerList? LoadLocalFile(string fileName)
    {
        if (!HasFolder) return null;
        try
        {
            string path = DataFolder.Current.Resolve(fileName + ".bin");
            if (!File.Exists(path)) return null;
            try { return Decode(File.ReadAllBytes(path)); }
            catch (InvalidDataException)
            {
                // The next store replaces it: keep the damaged queue beside it.
                SetAside.Copy(path, "bad");
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or InvalidOperationException or InvalidDataException)
        {
            VelaAnalytics.Debug("SaveAnalyticsData LoadLocalFile :- " + e.Message + " _fileName :- " + fileName);
            return null;
        }
    }

    public static void DeleteLocalFile(string fileName)
    {
        if (!HasFolder) return;
        try
        {
            string path = DataFolder.Current.Resolve(fileName + ".bin");
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { VelaAnalytics.Debug(e.Message); }
    }

    // A host without a data folder (the match simulator) keeps no queue: asking for the folder would throw
    // and be caught on every read.
    private static bool HasFolder => EngineHost.HasCurrent && EngineHost.Current.Services.Has<DataFolder>();

    public static byte[] Encode(OfflineAnalyticConatainerList record)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            var list = record.OfflineAnalyticConatainerObjectlist;
            w.Write(list.Count);
            foreach (var entry in list)
            {
                w.Write(entry.uniqueKey ?? "");
                w.Write((int)entry.webRequestType);
                w.Write(entry.formData.Length);
                w.Write(entry.formData);
                w.Write(entry.headers.Count);
                foreach (var (k, v) in entry.headers) { w.Write(k); w.Write(v ?? ""); }
            }
        }
        byte[] payload = stream.ToArray();
        return [.. payload, .. SHA256.HashData(payload)];
    }

    /// <summary>The queue in the bytes; any damage, even one that passes the check, throws InvalidDataException.</summary>
    public static OfflineAnalyticConatainerList Decode(byte[] bytes)
    {
        try { return DecodeChecked(bytes); }
        catch (Exception e) when (e is FormatException or EndOfStreamException or ArgumentException)
        {
            throw new InvalidDataException("Queue file is malformed: " + e.Message, e);
        }
    }

    private static OfflineAnalyticConatainerList DecodeChecked(byte[] bytes)
    {
        const int hash = 32;
        if (bytes.Length < Magic.Length + 4 + hash) throw new InvalidDataException("Queue file is too short.");
        var payload = bytes.AsSpan(0, bytes.Length - hash);
        if (!SHA256.HashData(payload).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - hash)))
            throw new InvalidDataException("Queue file fails its check.");
        if (!payload[..Magic.Length].SequenceEqual(Magic)) throw new InvalidDataException("Not a queue file.");
        using var r = new BinaryReader(new MemoryStream(payload.ToArray()), Encoding.UTF8);
        r.ReadBytes(Magic.Length);
        var list = new OfflineAnalyticConatainerList();
        int count = Bounded(r.ReadInt32(), MaxEntries);
        for (int i = 0; i < count; i++)
        {
            var entry = new OfflineAnalyticConatainerObject { uniqueKey = r.ReadString() };
            int type = r.ReadInt32();
            entry.webRequestType = type == 0 ? VelaAnalytics.WebRequestType.SESSION : VelaAnalytics.WebRequestType.EVENT;
            entry.formData = r.ReadBytes(Bounded(r.ReadInt32(), MaxBody));
            int headers = Bounded(r.ReadInt32(), MaxHeaders);
            for (int h = 0; h < headers; h++) entry.headers[r.ReadString()] = r.ReadString();
            list.OfflineAnalyticConatainerObjectlist.Add(entry);
        }
        return list;
    }

    private static int Bounded(int value, int max) =>
        value >= 0 && value <= max ? value : throw new InvalidDataException("Queue file holds a bad count.");
}
