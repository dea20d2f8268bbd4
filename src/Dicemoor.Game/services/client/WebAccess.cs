using Dicemoor.Engine;

namespace VelaX;

/// <summary>Where the optional lookups (geolocation, world time) send their requests: the host's <see cref="IWebRequests"/>, else one real client per host.</summary>
public static class WebAccess
{
    private sealed class Box { public HttpWebRequests? Http; }

    private static readonly HostLocal<Box> box = new(() => new Box());

    /// <summary>The real client of this host, made on first use.</summary>
    public static IWebRequests Http => box.Value.Http ??= new HttpWebRequests();

    public static IWebRequests ForLookups => EngineHost.Current.Services.TryGet<IWebRequests>() ?? Http;
}
