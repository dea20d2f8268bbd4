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

    /// <summary>
    /// Steps one frame that stands in for the idle frames before the next due event, and returns how many
    /// frames of <see cref="FrameSeconds"/> it covered (at least 1, at most maxFrames). It stops a whole
    /// frame short of the due time, so the event itself always runs in an ordinary frame.
    /// </summary>
    public int StepToNextDue(int maxFrames)
    {
        double due = SecondsUntilDue();
        int frames = 1;
        if (due > 2 * FrameSeconds)
        {
            double whole = Math.Floor((due - FrameTime.DueTolerance) / FrameSeconds) - 1;
            frames = (int)Math.Clamp(whole, 1, Math.Max(1, maxFrames));
        }
        Step(FrameSeconds, frames);
        return frames;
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
