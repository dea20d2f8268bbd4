/*
 * Fetches the master configuration and turns it into verdicts for the caller. Execute keeps the
 * callback and sends the GET; OnMasterConfigResponse checks the HTTP code, then the reply's own
 * status, stores the data in GameData and lets SetBuildSpace pick an environment. If that changed
 * the setting, Redirect runs Execute again with the same callback; otherwise MasterConfigHandler
 * works out the verdicts, which are stored and handed on. The redirect flag belongs to the host,
 * not to one request, so neither the second pass nor a later request switches again.
 */
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>
/// The authorised GET of the master configuration: stores it, applies its environment switch (and then
/// repeats the call once against the new service), and hands back the force-update and maintenance verdicts.
/// </summary>
public sealed partial class MasterConfigRequest
{
    private sealed class RunState { public bool IsRedirected; }

    private static readonly HostLocal<RunState> run = new(() => new RunState());

    private Action<MasterConfigResponse>? onResponse;
    private string? fakeResponse;

    /// <summary>Set by the first redirect of the run and never cleared.</summary>
    public static bool isRedirected => run.Value.IsRedirected;

    /// <summary>
    /// The request is still sent; when its reply arrives, even a failed one, this text replaces it
    /// with code 200. The text stays set, so a redirected second call gets it too. An empty text
    /// leaves the real reply in use.
    /// </summary>
    public MasterConfigRequest SetFakeResponse(string fakeResponse)
    {
        this.fakeResponse = fakeResponse;
        return this;
    }

    public void Execute(Action<MasterConfigResponse>? onResponse)
    {
        this.onResponse = onResponse;
        new RequestHandler().ExecuteGet(EventsKey.MasterConfig, OnMasterConfigResponse, true);
    }

    /// <summary>Reads a configuration text and answers its verdicts only; stores and switches nothing.</summary>
    public MasterConfigData OnBaseMasterConfigResponse(string str)
    {
        // No status code is checked and no parse error is caught here. A reply without data gives
        // a new handler's verdicts: no update and no maintenance.
        var reply = Json.Deserialize<MasterConfigResponseData>(str);
        VelaLog.DebugPrivate("masterConfigResponse SUCCESS : " + str);
        var handler = new MasterConfigHandler();
        if (reply?.data != null) handler.CheckForceUpdateAndMaintenence(reply.data);
        return Results(handler, null);
    }

    private void OnMasterConfigResponse(Response response)
    {
        if (!string.IsNullOrEmpty(fakeResponse))
            response = new Response(false, "", fakeResponse, new Status { code = 200 });
        var mcResponse = new MasterConfigResponse { HasError = response.HasError, Error = response.Error, status = response.status, JsonData = "" };
        if (response.Code != 200) { OnResponse(mcResponse); return; }

        VelaLog.DebugPrivate("masterConfigResponse : " + response.JsonData);
        MasterConfigResponseData? reply = null;
        // Unreadable JSON leaves reply null and so takes the same failure path as a reply whose
        // own status is not 200.
        try { reply = Json.Deserialize<MasterConfigResponseData>(response.JsonData); }
        catch (JsonException) { }
        // Set before the check, so a failed call still hands the server's status to the caller.
        mcResponse.masterConfigData.status = reply?.status;
        if (reply?.status?.code != 200 || reply.data == null)
        {
            VelaLog.Debug(">> masterConfigResponse FAILURE <<");
            OnResponse(mcResponse);
            return;
        }
        var data = reply.data;
        // Must come before the log lines below, which read the data back through GameData. After a
        // redirect, a successful second reply replaces it.
        GameData.SetMasterConfigData(data);
        VelaLog.DebugPrivate("masterConfigResponse SUCCESS : " + response.JsonData);
        bool modified = data.server_environment?.build_space_modifier is { } modifier && SetBuildSpace(modifier);

        VelaLog.DebugPrivate("GameDATA " + Json.Serialize(GameData.GetVelaData()));
        VelaLog.DebugPrivate("GameDATA " + GameData.GetGameSpecificData());
        VelaLog.Debug("MODIFICATION isModified : " + (modified ? "True" : "False"));
        VelaLog.Debug("MODIFICATION IsRedirected Already : " + (isRedirected ? "True" : "False"));
        if (modified)
        {
            VelaLog.Debug("MODIFICATION Redirect : " + VelaXSetting.EnvironmentName);
            // The callback is not called on this pass; the second one answers it, so one Execute
            // by the caller gives one answer.
            Redirect();
            return;
        }
        VelaLog.Debug("Proceeed masterconfig : ");
        var handler = new MasterConfigHandler();
        handler.CheckForceUpdateAndMaintenence(data);
        mcResponse.masterConfigData = Results(handler, reply.status);
        GameData.SetBaseMasterConfigData(mcResponse.masterConfigData);
        OnResponse(mcResponse);
    }

    /// <summary>
    /// The texts are copied whatever the verdicts are, so a text being present does not mean that
    /// its flag is set.
    /// </summary>
    private static MasterConfigData Results(MasterConfigHandler handler, Status? status) => new()
    {
        status = status,
        forceUpdateData = new ForceUpdateData
        {
            isForceUpdateEnabled = handler.isForceUpdateEnabled,
            isSkippable = handler.isUpdateSkippable,
            forceUpdateText = handler.forceUpdateInfo,
            skipUpdateText = handler.skipUpdateInfo,
        },
        systemMaintenanceData = new SystemMaintenanceData
        {
            isMaintenanceEnabled = handler.isSystemMaintenanceEnabled,
            maintenanceText = handler.systemMaintenanceInfo,
        },
    };

    /// <summary>Applies the environment named for this app version and device; true when it changed.</summary>
    private static bool SetBuildSpace(BuildSpaceModifier modifier)
    {
        if (isRedirected) return false;
        // An exact text match, unlike the handler's numeric comparison: an entry "1.0" does not
        // serve an app "1.0.0".
        var entry = modifier.GameVersions?.Find(v => string.Equals(v.Version, VelaXApp.Version, StringComparison.Ordinal));
        if (entry == null)
            return VelaXSetting.ModifyBuildSpaceConfig(modifier.DefaultBuildSpace, modifier.DefaultAppType, modifier.DefaultGameFilesRoot, modifier.IsDebugBuild);
        string device = DeviceInfo.Current.DeviceId;
        // The most specific setting wins: for a matching entry, a detail that lists this device
        // comes before the entry's own defaults. The modifier's defaults are not mixed in for
        // values the entry lacks.
        foreach (var detail in entry.Details ?? new List<Detail>())
            foreach (var id in detail.DeviceIds ?? new List<string>())
                if (id == device)
                    return VelaXSetting.ModifyBuildSpaceConfig(detail.PointToSpace, detail.AppType, detail.GameFilesRoot, detail.IsDebugBuild);
        return VelaXSetting.ModifyBuildSpaceConfig(entry.DefaultBuildSpace, entry.DefaultAppType, entry.DefaultGameFilesRoot, entry.IsDebugBuild);
    }

    private void Redirect()
    {
        // Must be set before Execute: the second reply may carry the same modifier, and this flag
        // makes SetBuildSpace answer false, which stops the chain at two calls.
        run.Value.IsRedirected = true;
        Execute(onResponse);
    }

    private void OnResponse(MasterConfigResponse response) => onResponse?.Invoke(response);

    private static bool SetBuildConfig(string buildSpace, string appType, string gameFilesPath, bool isDebugBuild) =>
        VelaXSetting.ModifyBuildSpaceConfig(buildSpace, appType, gameFilesPath, isDebugBuild);
}
