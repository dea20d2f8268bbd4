/*
 * Wraps another settings store and adds up the time spent in its writes. Reads go straight
 * through, while writes, deletes and saves run inside one timing helper that feeds a running
 * total. The match bench reads that total before and after a frame, and the difference is the
 * frame's share of settings writes.
 */
using Dicemoor.Engine.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Dicemoor.Bench;

/// <summary>A settings store that counts the time its writes take, to tell a slow write from a slow frame.</summary>
public sealed class TimedStore(ISettingsStore inner) : ISettingsStore, IDisposable
{
    /// <summary>Ticks spent in writes so far.</summary>
    public long WriteTicks { get; private set; }

    /// <summary>
    /// The finally block counts a write that throws too, and the exception still reaches the
    /// caller. The sum is in Stopwatch ticks, so convert it with Stopwatch.GetElapsedTime, not as
    /// TimeSpan ticks.
    /// </summary>
    private void Timed(Action write)
    {
        long a = Stopwatch.GetTimestamp();
        try { write(); }
        finally { WriteTicks += Stopwatch.GetTimestamp() - a; }
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public long GetLong(string key, long defaultValue = 0) => inner.GetLong(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetLong(string key, long value) => Timed(() => inner.SetLong(key, value));
    public void SetInt(string key, int value) => Timed(() => inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Timed(() => inner.SetFloat(key, value));
    public void SetString(string key, string value) => Timed(() => inner.SetString(key, value));
    public void DeleteKey(string key) => Timed(() => inner.DeleteKey(key));
    public void DeleteAll() => Timed(inner.DeleteAll);
    public void Save() => Timed(inner.Save);
    /// <summary>
    /// Times the batch as one span, including the callback's own work.
    /// </summary>
    public void WriteTogether(Action writes) => Timed(() => inner.WriteTogether(writes));
    public void Dispose() => (inner as IDisposable)?.Dispose();
}
