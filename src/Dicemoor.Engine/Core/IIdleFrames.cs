namespace Dicemoor.Engine;

/// <summary>
/// A component or frame system that says when it next needs a frame. A host that skips idle frames (the
/// match simulator) steps straight to the earliest such time; anything with an Update or LateUpdate that
/// does not implement this keeps every frame. Answer in scaled seconds from now: 0 means "every frame",
/// PositiveInfinity means "only once something else changes".
/// </summary>
public interface IIdleFrames
{
    double SecondsUntilDue { get; }
}

/// <summary>
/// A component or system whose Update / LateUpdate follows input and state, never the clock: it never needs a
/// frame of its own, so a host skipping idle frames need not ask it.
/// </summary>
public interface IClockFree : IIdleFrames
{
    double IIdleFrames.SecondsUntilDue => double.PositiveInfinity;
}
