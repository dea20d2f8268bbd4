using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

namespace V.Dicemoor;

/// <summary>
/// The game's root: launch bookkeeping and analytics, the away-time stopwatch, the profile and
/// daily-reward hand-over, the menu music, and the switch between lobby and match scenes.
/// </summary>
public partial class GameManager : AppRootBase<SaveFile, SaveHeader>
{
    public const string FirstAppLaunchKey = "_FirstAppLaunch";
    public const string FirstAppLaunchCanUseKey = "_FirstAppLaunch_CanUse";
    public const string LaunchTimeKey = "LaunchTime";

    private AnalyticsManager? analyticsManager;
    // The launch records wait for the consent answer; the panel shown on this run also reports the answer.
    private readonly List<string[]> launchRecords = new();
    private bool consentAsked;

    // Ticks of the running timers at the last stamp: a loop that kept running while unfocused
    // has already counted them, so the away time leaves them out.
    private long ticksAtStamp;
    // Set from the stake until the match scenes are left, so repeated play requests start one match.
    private bool matchRequested;
    /// <summary>The framework popup stack, loaded with the root: it closes its popups when a match ends and hears the back key.</summary>
    public PopupSystem? popups;

    public Stopwatch? AwayStopwatch => stopwatch;
    public bool MatchRequested => matchRequested;

    private static string Yellow(string text) => string.Format(CultureInfo.InvariantCulture, "<color=#ffff80> {0} </color>", text);

    protected override void Awake()
    {
        Log.Enabled = false;
        // The social-network SDK has nothing to initialise on this platform.
        base.Awake();
        analyticsManager = new AnalyticsManager();
        analyticsManager.Init();

        bool firstLaunch = PlayerPrefs.GetInt(FirstAppLaunchKey, 0) != 1;
        double since = Time.RealtimeSinceStartup;
        int wholeSince = (int)since;
        if (!firstLaunch)
        {
            PlayerPrefs.SetInt(FirstAppLaunchCanUseKey, 2);
            Log.Info(Yellow("Not First app launch"));
        }
        else
        {
            Log.Info(Yellow(string.Format(CultureInfo.InvariantCulture, "FIRST_LAUNCH: {0} : {1}", since, wholeSince)));
            launchRecords.Add(Slots(AnalyticsEvent.EventType.FIRST_LAUNCH, firstLaunch, wholeSince));
            // "_FirstAppLaunch" is stored when FIRST_LAUNCH is sent: a first start left at the consent panel stays a first start.
            PlayerPrefs.SetInt(FirstAppLaunchCanUseKey, 1);
        }
        PlayerPrefs.SetInt(LaunchTimeKey, wholeSince);
        Log.Info(Yellow("GAMELAUNCH"));
        launchRecords.Add(Slots(AnalyticsEvent.EventType.GAMELAUNCH, firstLaunch, wholeSince));

        var device = DeviceInfo.Current;
        Log.Info(Yellow("DEVICE_DETAILS : " + device.DeviceModel + "|" + device.OperatingSystem + "|" + device.SystemMemorySizeMB.ToString(CultureInfo.InvariantCulture)));
        string network = "NA";
        var reach = Application.InternetReachability;
        if (reach == NetworkReachability.ReachableViaLocalAreaNetwork) { network = "WiFi"; Log.Info("Connected to Wi-Fi"); }
        else if (reach == NetworkReachability.ReachableViaCarrierDataNetwork) { network = "Cellular"; Log.Info("Connected to cellular network"); }
        var details = Slots(AnalyticsEvent.EventType.DEVICE_DETAILS, firstLaunch, wholeSince);
        details[3] = Environment.MachineName;
        details[4] = device.DeviceModel;
        details[5] = device.SystemMemorySizeMB.ToString(CultureInfo.InvariantCulture);
        details[6] = device.OperatingSystem;
        details[7] = network;
        launchRecords.Add(details);
        consentAsked = !GdprPanel.ConsentGiven;
    }

    protected override void OnConsentGiven()
    {
        bool first = false;
        foreach (var record in launchRecords)
        {
            AnalyticsEvent.SendEvent(record, false);
            first |= record[0] == nameof(AnalyticsEvent.EventType.FIRST_LAUNCH);
        }
        launchRecords.Clear();
        if (first)
        {
            PlayerPrefs.SetInt(FirstAppLaunchKey, 1);
            PlayerPrefs.Save();
        }
        if (consentAsked) GDPRAccepted();
    }

    private static string[] Slots(AnalyticsEvent.EventType type, bool flag, int seconds)
    {
        var slots = GetStringArray(AnalyticsEvent.Slots);
        slots[0] = type.ToString();
        slots[1] = flag ? "True" : "False";
        slots[2] = seconds.ToString(CultureInfo.InvariantCulture);
        return slots;
    }

    // The launch flag and time as this run stored them at creation.
    private static string[] StoredLaunchSlots(AnalyticsEvent.EventType type) =>
        Slots(type, PlayerPrefs.GetInt(FirstAppLaunchCanUseKey, 0) == 1, PlayerPrefs.GetInt(LaunchTimeKey, 0));

    public static string[] GetStringArray(int length)
    {
        var array = new string[length];
        Array.Fill(array, "");
        return array;
    }

    protected override SaveFile GenerateNewSave() => new();

    protected override void OnEnable()
    {
        EventManager.AddListener<QuickGame_Event>(StartQuickGame);
        popups?.OnEnable();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<QuickGame_Event>(StartQuickGame);
        popups?.OnDisable();
    }

    protected override void OnTimersStarted() => ticksAtStamp = Timers.TickCount;

    protected override IEnumerator LoadScenes()
    {
        if (!(FTUEManager.instance?.ShouldShowFTUE(1) ?? false)) PlayMenuMusic();
        LoadPointCollection.AroundLobby();
        yield return StartCoroutine(LoadScene(scenes?.GetScene(SceneType.MainMenu), null, apart: true));
        LoadPointCollection.AroundLobby();
        loading?.SetProgress(1f);
        Log.Info("[GameManager] Done loading scenes.");
        while (loading != null && loading.Percentage < 0.99f) yield return null;
        if (loading != null) yield return StartCoroutine(loading.FadeOut());
        Log.Info(Yellow("SPLASH_SCREEN_LOADING"));
        AnalyticsEvent.SendEvent(StoredLaunchSlots(AnalyticsEvent.EventType.SPLASH_SCREEN_LOADING), false);
        LoadedMainMenu();
    }

    // The lobby's music replaces the match's and the map's.
    private static void PlayMenuMusic()
    {
        EventManager.Raise(StopSoundEvent.Music("Music_Ludo"));
        EventManager.Raise(StopSoundEvent.Music("Music_City"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Menu"));
    }

    public void LoadedMainMenu()
    {
        Log.Info("[GameManager] Started main scene...");
        LinkMainMenuUI();
    }

    public virtual void LinkMainMenuUI() { }

    public void GDPRAccepted()
    {
        Log.Info(Yellow("PRIVACY_POLICY_ACCEPT"));
        var slots = StoredLaunchSlots(AnalyticsEvent.EventType.PRIVACY_POLICY_ACCEPT);
        slots[3] = GdprPanel.ConsentGiven ? "True" : "False";
        AnalyticsEvent.SendEvent(slots, false);
    }
}
