/*
 * Rewrites each event's parameters in place as numbered texts before the base class sends it,
 * dropping the original keys and keeping only the order of the values.
 */
using System.Globalization;
using V.Core;

namespace V.Tessarin.Analytics;

/// <summary>The template's analytics hub: every event goes out with 23 positional parameters "param1".."param23".</summary>
public class AnalyticsManager : V.Core.AnalyticsManager
{
    public const int Slots = 23;
    public ProfileData? profileData;

    public AnalyticsManager(ProfileData? profileData) => this.profileData = profileData;

    protected override void SendEvent(LogAnalytics_Event e)
    {
        if (!IsInitialized) Init();
        var texts = new string[Slots];
        Array.Fill(texts, "");
        int i = 0;
        foreach (var value in e.parameters.Values)
        {
            // With 25 values the last two are dropped; with 3, the remaining slots stay empty,
            // except param21, which becomes "NA".
            if (i >= Slots) break;
            texts[i++] = value?.ToString() ?? "";
        }
        if (texts[20].Length == 0) texts[20] = "NA";
        e.parameters.Clear();
        for (int n = 1; n <= Slots; n++) e.parameters[string.Format(CultureInfo.InvariantCulture, "param{0}", n)] = texts[n - 1];
        base.SendEvent(e);
    }
}
