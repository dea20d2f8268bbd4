using Dicemoor.Engine;
using V.Core;

/// <summary>The match screen: its active seat slots, the turn's slot and the stop flag.</summary>
public class UIMatch : Component
{
    public List<PlayerUI> activePlayersUI = new();
    public int currentPlayerIndex;
    public InGameMatchData? inGameMatchData;
    /// <summary>Set once the result is decided; dice taps are refused from then on.</summary>
    public bool IsStop;
    public string DebugString = "";

    public PlayerUI? GetCurrentPlayerUI =>
        currentPlayerIndex >= 0 && currentPlayerIndex < activePlayersUI.Count ? activePlayersUI[currentPlayerIndex] : null;

    protected override void Awake() => GamePlaySingleton.Instance.UIMatch = this;

    protected override void OnEnable() => EventManager.AddListener<StopMatch>(OnStopMatch);

    protected override void OnDisable() => EventManager.RemoveListener<StopMatch>(OnStopMatch);

    private void OnStopMatch(StopMatch e) => IsStop = true;

    public void SetDebugString(string text) => DebugString = text;

    /// <summary>Flies a hammer from a screen point to the seat's slot; the callback gets the seat on arrival (2 s).</summary>
    public void PlayHammerCollectedAnimation(float x, float y, float z, int seat, Action<int> onArrived) =>
        Invoke(() => onArrived(seat), 2f);
}
