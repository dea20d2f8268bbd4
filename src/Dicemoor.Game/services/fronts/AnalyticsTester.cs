using Dicemoor.Engine;

namespace VelaX;

/// <summary>
/// Developer tool: on its first frame it asks the mobile analytics service whether it is available, and its
/// "Send Events" button sends a test event through <see cref="AnalyticsHandler"/>. Only made in developer sessions.
/// </summary>
public sealed class AnalyticsTester : Component
{
    public const string ButtonName = "SendEvents";
    public const string TestText1 = "tester-one", TestText2 = "tester-two";

    /// <summary>The last answer of the mobile analytics service, or null before it came.</summary>
    public string? availability;

    private Task<string>? ask;

    /// <summary>
    /// Adds the tester to <paramref name="root"/> and its button under the developer menu <paramref name="menu"/>
    /// (shown with it, so it covers nothing of the match); nothing unless DICEMOOR_DEV_PANELS=1.
    /// </summary>
    public static AnalyticsTester? Attach(GameObject root, Dicemoor.Engine.UI.RectTransform menu)
    {
        if (!DeveloperPanels.Enabled) return null;
        var tester = root.AddComponent<AnalyticsTester>();
        DevPanelLook.MenuButton(menu, ButtonName, "Send Events", tester.SendTestEvent, wide: true, color: DevPanelLook.Green);
        return tester;
    }

    protected override void Start() => ask = MobileAnalyticsHandler.Service.CheckAvailability();

    protected override void Update()
    {
        if (ask is not { IsCompleted: true } done) return;
        ask = null;
        if (done.IsCompletedSuccessfully)
        {
            availability = done.Result;
            Log.Error("Successful: " + done.Result);
        }
        else Log.Error("Mobile analytics not available: " + done.Exception?.GetBaseException().Message);
    }

    public void SendTestEvent() => AnalyticsHandler.instance.LogEvent(AnalyticsHandler.EventType.APP_LOAD, TestText1, TestText2);
}
