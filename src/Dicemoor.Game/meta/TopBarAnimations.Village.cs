/*
 * Turns each VillageActionEvent into changes to the stored game state. The player's own actions
 * only join a capped history; a bot's raid takes hammers from the wallet, and its attack goes
 * through ApplyAttack, which spends a shield or harms a building in the city save. A bot action
 * that took effect then joins the bot history, and one raised during play also asks for new
 * reminders and starts BannerRoutine. The banner text is set while the action is applied, before
 * the routine shows it.
 */
using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.UI;
using V.Core;

// Where an attack or raid becomes real: own actions are logged; a bot's uses a shield, damages a
// building or takes hammers, goes into the history city news reads, and shows a banner.
public partial class TopBarAnimations
{
    public const int OwnHistoryLimit = 20, BotHistoryLimit = 15;
    public const float BannerWaitSeconds = 2f, BannerShowSeconds = 2f;

    /// <summary>
    /// Showing and hiding act on this label's parent object, so the label needs a parent to be
    /// seen.
    /// </summary>
    public Label? notificationBanner;
    public BotProfileData? botProfileSO;
    /// <summary>Display names of the cities, by city number (the village data's names when it is loaded).</summary>
    public List<string> cityDisplayNames = new(Enum.GetNames<GameConstants.MapLocation>());
    /// <summary>Item name of a building of a city; "Building" and its id until the village data says better.</summary>
    public Func<int, int, string> buildingItemName = (city, id) => "Building" + id.ToString(CultureInfo.InvariantCulture);

    private BotProfileData Bots => botProfileSO ??= BotProfileData.Load();

    private void OnVillageAction(VillageActionEvent e) => TriggeringAttackRaidOnPlayer(e);

    /// <summary>Applies one attack or raid (the bar's bus listener).</summary>
    public void TriggeringAttackRaidOnPlayer(VillageActionEvent e)
    {
        // Built before the action is applied, so the shield flag comes from the event, inverted.
        var record = new AttackRaidBotDetail(e.action, e.onBotIndex, !e.isShieldActive, e.actionTimestamp);
        if (!e.onPlayer)
        {
            var own = GameConstants.PlayerAttackRaidedBotsList ?? new List<AttackRaidBotDetail>();
            // New entries go to the end and trimming takes from the front, so with 20 kept a 21st
            // pushes out the oldest.
            own.Add(record);
            while (own.Count > OwnHistoryLimit) own.RemoveAt(0);
            GameConstants.PlayerAttackRaidedBotsList = own;
        }
        // Runs for actions in both directions, before the player's own ones leave the method.
        GameConstants.removeCurrentBot();
        if (!e.onPlayer) return;
        string bot = BotName(e.onBotIndex);
        string city = CityText();
        if (e.action == BuildYourVillage.VillageAction.Raid)
        {
            Banner("You have been raided by  <color=#FED605>" + bot);
            var wallet = Orlan.WalletSystem.Wallet.Instance;
            // The amount may arrive negative: -300 takes 300 hammers, while the analytics slot
            // below keeps the sign.
            int amount = Math.Abs(e.amount);
            wallet.RemoveEventCurrency(amount);
            // Read after the removal, so the analytics report the balance the raid left behind.
            int left = wallet.GetEventCurrency();
            var slots = Slots("RAID_NOTIFICATIONS", city, bot + "|Successful", Inv(left));
            slots[15] = "Sink|" + Inv(e.amount) + "|" + Inv(left) + "||0|0||0|0";
            AnalyticsEvent.SendEvent(slots, false);
        }
        else if (e.action == BuildYourVillage.VillageAction.Attack)
        {
            // An attack that hit nothing stops here, with no history entry, reminder or banner;
            // one stopped by a shield returns true and is recorded.
            if (!ApplyAttack(bot, city)) return;
        }
        else return;
        var history = GameConstants.BotsAttackRaidPlayerList ?? new List<AttackRaidBotDetail>();
        history.Add(record);
        while (history.Count > BotHistoryLimit) history.RemoveAt(0);
        var now = TrustedClock.Current.UtcNow;
        // The age limit applies after the cap of 15 and covers the new record too; an entry
        // exactly one day old stays.
        history.RemoveAll(r => now - r.GetDateTime() > TimeSpan.FromDays(1));
        GameConstants.BotsAttackRaidPlayerList = history;
        // Other actions have changed the state and history by now, but raise no reminder event and
        // show no banner.
        if (!e.fromInGameEvent) return;
        EventManager.Raise(new ScheduleNotificationEvent());
        StartCoroutine(BannerRoutine());
    }

    // False when nothing could be hit: no save, no entry, no candidate, or a complete city.
    private bool ApplyAttack(string bot, string city)
    {
        // The edits below are made on this loaded copy and last only once Store is called on it.
        var save = buildingUpdagradeSaveDataList.Read();
        int location = GameConstants.MyLocation;
        if (save == null || location < 0 || location >= save.buildingUpdagradeSaveDatas.Count) return false;
        var entry = save.buildingUpdagradeSaveDatas[location];
        // A damaged level 1 building is left out, so a hit never takes a level below 1. An
        // unharmed level 2 building is damaged first, drops to level 1 on the next hit, and is
        // then no longer a candidate.
        var candidates = entry.buildingItemUpdagrades.FindAll(b =>
            b.upgradesLevel > 1 || (b.upgradesLevel == 1 && b.buildingStatus == BuildingStatus.Unharmed));
        // Tested before the shields, so an attack with nothing to hit costs none.
        if (candidates.Count == 0 || GameConstants.MyStars == 20) return false;
        if (GameConstants.MyShields < 1)
        {
            var hit = candidates[RandomSource.Range(0, candidates.Count)];
            if (hit.buildingStatus == BuildingStatus.Damanged)
            {
                // A second hit takes a level and its star together and leaves the building
                // damaged; a first hit only marks it.
                hit.upgradesLevel -= 1;
                GameConstants.MyStars -= 1;
            }
            else hit.buildingStatus = BuildingStatus.Damanged;
            AnalyticsEvent.SendEvent(Slots("ATTACK_NOTIFICATIONS", city, bot + "|Successful", buildingItemName(location, hit.buildingID)), false);
            save.Store();
            Banner("You have been attacked by <color=#FED605>" + bot);
            return true;
        }
        // A blocked attack costs one shield and leaves the building save unwritten.
        GameConstants.MyShields -= 1;
        Banner("You have stopped an attack of  <color=#FED605>" + bot);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.ATTACK_NOTIFICATIONS, "", city, bot + "|Unsuccessful", "");
        AnalyticsEvent.SendEvent(Slots("ATTACK_NOTIFICATIONS", city, bot + "|Unsuccessful", ""), false);
        return true;
    }

    private IEnumerator BannerRoutine()
    {
        yield return new WaitForSeconds(BannerWaitSeconds);
        EventManager.Raise(new NewsAvailable());
        // Looked up after the wait; the text shown is the latest one set, so a second action
        // within the wait replaces the first one's message.
        var banner = notificationBanner?.Transform.Parent?.GameObject;
        banner?.SetActive(true);
        yield return new WaitForSeconds(BannerShowSeconds);
        banner?.SetActive(false);
    }

    private void Banner(string text)
    {
        if (notificationBanner != null) notificationBanner.Text = text;
    }

    /// <summary>
    /// An index outside the profiles, or a profile without a name, gives an empty name instead of
    /// failing.
    /// </summary>
    private string BotName(int index) => index >= 0 && index < Bots.BotProfiles.Count ? Bots.BotProfiles[index].Name ?? "" : "";

    private string CityText()
    {
        int city = GameConstants.MyLocation;
        // A location without a display name keeps its number and leaves the part after the bar
        // empty, as in "7|".
        string name = city >= 0 && city < cityDisplayNames.Count ? cityDisplayNames[city] : "";
        return Inv(city) + "|" + name;
    }

    private static string[] Slots(string name, string city, string bot, string fourth)
    {
        var slots = new string[AnalyticsEvent.Slots];
        // Unused slots must hold empty text, as a new string array starts out with nulls.
        Array.Fill(slots, "");
        slots[0] = name;
        slots[2] = city;
        slots[3] = bot;
        // Its meaning depends on the event: hammers left for a raid, the building's name for a
        // successful attack, empty for a blocked one.
        slots[4] = fourth;
        return slots;
    }

    /// <summary>
    /// The invariant culture keeps numbers in analytics the same whatever the device's language.
    /// </summary>
    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);
}
