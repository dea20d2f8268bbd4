/*
 * Restores the saved clock and timers, then swaps the start-up scene for the world and interface
 * scenes. Both steps are coroutines that poll once per frame until the work they wait for is done.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Scenes;
using V.Core;
using V.Tessarin.Example;

namespace V.Example;

/// <summary>The second example root: loads the world and interface example scenes on top, then drops the start-up scene.</summary>
public class AppManager : AppBase<ExampleSaveFile, ExampleSaveFileHeader>
{
    public bool runTutorial;
    protected Stopwatch? offlineTimeManager;
    /// <summary>Set while a screen transition runs; the example has none, so loading goes straight on.</summary>
    public Func<bool>? transitionRunning;

    public TutorialData? LoadedTutorialData { get; private set; }

    protected override string SaveFileName => "template_app.sav";

    protected override ExampleSaveFile GenerateNewSave() => new();

    protected override IEnumerator LoadData()
    {
        // Timers.Init needs the stopwatch's time, so it waits until the stopwatch reports that it
        // is initialized.
        offlineTimeManager = new Stopwatch(saveFile!.timeKeeperData);
        while (!offlineTimeManager.IsInitialized) yield return null;
        Timers.Init(saveFile.timers, offlineTimeManager.GetTime());
    }

    protected override IEnumerator LoadScenes()
    {
        var sceneManager = EngineHost.Current.Scenes;
        // Noted before anything loads, so the scene unloaded later is the one that was active at
        // the start.
        var startup = sceneManager.ActiveScene;
        var world = sceneManager.LoadSceneAsync(CookingScenes.World, LoadSceneMode.Additive);
        while (!world.IsDone) yield return null;
        var ui = sceneManager.LoadSceneAsync(CookingScenes.Interface, LoadSceneMode.Additive);
        while (!ui.IsDone) yield return null;
        while (transitionRunning?.Invoke() ?? false) yield return null;
        if (startup != null)
        {
            var unload = sceneManager.UnloadSceneAsync(startup.Name);
            while (!unload.IsDone) yield return null;
        }
        while (transitionRunning?.Invoke() ?? false) yield return null;
        // Stays null unless runTutorial is set, so readers must allow for null.
        if (runTutorial) LoadedTutorialData = saveFile!.tutorialData;
    }
}
