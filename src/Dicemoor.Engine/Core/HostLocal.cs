namespace Dicemoor.Engine;

/// <summary>
/// A static slot whose value belongs to the current host, so statics the game asks for
/// (the bus, singletons, settings) never leak between two hosts or two tests.
/// </summary>
public sealed class HostLocal<T> where T : class
{
    private readonly Func<T> factory;
    // A place in each host's slot array: the bus and the singletons are read many times a frame.
    private readonly int slot = HostLocalSlots.Next();

    public HostLocal(Func<T> factory) => this.factory = factory;

    /// <summary>The current host's value, made by the factory on first read.</summary>
    public T Value => EngineHost.Current.GetLocal(slot, factory);

    /// <summary>Drops the current host's value; the next read makes a fresh one.</summary>
    public void Reset() => EngineHost.Current.ResetLocal(slot);
}

internal static class HostLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
