using Dicemoor.Engine;

/// <summary>
/// The analytics facade. Events are positional 21-slot text arrays; slot 0 is the event name.
/// The per-match counters live here for the whole run and are reset by the match flow.
/// </summary>
public partial class AnalyticsEvent : Component
{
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
        public List<IAnalyticsOutlet>? Outlets;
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
    /// <summary>
    /// Copies the slots into a fresh 21-slot array, fills the tutorial flag (unless the caller did),
    /// the environment and the device id, and hands it to every outlet. More than 21 slots are refused.
    /// </summary>
    public static void SendEvent(string[] slots, bool isRematch)
    {
        if (slots.Length > Slots) return;
        var full = new string[Slots];
        for (int i = 0; i < Slots; i++) full[i] = i < slots.Length ? slots[i] ?? "" : "";
        if (!isRematch) full[14] = FTUEManager.Incomplete ? "True" : "False";
        full[19] = AnalyticsSettings.Current.environment;
        full[20] = Dicemoor.Engine.Platform.DeviceInfo.Current.DeviceId;
        var recent = state.Value.Recent;
        recent.Enqueue(full);
        while (recent.Count > 64) recent.Dequeue();
        foreach (var outlet in Outlets) outlet.Send(full);
    }

    /// <summary>Where events go; the local file outlet is there from the first event.</summary>
    public static List<IAnalyticsOutlet> Outlets => state.Value.Outlets ??= new List<IAnalyticsOutlet> { new LocalAnalyticsOutlet(AnalyticsSettings.Current.outletFile) };

    public static void SendAnalytics(EventType type, params object[] values)
    {
        var slots = new string[1 + values.Length];
        slots[0] = type.ToString();
        for (int i = 0; i < values.Length; i++) slots[i + 1] = values[i]?.ToString() ?? "";
        SendEvent(slots, false);
    }
}
