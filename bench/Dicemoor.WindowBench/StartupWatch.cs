using Dicemoor.Desktop;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.WindowBench;

/// <summary>
/// The start-up walk a player makes: on a first start, accept the consent panel as soon as it shows; ready on
/// the first frame drawn after the loading chain has finished (the lobby takes taps from then on).
/// </summary>
public sealed class StartupProbe
{
    private V.Dicemoor.GameManager? root;
    private bool accepted;

    public bool Ready()
    {
        if (!EngineHost.HasCurrent) return false;
        if (!accepted) Accept();
        root ??= EngineObject.FindObjectOfType<V.Dicemoor.GameManager>();
        return root?.FinishedLoadingScenes == true;
    }

    private void Accept()
    {
        // A returning player has answered already: no search through the scene every frame of the boot.
        if (GdprPanel.ConsentGiven) { accepted = true; return; }
        var panel = EngineObject.FindObjectOfType<GdprPanel>();
        if (panel == null) return;
        var button = panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Accept" && b.Interactable);
        if (button == null) return;
        button.OnClick.Invoke();
        accepted = true;
    }

    public string Scenes() => string.Join('+', EngineHost.Current.Scenes.LoadedScenes.Select(s => s.Name));
}

/// <summary>Stamps the first interactive lobby frame of a window start, then ends the run.</summary>
public sealed class StartupWatch
{
    private readonly StartupProbe probe = new();
    private readonly double mainMs = ChildResult.MsSinceLaunch();
    private double firstFrameMs = double.NaN;
    private int frames;

    public bool Done { get; private set; }

    public void OnFrame(DesktopHost host, FrameTicks t)
    {
        if (frames++ == 0) firstFrameMs = ChildResult.MsSinceLaunch();
        if (Done || !probe.Ready()) return;
        double ms = ChildResult.MsSinceLaunch();
        ChildResult.Write([("what", "game"), ("ready_ms", ms), ("main_ms", mainMs), ("first_frame_ms", firstFrameMs), ("frames", frames), ("game_s", host.Time.RealtimeSinceStartup),
            ("scenes", probe.Scenes()), ("rss_mb", ChildResult.PeakRssMb())]);
        Done = true;
        host.Quit();
    }
}
