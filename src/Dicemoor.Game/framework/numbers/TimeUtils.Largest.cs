using System.Globalization;
using System.Text;

namespace V.Core;

public static partial class TimeUtils
{
    /// <summary>Hours and minutes, then fractional seconds down to femtoseconds; "0" when nothing shows.</summary>
    public static string TimeToStringFloatSec(float time)
    {
        int s = (int)time;
        int h = s / 3600;
        float r = time % 3600;
        int m = (int)r / 60;
        float f = r % 60;
        var sb = new StringBuilder();
        bool hoursShown = s >= 3600;
        if (hoursShown) sb.Append(I(h)).Append("h ");
        if (m > 0) sb.Append(I(m)).Append("m ");
        if (f > 0 && !hoursShown)
        {
            if (m > 0) sb.Append(I((long)f)).Append('s');
            else if (f >= 1)
            {
                string two = f.ToString("n2", CultureInfo.CurrentCulture);
                sb.Append(two.Contains("00", StringComparison.Ordinal) ? f.ToString(CultureInfo.CurrentCulture) : two).Append('s');
            }
            else
            {
                double scaled = f;
                foreach (var unit in timeShorts)
                {
                    scaled *= 1000;
                    if ((long)scaled >= 1) { sb.Append(I((long)scaled)).Append(unit); break; }
                }
            }
        }
        return sb.Length == 0 ? "0" : sb.ToString();
    }

    /// <summary>The largest unit only, rounded up: "2h", "3m", "5s", "0.4s" or "0s".</summary>
    public static string TimeToStringLargestHMSM(float time)
    {
        if (time / 3600f >= 1) return I((long)MathF.Ceiling(time / 3600f)) + "h";
        if (time / 60f >= 1) return I((long)MathF.Ceiling(time / 60f)) + "m";
        if (time >= 1) return I((long)MathF.Ceiling(time)) + "s";
        if (time >= 0.1f)
        {
            long tenths = (long)MathF.Ceiling(time * 10f);
            return tenths >= 10 ? "1s" : "0." + I(tenths) + "s"; // 0.91 s and up rounds to a whole second
        }
        return "0s";
    }

    /// <summary>The largest unit only, rounded up; anything under a second is "1s".</summary>
    public static string TimeToStringLargestHMS(float time)
    {
        if (time / 3600f >= 1) return I((long)MathF.Ceiling(time / 3600f)) + "h";
        if (time / 60f >= 1) return I((long)MathF.Ceiling(time / 60f)) + "m";
        if (time >= 1) return I((long)MathF.Ceiling(time)) + "s";
        return time > 0 ? "1s" : "0s";
    }
}
