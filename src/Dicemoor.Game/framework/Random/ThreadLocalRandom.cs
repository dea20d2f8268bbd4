using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// A seedable generator per thread, each seeded from one shared generator under a lock. While a host
/// runs on the thread the generator belongs to that host (made by its random factory when it has one),
/// so hosts never share draws.
/// </summary>
public static class ThreadLocalRandom
{
    private static readonly System.Random globalRandom = new(SeedableRandom.ClockSeed());
    private static readonly object globalLock = new();
    [ThreadStatic] private static System.Random? threadRandom;
    private static readonly HostLocal<HostSlot<System.Random>> hostRandom = new(() => new HostSlot<System.Random>());

    /// <summary>The calling thread's (or current host's) generator.</summary>
    public static System.Random Instance
    {
        get
        {
            if (!EngineHost.HasCurrent) return threadRandom ??= NewRandom();
            var slot = hostRandom.Value;
            return slot.Value ??= EngineHost.Current.Services.Has<global::Dicemoor.Engine.Platform.IRandomFactory>()
                ? SeedableRandom.Create()
                : NewRandom();
        }
    }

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
}
