using Dicemoor.Engine;

namespace VelaX;

/// <summary>Starts HTTP exchanges without blocking; the backend polls them once per frame.</summary>
public interface IHttpTransport
{
    IHttpExchange Send(OutgoingHttpRequest request);
}
