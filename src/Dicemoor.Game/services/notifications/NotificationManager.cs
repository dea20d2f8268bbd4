using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using LocalNotifications;
using V.Core;

/// <summary>
/// The game's local notifications: two come-back reminders at every start, the village's attack and
/// raid reminders whenever the village changes in play, and the replay at start of the announced
/// bot actions that fell due while the game was closed.
/// </summary>
public partial class NotificationManager : Component
{
    public const string AfterInstall24 = "AfterInstall_24hrs", AfterInstall72 = "AfterInstall_72hrs";
    public const string ARNotificationPrefix = "AR_Notification_";
    public const float ReplayGapSeconds = 0.4f;

    public LocalNotificationsManager? localNotificationsManager;
    public GameConfigData? gameConfig;
    public NotificationSettings? settings;
    public List<OfflineNotification> notification = new();
    private bool listening;

    private NotificationSettings Settings => settings ??= NotificationSettings.Instance;
    /// <summary>The current city's tuning row: its reminders and their texts live with the rest of the city's tuning.</summary>
    private ARSSystem? Row => (gameConfig ??= VillageContent.Tuning).ARSSystemData is { } rows &&
        GameConstants.MyLocation >= 0 && GameConstants.MyLocation < rows.Count ? rows[GameConstants.MyLocation] : null;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(InitializeNextFrame());

    // A frame after the start-up scene's first: that frame holds the app root's start and the fonts' handover.
    private IEnumerator InitializeNextFrame()
    {
        yield return null;
        localNotificationsManager ??= new LocalNotificationsManager(Settings.channels);
        localNotificationsManager.OnInitialized.Add(LocalNotificationsManager_OnInitialized);
        StartCoroutine(localNotificationsManager.Initialize());
        EventManager.AddListener<ScheduleNotificationEvent>(AttackRaidNotificationEvent);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.RemoveListener<ScheduleNotificationEvent>(AttackRaidNotificationEvent);
        localNotificationsManager?.OnInitialized.Remove(LocalNotificationsManager_OnInitialized);
    }

    public void LocalNotificationsManager_OnInitialized(bool initialized)
    {
        var s = Settings;
        localNotificationsManager!.ScheduleOrReplaceNotification(AfterInstall24, s.title, s.comeBackText, Importance.Default, s.firstReminderSeconds, -1, s.smallIcon);
        localNotificationsManager.ScheduleOrReplaceNotification(AfterInstall72, s.title, s.comeBackText, Importance.Default, s.secondReminderSeconds, -1, s.smallIcon);
        RewardedHammerManager.ScheduleReminder(localNotificationsManager, gameConfig ??= VillageContent.Tuning);
        StartCoroutine(CheckNotificationOccurredInOffline());
    }

    public IEnumerator CheckNotificationOccurredInOffline()
    {
        yield return null;
        var stored = GameConstants.OfflineNotifications;
        if (stored == null)
        {
            CancelAllAttackRaidNotifications();
            yield break;
        }
        notification = stored;
        var left = new List<OfflineNotification>(stored);
        foreach (var entry in stored)
        {
            if (entry == null || entry.scheduledTime >= new DateTimeOffset(Clock.Now)) continue;
            // The lobby's top bar is what applies a bot action: hold each entry until it listens (after the
            // splash, between scenes), so none is raised to nobody.
            while (!TopBarListening) yield return null;
            GameConstants.CityNewsNotSeenYet = true;
            Log.Warning("<color=red>" + entry.action + " occurred while offline</color>");
            left.Remove(entry);
            // Applied and struck off the stored list as one, so a quit mid-replay never applies it twice.
            PlayerPrefs.WriteTogether(() =>
            {
                VillageActionsWhenOffline(entry.action, entry.scheduledTime.UtcDateTime);
                GameConstants.OfflineNotifications = left;
            });
            yield return new Dicemoor.Engine.Routines.WaitForSeconds(ReplayGapSeconds);
        }
        CancelAllAttackRaidNotifications();
    }

    private static bool TopBarListening => GamePlaySingleton.Instance.TopBarAnimation is { IsActiveAndEnabled: true };

    public void VillageActionsWhenOffline(BuildYourVillage.VillageAction action, DateTime utc)
    {
        int bot = GameConstants.getNextRandomBotIndex();
        if (action == BuildYourVillage.VillageAction.Attack)
        {
            EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Attack, GameConstants.MyShields > 0, true, bot, false, utc));
            return;
        }
        int percent = Row?.playerPercentToDisburseForRaidOnHomeScreen ?? 0;
        int amount = ResultScreenManager.RaidAmount(Orlan.WalletSystem.Wallet.Instance.GetEventCurrency(), percent);
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, amount, true, bot, false, utc));
    }
}
