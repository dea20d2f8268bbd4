using System.Collections;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

public sealed partial class FileManager
{
    /// <summary>The built-in files shipped with the app: a folder under the assets folder.</summary>
    public static string BuiltInRoot => Path.Combine(DataAssets.Current.Root, ContentStoreSettings.Instance.builtInFolder);

    /// <summary>
    /// Delivers a balancing file as text: the cached copy when present and not offline, else the built-in
    /// copy (fromBuiltIn true); through the content cipher when <paramref name="isEncrypted"/>.
    /// </summary>
    public IEnumerator GetFileData(string filePath, string fileName, bool isEncrypted, Action<string, bool> responseCallBack)
    {
        Log.Info("Files in cache: " + (DownloadManager.Instance?.mNameToFileData.Count ?? 0) + " reading " + filePath);
        string local = Path.Combine(_baseBalancingPath + filePath, fileName);
        string text = "";
        bool fromBuiltIn;
        if (!_Offline && System.IO.File.Exists(local))
        {
            text = System.IO.File.ReadAllText(local);
            fromBuiltIn = false;
        }
        else
        {
            // Built-in files arrive like any other transfer: not before the next frame.
            yield return null;
            fromBuiltIn = true;
            string? builtIn = Inside(BuiltInRoot, "balancingfiles" + filePath + "/" + fileName);
            if (builtIn != null && System.IO.File.Exists(builtIn)) text = System.IO.File.ReadAllText(builtIn);
            else Log.Error("File Read :" + "no built-in copy of " + fileName);
        }
        if (isEncrypted) text = ContentCipher.Decode(text, _SecretKey);
        responseCallBack(text, fromBuiltIn);
    }

    /// <summary>Writes a record to data/name.dat.</summary>
    public static void SaveData<T>(string aFileName, T data)
    {
        if (!ContentPaths.IsSafeFileName(aFileName + ".dat")) { Log.Error("Refused record name '" + aFileName + "'."); return; }
        AtomicFile.WriteAllBytes(aFileName + ".dat", Encoding.UTF8.GetBytes(Json.Serialize(data)));
    }

    /// <summary>The record in data/name.dat, or default when the file is missing or unreadable.</summary>
    public static T? LoadData<T>(string aFileName)
    {
        if (!ContentPaths.IsSafeFileName(aFileName + ".dat")) return default;
        string path = Path.Combine(Application.PersistentDataPath, aFileName + ".dat");
        if (!System.IO.File.Exists(path)) return default;
        try { return Json.Deserialize<T>(System.IO.File.ReadAllText(path)); }
        catch (System.Text.Json.JsonException e)
        {
            Log.Error("Failed to deserialize. Reason: " + e.Message);
            return default;
        }
    }

    private static string? Inside(string root, string relative)
    {
        string rootFull = Path.GetFullPath(root) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, relative.TrimStart('/')));
        return full.StartsWith(rootFull, StringComparison.Ordinal) ? full : null;
    }
}
