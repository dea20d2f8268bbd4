using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// A seedable generator per thread, each seeded from one shared generator under a lock. While a host
/// runs on the thread, the generator belongs to that host, so hosts never share draws.
/// </summary>
public static class ThreadLocalRandom
{
    private static readonly System.Random globalRandom = SeedableRandom.Create();
    private static readonly object globalLock = new();
    [ThreadStatic] private static System.Random? threadRandom;
    private static readonly HostLocal<HostSlot<System.Random>> hostRandom = new(() => new HostSlot<System.Random>());

    /// <summary>The calling thread's (or current host's) generator.</summary>
    public static System.Random Instance =>
        EngineHost.HasCurrent ? hostRandom.Value.Value ??= NewRandom() : threadRandom ??= NewRandom();

    public static int Next() => Instance.Next();
    public static int Next(int maxValue) => Instance.Next(maxValue);
    public static int Next(int minValue, int maxValue) => Instance.Next(minValue, maxValue);
    public static double NextDouble() => Instance.NextDouble();
    public static void NextBytes(byte[] buffer) => Instance.NextBytes(buffer);

    public static System.Random NewRandom()
    {
        int seed;
        lock (globalLock) seed = globalRandom.Next();
        return new System.Random(seed);
    }

    /// <summary>Replaces the current host's generator (scripted draws in tests and replays).</summary>
    internal static void Use(System.Random generator) => hostRandom.Value.Value = generator;
}
