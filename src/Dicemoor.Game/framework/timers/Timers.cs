using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;

namespace V.Core;

/// <summary>
/// Persistent count-up timers over the save record's list. They gain one second per second of scaled
/// game time once loaded, and the away time at start and on focus regain.
/// </summary>
public partial class Timers
{
    private sealed class State
    {
        public List<Timer>? timers;
        public readonly List<Timer> inIdleEndedClocks = new();
        public bool loaded;
        public long ticks;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    private static List<Timer> timers => state.Value.timers ?? throw new InvalidOperationException("Timers used before Init.");

    /// <summary>Takes the save's list (shared), adds the away seconds and starts the per-second tick.</summary>
    public static void Init(List<Timer> saved, int awaySeconds)
    {
        state.Value.timers = saved;
        AdvanceTime(awaySeconds);
        RoutineStarter.Start(Tick());
    }

    /// <summary>True once Init has given the timers their list.</summary>
    public static bool IsInitialized => state.Value.timers != null;

    /// <summary>Whole seconds the running tick has added so far, so away time can leave them out.</summary>
    public static long TickCount => state.Value.ticks;

    public static void AdvanceTime(int seconds) => LoadAll(seconds);

    public static void LoadAll(int seconds)
    {
        // A focus gain can come before the start-up step that gives the timers their list: nothing to advance yet.
        if (!IsInitialized) return;
        foreach (var t in timers) t.Elapsed += seconds;
        state.Value.loaded = true;
    }

    private static IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            var s = state.Value;
            if (!s.loaded || s.timers == null) continue;
            foreach (var t in s.timers) t.Elapsed += 1;
            s.ticks++;
        }
    }

    /// <summary>Appends a new timer at 0 elapsed; an earlier one with the same id stays.</summary>
    public static void Register(string id, int durationSeconds, string category) =>
        timers.Add(new Timer(id, durationSeconds, 0, category));

    public static void Delete(string id)
    {
        if (timers.RemoveAll(t => t.Id == id) == 0) BadId(id);
    }

    public static void DeleteCategory(string category)
    {
        if (timers.RemoveAll(t => t.Category == category) == 0) BadId(category);
    }

    public static void DeleteAll() => timers.Clear();

    public static void Reset(string id)
    {
        foreach (var t in timers) if (t.Id == id) t.Elapsed = 0;
    }

    public static void UpdateDuration(string id, int duration)
    {
        foreach (var t in timers) if (t.Id == id) t.Duration = duration;
    }

    public static bool Exists(string id) => timers.Exists(t => t.Id == id);
    public static bool ExistsCategory(string category) => timers.Exists(t => t.Category == category);

    public static int GetDuration(string id) => First(id)?.Duration ?? 0;
    public static int GetElapsed(string id) => First(id)?.Elapsed ?? 0;
    public static int GetRemaining(string id) => First(id) is { } t ? t.Duration - t.Elapsed : 0;
    public static bool IsFinished(string id) => First(id)?.Check() ?? false;

    /// <summary>Lengthens the first timer with the id.</summary>
    public static void AddSeconds(string id, int seconds)
    {
        if (First(id) is { } t) t.Duration += seconds;
    }

    /// <summary>Brings the first timer with the id closer to finished.</summary>
    public static void AdvanceSeconds(string id, int seconds)
    {
        if (First(id) is { } t) t.Elapsed += seconds;
    }

    private static Timer? First(string id)
    {
        var found = timers.Find(t => t.Id == id);
        if (found == null) BadId(id);
        return found;
    }

    private static void BadId(string id) => Log.Info("Bad clock id : " + id);
}
