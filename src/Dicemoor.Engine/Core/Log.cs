namespace Dicemoor.Engine;

public enum LogKind { Error, Assert, Warning, Log, Exception }

/// <summary>One logged message as subscribers see it.</summary>
public readonly record struct LogMessage(string Text, string StackTrace, LogKind Kind);

/// <summary>The platform's debug log: messages with an off switch and a subscription to every message.</summary>
public sealed class LogHub
{
    /// <summary>When false nothing is printed; subscribers still hear errors and exceptions.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>When false, plain info lines are not printed (warnings and errors still are); subscribers hear them all.</summary>
    public bool PrintInfo { get; set; } = true;

    /// <summary>Where printed lines go; the desktop host points it at the console.</summary>
    public Action<string>? Sink { get; set; } = Console.Error.WriteLine;

    public event Action<LogMessage>? MessageLogged;

    /// <summary>True while someone hears messages; a stack trace is only worth capturing then.</summary>
    public bool HasListeners => MessageLogged != null;

    /// <summary>A warning the player must see: printed even while the log is off.</summary>
    public void Tell(string text)
    {
        Sink?.Invoke(text);
        MessageLogged?.Invoke(new LogMessage(text, "", LogKind.Warning));
    }

    /// <summary>True when a line of this kind would be printed or heard: a caller can skip building one nobody gets.</summary>
    public bool Hears(LogKind kind)
    {
        bool serious = kind is LogKind.Error or LogKind.Exception or LogKind.Assert;
        if (!Enabled && !serious) return false;
        return MessageLogged != null || (Enabled && Sink != null && (PrintInfo || kind != LogKind.Log));
    }

    public void Write(string text, LogKind kind, string stackTrace = "")
    {
        bool serious = kind is LogKind.Error or LogKind.Exception or LogKind.Assert;
        if (!Enabled && !serious) return;
        if (Enabled && (PrintInfo || kind != LogKind.Log)) Sink?.Invoke(kind == LogKind.Log ? text : $"[{kind}] {text}");
        MessageLogged?.Invoke(new LogMessage(text, stackTrace, kind));
    }
}

/// <summary>Static log calls over the current host's <see cref="LogHub"/> (the console when no host runs).</summary>
public static class Log
{
    private static readonly LogHub Fallback = new();
    private static readonly HostLocal<LogHub> PerHost = new(() => new LogHub());

    public static LogHub Hub => EngineHost.HasCurrent ? PerHost.Value : Fallback;

    public static bool Enabled { get => Hub.Enabled; set => Hub.Enabled = value; }

    /// <summary>Process-wide: debug lines (the native libraries' own messages) and stack traces are printed only when set.</summary>
    public static bool Verbose { get; set; }

    /// <summary>A line only a verbose run prints; subscribers never hear it.</summary>
    public static void Debug(string text)
    {
        var hub = Hub;
        if (Verbose && hub.Enabled) hub.Sink?.Invoke("[Debug] " + text);
    }

    public static void Info(string text) => Hub.Write(text, LogKind.Log);
    /// <summary>Whether an <see cref="Info"/> line would reach anyone (a line built for nobody is garbage).</summary>
    public static bool InfoHeard => Hub.Hears(LogKind.Log);
    public static void InfoFormat(string format, params object?[] args) => Hub.Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), LogKind.Log);
    public static void Warning(string text) => Hub.Write(text, LogKind.Warning);
    /// <summary>A warning the player must see (progress that cannot be saved): printed even while the game has the log off.</summary>
    public static void Tell(string text) => Hub.Tell(text);
    // Capturing a stack trace costs tens of kilobytes and a stack walk: only when someone will read it.
    public static void Error(string text)
    {
        var hub = Hub;
        hub.Write(text, LogKind.Error, hub.HasListeners ? Environment.StackTrace : "");
    }
    public static void Exception(Exception e) => Hub.Write(e.Message, LogKind.Exception, e.ToString());
}
