using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using V.Core;

namespace V.Dicemoor;

// Lobby and match switching, focus and quit.
public partial class GameManager
{
    /// <summary>Takes the stake and loads the match scenes; a request while one is under way or playing is ignored.</summary>
    public void StartQuickGame(QuickGame_Event e)
    {
        if (matchRequested) return;
        matchRequested = true;
        var room = BoardServices.Find<DataManager>()?.roomData;
        room?.wageringSystem.DeductEntryCoins();
        Log.Info("$$$$$$$$$$$$$ [GameManager] StartQuickGame...");
        SwitchToMatch();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#00ff00> {0} </color>",
            string.Format(CultureInfo.InvariantCulture, "GameMode : {0}", room?.inGameMatchData?.GameMode)));
    }

    public void LoadMatch(FoundOpponent_Event e) => SwitchToMatch();

    private void SwitchToMatch()
    {
        EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
        EventManager.Raise(StopSoundEvent.Music("Music_City"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Ludo"));
        // The tutorial's first match is loaded under the loading screen: its scenes are built apart there too.
        StartCoroutine(LoadScene(scenes?.GetScene(SceneType.Match), LoadedMatch, apart: !finishedLoadingScenes));
        EventManager.RemoveListener<FoundOpponent_Event>(LoadMatch);
    }

    public void LoadedMatch()
    {
        Log.Info("[GameManager] Loaded match scene");
        EventManager.AddListener<MainMenu_Event>(BacktoMainMenu);
    }

    public void BacktoMainMenu(MainMenu_Event e)
    {
        PlayMenuMusic();
        StartCoroutine(LoadScene(scenes?.GetScene(SceneType.MainMenu), () =>
        {
            matchRequested = false;
            LoadPointCollection.AroundLobby();
        }));
        EventManager.RemoveListener<MainMenu_Event>(BacktoMainMenu);
    }

    // The notice, the stamp and the save happen when the focus changes, not a frame later: a frame
    // that only runs after the app is back (a paused loop) would stamp the absence away and leave
    // the regain waiting for a clock that had already reported.
    protected override IEnumerator OnFocus(bool hasFocus)
    {
        EventManager.Raise(new Events.AppFocus(hasFocus));
        if (stopwatch == null) yield break;
        if (!hasFocus)
        {
            // Until the timers have their away time the saved stamp is still the one they count from.
            if (Timers.IsInitialized) Stamp();
            SaveAll();
            yield return StartCoroutine(base.OnFocus(hasFocus));
            yield break;
        }
        while (!stopwatch.IsInitialized) yield return null;
        // Before the timers start, their start adds this absence from the saved stamp.
        if (Timers.IsInitialized)
        {
            long ticked = Timers.TickCount - ticksAtStamp;
            Timers.AdvanceTime((int)Math.Max(0, stopwatch.GetTime() - ticked));
            Stamp();
        }
        yield return StartCoroutine(base.OnFocus(hasFocus));
    }

    private void Stamp()
    {
        stopwatch!.Start();
        ticksAtStamp = Timers.IsInitialized ? Timers.TickCount : 0;
    }

    protected override void OnApplicationQuit()
    {
        if (stopwatch != null && (Timers.IsInitialized || saveFile?.timerData.hasStarted != true)) stopwatch.Start();
        base.OnApplicationQuit();
    }
}
