/*
 * Logs the timers' ids, or ids with elapsed seconds at error level; each method reads the shared
 * list, so a call before Init throws.
 */
using Dicemoor.Engine;

namespace V.Core;

public partial class Timers
{
    public static void ShowAllTimers()
    {
        foreach (var t in timers) Log.Info(t.Id ?? "");
    }

    public static void DebugAllClocks()
    {
        foreach (var t in timers) Log.Error(t.Id + " " + t.Elapsed);
    }

    public static void DebugAllClocksContainingId(string text)
    {
        foreach (var t in timers)
            if (t.Id != null && t.Id.Contains(text, StringComparison.Ordinal)) Log.Error(t.Id + " " + t.Elapsed);
    }
}
