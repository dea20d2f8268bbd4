using Dicemoor.Engine;

/// <summary>
/// The analytics facade. Events are positional 21-slot text arrays; slot 0 is the event name.
/// The per-match counters live here for the whole run and are reset by the match flow.
/// </summary>
public partial class AnalyticsEvent : Component
{
    public enum EventType
    {
        FIRST_LAUNCH = 0,
        GAMELAUNCH = 1,
        DEVICE_DETAILS = 2,
        PRIVACY_POLICY_ACCEPT = 3,
        SPLASH_SCREEN_LOADING = 4,
        SELECT_MATCH_PLAY = 7,
        SELECT_MAP = 8,
        FTUE_LUDO_STEP_1 = 44,
        FTUE_LUDO_STEP_2 = 45,
        FTUE_LUDO_STEP_3 = 46,
        BACK_BUTTON_CLICK = 33,
        FTUE_LUDO_STEP_4 = 47,
        FTUE_LUDO_STEP_5 = 48,
        RESULT_SCREEN_SPIN_CLICK = 97,
        MATCH_START = 99,
        MATCH_COMPLETED = 100,
        PEG_MOVE_ACTION = 101,
        DICE_CLICK_ACTION = 102,
        PEG_OUT = 103,
    }

    public const int Slots = 21;

    private sealed class State
    {
        public List<int> DiceRolls = [0, 0, 0, 0];
        public List<int> TurnCounters = [0, 0, 0, 0];
        public List<int> PegsAtHome = [0, 0, 0, 0];
        public List<int> Ranks = [0, 0, 0, 0];
        public int KillsByBots, KillsByPlayer;
        public bool HammerCollected, AutoMoveUsed;
        public string RigType = "", RigCondition = "";
        public readonly Queue<string[]> Recent = new();
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static List<int> allPlayersDiceRolls { get => state.Value.DiceRolls; set => state.Value.DiceRolls = value; }
    public static List<int> allPlayerTurnCounters { get => state.Value.TurnCounters; set => state.Value.TurnCounters = value; }
    public static List<int> allPlayerPegsAtHome { get => state.Value.PegsAtHome; set => state.Value.PegsAtHome = value; }
    public static List<int> allPlayerRank { get => state.Value.Ranks; set => state.Value.Ranks = value; }
    public static int totalKillsByBots { get => state.Value.KillsByBots; set => state.Value.KillsByBots = value; }
    public static int totalKillsByPlayer { get => state.Value.KillsByPlayer; set => state.Value.KillsByPlayer = value; }
    public static bool wasHammerCollected { get => state.Value.HammerCollected; set => state.Value.HammerCollected = value; }
    public static bool wasPegAutoMoveUsed { get => state.Value.AutoMoveUsed; set => state.Value.AutoMoveUsed = value; }
    public static string diceRigType { get => state.Value.RigType; set => state.Value.RigType = value; }
    public static string diceRigCondition { get => state.Value.RigCondition; set => state.Value.RigCondition = value; }

    /// <summary>The last events sent (newest last), kept for inspection; at most 64.</summary>
    public static IReadOnlyCollection<string[]> RecentEvents => state.Value.Recent;

    public static string match_Id =>
        Dicemoor.Engine.Platform.PlayerPrefs.GetString("deviceUniqueIdentifier", "device_") +
        Dicemoor.Engine.Platform.PlayerPrefs.GetInt("TotalMatchesStarted", 0);

    /// <summary>Copies the slots into a fresh 21-slot array and hands it on.</summary>
    public static void SendEvent(string[] slots, bool isRematch)
    {
        var full = new string[Slots];
        for (int i = 0; i < Slots; i++) full[i] = i < slots.Length ? slots[i] ?? "" : "";
        if (!isRematch) full[14] = FTUEManager.Incomplete ? "True" : "False";
        var recent = state.Value.Recent;
        recent.Enqueue(full);
        while (recent.Count > 64) recent.Dequeue();
    }

    public static void SendAnalytics(EventType type, params object[] values)
    {
        var slots = new string[1 + values.Length];
        slots[0] = type.ToString();
        for (int i = 0; i < values.Length; i++) slots[i + 1] = values[i]?.ToString() ?? "";
        SendEvent(slots, false);
    }
}
