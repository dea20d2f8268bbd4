/*
 * Checks how analytics events are shaped, held back and delivered, by sending them through
 * AnalyticsEvent on a simulated device. xUnit builds a new instance of the class for each test, so
 * each starts with its own ServicesDevice, and Dispose releases it. A test opens a run on that
 * device, sends events, lets simulated seconds pass where start-up matters, and then reads the
 * result from RecentEvents, the recorded web traffic or the local mobile and attribution services.
 * Replies and stored settings belong to the device, so what must be in place at start-up is set
 * before the run or carried over from an earlier one.
 */
using Dicemoor.Engine.Platform;
using VelaX;

namespace Dicemoor.Game.Tests.Services;

public sealed class AnalyticsFacadeTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Evaluated afresh on each access, so it follows the newest event; a caller that needs several
    /// slots of one event copies it first. Last() throws on an empty sequence, so reading it before
    /// anything was recorded fails the test.
    /// </summary>
    private static string[] Last => AnalyticsEvent.RecentEvents.Last();

    [Theory]
    [InlineData(false, 0, "True")]   // tutorial not done: the facade writes "True"
    [InlineData(false, 6, "False")]  // done
    [InlineData(true, 0, "caller")]  // match reports keep their own slot 14
    public void Fixed_slots_are_filled_whatever_the_caller_put_there(bool rematch, int checkpoint, string expected14)
    {
        using var run = device.Run();
        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, checkpoint);
        // Filling all 21 slots with the same marker makes an overwritten slot visible: 19 and 20
        // must lose it in each case, 14 only when the flag is false, while the wallet text in 15
        // must come through unchanged.
        var slots = Enumerable.Range(0, 21).Select(i => "caller").ToArray();
        slots[0] = "MATCH_START";
        slots[15] = "Source|500|2600||0|0|5000||0|0|70";
        AnalyticsEvent.SendEvent(slots, rematch);
        var e = Last;
        Assert.Equal(expected14, e[14]);
        Assert.Equal("Source|500|2600||0|0|5000||0|0|70", e[15]);
        Assert.Equal(VelaX.VelaXSetting.EnvironmentName, e[19]);
        Assert.Equal(DeviceInfo.Current.DeviceId, e[20]);
    }

    [Fact]
    public void Short_form_drops_values_past_slot_19_and_refuses_long_arrays_and_unknown_names()
    {
        using var run = device.Run();
        // Value number n lands in slot n, since slot 0 holds the event name. So args[2], args[3]
        // and args[4] show up in slots 3, 4 and 5: null becomes an empty text, 7 becomes "7" and
        // true becomes "True". The twentieth value would fall on slot 20, which must hold the
        // device id instead.
        var args = Enumerable.Range(1, 20).Select(i => (object?)("v" + i)).ToArray();
        args[2] = null;
        args[3] = 7;
        args[4] = true;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.POPUP_OPEN, args);
        var e = Last;
        Assert.Equal(("POPUP_OPEN", "v1", "", "7", "True"), (e[0], e[1], e[3], e[4], e[5]));
        Assert.Equal("v18", e[18]);
        Assert.Equal(DeviceInfo.Current.DeviceId, e[20]);

        // Three calls follow that must record nothing: an array of 22, one longer than the 21
        // slots, an unknown name, and "5". The last matters because .NET enum parsing accepts
        // numeric text, so a parse alone would let it through.
        int before = AnalyticsEvent.RecentEvents.Count;
        AnalyticsEvent.SendEvent(new string[22], false);
        AnalyticsEvent.SendAnalyticsWithFifteen("NOT_AN_EVENT", "x");
        AnalyticsEvent.SendAnalyticsWithFifteen("5", "x");
        Assert.Equal(before, AnalyticsEvent.RecentEvents.Count);

        // In this form the argument after the name goes to slot 15 and the remaining ones fill
        // from slot 1, hence "a" in 1 and "wallet" in 15.
        AnalyticsEvent.SendAnalyticsWithFifteen("FTUE_SPINWHEEl_SHIELD", "wallet", "a");
        Assert.Equal(("FTUE_SPINWHEEl_SHIELD", "a", "wallet"), (Last[0], Last[1], Last[15]));
    }

    [Fact]
    public void Wallet_text_and_match_id()
    {
        using var run = device.Run();
        // Nine values form three groups of three, joined by "|" inside a group and "||" between
        // groups. Null and empty both turn into "0", so the number of fields stays the same
        // whatever is missing.
        Assert.Equal("Source|500|2600||0|0|5000||0|0|70", AnalyticsEvent.Param15("Source", "500", "2600", "0", "", "5000", "0", "", "70"));
        Assert.Equal("0|0|1||0|0|2||0|0|3", AnalyticsEvent.Param15(null, "", "1", "", null, "2", "", "", "3"));
        Assert.Equal(DeviceInfo.Current.DeviceId + "_0", AnalyticsEvent.match_Id);
    }

    [Fact]
    public void Events_wait_for_the_session_and_then_go_out_in_order()
    {
        using var run = device.Run();
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.GAMELAUNCH);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.HOME_SCREEN_LAUNCH);
        // One second is too short for the session to open, so both events must still be held; five
        // more are enough.
        run.RunSeconds(1);
        Assert.Empty(device.Web.EventNames());
        run.RunSeconds(5);
        Assert.True(AnalyticsEvent.Instance.isSessionInit);
        Assert.Equal(["GAMELAUNCH", "HOME_SCREEN_LAUNCH"], device.Web.EventNames());
        // No time runs between this send and the check: once the session is open an event goes
        // straight out.
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.STORE_CLICK);
        Assert.Equal("STORE_CLICK", device.Web.EventNames().Last());
        Assert.Equal(DeviceInfo.Current.DeviceId + "_", PlayerPrefs.GetString(AnalyticsEvent.DeviceUniqueIdentifierKey));
    }

    [Fact]
    public void A_session_reply_without_the_success_mark_holds_every_event_but_stores_the_device_key()
    {
        // The reply has to be in place before the session request is made during the run.
        device.Web.Reply = "{\"status\":\"denied\"}";
        using var run = device.Run();
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.GAMELAUNCH);
        run.RunSeconds(6);
        Assert.Equal(VelaAnalytics.SESSION_CREATION_STATUS.SESSION_NOT_CREATED, VelaAnalytics.Instance.sessionStatus);
        Assert.Single(AnalyticsEvent.Instance.pendingEventsList);
        Assert.Empty(device.Web.EventNames());
        Assert.True(PlayerPrefs.HasKey(AnalyticsEvent.DeviceUniqueIdentifierKey));

        // A run whose session never opens holds a bounded list: past the limit the oldest events go.
        VelaAnalyticsSetting.Instance.heldEventLimit = 3;
        // One event is already held, so these three make four against a limit of 3. The first
        // GAMELAUNCH is dropped, and the one left at the end of the list is the newly sent one.
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.HOME_SCREEN_LAUNCH);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.STORE_CLICK);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.GAMELAUNCH);
        Assert.Equal(["HOME_SCREEN_LAUNCH", "STORE_CLICK", "GAMELAUNCH"], AnalyticsEvent.Instance.pendingEventsList.Select(e => e[0]));
        Assert.True(AnalyticsEvent.Instance.pendingMobileAnalyticsEvents.Count <= 3);
    }

    [Fact]
    public void Mobile_outlet_gets_held_events_first_and_attribution_only_with_the_log_switch()
    {
        using var run = device.Run();
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.GAMELAUNCH);
        var mobile = (LocalMobileAnalyticsService)MobileAnalyticsHandler.Service;
        // Nothing has run since the send, so the mobile service is not ready and the event is only
        // queued.
        Assert.Empty(mobile.Events);
        run.RunSeconds(0.5);
        Assert.True(MobileAnalyticsHandler.Instance.isMobileAnalyticsInitialized);
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.STORE_CLICK, "x");
        Assert.Equal(["GAMELAUNCH", "STORE_CLICK"], mobile.Events.Select(e => e.Name));
        // The two ids come after the first 21 entries, as many as an event has slots.
        var p = mobile.Events[1].Parameters;
        Assert.Equal(("Event_Name", "param1", "device_id", "session_id"), (p[0].Key, p[1].Key, p[21].Key, p[22].Key));

        var attribution = (LocalAttributionService)VTAttributionManager.Service;
        Assert.True(VTAttributionManager.Instance.isAttributionInitialized);
        // Attribution is already initialised here, so the empty list is due to the switch and not
        // to a late start. The Single() below also shows that turning the switch on does not
        // replay earlier events.
        Assert.Empty(attribution.Events);
        AnalyticsEvent.Instance.ShowLog = true;
        AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.STORE_CLICK, "y");
        Assert.Equal("y", attribution.Events.Single().Attributes["param1"]);
    }

    [Fact]
    public void Push_tokens_are_stored_and_reach_attribution_once_the_mobile_service_is_ready()
    {
        using var run = device.Run();
        // Reading Instance is enough to bring the manager into being, which must happen before the
        // tokens arrive.
        _ = VTAttributionManager.Instance;
        run.RunSeconds(0.5);
        var mobile = (LocalMobileAnalyticsService)MobileAnalyticsHandler.Service;
        Assert.Contains("PushEvent", mobile.Topics);
        mobile.DeliverToken("push", "tok-1");
        mobile.DeliverToken("push", "tok-2");
        // The setting keeps only the newest token, whereas attribution receives both in order of
        // arrival.
        Assert.Equal("tok-2", PlayerPrefs.GetString(MobileAnalyticsHandler.PushTokenKey));
        Assert.Equal(["tok-1", "tok-2"], ((LocalAttributionService)VTAttributionManager.Service).Tokens);
        string id = PlayerPrefs.GetString(MobileAnalyticsHandler.UserIdKey);
        // The first run must end before the second opens on the same device. The using declaration
        // disposes it again when the method ends, so Dispose has to tolerate a second call.
        run.Dispose();
        using var second = device.Run();
        _ = MobileAnalyticsHandler.Instance;
        second.RunSeconds(0.2);
        Assert.Equal(id, ((LocalMobileAnalyticsService)MobileAnalyticsHandler.Service).UserId);
    }

    [Fact]
    public void A_form_is_every_field_escaped_in_order_also_past_the_reused_buffers()
    {
        // The values cover reserved characters, text outside ASCII, an emoji and an empty value.
        // The 3000 accented letters take six characters each once escaped (%C3%A9), 18000 in all,
        // which forces the encoder beyond its reused buffers.
        var fields = new List<(string Name, string Value)>
        {
            ("event_name", "PEG_MOVE_ACTION"), ("param1", "Player | 3 && x=y+z"), ("param2", "Ünïcödé ✓ 🎲"),
            ("param3", new string('é', 3000)), ("param4", ""), ("param5", "plain"),
        };
        string expected = string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Name) + "=" + Uri.EscapeDataString(f.Value)));
        // The second round would expose leftovers of the first in a reused buffer; list and array
        // are both tried because either may be passed.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(VelaAnalytics.EncodeForm(fields)));
            Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(VelaAnalytics.EncodeForm(fields.ToArray())));
        }
        Assert.Equal(fields, VelaAnalytics.DecodeForm(VelaAnalytics.EncodeForm(fields)));
    }
}
