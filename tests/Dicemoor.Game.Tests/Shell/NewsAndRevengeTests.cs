/*
 * Follows the bots' attacks and raids from the stored history to the city news, the revenge list
 * and the raid lesson. The constructor stores tutorial and map progress, and Lobby starts the game
 * and can plant a history of bot actions. The tests then open panels by tapping or launch an
 * attack or raid from the home screen, and check rows, labels and the state of the map scene. An
 * attack or raid needs a few seconds of frames for the map to load before it can be inspected.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;
using V.Core;
using static Dicemoor.Game.Tests.Shell.Screens;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>The city news and the revenge list through the real lobby and map scenes.</summary>
public sealed class NewsAndRevengeTests : IDisposable
{
    private readonly StartupDevice device = new();

    public NewsAndRevengeTests()
    {
        device.Settings.SetInt(FTUEManager.CheckpointKey, 6);
        device.Settings.SetInt(FTUEManager.MapLevelKey, 4);
    }

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The history is planted after start-up, so loading cannot overwrite it, and before the extra
    /// second that lets the lobby settle. With no arguments the game's own list is left alone.
    /// </summary>
    private StartupRun Lobby(params AttackRaidBotDetail[] history)
    {
        var run = device.Launch();
        run.RunUntilStarted();
        if (history.Length > 0) GameConstants.BotsAttackRaidPlayerList = history.ToList();
        run.Host.Advance(1.0);
        return run;
    }

    [Fact]
    public void News_without_entries_shows_its_message_on_one_readable_block()
    {
        using var run = Lobby();
        Tap(run, "HomePage/CityNews");
        var empty = Find("CityNewsPanel/Dim/Card/Empty")!.GetComponent<Label>()!;
        Assert.True(empty.RectTransform.Rect.Width >= 600, "the message has the card's width");
    }

    [Fact]
    public void News_shown_empty_then_reopened_after_a_raid_shows_the_row_without_the_empty_message()
    {
        using var run = Lobby();
        // Replaces the random source after start-up, so the raid's outcome does not vary between
        // test runs.
        run.Host.Services.Set<IRandomSource>(new ScriptedRandom(0));
        Orlan.WalletSystem.Wallet.Instance.AddEventCurrency(1000);
        Tap(run, "HomePage/CityNews");
        // Makes sure the message really was on screen; otherwise its absence after reopening would
        // prove nothing.
        Assert.True(Showing("CityNewsPanel/Dim/Card/Empty"));
        Back(run);
        EventManager.Raise(new VillageActionEvent(BuildYourVillage.VillageAction.Raid, 100, true, 2, false));
        Tap(run, "HomePage/CityNews");
        Assert.True(Showing("CityNewsPanel/Dim/Card/Row0"));
        Assert.False(Showing("CityNewsPanel/Dim/Card/Empty"));
    }

    [Fact]
    public void News_lists_the_bots_actions_newest_first_with_coloured_names()
    {
        // The entries are passed oldest first, so Row0 showing the attack proves that the panel
        // puts the newest on top.
        using var run = Lobby(
            new AttackRaidBotDetail(BuildYourVillage.VillageAction.Raid, 4, true, device.Now.AddMinutes(-20)),
            new AttackRaidBotDetail(BuildYourVillage.VillageAction.Attack, 5, false, device.Now.AddMinutes(-10)));
        Tap(run, "HomePage/CityNews");
        var first = Find("CityNewsPanel/Dim/Card/Row0/Details")!.GetComponent<Label>()!;
        Assert.EndsWith("failed to attack your village", first.Text);
        // Colour markup must be parsed into coloured tokens; a '<' left in the text would mean
        // that the tag is shown to the player.
        Assert.DoesNotContain(first.Tokens, t => t.Text.Contains('<'));
        Assert.Contains(first.Tokens, t => t.Color != null);
        Assert.EndsWith("raided your village", Find("CityNewsPanel/Dim/Card/Row1/Details")!.GetComponent<Label>()!.Text);
        Assert.False(Showing("CityNewsPanel/Dim/Card/Row2"));
    }

    [Fact]
    public void During_an_attack_the_revenge_list_offers_past_attackers_and_a_tap_strikes_that_bot()
    {
        var now = device.Now;
        // Bots 3 and 5 attacked and bot 4 raided. The raider must not be offered, while the failed
        // attack of bot 5 still counts.
        using var run = Lobby(
            new AttackRaidBotDetail(BuildYourVillage.VillageAction.Attack, 3, true, now.AddMinutes(-30)),
            new AttackRaidBotDetail(BuildYourVillage.VillageAction.Raid, 4, true, now.AddMinutes(-20)),
            new AttackRaidBotDetail(BuildYourVillage.VillageAction.Attack, 5, false, now.AddMinutes(-10)));
        EngineObject.FindObjectOfType<HomeScreen>()!.LaunchAttack();
        run.Host.Advance(3);
        var village = EngineObject.FindObjectOfType<BuildYourVillage>()!;
        Assert.True(Showing("TopHud/RevengeButton"));

        Tap(run, "TopHud/RevengeButton");
        Assert.True(Showing<RevengePanel>());
        var rows = EngineObject.FindObjectsOfType<Button>().Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name == "Revenge").ToList();
        // The bot already under attack is left out: if 3 was picked one row remains, if neither
        // was picked there are two.
        int expected = new[] { 3, 5 }.Count(b => b != village.pickedBotIndex);
        Assert.Equal(expected, rows.Count);

        // The back key closes the list and leaves the attack running.
        Back(run);
        Assert.False(Showing<RevengePanel>());
        Assert.Equal("Map", run.Loaded.Last());

        Tap(run, "TopHud/RevengeButton");
        var first = EngineObject.FindObjectsOfType<Button>().First(b => b.GameObject.ActiveInHierarchy && b.GameObject.Name == "Revenge");
        // The scene is Map both before and after the strike, so only a longer load list shows that
        // it was opened again.
        int loads = run.Loaded.Count;
        Tap(run, PathOf(first.Transform));
        run.Host.Advance(3);
        Assert.Equal("Map", run.Loaded.Last());
        Assert.True(run.Loaded.Count > loads);
        // The map was loaded anew, so the village has to be looked up again; the earlier reference
        // belongs to the previous load.
        var again = EngineObject.FindObjectOfType<BuildYourVillage>()!;
        // Which attacker comes first depends on the bot picked earlier, so either is accepted.
        Assert.Contains(again.pickedBotIndex, new[] { 3, 5 });
        Assert.Equal(BuildYourVillage.VillageAction.Attack, BuildYourVillage.villageAction);
        // The stored revenge target is used up, so it cannot steer a later attack.
        Assert.False(PlayerPrefs.HasKey(BuildYourVillage.RevengeKey));
    }

    [Fact]
    public void The_raid_lesson_opens_with_its_dialogue_and_walks_the_player_through_three_chests()
    {
        using var run = Lobby();
        // The spin state must be stored before the raid is launched, because the lesson is chosen
        // from it when the raid opens.
        FTUEManager.StoreSpinTempState("RAID");
        EngineObject.FindObjectOfType<HomeScreen>()!.LaunchRaid();
        run.Host.Advance(3);
        var raid = EngineObject.FindObjectOfType<RaidSystem>()!;
        Assert.True(Showing("SpinDialogue/Card/OkButton"));
        Assert.Equal("RAID", Find("SpinDialogue/Card/Title")!.GetComponent<Label>()!.Text);

        Tap(run, "SpinDialogue/Card/OkButton");
        Assert.True(raid.IsTutorialPlaced);
        int first = raid.Tndex;
        // The lesson may start at chest 0 or 1, so the checks below are relative to this index.
        Assert.InRange(first, 0, 1);
        for (int pick = 0; pick < 3; pick++)
        {
            Assert.Equal(first + pick, raid.Tndex);
            // The marker is looked for under the chest's parent, next to the chest and not inside
            // it.
            var marker = raid.raidChests[raid.Tndex].Transform.Parent!.GameObject.Find(FTUEManager.RunTimeMarkerName);
            Assert.NotNull(marker);
            Tap(run, PathOf(raid.raidChests[raid.Tndex].Transform));
            // Uses first + pick, since Tndex may already have moved on to the next chest after the
            // tap.
            Assert.True(raid.raidChests[first + pick].opened);
            run.Host.Advance(2.5);
        }
        Assert.Equal(3, raid.IncCounter);
        Assert.False(raid.IsTutorialPlaced);
        Assert.True(raid.perfectRaid);
        var steps = AnalyticsEvent.RecentEvents.Select(e => e[0]).Where(n => n.StartsWith("FTUE_RAID", StringComparison.Ordinal)).ToList();
        // Chest index i reports step i + 1, up to step 3. Starting at 0 gives steps 1, 2 and 3;
        // starting at 1 gives 2 and 3, as index 3 is filtered out.
        var expected = new[] { "FTUE_RAID_SCREEN" }.Concat(Enumerable.Range(first, 3).Where(i => i < 3).Select(i => "FTUE_RAID_" + (i + 1)));
        // Compares the opening steps alone, so further raid lesson events after them are allowed.
        Assert.Equal(expected, steps.Take(expected.Count()));
    }
}
