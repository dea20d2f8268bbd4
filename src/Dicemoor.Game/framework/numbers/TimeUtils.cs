using System.Globalization;
using System.Text;

namespace V.Core;

/// <summary>Durations in seconds as short texts; every format first truncates to whole seconds.</summary>
public static partial class TimeUtils
{
    public static readonly string[] timeShorts = { "ms", "us", "ns", "ps", "fs" };

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);
    private static string Two(long v) => v < 10 ? "0" + I(v) : I(v);

    /// <summary>"1d 2h 05m ": days, hours, minutes with a leading zero; never seconds.</summary>
    public static string TimeToStringDHM(float time)
    {
        int s = (int)time;
        int d = s / 86400, h = s % 86400 / 3600, m = s % 3600 / 60;
        var sb = new StringBuilder();
        if (s >= 86400) sb.Append(I(d)).Append("d ");
        if (h > 0) sb.Append(I(h)).Append("h ");
        if (m > 0) sb.Append(Two(m)).Append("m ");
        return sb.ToString();
    }

    /// <summary>Hours (always, when any), then minutes and seconds up to the unit limit.</summary>
    public static string TimeToStringAuto(float time, int maxUnits)
    {
        int s = (int)time;
        int h = s / 3600, m = s % 3600 / 60, sec = s % 60, units = 0;
        var sb = new StringBuilder();
        if (s >= 3600) { sb.Append(I(h)).Append("h "); units++; }
        if (m > 0 && units < maxUnits) { sb.Append(I(m)).Append("m "); units++; }
        if (sec > 0 && units < maxUnits) sb.Append(I(sec)).Append("s ");
        return sb.ToString();
    }

    /// <summary>Days, hours and minutes up to the unit limit; under an hour the minutes round up.</summary>
    public static string TimeToStringFromDays(float time, int maxUnits)
    {
        int s = (int)time;
        int d = s / 86400, h = s % 86400 / 3600, m = s % 3600 / 60, units = 0;
        var sb = new StringBuilder();
        bool days = s >= 86400;
        if (days) { sb.Append(I(d)).Append("d "); units++; }
        if (units < maxUnits && h > 0)
        {
            sb.Append(I(h)).Append("h ");
            units++;
            if (m > 0 && units < maxUnits) sb.Append(I(m)).Append("m ");
        }
        else if (!days) sb.Append(I(m + 1)).Append("m ");
        else if (m > 0 && maxUnits > 1) sb.Append(I(m)).Append("m ");
        return sb.ToString();
    }

    /// <summary>The chosen units; a unit left out is not folded into the next.</summary>
    public static string TimeToString(float time, bool hours, bool minutes, bool seconds, bool milliseconds)
    {
        int s = (int)time;
        var sb = new StringBuilder();
        if (hours) sb.Append(I(s / 3600)).Append("h ");
        if (minutes) sb.Append(Two(s % 3600 / 60)).Append("m ");
        if (seconds) sb.Append(Two(s % 60)).Append("s ");
        if (milliseconds) sb.Append(I((long)((time - s) * 1000))).Append("ms ");
        return sb.ToString();
    }
}
