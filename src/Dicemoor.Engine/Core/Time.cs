namespace Dicemoor.Engine;

/// <summary>Reads of the current host's clock, for code that runs on the main loop.</summary>
public static class Time
{
    private static FrameTime Clock => EngineHost.Current.Time;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)Clock.Time;
    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;
    public static int FrameCount => Clock.FrameCount;
    /// <summary>Frames this step stands for (more than 1 only where a host skips idle frames).</summary>
    public static int FramesThisStep => Clock.FramesThisStep;
    /// <summary>Scaled seconds of one of those frames.</summary>
    public static float FrameDeltaTime => Clock.FrameDeltaTime;

    /// <summary>Multiplier of scaled time; 0 freezes scaled time, routines and tweens that use it.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
