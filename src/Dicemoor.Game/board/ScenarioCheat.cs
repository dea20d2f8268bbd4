using Dicemoor.Engine;

/// <summary>
/// Developer scenario switch. Its statics are read by the match selection screen, the match flow and
/// the peg walk; the component itself removes its object when created.
/// </summary>
public class ScenarioCheat : Component
{
    private sealed class State
    {
        public bool IsCheatActive;
        public Action<bool>? OnGameStart;
        public Action<int>? OnSelectFirstPlayer;
        public Action? OnScenarioCheatDisable;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static bool isCheatActive { get => state.Value.IsCheatActive; set => state.Value.IsCheatActive = value; }
    public static Action<bool>? OnGameStart { get => state.Value.OnGameStart; set => state.Value.OnGameStart = value; }
    public static Action<int>? OnSelectFirstPlayer { get => state.Value.OnSelectFirstPlayer; set => state.Value.OnSelectFirstPlayer = value; }
    public static Action? OnScenarioCheatDisable { get => state.Value.OnScenarioCheatDisable; set => state.Value.OnScenarioCheatDisable = value; }

    protected override void Awake() => Destroy(GameObject);
}
