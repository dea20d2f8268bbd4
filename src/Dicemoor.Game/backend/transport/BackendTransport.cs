using Dicemoor.Engine;

namespace VelaX;

/// <summary>The current host's transport: its <see cref="IHttpTransport"/> service, else the real HTTP client, made once.</summary>
public static class BackendTransport
{
    public static IHttpTransport Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var transport = services.TryGet<IHttpTransport>();
            if (transport == null)
            {
                transport = HttpClientTransport.Shared;
                services.Set(transport);
            }
            return transport;
        }
    }
}
