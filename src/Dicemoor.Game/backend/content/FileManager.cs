/*
 * Prepares the local content cache and drives the content sync. Awake takes over the settings and
 * the base address, then Init derives the cache paths, creates the folders, seeds a missing index
 * and hands the remote index address to DownloadManager. Once that class has compared the two
 * indexes it calls OnHandleFileSetSuccess, which requests the first two checkpoints.
 * OnHanldeFileDownloadSuccess then moves temporary files into place, sets the checkpoint's flag
 * and tells the listeners. The static path properties read one shared Paths holder and stay empty
 * until Awake and Init have filled it.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// The content store's local side: fixes the store address for the environment, builds the cache folders
/// under "CMS" in the data folder, seeds the local index from the built-in copy, starts the sync, and
/// announces each checkpoint once its files are in place.
/// </summary>
public sealed partial class FileManager : Component
{
    public delegate void EventTypeFileStatus(FileDownloadCheckPoint aCheckPoint);

    private sealed class Paths
    {
        public FileManager? Instance;
        public string BaseURL = "", MainBalancingPath = "", BaseBalancingPath = "", BaseAssetPath = "", IndexFilePath = "", GameName = "", GameVersion = "";
        public Action? OnSyncCompleted;
    }

    private static readonly HostLocal<Paths> paths = new(() => new Paths());

    /// <summary>
    /// Index 1 is the production address and index 0 serves every other environment.
    /// </summary>
    public string[] mBaseURL = { "", "" };
    public bool _Offline = true;
    public bool _ProductionBuild;
    public string _LocalPath = "";
    public string _VersionString = "1.0.11";
    public MWRuntimePlatform mPlatform = MWRuntimePlatform.Android;
    private readonly bool[] checkpointFlags = new bool[8];
    private readonly List<EventTypeFileStatus> HandleFileDownloadSuccess = new();

    /// <summary>
    /// Yields null once the held component is destroyed, even though the holder still refers to it,
    /// so callers must handle null.
    /// </summary>
    public static FileManager? Instance => paths.Value.Instance is { IsDestroyed: false } fm ? fm : null;
    public static string _BaseURL => paths.Value.BaseURL;
    public static string _MainBalancingPath => paths.Value.MainBalancingPath;
    public static string _baseBalancingPath => paths.Value.BaseBalancingPath;
    public static string _baseAssetPath => paths.Value.BaseAssetPath;
    public static string _IndexFilePath => paths.Value.IndexFilePath;
    public static string _GameName => paths.Value.GameName;
    public static string _GameVersion => paths.Value.GameVersion;
    /// <summary>The content cipher's key, from the environment (see <see cref="ContentStoreSettings.Key"/>); never kept in an asset.</summary>
    public static string _SecretKey => ContentStoreSettings.Instance.Key;

    public static Action? OnSyncCompleted
    {
        get => paths.Value.OnSyncCompleted;
        set => paths.Value.OnSyncCompleted = value;
    }

    protected override void Awake()
    {
        var settings = ContentStoreSettings.Instance;
        // Both slots must exist because index 1 may be read below; a shorter list is replaced by
        // two empty addresses.
        mBaseURL = settings.baseUrls.Length >= 2 ? settings.baseUrls : new[] { "", "" };
        _Offline = settings.offline;
        _VersionString = settings.versionString;
        paths.Value.Instance = this;
        DontDestroyOnLoad(GameObject);
        mPlatform = MWRuntimePlatform.Android;
        // Has to be set before InitFileManager, since Init builds the index address from it. Paths
        // are appended without a separator, so a configured address needs its own trailing slash.
        paths.Value.BaseURL = VelaXSetting.Instance.environment == VelaXSetting.Environment.Production ? mBaseURL[1] : mBaseURL[0];
        InitFileManager();
    }

    public void InitFileManager()
    {
        for (int i = 0; i < 7; i++) checkpointFlags[i] = false;
        StartCoroutine(Init(_VersionString, ContentStoreSettings.Instance.gameName, mPlatform));
    }

    public void DetectPlatformAndInitializeCMS() => StartCoroutine(Init(_VersionString, ContentStoreSettings.Instance.gameName, mPlatform));

    /// <summary>
    /// For Android and version 1.0.11 the index lands in CMS/android/ver1.0.11/Index.txt under the
    /// data folder. The folder paths keep a trailing slash because other methods append file names
    /// to them directly.
    /// </summary>
    public IEnumerator Init(string version, string gameName, MWRuntimePlatform platform)
    {
        var p = paths.Value;
        mPlatform = platform;
        p.GameName = gameName;
        p.GameVersion = version;
        Log.Info("<color=red> FM Init" + Time.RealtimeSinceStartup + "</color>");
        string platformName = platform.ToString().ToLowerInvariant();
        string data = Application.PersistentDataPath;
        string versionFolder = data + "/CMS/" + platformName + "/ver" + version;
        p.IndexFilePath = versionFolder + "/Index.txt";
        _LocalPath = gameName + "/" + platformName + "/ver" + version;
        p.BaseBalancingPath = versionFolder + "/BalancingFiles/";
        p.BaseAssetPath = versionFolder + "/Assets/";
        p.MainBalancingPath = data + "/CMS/" + platformName + "/";
        // Creating these subfolders also creates the version folder, without which writing the
        // index below would throw.
        CreateLocalDestination(p.BaseBalancingPath);
        CreateLocalDestination(p.BaseAssetPath);
        if (!System.IO.File.Exists(p.IndexFilePath))
        {
            // The empty file reads as an index without entries. The built-in text replaces it
            // about a frame later, while StartSyncFiles first waits a second, which leaves time
            // for the seed before the local index is read.
            System.IO.File.WriteAllText(p.IndexFilePath, "");
            StartCoroutine(GetFileData("", "Index.txt", false, (text, _) =>
            {
                if (!string.IsNullOrEmpty(text))
                    AtomicFile.WriteFullPath(p.IndexFilePath, s => { var b = System.Text.Encoding.UTF8.GetBytes(text); s.Write(b, 0, b.Length); });
            }));
        }
        Log.Info("<color=red> Check for Internet" + Time.RealtimeSinceStartup + "</color>");
        Log.Info("<color=red> StartSyncFiles" + Time.RealtimeSinceStartup + "</color>");
        // Only starts the routine, so Init ends while the sync is still running.
        DownloadManager.Instance?.BeginSync(p.BaseURL + _LocalPath + "/Index.txt", null);
        yield break;
    }

    public void OnHandleFileSetSuccess()
    {
        var dm = DownloadManager.Instance;
        if (dm == null) return;
        dm.StartRequireFilesDownload(FileDownloadCheckPoint.eBeforeLaunchCheckPoint);
        dm.StartRequireFilesDownload(FileDownloadCheckPoint.eGameLaunchCheckPoint);
    }

    /// <summary>
    /// Files are moved before the flag is set and listeners run, so a listener already finds the
    /// new content under its final name.
    /// </summary>
    public void OnHanldeFileDownloadSuccess(bool aShouldReplace, FileDownloadCheckPoint aCheckPoint)
    {
        if (aShouldReplace) ReplaceOldFiles();
        SetDownloadStatus(aCheckPoint, true);
        // Iterates over a copy, so a listener may unregister itself during the call.
        foreach (var listener in HandleFileDownloadSuccess.ToArray()) listener(aCheckPoint);
    }

    /// <summary>Moves every downloaded temporary file over its final name.</summary>
    public void ReplaceOldFiles()
    {
        var dm = DownloadManager.Instance;
        if (dm != null)
        {
            foreach (var temp in dm.tempFilePaths)
            {
                // A path without the bytes suffix is cut by the texture suffix's length, so the
                // list may hold only these two kinds.
                string final = temp.EndsWith(DownloadManager.BytesTempSuffix, StringComparison.Ordinal)
                    ? temp[..^DownloadManager.BytesTempSuffix.Length]
                    : temp[..^DownloadManager.TextureTempSuffix.Length];
                if (System.IO.File.Exists(temp)) System.IO.File.Move(temp, final, overwrite: true);
            }
            // Emptied so that the next finished checkpoint does not go through the same paths
            // again.
            dm.tempFilePaths.Clear();
        }
        OnSyncCompleted?.Invoke();
    }

    public void SetDownloadStatus(FileDownloadCheckPoint aCheckPoint, bool aIsStatus)
    {
        int cp = (int)aCheckPoint;
        // A value outside 0 to 7 is ignored, and GetDownloadStatus answers false for it.
        if (cp >= 0 && cp < 8) checkpointFlags[cp] = aIsStatus;
    }

    public bool GetDownloadStatus(FileDownloadCheckPoint aCheckPoint) => (int)aCheckPoint is >= 0 and < 8 && checkpointFlags[(int)aCheckPoint];

    public void RegisterFileEvents(EventTypeFileStatus callBackFunction) => HandleFileDownloadSuccess.Add(callBackFunction);

    /// <summary>
    /// Compares target and method, and removes every matching registration if a callback was added
    /// twice.
    /// </summary>
    public void UnRegisterFileEvents(EventTypeFileStatus callBackFunction) =>
        HandleFileDownloadSuccess.RemoveAll(l => l.Target == callBackFunction.Target && l.Method == callBackFunction.Method);

    public static void CreateLocalDestination(string path) => Directory.CreateDirectory(path);
}
