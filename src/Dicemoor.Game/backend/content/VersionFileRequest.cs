/*
 * Builds the version file's URL from the master configuration, downloads it and hands the body to
 * GameData, where FileRequest looks up its entries. The master configuration must already be in
 * GameData. ValidateRequest supplies the file name, and SetSubDirectory, if used, must come before
 * Execute.
 */
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>Fetches the version file the master configuration names under the game-files root and keeps it in <see cref="GameData"/>.</summary>
public sealed class VersionFileRequest
{
    private string subDirectory = "";

    public VersionFileRequest SetSubDirectory(string subDirectory) { this.subDirectory = subDirectory ?? ""; return this; }

    public void ValidateRequest(Action<bool, Response?, string> onValidationComplete)
    {
        var config = GameData.GetMasterConfigData();
        if (config?.server_environment == null) { onValidationComplete(false, Response.Refused("No Master Config Data found"), ""); return; }
        string? name = config.server_environment.build_space_modifier?.VersionFileNameWithExtention;
        // In a URL, '#' starts a fragment and '%' an escape, so either could make the address
        // differ from the name checked here.
        if (string.IsNullOrEmpty(name) || !ContentPaths.IsSafeFileName(name) || name.Contains('#') || name.Contains('%')) { onValidationComplete(false, Response.Refused("Please Check Version FileName in master config"), ""); return; }
        onValidationComplete(true, null, name);
    }

    public void Execute(Action<Response>? onResponse) => ValidateRequest((valid, error, fileName) =>
    {
        if (!valid) { onResponse?.Invoke(error!); return; }
        string url = UrlJoin(VelaXSetting.GameFilesRoot, subDirectory, fileName);
        VelaLog.Debug("VersionFileRequest URL " + url);
        new PublicEventRequest().SetURL(url).Execute(reply =>
        {
            if (onResponse == null) return;
            VelaLog.Debug("Response " + reply.HasError);
            if (reply.Code == StatusCodes.Success) SetGameData(reply.JsonData);
            onResponse(reply);
        });
    });

    public void SetGameData(string jsonData)
    {
        // Malformed JSON is ignored and the reply still reaches the caller, so a success code
        // alone does not show that GameData was updated.
        try { GameData.SetVersionFileData(jsonData); }
        catch (System.Text.Json.JsonException) { }
    }

    /// <summary>
    /// Skips empty parts and puts one slash at each joint: "root/", "", "/v1/", "a.json" become
    /// "root/v1/a.json".
    /// </summary>
    internal static string UrlJoin(params string[] parts)
    {
        string result = "";
        foreach (var part in parts)
        {
            if (string.IsNullOrEmpty(part)) continue;
            result = result.Length == 0 ? part : result.TrimEnd('/') + "/" + part.TrimStart('/');
        }
        return result;
    }
}
