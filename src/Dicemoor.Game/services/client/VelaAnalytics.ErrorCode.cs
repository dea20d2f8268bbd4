using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

// The "Error_Code" event of failed backend requests.
public partial class VelaAnalytics
{
    public const string ErrorCodeEvent = "Error_Code";

    // Slots that identify the device or locate it: sent, never written to the log.
    private static readonly HashSet<int> PrivateSlots = [3, 4, 11, 12, 13, 14, 15];

    /// <summary>Builds and posts "Error_Code"; a geolocation text not yet known (or never known) goes out as an empty slot.</summary>
    public void EventFailed(string statusCode, string statusMessage, string url)
    {
        try
        {
            var device = DeviceInfo.Current;
            var geo = GeoInfo.Instance.data;
            var slots = new string?[23];
            slots[0] = ErrorCodeEvent;
            slots[1] = statusCode;
            slots[2] = statusMessage;
            slots[3] = device.DeviceId;
            slots[4] = Environment.MachineName;
            slots[5] = device.DeviceModel;
            slots[6] = device.SystemMemorySizeMB.ToString(CultureInfo.InvariantCulture);
            slots[7] = PlatformName;
            slots[8] = device.OperatingSystem;
            slots[9] = "0";
            slots[10] = Application.InternetReachability.ToString();
            slots[11] = geo?.ISPName ?? "";
            slots[12] = geo?.Country ?? "";
            slots[13] = geo?.City ?? "";
            slots[14] = geo?.Latitude ?? "";
            slots[15] = geo?.Longitude ?? "";
            slots[16] = url;
            slots[17] = Clock.Now.ToString(CultureInfo.CurrentCulture);
            for (int i = 0; i < slots.Length; i++)
                Log.Error("##### Geo Info Error_Code:-" + (PrivateSlots.Contains(i) ? "***" : slots[i]));
            // The result repeats the identifiers and the location, so the log names the failure only.
            LogEvent(slots!, _ => Log.Info("ANALYTICS -> Error_Code:- " + statusCode + " " + url));
            var attribution = VTAttributionManager.Instance;
            if (!attribution.isAttributionInitialized) return;
            var args = new Dictionary<string, object> { ["Event_Name"] = ErrorCodeEvent };
            for (int i = 1; i < slots.Length; i++) args["param" + i.ToString(CultureInfo.InvariantCulture)] = slots[i] ?? "";
            attribution.SendEventWithArgs(ErrorCodeEvent, args);
        }
        catch (InvalidOperationException)
        {
            Log.Error("Catch for Error_Code: ");
        }
    }

}
