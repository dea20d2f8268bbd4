namespace Dicemoor.Engine;

/// <summary>The clock a host owns. The host advances it once per frame; nothing else writes it.</summary>
public sealed class FrameTime
{
    /// <summary>
    /// Seconds by which a due time may be missed and still count as reached. Delays and frame
    /// lengths are floats summed in double, so 0.1f + 0.2f can fall a hair short of 0.3f; without
    /// this slack a wait would slip a whole frame.
    /// </summary>
    public const double DueTolerance = 1e-5;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the host started.</summary>
    public double RealtimeSinceStartup { get; private set; }
    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames this step stands for: 1, or more when a host skipped idle frames.</summary>
    public int FramesThisStep { get; private set; } = 1;
    /// <summary>Scaled seconds of one of the frames this step stands for.</summary>
    public float FrameDeltaTime { get; private set; }
    /// <summary>The clocks as the frame before this step left them.</summary>
    internal double StepStartTime { get; private set; }
    internal double StepStartRealtime { get; private set; }

    /// <summary>Real seconds of one of the frames this step stands for.</summary>
    public float FrameUnscaledDeltaTime { get; private set; }

    internal void BeginFrame(float realSeconds, int frames = 1)
    {
        // The clocks add one frame at a time, so a skipped stretch reads exactly as the frames it replaces.
        float scaled = realSeconds * timeScale;
        StepStartTime = Time;
        StepStartRealtime = RealtimeSinceStartup;
        for (int i = 0; i < frames; i++)
        {
            FrameCount++;
            RealtimeSinceStartup += realSeconds;
            Time += scaled;
        }
        FramesThisStep = frames;
        FrameDeltaTime = scaled;
        FrameUnscaledDeltaTime = realSeconds;
        UnscaledDeltaTime = realSeconds * frames;
        DeltaTime = scaled * frames;
    }
}
