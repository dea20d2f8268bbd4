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
    // The boot's frames after the first (which opens the window): the longest gap between two shown frames and
    // how many went over the host's step limit, past which a frame's time is lost to the loading screen.
    private double lastShownMs = double.NaN, longestMs, longestWorkMs;
    private int overLimit;
    private readonly List<string> slow = [];
    private static readonly bool Mark = Environment.GetEnvironmentVariable("DICEMOOR_BENCH_MARK") != null;

    public bool Done { get; private set; }

    public void OnFrame(DesktopHost host, FrameTicks t)
    {
        double now = ChildResult.MsSinceLaunch();
        // Frame marks for the runtime's list of compiled methods (DOTNET_JitStdOutFile with DOTNET_JitDisasmSummary=1).
        if (Mark) Console.WriteLine($"== window frame {frames}");
        if (frames++ == 0) firstFrameMs = now;
        else
        {
            double gap = now - lastShownMs;
            longestMs = Math.Max(longestMs, gap);
            longestWorkMs = Math.Max(longestWorkMs, (t.Step + t.Draw + t.Present) * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
            if (gap > DesktopHost.MaxFrameSeconds * 1000)
            {
                overLimit++;
                double f = 1000.0 / System.Diagnostics.Stopwatch.Frequency;
                slow.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"{frames - 1}@{host.Time.RealtimeSinceStartup:F2}s:{t.Step * f:F0}/{t.Draw * f:F0}/{t.Present * f:F0}"));
            }
        }
        lastShownMs = now;
        if (Done || !probe.Ready()) return;
        double ms = ChildResult.MsSinceLaunch();
        ChildResult.Write([("what", "game"), ("ready_ms", ms), ("main_ms", mainMs), ("first_frame_ms", firstFrameMs), ("frames", frames), ("game_s", host.Time.RealtimeSinceStartup),
            ("scenes", probe.Scenes()), ("rss_mb", ChildResult.PeakRssMb()),
            ("longest_ms", longestMs), ("longest_work_ms", longestWorkMs), ("over_limit", overLimit), ("slow", slow.Count == 0 ? "-" : string.Join(',', slow)),
            ("warm_ms", MatchWarmUp.Took.TotalMilliseconds)]);
        Done = true;
        host.Quit();
    }
}
