using System.Collections;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// Syncs the local content index with the remote one: compares entry by entry, sorts new and newer files
/// into checkpoint download lists, and downloads a checkpoint's list on request with three transfers at a time.
/// </summary>
public sealed partial class DownloadManager : ComponentSingleton<DownloadManager>
{
    public delegate void delCallbacks(bool succ);
    public delegate void delAssetDownloadCallback(byte[]? t, string error);

    private static readonly HostLocal<StatusBox> status = new(() => new StatusBox());

    private sealed class StatusBox { public string Text = ""; }

    public readonly Dictionary<string, List<string>> FileNameHolderDic = new();
    private readonly List<FileData>[] downloadLists = Enumerable.Range(0, 8).Select(_ => new List<FileData>()).ToArray();
    public List<FileData> indexData = new();
    public readonly Dictionary<string, FileData> mNameToFileData = new();
    public readonly List<string> tempFilePaths = new();
    public readonly int maxDownloadQ = 3;
    private delCallbacks? _OnFinished;

    /// <summary>The progress text: "Getting Latest File..", "Veryfing files..", "Downloading n/m", "Completed".</summary>
    public static string Status => status.Value.Text;

    private static void SetStatus(string text) => status.Value.Text = text;

    public List<FileData> mFilesBeforeLaunchRelated => downloadLists[0];
    public List<FileData> mFilesInitialLaunchRelated => downloadLists[1];
    public List<FileData> mFilesEventModeRelated => downloadLists[2];
    public List<FileData> mFilesLegendaryModeRelated => downloadLists[3];
    public List<FileData> mFilesBallPhysicsRelated => downloadLists[4];
    public List<FileData> mFilesPvpModeRelated => downloadLists[5];
    public List<FileData> mFilesLobbyModeRelated => downloadLists[6];
    public List<FileData> mFilesSeasonModeRelated => downloadLists[7];

    public List<FileData> DownloadList(FileDownloadCheckPoint checkPoint) => downloadLists[(int)checkPoint];

    public IEnumerator StartSyncFiles(string url, delCallbacks? onFinished)
    {
        _OnFinished = onFinished;
        SetStatus("Getting Latest File..");
        yield return new Dicemoor.Engine.Routines.WaitForSecondsRealtime(1f);
        byte[]? body = null;
        string? error = null;
        yield return Fetch(url, ContentStoreSettings.Instance.maxIndexBytes, (b, e) => { body = b; error = e; });
        string text = "";
        if (error != null) Log.Info(error);
        else
        {
            text = System.Text.Encoding.UTF8.GetString(body!);
            try { JsonHelper.FromJson<FileData>(text); }
            catch (JsonException) { text = ""; }
        }
        _mStartSync(text);
        yield return null;
    }

    /// <summary>
    /// One GET of a content address, refused unsent unless it is one (<see cref="ContentStoreSettings.IsContentUrl"/>);
    /// delivers the body, or null and the error text (no reply, an error status, an unfollowed redirect, a body over <paramref name="limit"/>).
    /// </summary>
    private IEnumerator Fetch(string url, long limit, Action<byte[]?, string?> done)
    {
        if (!ContentStoreSettings.Instance.IsContentUrl(url))
        {
            done(null, "Refused address: not a content host.");
            yield break;
        }
        var exchange = BackendTransport.Current.Send(new OutgoingHttpRequest { Url = url, TimeoutSeconds = TransferTimeoutSeconds, MaxReplyBytes = limit });
        try
        {
            double deadline = Time.RealtimeSinceStartup + TransferTimeoutSeconds;
            do { yield return null; } while (!exchange.IsDone && Time.RealtimeSinceStartup < deadline);
            if (!exchange.IsDone) exchange.Abort();
            string? error = exchange.Error ?? (exchange.IsHttpError || exchange.IsNetworkError ? "HTTP " + exchange.ResponseCode : null);
            done(error == null ? exchange.Body : null, error);
        }
        finally { exchange.Dispose(); }
    }

    /// <summary>Seconds a content transfer may take before it counts as failed.</summary>
    public const int TransferTimeoutSeconds = 30;

    public void _mStartSync(string json)
    {
        FillFileNameHolderList();
        SetStatus("Veryfing files..");
        var remote = ParseVersionData(json, true);
        var local = CheckLocalFiles();
        indexData = new List<FileData>(local);
        SetFiles(remote, local);
        FileManager.Instance?.OnHandleFileSetSuccess();
    }

    public void FillFileNameHolderList()
    {
        if (FileNameHolderDic.Count != 0) return;
        foreach (var item in InventoryItemList.Instance.CheckPointsList)
            FileNameHolderDic.TryAdd(item.name, item.CheckpointFiles ?? new List<string>());
    }

    public void SeasonFileAdd(List<string> fName) => FileNameHolderDic[nameof(FileDownloadCheckPoint.eSeasonCheckPoint)] = new List<string>(fName);

    public List<FileData> ParseVersionData(string jsonData, bool is_remote)
    {
        if (string.IsNullOrEmpty(jsonData))
        {
            Log.Info("No files to download, aborting.");
            _OnFinished?.Invoke(true);
            return new List<FileData>();
        }
        var entries = Read(jsonData);
        // A season list set by SeasonFileAdd before the sync is kept.
        FileNameHolderDic.TryAdd(nameof(FileDownloadCheckPoint.eSeasonCheckPoint), new List<string>());
        return entries;
    }

    public List<FileData> CheckLocalFiles()
    {
        string path = FileManager._IndexFilePath;
        if (string.IsNullOrEmpty(path) || !System.IO.File.Exists(path)) return new List<FileData>();
        return Read(System.IO.File.ReadAllText(path));
    }

    /// <summary>The entries of an index text; a repeated name keeps its first entry, so two transfers never write one file.</summary>
    private static List<FileData> Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new List<FileData>();
        FileData[] all;
        try { all = JsonHelper.FromJson<FileData>(text); }
        catch (JsonException) { return new List<FileData>(); }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<FileData>(all.Length);
        foreach (var e in all)
        {
            if (e == null) continue;
            e.name ??= "";
            e.url ??= "";
            if (seen.Add(e.name)) list.Add(e);
            else Log.Error("Content index repeats '" + e.name + "'; its first entry is kept.");
        }
        return list;
    }

    /// <summary>Starts the sync routine on this object.</summary>
    public void BeginSync(string url, delCallbacks? onFinished) => StartCoroutine(StartSyncFiles(url, onFinished));

    public static string persistentDataPath => Application.PersistentDataPath;
}
