/*
 * Schedules the reminders listed in the current city's tuning row and stores the matching
 * announced actions in GameConstants.OfflineNotifications. That stored list is what
 * CheckNotificationOccurredInOffline replays at the next start, so notifications and list are
 * built in the same loop. A ScheduleNotificationEvent rebuilds the list, while
 * CancelAllAttackRaidNotifications withdraws the reminders and clears it. AttackableBuildings
 * decides from the saved village whether an attack can be announced.
 */
using System.Text.Json;
using LocalNotifications;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

// The village's attack and raid reminders.
public partial class NotificationManager
{
    public void AttackRaidNotificationEvent(ScheduleNotificationEvent e)
    {
        GameConstants.OfflineNotifications = null;
        Log.Warning("<color=red>Cancelled Local Notification</color>");
        ScheduleAttackRaidNotifications();
    }

    public void ScheduleAttackRaidNotifications()
    {
        // A local copy, counted down below to foresee the shields that earlier attacks use up; the
        // player's own count is not changed.
        int shields = GameConstants.MyShields;
        notification = new List<OfflineNotification>();
        var city = Row;
        var s = Settings;
        if (city == null || localNotificationsManager == null) { GameConstants.OfflineNotifications = notification; return; }
        int attackable = AttackableBuildings(GameConstants.MyLocation);
        int hammers = Orlan.WalletSystem.Wallet.Instance.GetEventCurrency();
        int threshold = city.HammerThresholdForRaid;
        for (int i = 0; i < city.offlineNotifications.Count; i++)
        {
            var entry = city.offlineNotifications[i];
            string text, line;
            if (entry.action == BuildYourVillage.VillageAction.Attack)
            {
                if (attackable == 0)
                {
                    Log.Warning("No attack notification scheduled as nothing to attack in player village");
                    continue;
                }
                // With 1 shield and three attack entries, the first gets the fail text and the
                // next two the success text, as the count goes 1, 0, -1.
                bool stopped = shields > 0;
                text = stopped ? city.attackFailMsg : city.attackSuccessMsg;
                line = stopped ? "<color=red>Local Notification triggered for Attack Fail after " : "<color=red>Local Notification triggered for Attack Success ";
                shields--;
            }
            else if (entry.action == BuildYourVillage.VillageAction.Raid)
            {
                // The currency is read once and not reduced per raid, so raid entries pass or fail
                // this test together.
                if (hammers < threshold) continue;
                text = city.raidSuccessMsg;
                line = "<color=red>Local Notification triggered for Raid ";
            }
            else continue;
            // The index in the tuning list makes the id, so a skipped entry leaves a gap: with
            // entry 0 skipped, entry 1 is still AR_Notification_1.
            // CancelAllAttackRaidNotifications rebuilds the ids the same way.
            localNotificationsManager.ScheduleOrReplaceNotification(ARNotificationPrefix + i, s.title, text, Importance.Default,
                entry.notifictationTimeInSeconds, -1, s.smallIcon);
            Log.Warning(line + entry.notifictationTimeInSeconds + " seconds</color>");
            notification.Add(new OfflineNotification(entry.action, entry.notifictationTimeInSeconds));
        }
        GameConstants.OfflineNotifications = notification;
    }

    public void CancelAllAttackRaidNotifications()
    {
        int count = Row?.offlineNotifications.Count ?? 0;
        for (int i = 0; i < count; i++) localNotificationsManager?.CancelNotification(ARNotificationPrefix + i);
        GameConstants.OfflineNotifications = null;
        Log.Warning("<color=red>Cancelled Local Notification</color>");
    }

    /// <summary>Buildings of the city's saved village above level 1, or at level 1 and not damaged.</summary>
    public static int AttackableBuildings(int city)
    {
        string text = GameConstants.myBuildingsUpgrades;
        if (text.Length == 0) return 0;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("buildingUpdagradeSaveDatas", out var cities) || cities.ValueKind != JsonValueKind.Array) return 0;
            // The city number indexes the saved array; outside its range there is nothing to
            // count.
            if (city < 0 || city >= cities.GetArrayLength()) return 0;
            if (!cities[city].TryGetProperty("buildingItemUpdagrades", out var buildings) || buildings.ValueKind != JsonValueKind.Array) return 0;
            int n = 0;
            foreach (var b in buildings.EnumerateArray())
            {
                int level = b.TryGetProperty("upgradesLevel", out var l) && l.TryGetInt32(out int lv) ? lv : 0;
                int status = b.TryGetProperty("buildingStatus", out var st) && st.TryGetInt32(out int sv) ? sv : 0;
                // A missing level reads as 0 and leaves the building out; a missing status reads
                // as 0, so a level 1 building then counts.
                if (level > 1 || (level == 1 && status == 0)) n++;
            }
            return n;
        }
        catch (JsonException) { return 0; }
    }
}
