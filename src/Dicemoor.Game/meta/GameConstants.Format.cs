using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

public static partial class GameConstants
{
    /// <summary>to - from; a default <paramref name="to"/> means the trusted clock's current UTC time.</summary>
    public static TimeSpan GetTimeDifference(DateTime from, DateTime to = default)
    {
        if (to == default) to = TrustedClock.Current.UtcNow;
        return to - from;
    }

    /// <summary>"1d ago", "5h ago", "3m ago", "9s ago"; the span's own text when under a second or negative.</summary>
    public static string GetTimeDifferenceInString(DateTime from, DateTime to = default)
    {
        var span = GetTimeDifference(from, to);
        if (span.Days > 0) return span.Days.ToString(CultureInfo.InvariantCulture) + "d ago";
        if (span.Hours > 0) return span.Hours.ToString(CultureInfo.InvariantCulture) + "h ago";
        if (span.Minutes > 0) return span.Minutes.ToString(CultureInfo.InvariantCulture) + "m ago";
        if (span.Seconds > 0) return span.Seconds.ToString(CultureInfo.InvariantCulture) + "s ago";
        string text = span.ToString();
        Log.Info("Time difference under a second: " + text);
        return text;
    }

    /// <summary>"hh:mm:ss" of a span; whole days are not shown.</summary>
    public static string ClockText(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>Short number text: 9999, 12.35K, 123.5K, 1.5M, 150.3M.</summary>
    public static string FormatNumber(long number)
    {
        var inv = CultureInfo.InvariantCulture;
        if (number < 10000) return number.ToString(inv);
        if (number < 100000) return (number / 1000.0).ToString("0.##", inv) + "K";
        if (number < 1000000) return (number / 1000.0).ToString("0.#", inv) + "K";
        if (number < 100000000) return (number / 1000000.0).ToString("0.##", inv) + "M";
        return (number / 1000000.0).ToString("0.#", inv) + "M";
    }
}
