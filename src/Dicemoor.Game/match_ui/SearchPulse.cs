using System.Numerics;
using Dicemoor.Engine;

/// <summary>Gently pulses a target while the object is shown.</summary>
public class SearchPulse : Component, IIdleFrames
{
    public Transform? target;

    /// <summary>Only looks follow the clock here; skipped idle frames change no play.</summary>
    public double SecondsUntilDue => double.PositiveInfinity;

    protected override void Update()
    {
        if (target == null) return;
        float s = 1f + 0.06f * MathF.Sin(Time.TimeSinceStart * 5f);
        target.LocalScale = new Vector3(s, s, 1f);
    }
}
