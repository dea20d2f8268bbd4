/*
 * Covers what surrounds a match: the analytics hub, the debug timer, the profile labels, the
 * ordering of save headers and the two start-up roots. The plain rules are checked by calling the
 * objects directly and reading back what they sent or show. The two root tests register a small
 * "Boot" scene that creates the root object, load it, and step the host until the root has brought
 * up the example scenes. Where the platform is installed, it gets a new temporary folder, so no
 * saved data passes from one test to another.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using V.Example;
using V.Tessarin.Example;

namespace V.Tessarin.Tests;

public class ExampleRootTests
{
    [Fact]
    public void Template_hub_sends_23_positional_parameters_with_NA_in_the_21st()
    {
        using var host = new HeadlessHost();
        var hub = new Analytics.AnalyticsManager(null);
        var sent = new List<Dictionary<string, object>>();
        hub.AddPlatform(new Recorder(sent));
        // The entries are passed on by position and their own keys are dropped: a, b and c arrive
        // as param1, param2 and param3.
        EventManager.Raise(new LogAnalytics_Event("Cooked", new() { ["a"] = "x", ["b"] = "y", ["c"] = "z" }));
        var p = Assert.Single(sent);
        Assert.Equal(23, p.Count);
        Assert.Equal(("x", "y", "z"), (p["param1"], p["param2"], p["param3"]));
        Assert.Equal("NA", p["param21"]);
        // The range starts at 4 and has 20 numbers, so it runs to 23. Number 21 is left out
        // because it holds "NA" and is checked above.
        Assert.All(Enumerable.Range(4, 20).Where(n => n != 21), n => Assert.Equal("", p["param" + n]));
    }

    private sealed class Recorder(List<Dictionary<string, object>> sent) : IAnalyticsPlatform
    {
        public void Init() { }
        /// <summary>
        /// Stores a copy, so the recorded values stay as they were sent even if the caller changes
        /// its dictionary later.
        /// </summary>
        public void LogEvent(string eventName, Dictionary<string, object> parameters) => sent.Add(new(parameters));
    }

    /// <summary>
    /// The new Guid in the name gives each call a folder of its own.
    /// </summary>
    private static DataFolder TempFolder() => new(Path.Combine(Path.GetTempPath(), "dicemoor-cook-" + Guid.NewGuid().ToString("N")));

    [Fact]
    public void Debug_buttons_time_my_timer_and_the_profile_labels_follow_the_profile()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host, folder: TempFolder());
        var lines = new List<string>();
        Log.Hub.MessageLogged += m => lines.Add(m.Text);
        var example = global::Example.Create(new GameObject("Owner"));
        example.StartFunction();
        // The stop line reports the time in between. Only "1." is compared, since the exact
        // fraction depends on how the frames fall.
        host.Advance(1.5);
        example.StopFunction();
        Assert.Contains("<color=#00ff00> StartFunction </color>", lines);
        Assert.Contains(lines, l => l.StartsWith("<color=#00ff00> StopFunction. Total time : 1.", StringComparison.Ordinal));

        var data = new ProfileData { Profile = new Profile("Ada", 0) };
        data.Profile.Currencies.Set(Currencies.Money, 40);
        var canvas = global::Dicemoor.Engine.UI.Ui.CreateCanvas();
        var ui = canvas.GameObject.AddComponent<UIProfile>();
        ui.nameLabel = global::Dicemoor.Engine.UI.Ui.Label(canvas, "Name", "");
        ui.moneyLabel = global::Dicemoor.Engine.UI.Ui.Label(canvas, "Money", "");
        ui.premiumLabel = global::Dicemoor.Engine.UI.Ui.Label(canvas, "Premium", "");
        ui.data = data;
        ui.Enabled = false;
        ui.Enabled = true; // subscribes with its data set, as a scene-built one does
        host.RunFrames(1);
        Assert.Equal(("Ada", "$ 40", "Premium: 40"), (ui.nameLabel.Text, ui.moneyLabel.Text, ui.premiumLabel.Text));
        // No frame is run between this change and the check, so the label has to follow the name
        // at once.
        data.Profile.CoreProfile.Name = "Grace";
        Assert.Equal("Grace", ui.nameLabel.Text);
        // Swapping the whole profile must refresh the labels as well, and the money falls back to
        // the new profile's 0.
        data.Profile = new Profile("Linus", 0);
        Assert.Equal(("Linus", "$ 0"), (ui.nameLabel.Text, ui.moneyLabel.Text));
    }

    [Fact]
    public void Headers_prefer_more_time_played_or_always_the_local_save()
    {
        var longer = new ExampleSaveFileHeader { timePlayed = TimeSpan.FromHours(2) };
        var shorter = new ExampleSaveFileHeader { timePlayed = TimeSpan.FromHours(1) };
        Assert.True(longer.CompareTo(shorter) > 0);
        Assert.True(shorter.CompareTo(longer) < 0);
        // Two equal headers still compare as 1 rather than 0, so this header type puts the one
        // being asked first even on a tie.
        Assert.Equal(1, new SaveHeader().CompareTo(new SaveHeader()));
    }

    [Fact]
    public void App_manager_opens_both_example_scenes_and_drops_the_startup_scene()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host, folder: TempFolder(), random: new SeededRandom(2));
        CookingScenes.Register(host.Scenes);
        host.Scenes.Register("Boot", _ => new GameObject("App").AddComponent<AppManager>());
        host.Scenes.LoadSceneAsync("Boot");
        // Waits for both conditions, as the match being ready does not by itself mean that the
        // start-up scene is gone. While there is no MatchManager, the left side is null, which is
        // not equal to true.
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true && host.Scenes.GetSceneByName("Boot") == null, 600);
        Assert.NotNull(host.Scenes.GetSceneByName(CookingScenes.Interface));
    }

    [Fact]
    public void Example_game_root_opens_the_menu_and_a_quick_game_loads_the_match()
    {
        using var host = new HeadlessHost();
        PlatformServices.InstallHeadless(host, folder: TempFolder(), random: new SeededRandom(4));
        CookingScenes.Register(host.Scenes);
        // Declared out here because the scene's builder assigns it only when "Boot" loads; the
        // wait below therefore allows for null.
        V.Example.GameManager? root = null;
        host.Scenes.Register("Boot", _ =>
        {
            root = new GameObject("Root").AddComponent<V.Example.GameManager>();
            root.Bind(null, null, null, V.Example.GameManager.SceneTable());
        });
        host.Scenes.LoadSceneAsync("Boot");
        host.RunUntil(() => root?.FinishedLoadingScenes == true, 600);
        // The interface scene is the active one while the menu shows; once the quick game has
        // loaded, the world scene takes that place.
        Assert.Equal(CookingScenes.Interface, host.Scenes.ActiveScene?.Name);
        bool searched = false;
        // Has to be added before ThrowEvent is called. The flag becomes true only if the search
        // event arrives and is marked as an online match.
        EventManager.AddListener<V.PVP.SearchForOpponent_Event>(e => searched = e.IsOnlineMatch);
        EngineObject.FindObjectOfType<UIExample>()!.ThrowEvent();
        host.RunUntil(() => EngineObject.FindObjectOfType<MatchManager>()?.IsInitialized == true, 600);
        Assert.True(searched);
        Assert.Equal(CookingScenes.World, host.Scenes.ActiveScene?.Name);
    }
}
