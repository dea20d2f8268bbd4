/*
 * Checks how bot profiles are numbered, drawn and cached. Most tests build a list with Profiles
 * and pass it to BotProfileManager.Instance, whose state outlives a single call: GetFinalizedBots
 * keeps handing back one result until DestroyBots is called, while selectedIndices goes on
 * recording used rows across matches. A request for four players yields three profiles.
 */
using Dicemoor.Engine.Platform;
using Dicemoor.Game.Tests.Framework;
using Orlan.BotProfileManager;
using Xunit;

namespace Dicemoor.Game.Tests.Bots;

public class BotProfileManagerTests : HostFixture
{
    public BotProfileManagerTests() => InstallPlatform();

    private static BotProfileData Profiles(int count)
    {
        var data = new BotProfileData();
        for (int i = 0; i < count; i++) data.BotProfiles.Add(new BotProfile("bot" + i));
        data.DoSomething();
        return data;
    }

    [Fact]
    public void Shipped_list_has_a_hundred_rows_with_ids_equal_to_positions()
    {
        var data = BotProfileData.Load();
        Assert.True(data.BotProfiles.Count >= 100);
        for (int i = 0; i < data.BotProfiles.Count; i++) Assert.Equal(i, data.BotProfiles[i].BotID);
        Assert.Equal(data.BotProfiles.Count, data.BotProfiles.Select(p => p.Name).Distinct().Count());
        Assert.Same(data.BotProfiles[7], data.GetBotAtIndex(7));
    }

    [Fact]
    public void Ids_follow_positions_even_when_the_text_says_otherwise()
    {
        // Both entries claim BotID 9, so ids of 0 and 1 can only come from the position in the
        // list.
        var data = BotProfileData.FromJson("[{\"Name\":\"a\",\"BotID\":9},{\"Name\":\"b\",\"BotID\":9}]");
        Assert.Equal(new[] { 0, 1 }, data.BotProfiles.Select(p => p.BotID));
    }

    [Fact]
    public void Cached_identities_come_back_until_dropped()
    {
        var manager = BotProfileManager.Instance;
        var data = Profiles(100);
        var four = manager.GetFinalizedBots(4, data);
        Assert.Equal(3, four.Distinct().Count());
        // The cache ignores the requested count: asking for two returns the same list object that
        // was made for four.
        Assert.Same(four, manager.GetFinalizedBots(2, data));
        manager.DestroyBots();
        var two = manager.GetFinalizedBots(2, data);
        Assert.Single(two);
        Assert.DoesNotContain(two[0], four);
    }

    [Fact]
    public void Cycle_uses_every_profile_before_starting_over()
    {
        var manager = BotProfileManager.Instance;
        var data = Profiles(100);
        var seen = new HashSet<BotProfile>();
        // Thirty-three matches of three bots use 99 of the 100 rows. DestroyBots is needed before
        // each draw, or the cached list would come back and seen.Add would fail.
        for (int match = 0; match < 33; match++)
        {
            manager.DestroyBots();
            foreach (var p in manager.GetFinalizedBots(4, data)) Assert.True(seen.Add(p));
        }
        Assert.Equal(99, manager.selectedIndices.Count);
        manager.DestroyBots();
        // One unused row can't fill three places, so the cycle restarts and the count ends at 3
        // instead of 102.
        var next = manager.GetFinalizedBots(4, data);
        Assert.Equal(3, next.Distinct().Count());
        Assert.Equal(3, manager.selectedIndices.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void Short_lists_still_end_the_draw(int rows, int expected)
    {
        var manager = BotProfileManager.Instance;
        var drawn = manager.GetRandomBotProfiles(4, Profiles(rows));
        Assert.Equal(expected, drawn.Count);
        // With two rows the third draw has to repeat one, but the first two must still differ.
        if (rows == 2) Assert.Equal(2, drawn.Take(2).Distinct().Count());
    }

    [Fact]
    public void Draw_rejects_used_rows_and_follows_the_platform_random()
    {
        // The first 1 picks bot1. The second call meets 1 twice, rejects it as used, and takes 0.
        Host.Services.Set<IRandomSource>(new ScriptedRandom(1, 1, 1, 0));
        var manager = BotProfileManager.Instance;
        var data = Profiles(3);
        Assert.Equal("bot1", manager.GetRandomBotProfile(data)!.Name);
        Assert.Equal("bot0", manager.GetRandomBotProfile(data)!.Name);
    }
}
