/*
 * Covers the location lookup with the error report that uses it, and the hub that passes analytics
 * events to its platforms. The location test drives GeoInfo's coroutine with prepared web replies
 * and then decodes the posted form to see where the texts land. The hub test raises events through
 * EventManager and reads the order of calls from a list shared by its recording platforms.
 */
using V.Core;

namespace Dicemoor.Game.Tests.Services;

public sealed class GeoAndHubTests : IDisposable
{
    private readonly ServicesDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void Geolocation_reads_members_by_name_and_is_off_by_default()
    {
        using var run = device.Run();
        _ = AnalyticsEvent.Instance;
        run.RunSeconds(0.3);
        Assert.Empty(device.Web.Gets);
        // The data object exists before any lookup, only with empty members.
        Assert.Null(GeoInfo.Instance.data!.City);

        // One coordinate is a number and the other a text, and both must end up as text. Members
        // missing from the reply stay null.
        device.Web.GetReply = "{\"city\":\"Lyon\",\"latitude\":45.76,\"longitude\":\"4.83\",\"org\":\"x\"}";
        GeoInfo.Instance.StartCoroutine(GeoInfo.Instance.NetworkData("https://geo.example/json"));
        run.RunSeconds(0.2);
        var d = GeoInfo.Instance.data!;
        Assert.Equal(("Lyon", "45.76", "4.83"), (d.City, d.Latitude, d.Longitude));
        Assert.Null(d.IpAddress);
        Assert.Null(d.ISPName);

        // A reply that can't be parsed sets data to null, so the Lyon result above is not kept;
        // the error report below starts from that state.
        device.Web.GetReply = "not json";
        GeoInfo.Instance.StartCoroutine(GeoInfo.Instance.NetworkData("https://geo.example/json"));
        run.RunSeconds(0.2);
        Assert.Null(GeoInfo.Instance.data);

        // Without the five texts the error event still goes out, with empty location slots; with them they are filled.
        int posts = device.Web.Posts.Count;
        VelaX.ApiFailureReport.EventFailed("500", "Server error", "https://api.example/x");
        // No frame runs between the call and this count, so the report is posted directly.
        Assert.Equal(posts + 1, device.Web.Posts.Count);
        var bare = VelaX.VelaAnalytics.DecodeForm(device.Web.Posts.Last().Body);
        Assert.Equal(("Error_Code", "500", "", "", "https://api.example/x"), (bare[0].Value, bare[7].Value, bare[17].Value, bare[21].Value, bare[22].Value));
        GeoInfo.Instance.data = new GeoData { ISPName = "isp", Country = "FR", City = "Lyon", Latitude = "1", Longitude = "2" };
        VelaX.ApiFailureReport.EventFailed("500", "Server error", "https://api.example/x");
        var form = VelaX.VelaAnalytics.DecodeForm(device.Web.Posts.Last().Body);
        Assert.Equal(("Error_Code", "500", "https://api.example/x", ""), (form[0].Value, form[7].Value, form[22].Value, form[24].Value));
        // The five location texts take positions 17 to 21 in the order ISP, country, city,
        // latitude, longitude; checking both ends pins the range.
        Assert.Equal(("isp", "2"), (form[17].Value, form[21].Value));
    }

    private sealed class Recorder : AnalyticsPlatform
    {
        /// <summary>
        /// Both recorders write to the same list, which is what makes the order between platforms
        /// visible.
        /// </summary>
        public readonly List<string> Seen;
        private readonly string name;
        public Recorder(string name, List<string> seen) { this.name = name; Seen = seen; }
        public override void Init() => Seen.Add(name + ":init");
        public override void SendEvent(string eventName, Dictionary<string, object> content) => Seen.Add(name + ":" + eventName);
    }

    [Fact]
    public void Hub_initialises_its_platforms_once_and_forwards_in_order()
    {
        using var run = device.Run();
        var seen = new List<string>();
        // A hub without platforms must get through Init and an event without throwing. It is
        // disposed before the next hub is made, and once more at the end of the method.
        using var empty = new AnalyticsManager();
        empty.Init();
        EventManager.Raise(new LogAnalytics_Event("nothing"));
        empty.Dispose();

        using var hub = new AnalyticsManager();
        hub.AddPlatform(new Recorder("a", seen));
        hub.AddPlatform(new Recorder("b", seen));
        hub.Init();
        hub.Init();
        // Added after Init, this platform receives events but no init call, so "late:init" is
        // absent from the expected list.
        hub.AddPlatform(new Recorder("late", seen));
        EventManager.Raise(new LogAnalytics_Event("e1"));
        Assert.Equal(["a:init", "b:init", "a:e1", "b:e1", "late:e1"], seen);
    }
}
