using System.Globalization;
using System.Text;
using Dicemoor.Engine.Platform;
using V.Core;

// Building and fanning out events.
public partial class AnalyticsEvent
{
    /// <summary>
    /// The core operation: completes slots 14 (unless <paramref name="sendRematch"/>), 19 and 20 of a
    /// fresh 21-slot copy and sends it through every outlet. More than 21 slots are refused.
    /// </summary>
    public static void SendEvent(string[] parameters, bool sendRematch) => Instance.Send(parameters, sendRematch);

    private void Send(string[] parameters, bool sendRematch)
    {
        if (parameters == null || parameters.Length > Slots) return;
        var full = new string[Slots];
        for (int i = 0; i < Slots; i++) full[i] = i < parameters.Length ? parameters[i] ?? "" : "";
        if (!sendRematch) full[14] = TutorialIncomplete ? "True" : "False";
        full[19] = VelaX.VelaXSetting.EnvironmentName;
        full[20] = DeviceId;

        var recent = state.Value.Recent;
        recent.Enqueue(full);
        while (recent.Count > 64) recent.Dequeue();
        // Nothing is recorded until the player has answered the consent panel.
        if (!V.Core.GdprPanel.ConsentGiven) return;
        foreach (var outlet in Outlets) outlet.Send(full);

        if (isSessionInit) VelaX.VelaAnalytics.Instance.LogEvent(full, null);
        else Hold(pendingEventsList, full);

        if (MobileAnalyticsHandler.Instance.isMobileAnalyticsInitialized)
        {
            OnMobileAnalyticsInitialized();
            SendMobileAnalyticsEvents(full);
        }
        else Hold(pendingMobileAnalyticsEvents, full);

        var attribution = VTAttributionManager.Instance;
        if (!attribution.isAttributionInitialized || !ShowLog) return;
        var args = new Dictionary<string, object> { ["Event_Name"] = full[0] };
        for (int i = 1; i < Slots; i++) args[ParamNames[i]] = full[i];
        attribution.SendEventWithArgs(full[0], args);
    }

    /// <summary>Holds an event for an outlet that is not ready; past the limit the oldest held event is dropped, so a run without that outlet keeps a bounded list.</summary>
    private static void Hold(List<string[]> held, string[] e)
    {
        int limit = Math.Max(1, VelaX.VelaAnalyticsSetting.Instance.heldEventLimit);
        if (held.Count >= limit) held.RemoveRange(0, held.Count - limit + 1);
        held.Add(e);
    }

    /// <summary>With a tutorial controller its answer; without one, the stored checkpoint says whether the tutorial is done.</summary>
    private static bool TutorialIncomplete =>
        FTUEManager.instance is { } ftue ? !ftue.IsFTUEComplete() : PlayerPrefs.GetInt(FTUEManager.CheckpointKey, 0) < 6;

    /// <summary>The short form: values fill slots 1 to 19 (later values are dropped).</summary>
    public static void SendAnalytics(EventType analyticEvent, params object?[] args)
    {
        var facade = Instance;
        facade.Stage(analyticEvent.ToString(), args);
        if (facade.ShowLog) MyConsole.Log = StagedLine(facade.analyticdatas);
        facade.Send(Convert(facade.analyticdatas), false);
    }

    /// <summary>As <see cref="SendAnalytics"/> with the event by name and slot 15 given apart; an unknown name is refused.</summary>
    public static void SendAnalyticsWithFifteen(string analyticEvent, object? fifteenelement, params object?[] args)
    {
        if (analyticEvent == null || !Enum.GetNames<EventType>().Contains(analyticEvent)) return;
        var facade = Instance;
        facade.Stage(analyticEvent, args);
        facade.analyticdatas[15] = fifteenelement;
        MyConsole.Log = StagedLine(facade.analyticdatas);
        facade.Send(Convert(facade.analyticdatas), false);
    }

    private void Stage(string name, object?[]? args)
    {
        analyticdatas = new object?[20];
        analyticdatas[0] = name;
        if (args == null) return;
        for (int i = 0; i < args.Length && i < 19; i++) analyticdatas[i + 1] = args[i];
    }

    private static string StagedLine(object?[] staged)
    {
        var sb = new StringBuilder("Analytics EventName = ").Append(staged[0]).Append(" Sender Data [ ");
        foreach (var v in staged) sb.Append(" [GAP] ").Append(Text(v));
        return sb.Append(" ] ").ToString();
    }

    private static string[] Convert(object?[] staged)
    {
        var slots = new string[Slots];
        slots[0] = Enum.Parse<EventType>((string)staged[0]!).ToString();
        for (int i = 1; i < staged.Length; i++) slots[i] = Text(staged[i]);
        slots[20] = null!;
        return slots;
    }

    private static string Text(object? v) => v switch
    {
        null => "",
        string s => s,
        _ => System.Convert.ToString(v, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>The wallet text of slot 15: coins, hammers, gems as "source|amount|balance" joined by "||".</summary>
    public static string Param15(string? coin_sourcesink, string? coin_trans_amount, string? coin_account_balance,
        string? hammer_sourcesink, string? hammer_trans_amount, string? hammer_account_balance,
        string? gems_sourcesink, string? gems_trans_amount, string? gems_account_balance)
    {
        static string Z(string? s) => string.IsNullOrEmpty(s) ? "0" : s;
        return Z(coin_sourcesink) + "|" + Z(coin_trans_amount) + "|" + coin_account_balance + "||" +
               Z(hammer_sourcesink) + "|" + Z(hammer_trans_amount) + "|" + hammer_account_balance + "||" +
               Z(gems_sourcesink) + "|" + Z(gems_trans_amount) + "|" + gems_account_balance;
    }
}
