using System.Collections;
using System.Security.Cryptography;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

public sealed partial class DownloadManager
{
    /// <summary>
    /// Downloads one file outside the index, from a content host only and up to the per-file limit; with
    /// <paramref name="aSaveLocally"/> it is kept in the cache folder of <paramref name="savePath"/>.
    /// </summary>
    public IEnumerator _DownloadOnDemand(string aName, string aURL, bool aSaveLocally, string savePath, delAssetDownloadCallback? aOnFinished)
    {
        byte[]? body = null;
        string? error = null;
        yield return Fetch(aURL, ContentStoreSettings.Instance.maxFileBytes, (b, e) => { body = b; error = e; });
        if (error != null)
        {
            Log.Info(error + aURL);
            aOnFinished?.Invoke(null, error);
            yield break;
        }
        if (aSaveLocally)
        {
            string folder = createPath(aName, savePath);
            string cms = Path.GetFullPath(Path.Combine(persistentDataPath, "CMS")) + Path.DirectorySeparatorChar;
            string target = Path.GetFullPath(Path.Combine(folder, aName));
            if (ContentPaths.IsSafeFileName(aName) && target.StartsWith(cms, StringComparison.Ordinal))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                AtomicFile.WriteFullPath(target, s => s.Write(body!, 0, body!.Length));
            }
            else Log.Error("Refused to save '" + aName + "' outside the content cache.");
        }
        aOnFinished?.Invoke(body, "");
    }

    /// <summary>MD5 of a file as 32 lower-case hexadecimal digits; empty for an empty path or a missing file.</summary>
    public static string Md5Sum(string path)
    {
        if (string.IsNullOrEmpty(path) || !System.IO.File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
        return Convert.ToHexString(MD5.HashData(stream)).ToLowerInvariant();
    }

    public static string GetFileData(string path, string relativeName) => System.IO.File.ReadAllText(path);
    public static byte[] GetFileDataBinary(string path, string relativeName) => System.IO.File.ReadAllBytes(path);

    /// <summary>The balancing-folder path of a cached file, or null when the cache does not hold it.</summary>
    public string? GetFullPath(string name) => mNameToFileData.ContainsKey(name) ? FileManager._baseBalancingPath + name : null;

    public static string GetUUID() => DeviceInfo.Current.DeviceId;
    public static string ImageToString(byte[] imgBytes) => Convert.ToBase64String(imgBytes);
}
