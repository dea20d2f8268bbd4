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
        StartCoroutine(LoadScene(scenes?.GetScene(SceneType.Match), LoadedMatch));
        EventManager.RemoveListener<FoundOpponent_Event>(LoadMatch);
    }

    public void LoadedMatch()
    {
        Log.Info("[GameManager] Loaded match scene");
        EventManager.AddListener<MainMenu_Event>(BacktoMainMenu);
    }

    public void BacktoMainMenu(MainMenu_Event e)
    {
        EventManager.Raise(StopSoundEvent.Music("Music_Ludo"));
        EventManager.Raise(StopSoundEvent.Music("Music_City"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
        StartCoroutine(LoadScene(scenes?.GetScene(SceneType.MainMenu), () => matchRequested = false));
        EventManager.RemoveListener<MainMenu_Event>(BacktoMainMenu);
    }

    protected override IEnumerator OnFocus(bool hasFocus)
    {
        yield return StartCoroutine(base.OnFocus(hasFocus));
        EventManager.Raise(new Events.AppFocus(hasFocus));
        if (stopwatch == null) yield break;
        if (!hasFocus)
        {
            // Until the timers have their away time the saved stamp is still the one they count from.
            if (Timers.IsInitialized) Stamp();
            SaveAll();
            yield return null;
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
        yield return null;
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
