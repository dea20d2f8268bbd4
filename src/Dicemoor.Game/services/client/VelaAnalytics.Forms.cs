using System.Collections;
using System.Globalization;
using System.Text;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

// Session and event forms.
public partial class VelaAnalytics
{
    public const string FormContentType = "application/x-www-form-urlencoded";
    public const string AuthorizationHeader = "Authorization";

    private static string LocalStamp => Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public IEnumerator StartSession(float delayInSeconds)
    {
        yield return new Dicemoor.Engine.Routines.WaitForSeconds(delayInSeconds);
        sessionStatus = SESSION_CREATION_STATUS.NONE;
        var device = DeviceInfo.Current;
        var fields = new List<(string, string)>
        {
            ("time_stamp", LocalStamp), ("device_id", device.DeviceId), ("session_id", UniqueAnalyticssessionId),
            ("user_code", "undefined"), ("city", "Removed Facility"), ("country", "Removed Facility"),
            ("make_model", device.DeviceModel), ("os", PlatformName), ("language", device.SystemLanguage),
            ("os_version", osVersion), ("game_id", GameId), ("game_version", GameVersion), ("source_of_acquisition", ""),
        };
        var settings = VelaAnalyticsSetting.Instance;
        SendWWWRequest(settings.SessionURL, EncodeForm(fields), Headers(settings.Key), WebRequestType.SESSION,
            Guid.NewGuid().ToString("D"), false);
    }

    /// <summary>Posts one event; the array needs at least 21 slots, slots past 20 are not sent.</summary>
    public void LogEvent(string[] parameters, Action<Result>? onComplete)
    {
        List<(string Name, string Value)> fields;
        try
        {
            if (parameters == null || parameters.Length < AnalyticsEvent.Slots) throw new ArgumentException("An event needs 21 slots.");
            if (parameters[0] == null) throw new ArgumentException("An event needs a name in slot 0.");
            var device = DeviceInfo.Current;
            fields = new List<(string, string)>(EventFieldCount)
            {
                ("event_name", parameters[0]), ("time_stamp", LocalStamp), ("device_id", device.DeviceId),
                ("session_id", UniqueAnalyticssessionId), ("user_code", "23"), ("game_id", GameId), ("game_version", GameVersion),
            };
            for (int i = 1; i <= 20; i++) fields.Add((AnalyticsEvent.ParamNames[i], parameters[i] ?? ""));
            // Reading the backend root makes it on the first post; it then learns the advertising id.
            _ = VelaXManager.Instance;
            fields.Add(("advid", VelaXManager.AdvertisingId));
        }
        catch (ArgumentException e)
        {
            Debug(e.Message);
            return;
        }
        var settings = VelaAnalyticsSetting.Instance;
        // The log line leaves the identifiers out; the form and the caller's result carry them. Neither is built
        // for nobody: an event is sent at every roll and move.
        if (Log.InfoHeard) Log.Info("AnalyticsResultData" + Summary(fields, true));
        onComplete?.Invoke(new Result { message = Summary(fields, false), json = Json(fields) });
        SendWWWRequest(settings.EventURL, EncodeForm(fields), Headers(settings.Key), WebRequestType.EVENT,
            Guid.NewGuid().ToString("D"), false);
    }

    // The seven named fields, the twenty slots and the advertising id.
    private const int EventFieldCount = 28;

    internal static Dictionary<string, string> Headers(string key) => new(2)
    {
        ["Content-Type"] = FormContentType,
        [AuthorizationHeader] = key,
    };

    public static byte[] EncodeForm(IEnumerable<(string Name, string Value)> fields)
    {
        var sb = new StringBuilder(1024);
        foreach (var (name, value) in fields)
        {
            if (sb.Length > 0) sb.Append('&');
            sb.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        }
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>The fields of a form body in order (for tools and tests).</summary>
    public static List<(string Name, string Value)> DecodeForm(byte[] body)
    {
        var list = new List<(string, string)>();
        foreach (var pair in Encoding.UTF8.GetString(body).Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            list.Add(eq < 0 ? (Uri.UnescapeDataString(pair), "") : (Uri.UnescapeDataString(pair[..eq]), Uri.UnescapeDataString(pair[(eq + 1)..])));
        }
        return list;
    }

    private static string Summary(List<(string Name, string Value)> fields, bool masked)
    {
        var sb = new StringBuilder(1024);
        foreach (var (name, value) in fields)
        {
            bool hide = masked && name is "device_id" or "advid";
            sb.Append('[').Append(name).Append(" : ").Append(hide ? "***" : value).Append("]  ");
        }
        return sb.ToString();
    }

    private static string Json(List<(string Name, string Value)> fields)
    {
        var map = new Dictionary<string, string>();
        foreach (var (name, value) in fields) map[name] = value;
        return System.Text.Json.JsonSerializer.Serialize(map);
    }
}
