using System.Numerics;
using Dicemoor.Engine;

/// <summary>Gently pulses a target while the object is shown.</summary>
public class SearchPulse : Component, IClockFree
{
    public Transform? target;


    protected override void Update()
    {
        if (target == null) return;
        float s = 1f + 0.06f * MathF.Sin(Time.TimeSinceStart * 5f);
        target.LocalScale = new Vector3(s, s, 1f);
    }
}
