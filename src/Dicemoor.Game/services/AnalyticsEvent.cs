using Dicemoor.Engine;
using V.Core;
using VelaX;

/// <summary>
/// The analytics facade. Events are positional 21-slot text arrays; slot 0 is the event name. Each
/// event goes to the local outlets at once and to the analytics client, the mobile analytics outlet
/// and the attribution outlet through their gates. The per-match counters live here for the whole
/// run and are reset by the match flow.
/// </summary>
public partial class AnalyticsEvent : Component
{
    public const int Slots = 21;
    public const string DeviceUniqueIdentifierKey = "deviceUniqueIdentifier";

    /// <summary>"param1" to "param20": the slots' field names in every outlet, made once.</summary>
    public static readonly string[] ParamNames = Enumerable.Range(0, Slots)
        .Select(i => i == 0 ? "" : "param" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private sealed class State
    {
        public List<int> DiceRolls = [0, 0, 0, 0];
        public List<int> TurnCounters = [1, 0, 0, 0];
        public List<int> PegsAtHome = [0, 0, 0, 0];
        public List<int> Ranks = new();
        public int KillsByBots, KillsByPlayer;
        public bool HammerCollected, AutoMoveUsed;
        public string RigType = "", RigCondition = "";
        public readonly Queue<string[]> Recent = new();
        public List<IAnalyticsOutlet>? Outlets;
    }

    private static readonly HostLocal<State> state = new(() => new State());
    private static readonly HostLocal<HostSlot<AnalyticsEvent>> slot = new(() => new HostSlot<AnalyticsEvent>());

    /// <summary>Log switch; it also gates the attribution outlet. Off on a facade made by <see cref="Instance"/>.</summary>
    public bool ShowLog;
    public readonly List<string[]> pendingEventsList = new();
    public readonly List<string[]> pendingMobileAnalyticsEvents = new();
    public bool isSessionInit;
    public object?[] analyticdatas = new object?[20];
    private VelaAnalytics? client;

    /// <summary>The facade: the stored one, else one in the scenes, else a new "AnalyticsEvent" object. Kept across loads.</summary>
    public static AnalyticsEvent Instance => PersistentService.Resolve(slot, "AnalyticsEvent");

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

    /// <summary>Local receivers that get every event at once; the file outlet is there from the first event.</summary>
    public static List<IAnalyticsOutlet> Outlets => state.Value.Outlets ??= new List<IAnalyticsOutlet> { new LocalAnalyticsOutlet(AnalyticsSettings.Current.outletFile) };

    public static string match_Id =>
        Dicemoor.Engine.Platform.PlayerPrefs.GetString(DeviceUniqueIdentifierKey, DeviceId + "_") +
        Dicemoor.Engine.Platform.PlayerPrefs.GetInt("TotalMatchesStarted", 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string DeviceId => Dicemoor.Engine.Platform.DeviceInfo.Current.DeviceId;

    protected override void Awake()
    {
        PersistentService.Claim(slot, this);
        isSessionInit = false;
        client = VelaAnalytics.Instance;
        client.OnInitializationComplete.Add(onSessionCreated);
    }

    protected override void OnDestroy()
    {
        client?.OnInitializationComplete.Remove(onSessionCreated);
        PersistentService.Release(slot, this);
    }

    /// <summary>The client's session reply: on success the held events go out in order; the device key is stored either way.</summary>
    public void onSessionCreated(VelaAnalytics.InitializationStatus status)
    {
        if (status.IsInitialized)
        {
            isSessionInit = true;
            var held = pendingEventsList.ToArray();
            pendingEventsList.Clear();
            foreach (var e in held) VelaAnalytics.Instance.LogEvent(e, null);
        }
        Dicemoor.Engine.Platform.PlayerPrefs.SetString(DeviceUniqueIdentifierKey, DeviceId + "_");
    }

    public static string Param19() => "";

    public static string Param20() => "";
}
