namespace Dicemoor.Engine.Hosting;

/// <summary>A host with no window: it steps exact frames, so tests and command-line runs never sleep.</summary>
public class HeadlessHost : EngineHost
{
    public HeadlessHost() => ThrowComponentExceptions = true;

    /// <summary>Seconds of one stepped frame (default 1/60).</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least this many real seconds have passed.</summary>
    public void Advance(double seconds)
    {
        double target = Time.RealtimeSinceStartup + seconds - FrameTime.DueTolerance;
        while (Time.RealtimeSinceStartup < target) Step(FrameSeconds);
    }

    /// <summary>Steps frames until the condition holds; fails after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(FrameSeconds);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }
}
