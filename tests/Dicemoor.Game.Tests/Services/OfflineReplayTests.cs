/*
 * Proves that bot actions scheduled for a closed game are applied once. Three launches share one
 * StartupDevice: the first leaves three notifications, the second starts three hours later and
 * must apply them, and the third must find them in the history without applying them again.
 */
using Dicemoor.Game.Tests.Startup;
using V.Core;
using A = BuildYourVillage.VillageAction;
using Wallet = Orlan.WalletSystem.Wallet;

namespace Dicemoor.Game.Tests.Services;

/// <summary>Bot actions announced while the game was closed, replayed through the real start-up into the lobby.</summary>
public sealed class OfflineReplayTests : IDisposable
{
    private readonly StartupDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Counts events over the whole device, not one run, by the name in their first field.
    /// </summary>
    private int Sent(string name) => device.Analytics().Count(e => e[0] == name);

    [Fact]
    public void Every_due_entry_is_applied_once_by_the_lobby_and_never_again_on_a_later_start()
    {
        var s = device.Settings;
        StoredProgress.TutorialsDone(s);
        s.SetInt("WalletEventCurrency", 2000);
        s.SetString("myBuildingsUpgrades", "{\"buildingUpdagradeSaveDatas\":[{\"myLocation\":0,\"isRewardCollected\":false,\"buildingItemUpdagrades\":[" +
            "{\"buildingID\":0,\"upgradesLevel\":3,\"buildingStatus\":0},{\"buildingID\":1,\"upgradesLevel\":3,\"buildingStatus\":0}]}]}");
        using (var first = device.Launch())
        {
            first.RunUntilStarted();
            first.Host.Advance(2);
            GameConstants.MyShields = 0;
            GameConstants.OfflineNotifications = [new(A.Attack, 3600), new(A.Raid, 3700), new(A.Attack, 3800)];
        }
        // Moved while no run is open. Three hours are 10800 seconds, well past the longest delay
        // of 3800.
        device.Now = device.Now.AddHours(3);
        using (var second = device.Launch())
        {
            second.RunUntilStarted();
            second.Host.Advance(5);
            int percent = VillageContent.CurrentRow.playerPercentToDisburseForRaidOnHomeScreen;
            // At zero percent the balance check below would pass without any raid.
            Assert.True(percent > 0);
            // Whole-number division: 10 percent would leave 1800. Taking the raid's share twice
            // would leave less.
            Assert.Equal(2000 - 2000 * percent / 100, Wallet.Instance.GetEventCurrency());
            Assert.Equal([A.Attack, A.Raid, A.Attack], GameConstants.BotsAttackRaidPlayerList!.Select(h => h.villageAction));
            Assert.Null(GameConstants.OfflineNotifications);
        }
        Assert.Equal(1, Sent("RAID_NOTIFICATIONS"));
        Assert.Equal(2, Sent("ATTACK_NOTIFICATIONS"));

        device.Now = device.Now.AddHours(1);
        using (var third = device.Launch())
        {
            third.RunUntilStarted();
            third.Host.Advance(5);
            // The lobby's own start roll may add a fresh action; none of the replayed ones comes back.
            var replayed = GameConstants.BotsAttackRaidPlayerList!.Where(h => h.GetDateTime() < device.Now.AddMinutes(-30));
            // The replayed actions are over half an hour old by now, which separates them from a
            // fresh one.
            Assert.Equal(3, replayed.Count());
        }
    }
}
