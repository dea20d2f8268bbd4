/*
 * Holds stopwatches by name, so code that ends a timing needs only the name used to start it, and
 * logs the names held at each start and successful stop.
 */
using System.Globalization;
using Dicemoor.Engine;

/// <summary>Named real-time stopwatches; stopping one removes it, so a second stop gives 0.</summary>
public class TimerUtilFactory
{
    private static readonly HostLocal<TimerUtilFactory> _instance = new(() => new TimerUtilFactory());
    private readonly Dictionary<string, TimerUtil> _timers = new();

    public static TimerUtilFactory Instance => _instance.Value;

    public TimerUtil StartTimer(string name)
    {
        if (_timers.TryGetValue(name, out var existing))
        {
            LogTimers();
            Green("Using existing timer : " + name);
            // Does nothing while the timer runs, so the first start stands: started at 2 s, again
            // at 5 s, stopped at 9 s gives 7. It restarts one stopped through its own StopTimer,
            // which stays listed here.
            existing.StartTimer();
            return existing;
        }
        var timer = new TimerUtil();
        _timers[name] = timer;
        LogTimers();
        Green("New timer created : " + name);
        timer.StartTimer();
        return timer;
    }

    public float StopTimer(string name)
    {
        if (!_timers.TryGetValue(name, out var timer)) return 0;
        float taken = timer.StopTimer();
        _timers.Remove(name);
        Green("Removing timer : " + name);
        LogTimers();
        return taken;
    }

    private void LogTimers()
    {
        const string line = "Total timers -----------------------------";
        Green(line);
        foreach (var name in _timers.Keys) Green(name);
        Green(line);
    }

    /// <summary>
    /// Text goes in as an argument, so braces in a timer name print as they are.
    /// </summary>
    internal static void Green(string text) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#00ff00> {0} </color>", text));
}
