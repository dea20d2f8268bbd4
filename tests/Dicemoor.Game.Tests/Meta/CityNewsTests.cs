/*
 * Checks how stored bot attacks and raids reach the player as news rows, a lobby badge and revenge
 * offers. History fills GameConstants.BotsAttackRaidPlayerList, and Panel opens the news through
 * the lobby icon's click; RevengePanel reads the same history but filters it by action and target.
 * History must be set before the panel is opened or the entries are asked for.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using A = BuildYourVillage.VillageAction;

namespace Dicemoor.Game.Tests.Meta;

public sealed class CityNewsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Each bot's index, avatar and name carry the same number, so "Bot12" in a text can be checked
    /// against opponent 12.
    /// </summary>
    public CityNewsTests()
    {
        PlatformServices.InstallHeadless(host);
        UiSystem.Ensure(host);
        host.RunFrames(1);
        VillageContent.Bots = new BotProfileData { BotProfiles = Enumerable.Range(0, 20).Select(i => new BotProfile { Name = "Bot" + i, avatarID = i }).ToList() };
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rows are given oldest first; the panels list them in reverse.
    /// </summary>
    private static void History(params (A action, int bot, bool success)[] rows) =>
        GameConstants.BotsAttackRaidPlayerList = rows.Select(r => new AttackRaidBotDetail(r.action, r.bot, r.success, TrustedClock.Current.UtcNow)).ToList();

    private CityNewsPanel Panel()
    {
        var icon = CityNewsLook.BuildLobby(Ui.CreateCanvas("C"));
        host.RunFrames(1);
        icon.GetComponent<Button>()!.OnClick.Invoke();
        host.RunFrames(1);
        return EngineObject.FindObjectOfType<CityNewsPanel>()!;
    }

    [Fact]
    public void A_player_never_attacked_sees_the_empty_message_and_no_revenge_rows()
    {
        var panel = Panel();
        Assert.True(panel.emptyLIstMsg!.GameObject.ActiveSelf);
        Assert.All(panel.cityNewsRow, r => Assert.False(r.GameObject.ActiveSelf));
        // With no history, Entries returns null, not an empty list, so callers must check for it.
        Assert.Null(new GameObject("R").AddComponent<RevengePanel>().Entries());
    }

    [Fact]
    public void The_ten_newest_are_shown_newest_first_with_their_icon_and_words()
    {
        // Bots 0, 3, 6, 9 and 12 raid, the others attack, and only bot 13 fails. That puts a hit,
        // a failed attack and a raid in the top three rows.
        var rows = Enumerable.Range(0, 15).Select(i => (i % 3 == 0 ? A.Raid : A.Attack, i, i != 13)).ToArray();
        History(rows);
        var panel = Panel();
        Assert.False(panel.emptyLIstMsg!.GameObject.ActiveSelf);
        // Fifteen entries go in and bots 14 down to 5 come out; the five oldest are dropped.
        Assert.Equal(Enumerable.Range(5, 10).Reverse(), panel.cityNewsRow.Select(r => r.opponentId));
        var (raid, shield, hit) = (panel.cityNewsRow[2], panel.cityNewsRow[1], panel.cityNewsRow[0]);
        Assert.Equal(("raid", "<color=#C21DDD>Bot12</color> raided your village"), (raid.iconName, raid.details!.Text));
        // A failure changes both the icon and the words: bot 13 attacked, yet the row shows a
        // shield.
        Assert.Equal(("shield", "<color=#C21DDD>Bot13</color> failed to attack your village"), (shield.iconName, shield.details!.Text));
        Assert.Equal(("attack", "<color=#C21DDD>Bot14</color> attacked your village"), (hit.iconName, hit.details!.Text));
        Assert.False(hit.revengeBUtton!.ActiveSelf);
        // Each row draws what the bot did.
        static GameIconKind Drawn(CityNewsRow r) => r.villageActionIcon!.GameObject.Find("Art")!.GetComponent<GameIcon>()!.Kind;
        Assert.Equal((GameIconKind.Raid, GameIconKind.Shield, GameIconKind.Attack), (Drawn(raid), Drawn(shield), Drawn(hit)));
    }

    [Fact]
    public void The_badge_follows_news_heard_while_enabled_and_a_tap_clears_it()
    {
        var icon = CityNewsLook.BuildLobby(Ui.CreateCanvas("C"));
        host.RunFrames(1);
        // News raised while the icon is inactive is not heard, so the badge stays off after it is
        // enabled again.
        icon.GameObject.SetActive(false);
        EventManager.Raise(new NewsAvailable());
        icon.GameObject.SetActive(true);
        Assert.False(icon.badgeIcon!.ActiveSelf);

        EventManager.Raise(new NewsAvailable());
        Assert.True(icon.badgeIcon.ActiveSelf);
        Assert.True(GameConstants.CityNewsNotSeenYet);
        icon.OnCityNewsIconlick(true);
        Assert.False(icon.badgeIcon.ActiveSelf);
        Assert.False(GameConstants.CityNewsNotSeenYet);

        // Here the flag is set without an event, so the badge can only come from the flag being
        // read when the icon is enabled.
        GameConstants.CityNewsNotSeenYet = true;
        icon.GameObject.SetActive(false);
        icon.GameObject.SetActive(true);
        Assert.True(icon.badgeIcon.ActiveSelf);
    }

    [Fact]
    public void Revenge_in_raid_mode_offers_past_raiders_but_never_the_current_target()
    {
        History((A.Raid, 1, true), (A.Attack, 2, true), (A.Raid, 3, true), (A.Raid, 4, true));
        var revenge = new GameObject("R").AddComponent<RevengePanel>();
        revenge.SetForAction(A.Raid, true);
        revenge.currentBotId = 3;
        var entries = revenge.Entries()!;
        // Bot 2 drops out because it attacked, bot 3 because it is the current target; 4 and 1
        // remain, newest first.
        Assert.Equal([4, 1], entries.Select(e => e.opponentId));
        Assert.All(entries, e => Assert.True(e.revenge));
        // Revenge entries carry the plain name, without the colour tag and sentence of the news
        // rows.
        Assert.Equal("Bot4", entries[0].details);
    }
}
