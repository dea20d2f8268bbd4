namespace Dicemoor.Engine.Platform;

/// <summary>Opens a web link in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when the link is refused (not http or https) or the opener could not start.</summary>
    bool Open(string url);
}
