using Dicemoor.Desktop;
using Dicemoor.Engine;

namespace Dicemoor.WindowBench;

/// <summary>
/// Watches a `--screen` run: once the screen is open (a match: the player's seat played by the autopilot, the
/// way the simulator plays it), lets warm-up frames pass, records the next frames, then ends the run.
/// </summary>
public sealed class ScreenFrames(string screen, int warm, int frames)
{
    private readonly FrameLog log = new(frames);
    private ScreenJump? jump;
    private int phase, counted;

    public bool Done { get; private set; }

    public void OnFrame(DesktopHost host, FrameTicks t)
    {
        switch (phase)
        {
            case 0:
                host.TargetFps = 0;
                phase = 1;
                return;
            case 1:
                jump ??= EngineObject.FindObjectOfType<ScreenJump>();
                if (jump == null || jump.Waiting != null) return;
                if (screen == "match") new GameObject("Autopilot").AddComponent<HumanAutopilot>();
                phase = 2;
                return;
            case 2:
                if (counted++ < warm) return;
                log.Begin();
                phase = 3;
                goto case 3;
            case 3:
                log.Add(t);
                if (!log.Full) return;
                ChildResult.Write([("what", screen), ("size", $"{host.Graphics.ScreenWidth}x{host.Graphics.ScreenHeight}"), ("msaa", host.Msaa),
                    ("scenes", string.Join('+', host.Scenes.LoadedScenes.Select(s => s.Name))), .. log.Summary()]);
                Done = true;
                phase = 4;
                host.Quit();
                return;
        }
    }
}
