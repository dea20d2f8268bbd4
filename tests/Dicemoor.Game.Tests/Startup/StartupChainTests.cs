/*
 * Follows the start of the app from the splash scene to the lobby or the tutorial match, including
 * the consent panel, the launch analytics and the save file. A StartupDevice holds what lasts
 * between starts, such as settings, analytics and the save, so launching twice on the same device
 * plays a restart. Disposing a run is the quit: that is when the closing records and the save are
 * checked, so those assertions come after the using block. Tests that need the lobby store a later
 * tutorial checkpoint first, and tests about consent change the consent key before launching.
 */
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Audio;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Startup;

public sealed class StartupChainTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    private static bool MusicPlaying(string id) =>
        EngineObject.FindObjectsOfType<AudioSource>().Any(s => s.GameObject.Name.StartsWith(id + "_", StringComparison.Ordinal) && s.IsPlaying);

    [Fact]
    public void First_start_sends_launch_analytics_in_order_and_writes_the_save_on_quit()
    {
        // The run is closed here, before the records are read, because the quit itself adds the
        // closing records and writes the save.
        using (var run = device.Launch())
        {
            run.RunUntilStarted();
            // A fresh install goes from the lobby straight into the tutorial match.
            Assert.Equal(new[] { "Splash", "Main", "Main-UI", "Match", "Match-UI" }, run.Loaded);
        }
        var names = device.Analytics().Select(e => e[0]).ToList();
        Assert.Equal(new[] { "FIRST_LAUNCH", "GAMELAUNCH", "DEVICE_DETAILS", "SPLASH_SCREEN_LOADING" }, names.Take(4));
        // The panel manager reports the end of the app: the quit notice, then the shutdown.
        var kills = device.Analytics().Where(e => e[0] == "APP_KILL").Select(e => e[3]).ToList();
        Assert.Equal(new[] { "True", "False" }, kills);
        var details = device.Analytics()[2];
        Assert.Equal("True", details[1]);
        Assert.Equal("NA", details[7]); // offline
        Assert.Equal("Staging", details[19]);
        Assert.Equal(device.Settings.GetString(DeviceInfo.DeviceIdKey), details[20]);
        Assert.Equal(1, device.Settings.GetInt("_FirstAppLaunch"));
        Assert.Equal(1, device.Settings.GetInt("_FirstAppLaunch_CanUse"));

        // Read as raw bytes because reading as text would silently drop a byte-order mark.
        byte[] bytes = File.ReadAllBytes(device.SavePath);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB); // no byte-order mark
        string text = Encoding.UTF8.GetString(bytes);
        Assert.DoesNotContain("\r", text);
        var lines = text.Split('\n');
        // Two lines that each end in a newline split into three pieces, the last one empty: the
        // header, then the record.
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[2]);
        Assert.StartsWith("{\"creationTime\"", lines[0]);
        Assert.StartsWith("{", lines[1]);
        // Indented JSON would spread the record over several lines and break the rule of one line
        // each.
        Assert.DoesNotContain("\n  ", text);

        using (var second = device.Launch()) second.RunUntilStarted();
        // Analytics from both runs stand in one list. With the closing records left out, the first
        // four belong to the first start and the rest must be exactly the second one's three, with
        // no FIRST_LAUNCH.
        var again = device.Analytics().Where(e => e[0] != "APP_KILL").Skip(4).ToList();
        Assert.Equal(new[] { "GAMELAUNCH", "DEVICE_DETAILS", "SPLASH_SCREEN_LOADING" }, again.Select(e => e[0]));
        Assert.Equal("False", again[0][1]);
        Assert.Equal(2, device.Settings.GetInt("_FirstAppLaunch_CanUse"));
    }

    [Fact]
    public void A_corrupt_record_line_starts_a_fresh_save_and_keeps_the_old_file_aside()
    {
        using (var first = device.Launch()) first.RunUntilStarted();
        string header = File.ReadAllText(device.SavePath).Split('\n')[0];
        // The header line stays valid and only the record line cannot be parsed, so the test
        // reaches the failure in the second line.
        string broken = header + "\n{\"timers\":[}\n";
        File.WriteAllText(device.SavePath, broken);

        using (var run = device.Launch()) run.RunUntilStarted();
        // The old text must be kept unchanged under the new name, since the fresh save takes over
        // the original path.
        Assert.Equal(broken, File.ReadAllText(device.SavePath + ".bad.1"));
        var lines = File.ReadAllText(device.SavePath).Split('\n');
        Assert.StartsWith("{\"creationTime\"", lines[0]);
        Assert.NotNull(new JsonTextSerializer().Deserialize<V.Dicemoor.SaveFile>(lines[1]));
    }

    [Fact]
    public void Loading_bar_passes_each_target_and_the_cover_fades_only_when_nearly_full()
    {
        // The menu music checked at the end plays in the lobby, so the start must not go on to the
        // tutorial.
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        using var run = device.Launch();
        var bar = EngineObject.FindObjectOfType<LoadingBar>()!;
        var cover = EngineObject.FindObjectOfType<LoadingCanvas>()!.GetComponentInChildren<CanvasGroup>()!;
        var seen = new List<float>();
        // Minus one means that no fade has been seen yet.
        float barWhenFadeBegan = -1f;
        bool covered = false;
        while (!run.Root.FinishedLoadingScenes)
        {
            run.Host.RunFrames(1);
            seen.Add(bar.Percentage);
            if (cover.Alpha >= 0.999f) covered = true;
            // The fade counts only after the cover has been fully opaque once, so a cover that is
            // still fading in is not mistaken for one fading out.
            if (covered && barWhenFadeBegan < 0 && cover.Alpha < 0.999f) barWhenFadeBegan = bar.Percentage;
            // Ends the test instead of looping forever when the start gets stuck.
            Assert.True(seen.Count < 1200);
        }
        // The bar is sampled once a frame, so it has to rest on each target at the end of at least
        // one frame; jumping past one fails here.
        foreach (var target in new[] { 0.05f, 0.1f, 0.5f, 1f }) Assert.Contains(seen, v => Math.Abs(v - target) < 1e-4);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.True(barWhenFadeBegan >= 0.99f);
        // The search has to include inactive objects, because the cover is switched off by now.
        Assert.False(EngineObject.FindObjectOfType<LoadingCanvas>()!.GetComponentInChildren<CanvasGroup>(true)!.GameObject.ActiveSelf);
        Assert.True(MusicPlaying("Music_Menu"));
    }

    [Fact]
    public void Menu_music_waits_while_the_first_tutorial_checkpoint_is_due()
    {
        using var run = device.Launch(); // a fresh device: checkpoint 1 is due
        run.RunUntilStarted();
        run.Host.RunFrames(2);
        Assert.False(MusicPlaying("Music_Menu"));
    }

    [Fact]
    public void A_fresh_install_asks_for_consent_once_and_records_nothing_before_the_answer()
    {
        // Without the key the device counts as never asked. The tests that leave the key alone
        // start without meeting the panel.
        device.Settings.DeleteKey(GdprPanel.ConsentKey);
        using (var run = device.Launch())
        {
            run.Host.RunFrames(30);
            var panel = EngineObject.FindObjectOfType<GdprPanel>()!;
            Assert.True(panel.GameObject.ActiveInHierarchy);
            // The start is held before the lobby loads, and nothing has been recorded up to this
            // point.
            Assert.DoesNotContain("Main", run.Loaded);
            Assert.Empty(device.Analytics());

            var accept = panel.GameObject.Find("Dim/Card/Accept")!;
            run.Input.Tap(accept.GetComponent<RectTransform>()!.ScreenCenter);
            run.RunUntilStarted();
            Assert.Equal(1, device.Settings.GetInt(GdprPanel.ConsentKey));
            Assert.True(panel.IsDestroyed);
        }
        var names = device.Analytics().Select(e => e[0]).ToList();
        // The launch records come out only after the answer, but still ahead of the acceptance,
        // which takes the fourth place.
        Assert.Equal(new[] { "FIRST_LAUNCH", "GAMELAUNCH", "DEVICE_DETAILS", "PRIVACY_POLICY_ACCEPT" }, names.Take(4));

        using (var second = device.Launch())
        {
            second.Host.RunFrames(1);
            Assert.Null(EngineObject.FindObjectOfType<GdprPanel>());
            second.RunUntilStarted();
        }
        // Counted over both runs, so a second start that asked or reported again would fail here.
        Assert.Single(device.Analytics(), e => e[0] == "PRIVACY_POLICY_ACCEPT");
    }

    [Fact]
    public void A_headless_run_on_a_fresh_device_starts_without_consent_and_records_nothing()
    {
        device.Settings.DeleteKey(GdprPanel.ConsentKey);
        // With no player there is nobody to answer, so the start goes on without the panel; it
        // stores no answer either, and the question remains open for a later start.
        using (var run = device.Launch(player: false))
        {
            run.RunUntilStarted();
            Assert.Contains("Main", run.Loaded);
        }
        Assert.False(device.Settings.HasKey(GdprPanel.ConsentKey));
        Assert.Empty(device.Analytics());
        // No launch record went out, so the next start with a player is still the first launch.
        Assert.NotEqual(1, device.Settings.GetInt(V.Dicemoor.GameManager.FirstAppLaunchKey, 0));
    }

    [Fact]
    public void A_first_start_left_at_the_consent_panel_reports_its_first_launch_on_the_next_start()
    {
        device.Settings.DeleteKey(GdprPanel.ConsentKey);
        // Quits while the panel is still waiting, so the first launch is neither reported nor
        // marked as done.
        using (var run = device.Launch())
        {
            run.Host.RunFrames(30);
            Assert.True(EngineObject.FindObjectOfType<GdprPanel>()!.GameObject.ActiveInHierarchy);
        }
        Assert.NotEqual(1, device.Settings.GetInt(V.Dicemoor.GameManager.FirstAppLaunchKey, 0));
        using (var run = device.Launch())
        {
            run.Host.RunFrames(30);
            EngineObject.FindObjectOfType<GdprPanel>()!.Accept();
            run.RunUntilStarted();
        }
        // The second start is the first one to get an answer, so it still reports FIRST_LAUNCH.
        Assert.Equal(new[] { "FIRST_LAUNCH", "GAMELAUNCH" }, device.Analytics().Select(e => e[0]).Take(2));
        Assert.Equal(1, device.Settings.GetInt(V.Dicemoor.GameManager.FirstAppLaunchKey, 0));
    }

    [Fact]
    public void Refused_consent_holds_the_start_until_accepted()
    {
        // A stored 0 is a refusal, unlike a missing key, but it holds the start in the same way.
        device.Settings.SetInt(GdprPanel.ConsentKey, 0);
        using var run = device.Launch();
        run.Host.RunFrames(30);
        var panel = EngineObject.FindObjectOfType<GdprPanel>()!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.DoesNotContain("Main", run.Loaded);

        panel.Accept();
        Assert.Equal(1, device.Settings.GetInt(GdprPanel.ConsentKey));
        run.RunUntilStarted();
        Assert.True(panel.IsDestroyed);
        panel.OpenPrivacyPolicy(); // a destroyed panel's settings still name the page
        // The test host records addresses instead of opening them, so the service can be asked
        // what was requested.
        var opened = ((RecordingUrlOpener)run.Host.Services.Get<IUrlOpener>()).Opened;
        Assert.Contains("https://dicemoor.example/privacy", opened);
    }

    /// <summary>
    /// Reports that no address could be opened, which makes the notice show its other text.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    /// <summary>
    /// Both links are covered, and with them both outcomes: one with a browser that opens and one
    /// without.
    /// </summary>
    [Theory]
    [InlineData("Privacy", true, "https://dicemoor.example/privacy")]
    [InlineData("Terms", false, "https://dicemoor.example/terms")]
    public void A_link_on_the_consent_card_shows_its_address_and_the_back_key_closes_it(string button, bool browser, string url)
    {
        device.Settings.SetInt(GdprPanel.ConsentKey, 0);
        using var run = device.Launch();
        // Replaced before the first frames run, so the opener is in place by the time the link is
        // tapped.
        if (!browser) run.Host.Services.Set<IUrlOpener>(new NoBrowser());
        run.Host.RunFrames(30);
        var panel = EngineObject.FindObjectOfType<GdprPanel>()!;
        var link = panel.GameObject.GetComponentsInChildren<Dicemoor.Engine.UI.Button>().First(b => b.GameObject.Name == button);
        run.Input.Tap(link.GetComponent<Dicemoor.Engine.UI.RectTransform>()!.ScreenCenter);
        run.Host.RunFrames(3);
        var notice = LinkNotice.Current;
        Assert.NotNull(notice);
        // The address is shown whether or not a browser opened, so the player can still read it.
        Assert.Equal(url, notice!.Address!.Text);
        Assert.Contains(browser ? "opens in your browser" : "No browser opened", notice.Note!.Text);
        run.Input.PressKey(Dicemoor.Engine.Input.Key.Escape);
        run.Host.RunFrames(3);
        Assert.Null(LinkNotice.Current);
        // One press of the back key closes only the notice; the consent question must not be
        // dismissed along with it.
        Assert.True(panel.GameObject.ActiveSelf); // the card under it stays
    }
}
