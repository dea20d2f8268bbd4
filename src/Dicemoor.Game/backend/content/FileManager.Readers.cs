using System.Collections;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Graphics;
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
        if (isEncrypted) text = Decipher(text);
        responseCallBack(text, fromBuiltIn);
    }

    private static string Decipher(string text)
    {
        string key = _SecretKey;
        if (key.Length > 0) return ContentCipher.Decode(text, key);
        Log.Error("File Read :no content key (" + ContentStoreSettings.Instance.secretKeyVariable + ") for an encrypted file");
        return "";
    }

    /// <summary>
    /// Delivers a balancing file as a record: the cached copy when the index holds it and not offline, else the
    /// built-in copy. A copy that is missing or cannot be read delivers the default value, so the caller always hears back.
    /// </summary>
    public IEnumerator GetFileDataBinary<T>(string filePath, string fileName, Action<T?> responseCallBack, bool isEncrypted = false)
    {
        Log.Info("Files in cache: " + (DownloadManager.Instance?.mNameToFileData.Count ?? 0) + " reading " + filePath);
        string? path;
        if (!_Offline && DownloadManager.Instance?.mNameToFileData.ContainsKey(fileName) == true && ContentPaths.IsSafeFileName(fileName))
            path = Path.Combine(_baseBalancingPath + filePath, fileName);
        else
        {
            yield return null;
            path = Inside(BuiltInRoot, "balancingfiles" + filePath + "/" + fileName);
            Log.Info("<color=yellow><b>" + path + "</b></color>");
        }
        T? record = default;
        if (path != null && System.IO.File.Exists(path))
        {
            try { record = Json.Deserialize<T>(System.IO.File.ReadAllText(path)); }
            catch (System.Text.Json.JsonException e) { Log.Error("File Read :" + e.Message); }
        }
        else Log.Error("File Read :" + "no copy of " + fileName);
        responseCallBack(record);
    }

    /// <summary>Images loaded by <see cref="DownloadImageAsset"/>, by name.</summary>
    public readonly Dictionary<string, Texture> _LoadedTexures = new();

    /// <summary>A cached image (base-64 text in the asset folder) when the index holds it, else the built-in default image.</summary>
    public IEnumerator GetTexture(string filePath, string fileName, Action<Texture?> responseCallBack)
    {
        Texture? texture = null;
        if (DownloadManager.Instance?.mNameToFileData.ContainsKey(fileName) == true && ContentPaths.IsSafeFileName(fileName))
        {
            string path = Path.Combine(_baseAssetPath + filePath, fileName);
            if (System.IO.File.Exists(path))
            {
                try { texture = ContentImage.Decode(Convert.FromBase64String(System.IO.File.ReadAllText(path)), ContentStoreSettings.Instance.maxImageSide); }
                catch (FormatException) { }
            }
        }
        if (texture == null)
        {
            Texture? fallback = null;
            yield return GetDefaultImage("nofile.png", t => fallback = t, "platform_android/Asset" + filePath);
            texture = fallback;
        }
        responseCallBack(texture);
    }

    /// <summary>
    /// An image of the store by name: from memory, else the asset folder, else downloaded from the store's
    /// asset folder (kept there with <paramref name="saveLocally"/>); the default image when none can be had.
    /// </summary>
    public IEnumerator DownloadImageAsset(string aName, bool saveLocally, Action<Texture?> responseCallBack)
    {
        if (_LoadedTexures.TryGetValue(aName, out var loaded))
        {
            responseCallBack(loaded);
            yield break;
        }
        int maxSide = ContentStoreSettings.Instance.maxImageSide;
        string local = _baseAssetPath + aName;
        if (ContentPaths.IsSafeFileName(aName) && System.IO.File.Exists(local))
        {
            Log.Info("<color=blue><b>Downloading from " + local + "</b></color>");
            var fromDisk = ContentImage.Decode(System.IO.File.ReadAllBytes(local), maxSide);
            if (fromDisk != null)
            {
                _LoadedTexures.TryAdd(aName, fromDisk);
                responseCallBack(fromDisk);
                yield break;
            }
        }
        string platform = mPlatform.ToString().ToLowerInvariant();
        string address = _BaseURL + _GameName + "/" + platform + "/ver" + _GameVersion + "/Assets/" + Uri.EscapeDataString(aName ?? "");
        Log.Info("<color=blue><b>Downloading from " + address + "</b></color>");
        var dm = DownloadManager.Instance;
        Texture? texture = null;
        if (dm != null && ContentPaths.IsSafeFileName(aName))
        {
            byte[]? bytes = null;
            yield return dm._DownloadOnDemand(aName!, address, saveLocally, _baseAssetPath + aName, (b, _) => bytes = b);
            texture = ContentImage.Decode(bytes, maxSide);
        }
        if (texture != null)
        {
            _LoadedTexures.TryAdd(aName!, texture);
            responseCallBack(texture);
            yield break;
        }
        Texture? fallback = null;
        yield return GetDefaultImage("nofile.png", t => fallback = t, "");
        responseCallBack(fallback);
    }

    /// <summary>
    /// A built-in image (folder "platform_android/Asset" unless given). The default "nofile.png", when not shipped,
    /// is a checker made here; any other missing or undecodable image delivers none.
    /// </summary>
    public IEnumerator GetDefaultImage(string name, Action<Texture?> responseCallBack, string aPath = "")
    {
        string folder = string.IsNullOrEmpty(aPath) ? "platform_android/Asset" : aPath;
        string? path = Inside(BuiltInRoot, folder + "/" + name);
        Log.Info("<color=blue>" + path + "</color>");
        yield return null;
        Texture? texture = path != null && System.IO.File.Exists(path) ? ContentImage.Decode(System.IO.File.ReadAllBytes(path), ContentStoreSettings.Instance.maxImageSide) : null;
        if (texture == null && name == "nofile.png") texture = ContentImage.Placeholder();
        responseCallBack(texture);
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
