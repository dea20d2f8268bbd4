using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Startup;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>Drives the running app as a player does: finds shown objects by the end of their path, taps them, presses Escape.</summary>
public static class Screens
{
    public static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>The last shown object whose path ends with the given names (later objects are drawn on top).</summary>
    public static GameObject? Find(string path)
    {
        GameObject? found = null;
        foreach (var rt in EngineObject.FindObjectsOfType<RectTransform>())
        {
            if (!rt.GameObject.ActiveInHierarchy) continue;
            string full = PathOf(rt.Transform);
            if (full == path || full.EndsWith("/" + path, StringComparison.Ordinal)) found = rt.GameObject;
        }
        return found;
    }

    public static void Tap(StartupRun run, string path)
    {
        var target = Find(path) ?? throw new InvalidOperationException("Nothing shown at " + path);
        run.Input.Tap(target.GetComponent<RectTransform>()!.ScreenCenter);
        run.Host.Advance(0.6);
    }

    public static void Back(StartupRun run)
    {
        run.Input.PressKey(Key.Escape);
        run.Host.Advance(0.6);
    }

    public static bool Showing<T>() where T : Component =>
        EngineObject.FindObjectsOfType<T>().Any(c => c.GameObject.ActiveInHierarchy);

    public static bool Showing(string path) => Find(path) != null;
}
