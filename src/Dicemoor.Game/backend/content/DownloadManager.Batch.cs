using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;

namespace VelaX;

public sealed partial class DownloadManager
{
    /// <summary>Suffix of a downloaded file waiting to replace its old copy.</summary>
    public const string BytesTempSuffix = "@#$$@###";
    public const string TextureTempSuffix = "temp";
    /// <summary>Real seconds a merge entry waits for its base text before it is written alone.</summary>
    public const float MergeBaseWaitSeconds = 5f;

    // Each batch keeps its own queue and counters, so checkpoints asked for one after another each end with their own report.
    private sealed class Batch
    {
        public FileDownloadCheckPoint CheckPoint;
        public readonly List<FileData> Queue = new();
        public int ToDownloadCount;
        public int FilesDownloaded;
        public bool Reported;
    }

    public void StartRequireFilesDownload(FileDownloadCheckPoint checkPoint)
    {
        int cp = (int)checkPoint;
        if (cp < 0 || cp > 7) return;
        var list = downloadLists[cp];
        if (list.Count == 0)
        {
            FileManager.Instance?.OnHanldeFileDownloadSuccess(false, checkPoint);
            return;
        }
        StartDownload(list, checkPoint);
    }

    public void StartDownload(List<FileData> files, FileDownloadCheckPoint aCheckPoint)
    {
        var batch = new Batch { CheckPoint = aCheckPoint, ToDownloadCount = files.Count };
        batch.Queue.AddRange(files);
        files.Clear();
        StartCoroutine(_StartDownload(batch));
    }

    private IEnumerator _StartDownload(Batch batch)
    {
        if (batch.ToDownloadCount > 0)
            for (int i = 0; i < maxDownloadQ; i++) StartCoroutine(_DownloadFileThread(batch));
        else
        {
            batch.ToDownloadCount = 0;
            UpdateProgress(batch);
        }
        yield return null;
    }

    private static FileData? Take(Batch batch)
    {
        lock (batch.Queue)
        {
            if (batch.Queue.Count == 0) return null;
            var entry = batch.Queue[0];
            batch.Queue.RemoveAt(0);
            return entry;
        }
    }

    private IEnumerator _DownloadFileThread(Batch batch)
    {
        var entry = Take(batch);
        while (entry != null)
        {
            Log.Info("<color=green><b>Downloading from " + entry.url + "</b></color>");
            var exchange = BackendTransport.Current.Send(new OutgoingHttpRequest { Url = entry.url, TimeoutSeconds = TransferTimeoutSeconds });
            double deadline = Time.RealtimeSinceStartup + TransferTimeoutSeconds;
            do { yield return null; } while (!exchange.IsDone && Time.RealtimeSinceStartup < deadline);
            if (!exchange.IsDone) exchange.Abort();
            if (exchange.Error != null) Log.Info(">>>>>>>>>>>>>>>>>>>>>" + exchange.Error + entry.url);
            else yield return Store(entry, exchange.Body);
            batch.FilesDownloaded++;
            exchange.Dispose();
            entry = Take(batch);
            yield return new WaitForSecondsRealtime(0.5f);
            UpdateProgress(batch);
        }
        yield return null;
    }

    /// <summary>Writes one downloaded file into the cache; an entry whose name or address leaves the cache is refused.</summary>
    private IEnumerator Store(FileData entry, byte[] body)
    {
        string? folder = createPath(entry);
        if (folder == null)
        {
            Log.Error("Refused content entry '" + entry.name + "': its name or address leaves the content cache.");
            yield break;
        }
        Directory.CreateDirectory(folder);
        string target = Path.Combine(folder, entry.name);
        switch (entry.type)
        {
            case "Texture":
                AtomicFile.WriteFullPath(target + TextureTempSuffix, s => Write(s, System.Text.Encoding.UTF8.GetBytes(Convert.ToBase64String(body))));
                tempFilePaths.Add(target + TextureTempSuffix);
                break;
            case "merge":
                string added = System.Text.Encoding.UTF8.GetString(body);
                string? baseText = System.IO.File.Exists(target) ? System.IO.File.ReadAllText(target) : null;
                if (baseText == null)
                {
                    string delivered = "";
                    FileManager.Instance?.StartCoroutine(FileManager.Instance.GetFileData("", entry.name, false, (t, _) => delivered = t ?? ""));
                    double giveUp = Time.RealtimeSinceStartup + MergeBaseWaitSeconds;
                    while (delivered.Length == 0 && Time.RealtimeSinceStartup < giveUp) yield return null;
                    baseText = delivered;
                }
                string merged = baseText.Length == 0 ? added : baseText + "\n" + added;
                AtomicFile.WriteFullPath(target, s => Write(s, System.Text.Encoding.UTF8.GetBytes(merged)));
                break;
            default:
                AtomicFile.WriteFullPath(target + BytesTempSuffix, s => Write(s, body));
                tempFilePaths.Add(target + BytesTempSuffix);
                break;
        }
        int last = indexData.FindLastIndex(e => string.Equals(e.name, entry.name, StringComparison.Ordinal));
        if (last >= 0) indexData[last].ver = entry.ver;
        else indexData.Add(entry);
        mNameToFileData[entry.name] = entry;
    }

    private static void Write(Stream s, byte[] bytes) => s.Write(bytes, 0, bytes.Length);

    private void UpdateProgress(Batch batch)
    {
        int queued;
        lock (batch.Queue) queued = batch.Queue.Count;
        SetStatus("Downloading " + (batch.ToDownloadCount - queued) + "/" + batch.ToDownloadCount);
        if (batch.FilesDownloaded != batch.ToDownloadCount || batch.Reported) return;
        batch.Reported = true;
        SetStatus("Completed");
        ReWriteIndexFile();
        FileManager.Instance?.OnHanldeFileDownloadSuccess(true, batch.CheckPoint);
    }

    public void ReWriteIndexFile()
    {
        string text = JsonHelper.ToJson(indexData.ToArray());
        Log.Info("<color=red><b>New index file:  " + text + "</b></color>");
        string path = FileManager._IndexFilePath;
        if (text.Length == 0 || string.IsNullOrEmpty(path)) return;
        AtomicFile.WriteFullPath(path, s => Write(s, System.Text.Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// The cache folder of an entry: its address less the store's base address, the game folder as "CMS",
    /// and its name removed, under the data folder. Null when the result would leave "CMS" or the name is not a plain file name.
    /// </summary>
    public string? createPath(FileData fd)
    {
        string baseUrl = FileManager._BaseURL;
        string game = FileManager._GameName;
        if (!ContentPaths.IsSafeFileName(fd.name) || string.IsNullOrEmpty(baseUrl) || string.IsNullOrEmpty(game)
            || fd.url == null || !fd.url.StartsWith(baseUrl, StringComparison.Ordinal)) return null;
        string relative = fd.url.Substring(baseUrl.Length).Replace(game, "CMS", StringComparison.Ordinal).Replace(fd.name, "", StringComparison.Ordinal);
        if (!relative.StartsWith("CMS/", StringComparison.Ordinal) || !ContentPaths.IsSafeRelativeFolder(relative)) return null;
        return ContentPaths.ResolveInCache(persistentDataPath, relative);
    }

    public static string createPath(string aName, string aUrl) => aUrl.Replace(aName, "", StringComparison.Ordinal);
}
