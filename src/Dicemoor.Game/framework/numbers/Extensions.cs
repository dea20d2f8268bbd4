/*
 * Lets float and int seconds be turned into time text directly on the value, with all arguments
 * passed on to TimeUtils.
 */
namespace V.Core;

public static class Extensions
{
    public static string TimeToString(this float seconds, bool hours, bool minutes, bool secs, bool milliseconds) =>
        TimeUtils.TimeToString(seconds, hours, minutes, secs, milliseconds);

    public static string TimeToString(this int seconds, bool hours, bool minutes, bool secs, bool milliseconds) =>
        TimeUtils.TimeToString(seconds, hours, minutes, secs, milliseconds);
}
