using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>The IP-geolocation lookup from "services/geo": off unless switched on, and https only.</summary>
public sealed class GeoSettings
{
    public const string AssetPath = "services/geo";

    private static readonly HostLocal<GeoSettings> loaded = new(() => Resources.Load<GeoSettings>(AssetPath) ?? new GeoSettings());

    public bool enabled;
    public string serviceHost = "geo.dicemoor.example";

    public static GeoSettings Instance => loaded.Value;

    public string Url => "https://" + serviceHost + "/json";
}
