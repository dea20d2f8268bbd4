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
