using Dicemoor.Engine;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Desktop;

/// <summary>
/// The window's keep-screen-on switch. The window library offers no screensaver control, so the desktop
/// keeps the asked state and logs each change; the display's own power settings still apply.
/// </summary>
public sealed class DesktopScreenAwake : IScreenAwake
{
    private bool keepOn;

    public bool KeepScreenOn
    {
        get => keepOn;
        set
        {
            if (keepOn == value) return;
            keepOn = value;
            Log.Info(value ? "Screen kept on (the display's own power settings still apply)" : "Screen may sleep again");
        }
    }
}
