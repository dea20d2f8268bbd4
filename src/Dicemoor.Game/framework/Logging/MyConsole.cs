using System.Globalization;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>The game-wide log call and rich-text wrappers. Its switch and last value belong to the current host.</summary>
public static class MyConsole
{
    private sealed class State
    {
        public bool IsLog = true;
        public object? Logger;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>When false, <see cref="Log"/> prints nothing (it still keeps the value).</summary>
    public static bool IsLog
    {
        get => state.Value.IsLog;
        set => state.Value.IsLog = value;
    }

    /// <summary>
    /// True when <see cref="Log"/> would print: the turn loop's messages are only built then, so a match with the
    /// log off makes no strings for them (and keeps the last value written before).
    /// </summary>
    public static bool Printing => IsLog && global::Dicemoor.Engine.Log.Enabled;

    /// <summary>The last value written through <see cref="Log"/>, <see cref="LogColor"/> or <see cref="LogRedColor"/>.</summary>
    public static object? logger
    {
        get => state.Value.Logger;
        set => state.Value.Logger = value;
    }

    /// <summary>Writing prints the value as an information message while the switch is on, then keeps it.</summary>
    public static object? Log
    {
        get => logger;
        set
        {
            if (IsLog) global::Dicemoor.Engine.Log.Info(value?.ToString() ?? "");
            logger = value;
        }
    }

    /// <summary>Keeps the value; prints nothing.</summary>
    public static object? LogColor
    {
        get => logger;
        set => logger = value;
    }

    /// <summary>Keeps the value; prints nothing.</summary>
    public static object? LogRedColor
    {
        get => logger;
        set => logger = value;
    }

    public static void LogC(object message, string color) { }

    public static string Bold(string text) => "<b>" + text + "</b>";

    public static string Italic(string text) => "<i>" + text + "</i>";

    public static string Color(string text, string color) => string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, text);

    public static string Size(string text, int size) => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, text);
}
