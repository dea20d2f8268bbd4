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
    /// frames of <see cref="FrameSeconds"/> it covered (at least 1, at most maxFrames). It stops short of the
    /// due time, so the event itself always runs in an ordinary frame, usually the very next one.
    /// </summary>
    public int StepToNextDue(int maxFrames)
    {
        double due = SecondsUntilDue();
        // The slack covers timers that sum floats frame by frame (a turn clock, a track time, a float
        // TimeSinceStart), whose due time is only good to a few milliseconds and drifts with the stretch.
        int frames = Math.Max(1, maxFrames);
        if (!double.IsPositiveInfinity(due))
        {
            double slack = IdleSlackSeconds + IdleSlackShare * due;
            double whole = Math.Ceiling((due - FrameTime.DueTolerance - slack) / FrameSeconds) - 1;
            frames = (int)Math.Clamp(whole, 1, frames);
        }
        Step(FrameSeconds, frames);
        return frames;
    }

    /// <summary>Seconds a skipped stretch keeps clear of the due time, plus <see cref="IdleSlackShare"/> of it.</summary>
    public const double IdleSlackSeconds = 0.004;
    public const double IdleSlackShare = 0.004;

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
