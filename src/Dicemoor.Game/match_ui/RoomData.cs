using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>
/// The current room: its stake tables and match settings. While enabled it pays the human's in-play
/// rewards: hammers and spins for a capture and for a peg brought home, from the selected stake box.
/// </summary>
[Serializable]
public class RoomData
{
    public const string KillCountKey = "total_Peg_killed_by_human_player_count";

    public int roomID;
    public string roomName = "";
    public WageringSystem wageringSystem = new();
    public InGameMatchData? inGameMatchData;

    private CustomEventManager.Listener? onKill, onHome;

    /// <summary>Starts listening for the board's captures and arrivals (raised for seat 0 only).</summary>
    public void Enable()
    {
        if (onKill != null) return;
        onKill = OnPegKill;
        onHome = OnReachHome;
        CustomEventManager.Instance.AddListener(CustomEventManager.CustomEvents.OnPegKill, onKill);
        CustomEventManager.Instance.AddListener(CustomEventManager.CustomEvents.OnReachHome, onHome);
    }

    public void Disable()
    {
        if (onKill == null) return;
        CustomEventManager.Instance.RemoveListener(CustomEventManager.CustomEvents.OnPegKill, onKill);
        CustomEventManager.Instance.RemoveListener(CustomEventManager.CustomEvents.OnReachHome, onHome!);
        onKill = onHome = null;
    }

    public void OnPegKill(object[] args)
    {
        Pay(GameMode.Kill);
        PlayerPrefs.SetInt(KillCountKey, PlayerPrefs.GetInt(KillCountKey, 0) + 1);
        PlayerPrefs.Save();
    }

    public void OnReachHome(object[] args) => Pay(GameMode.Home);

    /// <summary>The activity's hammers and spins are credited at once; the top bar's fly-in only shows the hammers.</summary>
    private void Pay(GameMode activity)
    {
        var box = wageringSystem.SelectedBox;
        if (box == null) return;
        int hammers = box.HammerAmount(activity), spins = box.SpinAmount(activity);
        if (activity == GameMode.Home) MyConsole.Log = " Hammer Amount " + hammers;
        var board = GamePlaySingleton.Instance.Ludoboard;
        if (hammers > 0)
        {
            // The match counts what the wallet was paid (the box's per-activity figure), not the announced amount.
            int paid = wageringSystem.AddEventCurrencyAmount(StakeContext.SelectedBoxId - 1, hammers);
            if (board != null) board.CoinsAdded += paid;
        }
        if (spins > 0)
        {
            GameConstants.MySpins += spins;
            EventManager.Raise(new SpinInOutTrigger(spins));
            if (board != null) board.SpinsAdded += spins;
        }
    }
}
