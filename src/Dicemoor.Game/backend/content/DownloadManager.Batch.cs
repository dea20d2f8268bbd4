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
        public int FilesFailed;
        public bool Reported;
    }

    /// <summary>Progress text of a batch that ended with failed files: "Failed n/m".</summary>
    public static string FailedStatus(int failed, int total) => "Failed " + failed + "/" + total;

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

    /// <summary>Takes at most the per-batch file limit from <paramref name="files"/>; the rest stays there for a later batch.</summary>
    public void StartDownload(List<FileData> files, FileDownloadCheckPoint aCheckPoint)
    {
        int take = Math.Min(files.Count, Math.Max(1, ContentStoreSettings.Instance.maxFilesPerBatch));
        var batch = new Batch { CheckPoint = aCheckPoint, ToDownloadCount = take };
        batch.Queue.AddRange(files.GetRange(0, take));
        files.RemoveRange(0, take);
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
            byte[]? body = null;
            string? error = null;
            yield return Fetch(entry.url, ReplyLimit(entry), (b, e) => { body = b; error = e; });
            error ??= CheckDownloaded(entry, body!);
            if (error == null)
            {
                bool stored = false;
                yield return Store(entry, body!, ok => stored = ok);
                if (!stored) error = "not stored";
            }
            if (error != null)
            {
                Log.Info(">>>>>>>>>>>>>>>>>>>>>" + error + entry.url);
                batch.FilesFailed++;
                // A failed file stays listed, so the checkpoint's next batch fetches it again.
                downloadLists[(int)batch.CheckPoint].Add(entry);
            }
            else batch.FilesDownloaded++;
            entry = Take(batch);
            yield return new WaitForSecondsRealtime(0.5f);
            UpdateProgress(batch);
        }
        yield return null;
    }

    /// <summary>The size the index gives, else the store's per-file limit.</summary>
    private static long ReplyLimit(FileData entry) => entry.size > 0 ? entry.size : ContentStoreSettings.Instance.maxFileBytes;

    /// <summary>Null when the body matches the size and the MD5 digest the index gives (each only when given), else why not.</summary>
    public static string? CheckDownloaded(FileData entry, byte[] body)
    {
        if (entry.size > 0 && body.LongLength != entry.size) return "size " + body.LongLength + " is not the listed " + entry.size;
        if (!string.IsNullOrEmpty(entry.md5)
            && !string.Equals(Convert.ToHexString(System.Security.Cryptography.MD5.HashData(body)), entry.md5, StringComparison.OrdinalIgnoreCase))
            return "digest does not match the index";
        return null;
    }

    /// <summary>Writes one downloaded file into the cache; an entry whose name or address leaves the cache is refused.</summary>
    private IEnumerator Store(FileData entry, byte[] body, Action<bool> done)
    {
        string? folder = createPath(entry);
        if (folder == null)
        {
            RefuseLog(entry);
            done(false);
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
        done(true);
    }

    private static void RefuseLog(FileData entry) =>
        Log.Error("Refused content entry '" + entry.name + "': its name or address leaves the content cache or the content hosts.");

    private static void Write(Stream s, byte[] bytes) => s.Write(bytes, 0, bytes.Length);

    private void UpdateProgress(Batch batch)
    {
        // A worker that finishes after the report must not turn "Completed" back into "Downloading".
        if (batch.Reported) return;
        int queued;
        lock (batch.Queue) queued = batch.Queue.Count;
        SetStatus("Downloading " + (batch.ToDownloadCount - queued) + "/" + batch.ToDownloadCount);
        if (batch.FilesDownloaded + batch.FilesFailed != batch.ToDownloadCount) return;
        batch.Reported = true;
        SetStatus(batch.FilesFailed == 0 ? "Completed" : FailedStatus(batch.FilesFailed, batch.ToDownloadCount));
        // Files first, then the index that names them: a stop in between leaves an index that is at worst older than the files.
        var fm = FileManager.Instance;
        fm?.ReplaceOldFiles();
        ReWriteIndexFile();
        fm?.OnHanldeFileDownloadSuccess(false, batch.CheckPoint);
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
