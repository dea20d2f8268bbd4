/*
 * Turns a template event into a fixed array of text slots and sends it to two outlets, the
 * analytics client and the mobile service. LogEvent fills the slots that depend on the event type,
 * then the common ones, and passes the array to SendEvent, where the slot index becomes the
 * parameter name. The instance lives in a per-host box that the constructor fills.
 * CheckMobileAnalytics is a separate routine that records the mobile service's answer in
 * isMobileAnalyticsReady; sending does not consult that flag.
 */
using System.Collections;
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace VelaX;

/// <summary>The template analytics front: one instance, events sent straight to the maker's client and the mobile outlet.</summary>
public sealed class AnalyticsTemplate
{
    /// <summary>
    /// Member names are sent as the event names, so renaming one changes what the outlets receive.
    /// </summary>
    public enum EventType { GAME_INSTALL_EVE = 0, GAME_LAUNCH_EVE = 1, POP_UP_CLICK_EVE = 2, IAP_PURCHASE_EVE = 3, GAMELAUNCH = 4 }

    public enum Server { VELA = 0, MOBILE_ANALYTICS = 1 }

    /// <summary>
    /// Slots 0 to 22; SetCommonParametre writes up to slot 20, so fewer than 21 would make it
    /// throw.
    /// </summary>
    public const int Slots = 23;
    public const string DebugEvent = "Template_Debug";

    private sealed class Box { public AnalyticsTemplate? Value; }

    private static readonly HostLocal<Box> single = new(() => new Box());

    /// <summary>Whether the mobile analytics service answered that it is available.</summary>
    public bool isMobileAnalyticsReady;

    public AnalyticsTemplate()
    {
        // The constructor registers the object itself, which is why Instance need not store it and
        // a second construction throws.
        if (single.Value.Value != null) throw new InvalidOperationException("An instance of this singleton class already exists.");
        single.Value.Value = this;
    }

    public static AnalyticsTemplate Instance => single.Value.Value ?? new AnalyticsTemplate();

    public void LogEvent(EventType eventType, params string[] parameters)
    {
        parameters ??= Array.Empty<string>();
        LogDebugEvent();
        var slots = new string[Slots];
        // Types without a case, such as GAMELAUNCH, carry only the common slots; the others stay
        // null.
        switch (eventType)
        {
            case EventType.IAP_PURCHASE_EVE: SetIAPParameters(slots, parameters); break;
            case EventType.POP_UP_CLICK_EVE: slots[1] = parameters.Length > 0 ? parameters[0] : ""; break;
            case EventType.GAME_LAUNCH_EVE: slots[1] = DeviceInfo.Current.DeviceId; break;
        }
        // Runs after the switch, so slots 0, 19 and 20 hold the common values whatever a case
        // wrote there.
        SetCommonParametre(slots, eventType);
        SendEvent(slots);
    }

    private static void SetIAPParameters(string[] slots, string[] parameters)
    {
        // Missing texts become empty and later go out as "NA" to the mobile service; texts after
        // the second are ignored.
        slots[1] = parameters.Length > 0 ? parameters[0] : "";
        slots[2] = parameters.Length > 1 ? parameters[1] : "";
        slots[3] = GameTemplate.GetCoins().ToString(CultureInfo.InvariantCulture);
    }

    private static void SetCommonParametre(string[] slots, EventType eventType)
    {
        slots[0] = eventType.ToString();
        slots[19] = "CampgainType";
        slots[20] = "AvdId";
    }

    public void SendEvent(string[] parameters)
    {
        if (!V.Core.GdprPanel.ConsentGiven) return;
        // The client gets the array as it is, nulls included; "NA" is filled in only for the
        // mobile service.
        VelaAnalytics.Instance.LogEvent(parameters, result => { if (VelaLog.IsDubuggingOn) VelaLog.DebugPrivate(result.message); });
        var texts = new List<KeyValuePair<string, string>> { new("Event_Name", parameters[0] ?? "") };
        // Slot 1 becomes "param1" and slot 22 "param22", so a full array gives 24 pairs with the
        // name and device id.
        for (int i = 1; i < parameters.Length; i++)
            texts.Add(new("param" + i.ToString(CultureInfo.InvariantCulture), string.IsNullOrEmpty(parameters[i]) ? "NA" : parameters[i]));
        texts.Add(new("device_id", DeviceInfo.Current.DeviceId));
        LogDebugEvent();
        MobileAnalyticsHandler.Service.LogEvent(parameters[0] ?? "", texts);
    }

    private static void LogDebugEvent() =>
        MobileAnalyticsHandler.Service.LogEvent(DebugEvent, new[] { new KeyValuePair<string, string>("test_param", "test") });

    /// <summary>Asks the mobile service whether it is available, then ends one second after it said so.</summary>
    public IEnumerator CheckMobileAnalytics()
    {
        var ask = MobileAnalyticsHandler.Service.CheckAvailability();
        while (!ask.IsCompleted) yield return null;
        // Result is read only after success, since reading it on a failed task would throw inside
        // the routine.
        if (ask.IsCompletedSuccessfully)
        {
            Log.Error("Successful: " + ask.Result);
            isMobileAnalyticsReady = true;
        }
        else Log.Error("Could not resolve the mobile analytics service: " + ask.Exception?.GetBaseException().Message);
        while (!isMobileAnalyticsReady) yield return null;
        yield return new Dicemoor.Engine.Routines.WaitForSeconds(1f);
    }

    public bool IsMobileAnalyticsActive() => true;
    public bool IsVelaAnalyticsActive() => true;
}
