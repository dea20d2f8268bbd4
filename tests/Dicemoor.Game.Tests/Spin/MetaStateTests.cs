/*
 * Checks the static `GameConstants` state against stored settings. Tests that read or write it
 * open a host from `SpinDevice` first, because the values live in that device's settings; the
 * number-text test needs no host, as `FormatNumber` works on its argument alone.
 */
using Dicemoor.Engine.Platform;
using V.Core;

namespace Dicemoor.Game.Tests.Spin;

/// <summary>The meta-game's stored state: defaults, clamps and their notifications, per-city stars, the bot queue, texts.</summary>
public sealed class MetaStateTests : IDisposable
{
    private readonly SpinDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Fresh_state_reads_defaults_and_writes_clamp_or_notify()
    {
        using var host = device.Host();
        Assert.Equal((0, 0, 0, 0), (GameConstants.MySpins, GameConstants.MyShields, GameConstants.MyLocation, GameConstants.MyStars));
        Assert.Null(GameConstants.BotsAttackRaidPlayerList);
        Assert.False(GameConstants.CityNewsNotSeenYet);
        int notes = 0, shieldCalls = 0;
        EventManager.AddListener<SpinNotif>(_ => notes++);
        GameConstants.OnShieldUpdated += () => shieldCalls++;
        // A write below zero is stored as 0 and still raises one `SpinNotif`. Shields get no upper
        // clamp here: 4 stays 4, above the three a payout fills up to.
        GameConstants.MySpins = -5;
        GameConstants.MyShields = 4;
        Assert.Equal((0, 1), (GameConstants.MySpins, notes));
        Assert.Equal((4, 1), (GameConstants.MyShields, shieldCalls));

        // Stars belong to the current city, so moving from 2 to 3 reads 0 while the 7 stays stored
        // under city 2.
        GameConstants.MyLocation = 2;
        GameConstants.MyStars = 7;
        GameConstants.MyLocation = 3;
        Assert.Equal(0, GameConstants.MyStars);
        Assert.Equal(7, GameConstants.GetLocationStars(2));
    }

    [Fact]
    public void Bot_queue_answers_one_bot_until_removed_and_deals_afresh_when_empty()
    {
        using var host = device.Host();
        int first = GameConstants.getNextRandomBotIndex();
        Assert.Equal(first, GameConstants.getNextRandomBotIndex());
        var seen = new HashSet<int>();
        // Asking alone repeats the same bot; the removal moves the queue on. After 100 removals
        // the list is empty and its stored text is "null", which makes the next request deal 100
        // again.
        for (int i = 0; i < 100; i++)
        {
            seen.Add(GameConstants.getNextRandomBotIndex());
            GameConstants.removeCurrentBot();
        }
        Assert.Equal(100, seen.Count);
        Assert.Equal("null", PlayerPrefs.GetString("RndBotListForAttackAndRaid"));
        GameConstants.getNextRandomBotIndex();
        Assert.Equal(100, GameConstants.RndBotListForAttackAndRaid!.Count);
    }

    /// <summary>
    /// Four significant digits are kept, and the unit is chosen before rounding: 999999 is still in
    /// thousands and rounds up to 1000K, not 1M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.35K")]
    [InlineData(123456, "123.5K")]
    [InlineData(999999, "1000K")]
    [InlineData(1000000, "1M")]
    [InlineData(150340000, "150.3M")]
    public void Short_number_texts(long n, string text) => Assert.Equal(text, GameConstants.FormatNumber(n));

    [Fact]
    public void Age_texts_use_the_largest_part_and_the_plain_span_under_a_second()
    {
        using var host = device.Host();
        var t = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal("1d ago", GameConstants.GetTimeDifferenceInString(t, t.AddHours(29)));
        Assert.Equal("1h ago", GameConstants.GetTimeDifferenceInString(t, t.AddHours(1)));
        Assert.Equal("59m ago", GameConstants.GetTimeDifferenceInString(t, t.AddSeconds(3599)));
        Assert.Equal("00:00:00", GameConstants.GetTimeDifferenceInString(t, t));
        // A negative age also falls through to the plain span.
        Assert.Equal("-00:05:00", GameConstants.GetTimeDifferenceInString(t.AddMinutes(5), t));
    }
}
