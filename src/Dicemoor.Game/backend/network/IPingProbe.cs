using Dicemoor.Engine;

namespace VelaX;

/// <summary>The platform's ping: starts a probe of an address; the operation is done once it has answered.</summary>
public interface IPingProbe
{
    IPingOperation Start(string address);
}
