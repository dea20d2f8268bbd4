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
        // One list for every event of this client: all that reads it is done before the caller's result is called.
        var fields = eventFields;
        fields.Clear();
        try
        {
            if (parameters == null || parameters.Length < AnalyticsEvent.Slots) throw new ArgumentException("An event needs 21 slots.");
            if (parameters[0] == null) throw new ArgumentException("An event needs a name in slot 0.");
            var device = DeviceInfo.Current;
            fields.Add(("event_name", parameters[0]));
            fields.Add(("time_stamp", LocalStamp));
            fields.Add(("device_id", device.DeviceId));
            fields.Add(("session_id", UniqueAnalyticssessionId));
            fields.Add(("user_code", "23"));
            fields.Add(("game_id", GameId));
            fields.Add(("game_version", GameVersion));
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
        byte[] form = EncodeForm(fields);
        var result = onComplete == null ? null : new Result { message = Summary(fields, false), json = Json(fields) };
        fields.Clear();
        onComplete?.Invoke(result!);
        SendWWWRequest(settings.EventURL, form, Headers(settings.Key), WebRequestType.EVENT, Guid.NewGuid().ToString("D"), false);
    }

    // The seven named fields, the twenty slots and the advertising id.
    private const int EventFieldCount = 28;
    private readonly List<(string Name, string Value)> eventFields = new(EventFieldCount);

    // A form's text and one field's escaped form, reused by the forms this thread makes (every host has its own).
    [ThreadStatic] private static StringBuilder? formText;
    [ThreadStatic] private static char[]? escaped;

    internal static Dictionary<string, string> Headers(string key) => new(2)
    {
        ["Content-Type"] = FormContentType,
        [AuthorizationHeader] = key,
    };

    public static byte[] EncodeForm(IEnumerable<(string Name, string Value)> fields)
    {
        var sb = formText ??= new StringBuilder(1024);
        sb.Clear();
        if (fields is List<(string Name, string Value)> list)
            foreach (var (name, value) in list) AppendField(sb, name, value);
        else
            foreach (var (name, value) in fields) AppendField(sb, name, value);
        // Escaped text is ASCII: its bytes are its characters, whichever chunk they sit in.
        var form = new byte[sb.Length];
        int at = 0;
        foreach (var chunk in sb.GetChunks()) at += Encoding.UTF8.GetBytes(chunk.Span, form.AsSpan(at));
        if (sb.Capacity > 64 * 1024) formText = null;
        return form;
    }

    private static void AppendField(StringBuilder sb, string name, string? value)
    {
        if (sb.Length > 0) sb.Append('&');
        AppendEscaped(sb, name);
        sb.Append('=');
        AppendEscaped(sb, value ?? "");
    }

    private static void AppendEscaped(StringBuilder sb, string text)
    {
        var buffer = escaped ??= new char[512];
        if (!Uri.TryEscapeDataString(text, buffer, out int written))
        {
            // A character is at most nine escaped ones (three UTF-8 bytes as %XX); a very long field is not kept.
            buffer = new char[text.Length * 9];
            if (buffer.Length <= 16 * 1024) escaped = buffer;
            Uri.TryEscapeDataString(text, buffer, out written);
        }
        sb.Append(buffer, 0, written);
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
