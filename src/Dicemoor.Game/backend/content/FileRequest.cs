/*
 * Gets one listed file by name, preferring the saved copy. The instance Execute runs
 * ValidateRequest to find the entry in the version file held by GameData, then asks the static
 * Execute for the local copy and compares versions. When the copy is missing or older, it
 * downloads the file, stores it through SaveFileToLocal and passes the reply on. LocalPath maps an
 * entry to its disk path for the check, the read and the write. GameData must hold the version
 * file beforehand, or the request is refused.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Fetches one balancing file listed in the version file, answering from the local copy when it is not older.</summary>
public sealed class FileRequest
{
    public sealed class FileResponse : Response
    {
        /// <summary>
        /// Null when the copy is refused or absent, so test it before reading its version.
        /// </summary>
        public GameData.File? file;
    }

    private readonly string fileName;

    public FileRequest(string fileName) => this.fileName = fileName ?? "";

    /// <summary>
    /// Calls back before returning. Failure carries a refusal and no entry, success an entry and no
    /// error, so Execute may use either without a null test once it has looked at the flag.
    /// </summary>
    public void ValidateRequest(Action<bool, Response?, GameData.File?> onValidationComplete)
    {
        if (string.IsNullOrEmpty(fileName)) { onValidationComplete(false, Response.Refused("Please Check FileName"), null); return; }
        var files = GameData.GetVersionFileData()?.files;
        if (files == null || files.Count == 0) { onValidationComplete(false, Response.Refused("No Master Version File Found"), null); return; }
        var entry = files.Find(f => f.fileNameWithExtention == fileName);
        if (entry == null) { onValidationComplete(false, Response.Refused("No Such File Found"), null); return; }
        onValidationComplete(true, null, entry);
    }

    public void Execute(Action<Response>? onResponse) => ValidateRequest((valid, error, entry) =>
    {
        if (!valid) { onResponse?.Invoke(error!); return; }
        // Listed names that would leave the data folder are refused before anything is fetched.
        if (LocalPath(entry!) == null) { onResponse?.Invoke(Response.Refused("No Such File Found")); return; }
        var local = Execute(fileName);
        VelaLog.Debug("local fileResponse Code " + local.Code);
        VelaLog.Debug("local fileResponse Error " + local.status.message);
        VelaLog.DebugPrivate("local fileResponse json " + local.JsonData);
        // A missing copy comes back with the Refused code and simply leads to the download. With
        // version 5 listed, a copy at 5 or 6 is returned here, while one at 4 is fetched again.
        if (local.Code == StatusCodes.Success && local.file != null && local.file.version >= entry!.version)
        {
            onResponse?.Invoke(local);
            VelaLog.Debug("Return From Cache ");
            return;
        }
        string url = VersionFileRequest.UrlJoin(VelaXSetting.GameFilesRoot, GameData.GetBalancingFileGroup(), entry!.sunDirectory, fileName);
        VelaLog.Debug("File Request URL " + url);
        new PublicEventRequest().SetURL(url).Execute(reply =>
        {
            // Saving happens only for a caller that passed a callback.
            if (onResponse == null) return;
            if (reply.Code == StatusCodes.Success) SaveFileToLocal(entry, reply.JsonData);
            onResponse(reply);
        });
    });

    /// <summary>The local copy of a listed file.</summary>
    public static FileResponse Execute(string fileName)
    {
        var files = GameData.GetVersionFileData()?.files;
        if (files == null || files.Count == 0) return Refusal("No Master Version File Found");
        var entry = files.Find(f => f.fileNameWithExtention == fileName);
        if (entry == null) return Refusal("No Such File Found in Version File");
        string? path = LocalPath(entry);
        if (path == null || !System.IO.File.Exists(path))
            return new FileResponse { HasError = true, Error = "", JsonData = "No File Found in Local", status = new Status(StatusCodes.Refused, "") };
        var copy = Json.Deserialize<GameData.File>(System.IO.File.ReadAllText(path));
        // A file containing JSON null still yields code 200, but with a null file and empty
        // JsonData; the null test in the instance Execute then rejects it.
        return new FileResponse { JsonData = copy?.Data ?? "", file = copy, status = new Status { code = 200 } };
    }

    public void SaveFileToLocal(GameData.File file, string jsonData)
    {
        // Checked again because this method is public and may receive an entry that Execute has
        // not vetted.
        string? path = LocalPath(file);
        if (path == null) { Log.Error("Refused balancing file path for '" + file.fileNameWithExtention + "'."); return; }
        // A separate object leaves the listed entry unchanged. Data loses its line breaks and
        // outer blanks, whereas the caller of Execute gets the downloaded reply as it came.
        var copy = new GameData.File
        {
            id = file.id,
            fileNameWithExtention = file.fileNameWithExtention,
            sunDirectory = file.sunDirectory,
            version = file.version,
            Data = (jsonData ?? "").Replace("\r", "").Replace("\n", "").Trim(),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // JSON escapes line breaks inside strings, so this removes only layout.
        string text = Json.Serialize(copy).Replace("\n", "").Trim();
        AtomicFile.WriteFullPath(path, s => { var b = System.Text.Encoding.UTF8.GetBytes(text); s.Write(b, 0, b.Length); });
    }

    /// <summary>data/group/sub-folder/name, or null when the listed names would leave the data folder.</summary>
    private static string? LocalPath(GameData.File entry)
    {
        if (!ContentPaths.IsSafeFileName(entry.fileNameWithExtention)) return null;
        string group = GameData.GetBalancingFileGroup();
        string sub = entry.sunDirectory ?? "";
        // Empty folders are allowed and Path.Combine skips them: group "" and sub "maps" give
        // data/maps/name.
        if ((group.Length > 0 && !ContentPaths.IsSafeRelativeFolder(group)) || (sub.Length > 0 && !ContentPaths.IsSafeRelativeFolder(sub))) return null;
        return Path.Combine(Application.PersistentDataPath, group, sub, entry.fileNameWithExtention);
    }

    private static FileResponse Refusal(string message) => new() { HasError = true, Error = message, status = new Status(StatusCodes.Refused, message) };
}
