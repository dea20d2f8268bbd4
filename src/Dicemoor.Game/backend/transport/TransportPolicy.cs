using System.Net;

namespace VelaX;

/// <summary>
/// Which addresses the backend and content clients may talk to: https, or plain http to a loopback
/// address only (a local test server), so keys and tokens never cross the network in clear.
/// </summary>
public static class TransportPolicy
{
    /// <summary>Refusal text of an address that is not https (nor loopback http).</summary>
    public const string InsecureAddress = "Refused address: only https is used.";

    public static bool IsAllowed(string? url) => TryParse(url, out _);

    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed) || string.IsNullOrEmpty(parsed.Host)) return false;
        if (parsed.UserInfo.Length > 0) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps && !(parsed.Scheme == Uri.UriSchemeHttp && IsLoopback(parsed))) return false;
        uri = parsed;
        return true;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Same scheme, host and port.</summary>
    public static bool SameOrigin(Uri a, Uri b) =>
        a.Scheme == b.Scheme && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    /// <summary>True when <paramref name="url"/> is an allowed address on the origin of <paramref name="configured"/>.</summary>
    public static bool IsOnOrigin(string? url, string? configured) =>
        TryParse(url, out var u) && Uri.TryCreate(configured, UriKind.Absolute, out var c) && SameOrigin(u, c);
}
