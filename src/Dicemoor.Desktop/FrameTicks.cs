namespace Dicemoor.Desktop;

/// <summary>One window frame's times in Stopwatch ticks: the engine step, the draw calls, and the present (batch flush and swap).</summary>
public readonly record struct FrameTicks(long Step, long Draw, long Present)
{
    public long Total => Step + Draw + Present;
}
