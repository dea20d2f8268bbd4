namespace Dicemoor.Engine.Platform;

/// <summary>Which links the game may hand to the desktop: absolute http and https pages, and mailto addresses.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme == Uri.UriSchemeMailto)
        {
            // A mail link names one address; an opener argument must never look like an option.
            if (parsed.UserInfo.Length == 0 || string.IsNullOrEmpty(parsed.Host)) return false;
            uri = parsed;
            return true;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
