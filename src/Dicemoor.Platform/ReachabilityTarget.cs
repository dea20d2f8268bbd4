using System.Globalization;

namespace Dicemoor.Engine.Platform;

/// <summary>
/// Where the desktop's reachability check connects, from the environment variable "DICEMOOR_REACHABILITY":
/// unset gives the default address, "off" checks nothing (the game counts as offline), "HOST:PORT" another target.
/// </summary>
public sealed record ReachabilityTarget(string Host, int Port)
{
    public const string Variable = "DICEMOOR_REACHABILITY";

    public static ReachabilityTarget Default { get; } = new(TcpProbe.DefaultHost, TcpProbe.DefaultPort);

    /// <summary>The target a setting names; null for "off". Throws ArgumentException for a setting that names none.</summary>
    public static ReachabilityTarget? Parse(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting)) return Default;
        string text = setting.Trim();
        if (text.Equals("off", StringComparison.OrdinalIgnoreCase)) return null;
        int colon = text.LastIndexOf(':');
        string host = colon > 0 ? text[..colon].Trim('[', ']') : "";
        if (host.Length == 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
            throw new ArgumentException($"{Variable} takes off or HOST:PORT, not '{text}'.");
        return new ReachabilityTarget(host, port);
    }

    /// <summary>The reachability service for a target: a polled probe, or an offline answer that touches no network.</summary>
    public static IReachability Create(ReachabilityTarget? target) =>
        target == null ? new StubReachability() : new PolledReachability(TcpProbe.Create(target.Host, target.Port));
}
