/*
 * Tests the seeded random source, the scripted one that replaces it in tests, and the static
 * RandomSource that forwards to the current host. The facade test installs a script in one host,
 * then creates a second host with the real source, and the later calls follow the second.
 */
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Engine.Tests.Platform;

public sealed class RandomTests
{
    [Fact]
    public void Seeded_sources_repeat_and_stay_in_range()
    {
        var a = new SystemRandomSource(42);
        var b = new SystemRandomSource(42);
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound of an integer range is exclusive, so Range(1, 7) gives 1 to 6.
            int die = a.Range(1, 7);
            Assert.Equal(die, b.Range(1, 7));
            Assert.InRange(die, 1, 6);
            float f = a.Range(-2f, 3f);
            Assert.Equal(f, b.Range(-2f, 3f));
            Assert.InRange(f, -2f, 3f);
        }
        Assert.Equal(5, a.Range(5, 5));
        // An empty or reversed integer range gives its lower bound instead of throwing.
        Assert.Equal(5, a.Range(5, 1));
        Assert.Equal(2.5f, a.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Float_ranges_reach_both_ends()
    {
        // A scripted generator under the real source forces the lowest and highest raw draws.
        var source = new SystemRandomSource(new ScriptedRandom(0, 1 << 24, 0, 1 << 24));
        // The raw draw runs from 0 to 1 << 24 inclusive; dividing by 1 << 24 gives exactly 0 and
        // exactly 1.
        Assert.Equal(0f, source.Value);
        Assert.Equal(1f, source.Value);
        Assert.Equal(-1.5f, source.Range(-1.5f, 7.25f));
        Assert.Equal(7.25f, source.Range(-1.5f, 7.25f));
    }

    [Fact]
    public void Scripted_draws_come_out_in_order_and_bad_scripts_fail_loudly()
    {
        var r = new ScriptedRandom(6, 0.5, 1).Enqueue(3);
        Assert.Equal(6, r.Range(1, 7));
        Assert.Equal(0.5f, r.Range(0f, 1f));
        Assert.Equal(1f, r.Value);
        Assert.Equal(3, ((Random)r).Next(1, 4));
        Assert.Equal(0, r.Remaining);
        Assert.Throws<InvalidOperationException>(() => r.Range(1, 7));
        // 7 equals the exclusive bound and is refused. Below, 2.5 is no whole number and 1.5 lies
        // above 1.
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(7).Range(1, 7));
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(2.5).Range(1, 7));
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandom(1.5).Value);
    }

    [Fact]
    public void Facade_uses_the_hosts_source_and_factory()
    {
        using var host = new HeadlessHost();
        var script = new ScriptedRandom(4, 0.25, 2);
        PlatformServices.InstallHeadless(host, random: script);
        Assert.Equal(4, RandomSource.Range(0, 10));
        Assert.Equal(0.25f, RandomSource.Value);
        // With a script installed, Create hands out the script's next draw, 2, whatever the seed.
        Assert.Equal(2, RandomSource.Create(123).Next(0, 3));

        using var real = new HeadlessHost();
        PlatformServices.InstallHeadless(real);
        Assert.Equal(new Random(9).Next(), RandomSource.Create(9).Next());
        Assert.NotEqual(Draws(RandomSource.CreateClockSeeded()), Draws(RandomSource.CreateClockSeeded()));
    }

    /// <summary>
    /// Eight draws are compared as one string, so a single chance match cannot make two generators
    /// look equal.
    /// </summary>
    private static string Draws(Random r) => string.Join(",", Enumerable.Range(0, 8).Select(_ => r.Next()));
}
