/*
 * Fires sample backend requests and writes their outcome to the log. Start sends the master-config
 * request by itself, while the other operations wait for a caller. Requests are built with chained
 * setters and sent by Execute, with LogResponse as the usual callback. GetProfile goes on to
 * SetScore when its reply has no error, so a profile read can end in a score write.
 */
using Dicemoor.Engine;

namespace VelaX;

/// <summary>Developer component: fires backend requests and writes their outcomes to the log. Its operations are meant for test-screen buttons.</summary>
public sealed class APITester : Component
{
    /// <summary>A test account's social access token; never written to the log.</summary>
    public string socialAccessToken = "";

    public sealed class ScoreBody { public int XP; }

    public sealed class Temp { public int x, y; }

    /// <summary>Reward id used by the distribute test: a service record id.</summary>
    public string rewardId = "5f0c1a2b3c4d5e6f7a8b9c0d";

    protected override void Start() => GetMatserConfig();

    public void GetMatserConfig() => new MasterConfigRequest().Execute(r =>
    {
        // Two codes must be 200: the reply's own and the one inside the parsed data. A missing
        // status gives null, which differs from 200, so it also returns here. The code below
        // relies on a 200 status bringing both sections, since the ! marks check nothing at run
        // time.
        if (r.Code != 200 || r.masterConfigData.status?.code != 200) return;
        var fu = r.masterConfigData.forceUpdateData!;
        var sm = r.masterConfigData.systemMaintenanceData!;
        Log.Info("isForceUpdateEnabled : " + (fu.isForceUpdateEnabled ? "True" : "False"));
        Log.Info("isSkippable : " + (fu.isSkippable ? "True" : "False"));
        Log.Info("forceUpdateText : " + fu.forceUpdateText);
        Log.Info("skipUpdateText : " + fu.skipUpdateText);
        Log.Info("isMaintenanceEnabled : " + (sm.isMaintenanceEnabled ? "True" : "False"));
        Log.Info("maintenanceText : " + sm.maintenanceText);
    });

    /// <summary>
    /// Sends a string, a bool and an integer, so three value kinds pass through QueryParam in one
    /// request. The callback is null, so no outcome is logged from here.
    /// </summary>
    public static void QueryParamTest() => new EventRequest().SetEventKey("GetSpin")
        .SetEventQueryParams(new List<QueryParam> { new("k1", "va"), new("k2", true), new("k3", 123) })
        .Execute(null, 0, true);

    public void ArgTest() => new EventRequest().SetEventKey("ArgTest").SetEventAttributes(new List<string> { "fa" }).Execute(LogResponse, 0, true);

    public void DownLoadAssets() { }

    public void SocialConnect() => new SocialConnectRequest().SetAccessToken(socialAccessToken).ShouldLinkAccount(true).Execute(LogResponse);

    public void Authenticate() => new DeviceAuthenticationRequest().SetDummyUser("123").Execute(LogResponse);

    public void GetProfile() => new EventRequest().SetEventKey("GetProfile")
        .SetEventQueryParams(new List<QueryParam> { new("key", 12), new("key2", 12) })
        .Execute(r =>
        {
            LogResponse(r);
            if (!r.HasError) SetScore();
        }, 0, true);

    public void SetScore() => new EventRequest().SetEventKey("SetScore").SetEventBodyJSON("{\"XP\":1}").Execute(LogResponse, 0, true);

    /// <summary>
    /// The id goes between the quotes without JSON escaping, so it must hold no quote or backslash.
    /// </summary>
    public void DistributeReward() => new EventRequest().SetEventKey("DistributeReward")
        .SetEventBodyJSON("{\"rewards\":[\"" + rewardId + "\"]}").Execute(LogResponse, 0, true);

    /// <summary>
    /// The first line logged is HasError, so "True" means the request failed.
    /// </summary>
    private static void LogResponse(Response r)
    {
        Log.Info(r.HasError ? "True" : "False");
        Log.Info(r.Error);
        VelaLog.DebugPrivate(r.JsonData);
    }
}
