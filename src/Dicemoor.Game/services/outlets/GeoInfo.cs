using System.Collections;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using V.Core;
using VelaX;

/// <summary>
/// Looks up the device's approximate location once per run with one GET. The lookup runs only when
/// the geolocation setting is on; its answer is polled from a routine, so the main loop never waits.
/// </summary>
public class GeoInfo : Component
{
    private static readonly HostLocal<HostSlot<GeoInfo>> slot = new(() => new HostSlot<GeoInfo>());

    public GeoData? data = new();

    public static GeoInfo Instance => PersistentService.Resolve(slot, "GeoInfo");

    protected override void Awake() => PersistentService.Claim(slot, this);

    protected override void OnDestroy() => PersistentService.Release(slot, this);

    public void Init()
    {
        var settings = GeoSettings.Instance;
        if (!settings.enabled) return;
        StartCoroutine(NetworkData(settings.Url));
    }

    public IEnumerator NetworkData(string uri)
    {
        Task<WebReply> get;
        try { get = WebAccess.ForLookups.Get(uri); }
        catch (Exception e) { get = Task.FromResult(WebReply.Fail(e.Message)); }
        if (!get.IsCompleted) yield return new WaitUntil(() => get.IsCompleted);
        var reply = get.IsCompletedSuccessfully ? get.Result : WebReply.Fail("Lookup failed.");
        if (reply.IsError)
        {
            Log.Info(reply.Error);
            yield break;
        }
        Log.Info("Geo Data:- (" + reply.Text.Length + " characters)");
        data = null;
        try { data = Read(reply.Text); }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error("Could not get geo data: " + e.Message);
        }
    }

    /// <summary>Fills the six texts from members of the same name, ignoring case; numbers are taken as text.</summary>
    public static GeoData Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("Not a JSON object.");
        var d = new GeoData();
        foreach (var m in doc.RootElement.EnumerateObject())
        {
            string? text = m.Value.ValueKind switch
            {
                JsonValueKind.String => m.Value.GetString(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => m.Value.GetRawText(),
                _ => null,
            };
            switch (m.Name.ToLowerInvariant())
            {
                case "country": d.Country = text; break;
                case "ipaddress": d.IpAddress = text; break;
                case "ispname": d.ISPName = text; break;
                case "city": d.City = text; break;
                case "latitude": d.Latitude = text; break;
                case "longitude": d.Longitude = text; break;
            }
        }
        return d;
    }
}
