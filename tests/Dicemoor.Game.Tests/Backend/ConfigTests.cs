/*
 * Checks how a fetched master configuration turns into update verdicts, maintenance flags, a
 * service environment and a root address for game files. Some tests hand a built configuration
 * straight to the handler. Others script a JSON reply on the stub server, send the real request
 * through Fetch and then read the settings it changed. The environment, the app type and the files
 * root live in shared VelaXSetting state, so the expected results assume the starting point of
 * staging and main.
 */
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class ConfigTests : BackendRig
{
    /// <summary>
    /// The files root is accepted only for a listed content host, so this entry has to be in place
    /// before a test passes in a files.test address.
    /// </summary>
    public ConfigTests() => ContentStoreSettings.Instance.contentHosts = new[] { "https://files.test" };

    /// <summary>
    /// Builds the smallest configuration the handler needs. The two id lists are separate: fuIds
    /// exempts devices from a forced update and sumIds from maintenance, and both stay null unless
    /// a test supplies them.
    /// </summary>
    private static MasterConfigRequest.Data Config(string current, string last, bool force, List<string>? fuIds = null, bool sum = false, List<string>? sumIds = null) => new()
    {
        android_config = new MasterConfigRequest.AndroidConfig
        {
            fu_config = new MasterConfigRequest.FuConfig { current_version = current, last_fu_version = last, is_force_update = force, device_ids = fuIds, force_update_text = "F", skip_update_text = "S" },
            sum_config = new MasterConfigRequest.SumConfig { is_sum = sum, sum_text = "M", device_ids = sumIds },
        },
    };

    /// <summary>
    /// Two comparisons decide the verdict. An app older than the current version gets an update,
    /// and that update can be skipped unless the app is also older than the last forced version or
    /// the force flag is set for a device that is not exempt. With app 1.0.0, current 1.1.0 and
    /// last 1.0.5 the result is update without skip, although the flag is false.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.1.0", "1.0.5", false, false, true, false)] // older than the last forced version
    [InlineData("1.0.5", "1.1.0", "1.0.5", false, false, true, true)]
    [InlineData("1.1.0", "1.1.0", "1.0.0", true, false, false, false)]
    [InlineData("1.0", "1.0.0", "1.0", false, false, true, true)] // 1.0.0 is newer than 1.0
    [InlineData("1.0.0", "1.1.0", "1.0.0", true, true, true, true)] // exempt device: offered only
    [InlineData("1.0.0", "1.1.0", "1.0.0", true, false, true, false)]
    [InlineData("1.02", "1.2", "1.0", true, false, false, false)] // 1.02 equals 1.2
    public void Force_update_verdicts(string app, string current, string last, bool force, bool exempt, bool update, bool skippable)
    {
        VelaXApp.Version = app;
        // The non-exempt case still passes a filled list, so it tests matching and not just an
        // empty list. The added "x" keeps the entry different even if the device id has no
        // lower-case letters to change.
        var ids = exempt ? new List<string> { DeviceInfo.Current.DeviceId } : new List<string> { DeviceInfo.Current.DeviceId.ToUpperInvariant() + "x" };
        var h = new MasterConfigHandler();
        h.CheckForceUpdateAndMaintenence(Config(current, last, force, ids));
        Assert.Equal((update, skippable), (h.isForceUpdateEnabled, h.isUpdateSkippable));
    }

    /// <summary>
    /// The enabled flag reports what the configuration says, while GetSystemMaintenanceStatus also
    /// applies the device list. Code that must let exempt devices in has to ask the method, not
    /// read the flag.
    /// </summary>
    [Fact]
    public void Maintenance_exemption_applies_only_to_the_status_answer()
    {
        var h = new MasterConfigHandler();
        h.CheckForceUpdateAndMaintenence(Config("1.0.0", "1.0.0", false, sum: true, sumIds: new() { DeviceInfo.Current.DeviceId }));
        Assert.True(h.isSystemMaintenanceEnabled);
        Assert.False(h.GetSystemMaintenanceStatus());
        var other = new MasterConfigHandler();
        other.CheckForceUpdateAndMaintenence(Config("1.0.0", "1.0.0", false, sum: true, sumIds: new() { DeviceInfo.Current.DeviceId.ToUpperInvariant() }));
        Assert.True(other.GetSystemMaintenanceStatus()); // case differs: no match
    }

    /// <summary>
    /// Scripts a full reply with 1.1.0 as the current version and maintenance switched on. The
    /// GameVersions entry asks for staging but names version 9.9, so for an app at 1.0.0 the
    /// default build space is the one that decides.
    /// </summary>
    private static string Reply(string buildSpace, string appType = "main", string version = "9.9") =>
        "{\"status\":{\"code\":200,\"message\":\"ok\"},\"data\":{\"android_config\":{\"fu_config\":{\"current_version\":\"1.1.0\",\"last_fu_version\":\"1.0.0\",\"is_force_update\":false}," +
        "\"sum_config\":{\"is_sum\":true,\"sum_text\":\"down\"}},\"server_environment\":{\"build_space_modifier\":{\"DefaultBuildSpace\":\"" + buildSpace +
        "\",\"DefaultAppType\":\"" + appType + "\",\"DefaultGameFilesRoot\":\"https://files.test/\",\"VersionFileNameWithExtention\":\"v.json\",\"GameVersions\":[{\"Version\":\"" + version +
        "\",\"DefaultBuildSpace\":\"staging\",\"DefaultAppType\":\"main\"}]}}}}";

    /// <summary>
    /// Runs one real request to its end. The three extra frames after the first answer leave time
    /// for a second callback, so a redirected call that answered its caller twice would fail the
    /// count.
    /// </summary>
    private MasterConfigRequest.MasterConfigResponse Fetch()
    {
        MasterConfigRequest.MasterConfigResponse? got = null;
        int calls = 0;
        new MasterConfigRequest().Execute(r => { got = r; calls++; });
        RunUntil(() => got != null);
        Engine.RunFrames(3);
        Assert.Equal(1, calls);
        return got!;
    }

    [Fact]
    public void An_environment_switch_repeats_the_call_once_against_the_new_service()
    {
        VelaXApp.Version = "1.0.0";
        Authorise();
        // The rule matches on the path alone, so the same reply serves both the staging host and
        // the production host after the switch.
        Server.On("GET", "common/get/config", _ => StandInReply.Text(Reply("PRODUCTION")));
        var r = Fetch();
        Assert.Equal(new[] { ServiceRoot + "common/get/config", "https://prod.test/v2/play/papp/common/get/config" }, Server.Requests.Select(q => q.Url));
        // The repeated call must be rebuilt with the keys of the new environment. Reusing the
        // first call's headers would send the staging key to production.
        Assert.Equal("sk-prod", Header(Server.Requests[1], "secret-key"));
        Assert.Equal(VelaXSetting.Environment.Production, VelaXSetting.Instance.environment);
        // App 1.0.0 is behind the reply's current version 1.1.0, so an update is reported even
        // though is_force_update is false.
        Assert.True(r.masterConfigData.forceUpdateData!.isForceUpdateEnabled);
        Assert.True(r.masterConfigData.systemMaintenanceData!.isMaintenanceEnabled);
        Assert.Equal("https://files.test/", VelaXSetting.GameFilesRoot);
        Assert.Same(r.masterConfigData, GameData.GetBaseMasterConfigData());

        // Later calls in the run never switch again.
        Server.Requests.Clear();
        // This reply names staging while production is active. A second switch would therefore
        // show up as a second request and a changed environment.
        Server.On("GET", "common/get/config", _ => StandInReply.Text(Reply("staging")));
        Fetch();
        Assert.Single(Server.Requests);
        Assert.Equal(VelaXSetting.Environment.Production, VelaXSetting.Instance.environment);
    }

    [Fact]
    public void The_developer_override_wins_and_never_redirects()
    {
        // The override is stored first and then read with the panels off and on, which shows that
        // the panel switch gates its use without erasing it.
        ServerEnvironmentCheat.SetCheatEnvironment(VelaXSetting.Environment.Development, VelaXSetting.AppType.Secondary);
        DeveloperPanels.Enabled = false;
        Assert.False(ServerEnvironmentCheat.IsCheatEnavironmentEnabled()); // a player's session ignores it
        DeveloperPanels.Enabled = true;
        // The reply asks for production, which differs from the overridden development
        // environment, so obeying it would send a second request.
        Server.On("GET", "common/get/config", _ => StandInReply.Text(Reply("production")));
        Fetch();
        Assert.Single(Server.Requests);
        Assert.Equal((VelaXSetting.Environment.Development, VelaXSetting.AppType.Secondary), (VelaXSetting.Instance.environment, VelaXSetting.Instance.appType));
    }

    /// <summary>
    /// Names match without regard to case, "qa" maps to staging, and null leaves the current value
    /// alone. The result tells whether environment or app type changed: the "qa" row is true only
    /// because the app type moves to secondary, and the last two rows are false although the files
    /// root is stored.
    /// </summary>
    [Theory]
    [InlineData("PRODUCTION", "main", VelaXSetting.Environment.Production, VelaXSetting.AppType.Main, true)]
    [InlineData("qa", "secondary", VelaXSetting.Environment.Staging, VelaXSetting.AppType.Secondary, true)]
    [InlineData("staging", "Main", VelaXSetting.Environment.Staging, VelaXSetting.AppType.Main, false)]
    [InlineData(null, null, VelaXSetting.Environment.Staging, VelaXSetting.AppType.Main, false)]
    public void Build_space_names_switch_environment_and_app_type(string? space, string? type, VelaXSetting.Environment env, VelaXSetting.AppType app, bool changed)
    {
        Assert.Equal(changed, VelaXSetting.ModifyBuildSpaceConfig(space, type, "https://files.test/root/", true));
        Assert.Equal((env, app), (VelaXSetting.Instance.environment, VelaXSetting.Instance.appType));
        Assert.Equal("https://files.test/root/", VelaXSetting.GameFilesRoot);
        // Repeating the same values must report no change, since a caller that redirects on true
        // would otherwise do so again.
        Assert.False(VelaXSetting.ModifyBuildSpaceConfig(space, type, "https://files.test/root/", true));
    }

    /// <summary>
    /// Each row breaks a different rule: no absolute address, plain http, an unlisted host, parent
    /// steps in the path, a query string, and a file scheme. The build space stays at staging and
    /// main so that only the root is under test.
    /// </summary>
    [Theory]
    [InlineData("root")]
    [InlineData("http://files.test/root/")]
    [InlineData("https://evil.test/root/")]
    [InlineData("https://files.test/a/../../root/")]
    [InlineData("https://files.test/root/?x=1")]
    [InlineData("file:///etc/")]
    public void A_game_files_root_that_is_not_a_content_hosts_https_address_is_refused(string root)
    {
        VelaXSetting.ModifyBuildSpaceConfig("staging", "main", root, true);
        Assert.Equal("", VelaXSetting.GameFilesRoot);
    }

    [Fact]
    public void Refusal_switch_keeps_everything_and_only_one_override_setting_is_no_override()
    {
        // An override needs both its environment and its app type stored, so the production key
        // alone does not count as one.
        PlayerPrefs.SetInt(ServerEnvironmentCheat.cheatProductionKey, 1);
        Assert.False(ServerEnvironmentCheat.IsCheatEnavironmentEnabled());
        // With this flag set the whole call is turned down, so even the valid names "production"
        // and "secondary" leave the environment at staging.
        VelaXSetting.Instance.ignoreBuildSpaceModification = true;
        Assert.False(VelaXSetting.ModifyBuildSpaceConfig("production", "secondary", "root", true));
        Assert.Equal("", VelaXSetting.GameFilesRoot);
        Assert.Equal(VelaXSetting.Environment.Staging, VelaXSetting.Instance.environment);
    }

    /// <summary>
    /// Development has its own host but borrows the staging app id and secret key of the chosen app
    /// type. The address is put together as host, "/v2/play/", app id and a closing slash.
    /// </summary>
    [Fact]
    public void Development_secondary_uses_staging_keys_on_the_development_host()
    {
        var s = VelaXSetting.Instance;
        s.environment = VelaXSetting.Environment.Development;
        s.appType = VelaXSetting.AppType.Secondary;
        s.developmentHost = "https://dev.test";
        s.secondAppIdStaging = "app2";
        s.secondSecretKeyStaging = "sk2";
        Assert.Equal("https://dev.test/v2/play/app2/", VelaXSetting.ServiceUrl);
        Assert.Equal("sk2", VelaXSetting.SecretKey);
    }

    [Fact]
    public void Server_time_runs_on_from_when_it_was_set()
    {
        var t = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        GameData.ServerTime = t;
        Engine.Advance(10);
        // The clock moves on with engine time from the value that was set. The narrow range leaves
        // room for about a frame of drift around the 10 seconds.
        Assert.InRange((GameData.ServerTime - t).TotalSeconds, 9.99, 10.02);
        // With no ads settings loaded, the ads configuration must still exist and hold zeros and
        // false, so callers can read it without a null check.
        var ads = GameData.GetVelaData().AdsConfig;
        Assert.Equal((0, 0, 0, false, false), (ads.launchDelay, ads.delayBetweenTwoAds, ads.delayAfterRewarded, ads.isPayingUser, ads.isActive));
    }
}
