using Dicemoor.Engine;

namespace VelaX;

/// <summary>The current host's probe: its <see cref="IPingProbe"/> service, else a TCP connect probe.</summary>
public static class PingProbe
{
    public static IPingProbe Current => EngineHost.Current.Services.TryGet<IPingProbe>() ?? TcpPingProbe.Instance;
}
