using Dicemoor.Engine;

/// <summary>
/// The panel-manager calls of the re-roll (toast, info popup). The app shell installs the real ones
/// per host; until then toasts are logged and popups are skipped.
/// </summary>
public static class ReRollShell
{
    private sealed class Hooks
    {
        public Action<string> Toast = text => Log.Info("Toast: " + text);
        public Action<string> SpawnPopup = name => Log.Info("Popup: " + name);
        public Action DestroyAllClonedPopups = () => { };
    }

    private static readonly HostLocal<Hooks> hooks = new(() => new Hooks());

    /// <summary>Installs the shell's toast, popup spawn (by panel class name) and popup clean-up.</summary>
    public static void Install(Action<string> toast, Action<string> spawnPopup, Action destroyAllClonedPopups)
    {
        var h = hooks.Value;
        h.Toast = toast;
        h.SpawnPopup = spawnPopup;
        h.DestroyAllClonedPopups = destroyAllClonedPopups;
    }

    public static void Toast(string text) => hooks.Value.Toast(text);

    public static void SpawnPopup(string panelName) => hooks.Value.SpawnPopup(panelName);

    public static void DestroyAllClonedPopups() => hooks.Value.DestroyAllClonedPopups();
}
