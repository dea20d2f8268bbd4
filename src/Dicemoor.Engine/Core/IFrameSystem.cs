namespace Dicemoor.Engine;

/// <summary>When in the frame a system runs.</summary>
public enum FramePhase
{
    /// <summary>Before start and update: input and pointer dispatch.</summary>
    Input = 0,
    /// <summary>After routines and timed calls: tweens and animation clocks.</summary>
    Tweens = 1,
    /// <summary>After late update, before end-of-frame routines.</summary>
    LateSystems = 2,
}

/// <summary>A per-frame system owned by a host (tweens, UI input, animation stand-ins).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Tick(FrameTime time);
}
