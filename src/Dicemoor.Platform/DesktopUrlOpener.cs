/*
 * Checks a link against UrlPolicy, then starts the opener command with the parsed address; a
 * refused link or a failed start is logged and answered with false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Dicemoor.Engine.Platform;

/// <summary>Opens links with the desktop's opener (xdg-open), passing the link as one argument, never through a shell.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public string OpenerCommand { get; init; } = "xdg-open";

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var uri))
        {
            Log.Warning($"Refused to open link '{url}': only http and https links are opened.");
            return false;
        }
        var start = new ProcessStartInfo(OpenerCommand) { UseShellExecute = false };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            // True means only that the opener started: its exit code is not awaited, and disposing
            // releases the handle without ending the process.
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            Log.Warning($"Could not start {OpenerCommand}: {e.Message}");
            return false;
        }
    }
}
