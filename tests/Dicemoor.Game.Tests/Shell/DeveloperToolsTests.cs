/*
 * Drives the developer-only tools and a few small shell components through a real start-up. Lobby
 * launches the game with a stored tutorial checkpoint, and the tests then tap objects by path and
 * check components, settings or raised events. The tutorial selector tests launch the device
 * themselves, because the selector appears before the splash scene and writes the very checkpoint
 * that Lobby would preset. The last test builds its widget by hand inside the running lobby.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The lobby's developer tools, the tutorial selector start, and the direct match loader.</summary>
public sealed class DeveloperToolsTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The checkpoint must be stored before the launch so that start-up finds it; the extra second
    /// lets the lobby settle before the first tap.
    /// </summary>
    private StartupRun Lobby(bool developer)
    {
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        var run = device.Launch(developer: developer);
        run.RunUntilStarted();
        run.Host.Advance(1.0);
        return run;
    }

    [Fact]
    public void Players_meet_no_lobby_developer_tools()
    {
        using var run = Lobby(developer: false);
        // Inactive objects are searched as well, so null means the tool was not created at all,
        // not merely hidden.
        Assert.Null(EngineObject.FindObjectOfType<BotCheat>(includeInactive: true));
        Assert.Null(EngineObject.FindObjectOfType<CSVDemo>(includeInactive: true));
    }

    [Fact]
    public void The_bot_panel_marks_the_tapped_difficulty_and_announces_its_name()
    {
        using var run = Lobby(developer: true);
        var said = new List<string>();
        EventManager.AddListener<BotChange>(e => said.Add(e.CurrentSelectedBot));
        Tap(run, "LobbyDevButtons/Bots");
        var cheat = EngineObject.FindObjectOfType<BotCheat>()!;
        Assert.True(cheat.Cheat!.ActiveInHierarchy);
        var names = BOTConfiguration.Default.BotVariations.Select(c => c.DifficultyName).ToList();
        // The test taps Difficulty1, which is the second entry because the buttons count from 0.
        Assert.True(names.Count >= 2);
        Tap(run, "BotCheatPanel/Card/Difficulty1");
        Assert.Equal([names[1]], said);
        // Builds the expected pattern false, true, false and so on, which proves that the chosen
        // icon is on and the others are off.
        Assert.Equal(cheat.botSelectIcon.Select((_, i) => i == 1), cheat.botSelectIcon.Select(icon => icon.ActiveSelf));
        // The same lobby button opens and closes the panel.
        Tap(run, "LobbyDevButtons/Bots");
        Assert.False(cheat.Cheat.ActiveInHierarchy);
    }

    [Fact]
    public void The_sheet_import_appends_the_rows_of_the_data_folder_sheet_to_the_match_opponents()
    {
        using var run = Lobby(developer: true);
        // The sheet is written while the lobby is already open; it has to be there before Click is
        // tapped.
        string sheet = Path.Combine(device.Folder, "DesignData", "Bot Profiles.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        // Writing the sheet with CSVSerializer takes the columns from the data structure, so the
        // test holds no heading text of its own.
        File.WriteAllText(sheet, CSVSerializer.SerializeSimple(new List<BotProfileDataStructure>
        {
            new() { Name = "Sheet Sam", Gender = "M", WinPercentage = 40, CoinCount = 1200, Gamertag = "sam", ProfilePic = 3, Dice = 2, DiceName = "gold-dice", FrameID = 1 },
        }));
        // Keeps a reference to the live list. The checks below work because the import appends to
        // this list and does not replace it.
        var profiles = EngineObject.FindObjectOfType<DataManager>()!.roomData.inGameMatchData!.botProfileDataSO.BotProfiles;
        int before = profiles.Count;
        Tap(run, "LobbyDevButtons/Csv");
        Tap(run, "CSVDemoPanel/Card/Click");
        Assert.Equal(before + 1, profiles.Count);
        var row = profiles[^1];
        // ProfilePic arrives as avatarID; the other three values keep their meaning under the same
        // or a similar name.
        Assert.Equal(("Sheet Sam", 3, "gold-dice", 1200L), (row.Name, row.avatarID, row.diceName, row.CoinCount));
        Assert.Equal(0, row.frame); // the import leaves the frame unset
    }

    [Fact]
    public void The_tutorial_selector_comes_first_and_its_compact_choice_marks_every_lesson_done()
    {
        using (var run = device.Launch(ftueSelector: true))
        {
            run.Host.RunFrames(3);
            // After three frames the selector is the sole scene loaded: start-up waits for the
            // choice.
            Assert.Equal([FTUESelectorScene.Name], run.Loaded);
            var selector = EngineObject.FindObjectOfType<FTUE_Selector>()!;
            Assert.True(selector.ftueToggles[0]!.IsOn);
            Tap(run, "FTUESelector/Compact");
            // The two toggles act as a group, so choosing one must switch the other off.
            Assert.True(selector.ftueToggles[1]!.IsOn);
            Assert.False(selector.ftueToggles[0]!.IsOn);
            Tap(run, "FTUESelector/StartButton");
            Assert.Contains(SplashScene.Name, run.Loaded);
            // The stored choice is not the toggle's index: the compact toggle, index 1, stores 3,
            // and the full one, index 0, stores 1.
            Assert.Equal(3, device.Settings.GetInt(FTUEManager.SelectedKey));
            Assert.Equal(7, device.Settings.GetInt(FTUEManager.CheckpointKey));
        }
        // The choice is made once per data folder: the next start goes straight on.
        using (var again = device.Launch(ftueSelector: true))
        {
            again.Host.RunFrames(3);
            Assert.Contains(SplashScene.Name, again.Loaded);
            Assert.Null(EngineObject.FindObjectOfType<FTUE_Selector>());
        }
    }

    [Fact]
    public void The_full_tutorial_choice_is_stored_and_start_up_goes_on()
    {
        using var run = device.Launch(ftueSelector: true);
        run.Host.RunFrames(3);
        // No toggle is touched, so this accepts the preselected full tutorial.
        Tap(run, "FTUESelector/StartButton");
        Assert.Equal(1, device.Settings.GetInt(FTUEManager.SelectedKey));
        run.RunUntilStarted();
        Assert.True(run.Root.FinishedLoadingScenes);
    }

    [Fact]
    public void The_direct_loader_swaps_the_music_and_opens_the_match_scenes_without_the_cover()
    {
        using var run = Lobby(developer: false);
        var sounds = new List<string>();
        var covered = new List<LoadSceneEvent>();
        // The listeners are added after the lobby is up, so its own sounds and scene loads are not
        // collected.
        EventManager.AddListener<LoadSceneEvent>(covered.Add);
        EventManager.AddListener<StopSoundEvent>(e => sounds.Add("stop " + e.eventId));
        EventManager.AddListener<PlaySoundEvent>(e => sounds.Add("play " + e.eventId));
        // Start-up has already filled this list; clearing it leaves just what the loader opens.
        run.Loaded.Clear();
        new GameObject("Loader").AddComponent<LoadMatchGame>().StartMatch();
        run.Host.RunFrames(2);
        // The order counts: both lobby tracks stop before the match music starts.
        Assert.Equal(["stop Music_Menu", "stop Music_City", "play Music_Ludo"], sounds);
        Assert.Equal([MatchScenes.Match, MatchScenes.MatchUI], run.Loaded);
        Assert.Empty(covered); // the scene manager's cover answers LoadSceneEvent, which is not raised
    }

    [Fact]
    public void The_older_box_widget_shows_its_placeholder_then_its_title()
    {
        using var run = Lobby(developer: false);
        var label = Ui.Label(Ui.CreateCanvas("Box", 0), "Title", "");
        var box = label.GameObject.AddComponent<WageringBoxInfo1>();
        box.titleText = label;
        box.title = "Gold table";
        // The title is set before the first frame, yet the placeholder appears; the real title
        // waits for SetData.
        run.Host.RunFrames(1);
        Assert.Equal(WageringBoxInfo1.PlaceholderTitle, label.Text);
        box.SetData();
        Assert.Equal("Gold table", label.Text);
    }
}
