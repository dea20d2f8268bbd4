/*
 * Gives panel tests a headless host whose input comes from a script. The constructor installs the
 * services, Load then builds the scene and sets Canvas, and Panel, Tap and Back act on what was
 * built. Load has to come before Canvas is used, because the property is null until the scene
 * builder runs.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Shell;

/// <summary>A headless host with scripted input and one code-built scene holding a canvas, for panel tests.</summary>
public sealed class ShellRig : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public ScriptedInput Input { get; } = new();
    public Canvas Canvas { get; private set; } = null!;

    public ShellRig(bool tutorialDone = true)
    {
        Host.AddSystem(new InputSystem(Input));
        PlatformServices.InstallHeadless(Host);
        if (tutorialDone) PlayerPrefs.SetInt(FTUEManager.CheckpointKey, 6);
    }

    /// <summary>Loads a scene "Lobby-Test" with a canvas and whatever the builder adds under it.</summary>
    public ShellRig Load(Action<Canvas>? build = null, string name = "Main-UI")
    {
        // Registering only stores the builder; Canvas is assigned when the load runs it, which is
        // why frames are run before returning.
        Host.Scenes.Register(name, _ =>
        {
            new GameObject("FTUEManager").AddComponent<FTUEManager>();
            Canvas = Ui.CreateCanvas("TestCanvas");
            build?.Invoke(Canvas);
        });
        Host.Scenes.LoadSceneAsync(name, LoadSceneMode.Single);
        Host.RunFrames(2);
        return this;
    }

    public static T Panel<T>(Component parent, string name) where T : UIPanel, new()
    {
        var rt = Ui.Create(parent, name);
        return rt.GameObject.AddComponent<T>();
    }

    public void Tap(GameObject button)
    {
        // The tap goes to the button's screen centre through the input system, so anything
        // covering that point can take it instead.
        Input.Tap(button.GetComponent<RectTransform>()!.ScreenCenter);
        Host.RunFrames(3);
    }

    public void Back()
    {
        Input.PressKey(Key.Escape);
        Host.RunFrames(3);
    }

    public static List<string[]> Sent(string name) => AnalyticsEvent.RecentEvents.Where(e => e[0] == name).ToList();

    public void Dispose() => Host.Dispose();
}

public class LobbyPage : UIPanel { }

public class DerivedLobbyPage : LobbyPage { }
