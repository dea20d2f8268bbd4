namespace Dicemoor.Engine.Routines;

/// <summary>Waits this many scaled seconds; 0 still waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits this many real seconds, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resumes after every update and late update of the current frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>A wait polled once per frame until KeepWaiting turns false.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>
/// Counts scaled frame time down, frame by frame from the next frame, until nothing is left: the same
/// frames as a loop that subtracts Time.DeltaTime and yields null while the delay is above 0, but it can
/// say when it is due, so idle frames before it can be skipped.
/// </summary>
public sealed class WaitForCountdown : CustomYieldInstruction, IIdleFrames
{
    private float left;
    public WaitForCountdown(float seconds) => left = seconds;

    public override bool KeepWaiting
    {
        get
        {
            for (int i = 0; i < Time.FramesThisStep && left > 0; i++) left -= Time.FrameDeltaTime;
            return left > 0;
        }
    }

    public double SecondsUntilDue => Math.Max(0, left);
}

/// <summary>Polled once per frame, from the next frame, until the condition holds.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => !condition();
}

/// <summary>Polled once per frame, from the next frame, while the condition holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public override bool KeepWaiting => condition();
}

/// <summary>
/// A row of scaled-second waits, each begun in the frame the one before it ended, exactly as a row of
/// <see cref="WaitForSeconds"/> would end; the routine resumes when the last one ends. Each earlier end calls
/// back with its index: in its own frame when frames are stepped one by one, at the end of the step when a step
/// stands for skipped frames (so only for work whose frame no rule reads). It says when the last one is due, so a
/// host that skips idle frames steps over the whole row at once.
/// </summary>
public sealed class WaitForSecondsRow : CustomYieldInstruction, IIdleFrames
{
    private readonly FrameTime clock;
    private readonly IReadOnlyList<float> delays;
    private readonly Action<int>? ended;
    private int running;
    private double until;

    public WaitForSecondsRow(IReadOnlyList<float> delays, Action<int>? ended = null)
    {
        clock = EngineHost.Current.Time;
        this.delays = delays;
        this.ended = ended;
        if (delays.Count > 0) until = clock.Time + delays[0];
    }

    public override bool KeepWaiting
    {
        get
        {
            if (running >= delays.Count) return false;
            // The frames of this step one by one, their clock summed as the host sums it.
            double t = clock.StepStartTime;
            for (int i = 0; i < clock.FramesThisStep; i++)
            {
                t += clock.FrameDeltaTime;
                if (t < until - FrameTime.DueTolerance) continue;
                if (++running >= delays.Count) return false;
                ended?.Invoke(running - 1);
                until = t + delays[running];
            }
            return true;
        }
    }

    /// <summary>Until the last wait ends, counted in frames of the current length.</summary>
    public double SecondsUntilDue
    {
        get
        {
            float frame = clock.FrameDeltaTime;
            if (running >= delays.Count || frame <= 0) return 0;
            double now = clock.Time, t = now, end = until;
            for (int next = running; ;)
            {
                t += frame;
                if (t < end - FrameTime.DueTolerance) continue;
                if (++next >= delays.Count) return t - now;
                end = t + delays[next];
            }
        }
    }
}
