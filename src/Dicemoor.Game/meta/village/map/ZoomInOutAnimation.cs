using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

/// <summary>Pulses the object's scale <see cref="Counter"/> times (once for 1 or less), then removes itself at 0.9.</summary>
public class ZoomInOutAnimation : Component
{
    public int Counter = 1;

    /// <summary>Pulses played so far.</summary>
    public int Pulses { get; private set; }

    protected override void OnEnable() => Pulse();

    private void Pulse()
    {
        Pulses++;
        Transform.DOScale(1.1f, 0.25f).OnComplete(() => Transform.DOScale(0.9f, 0.25f).OnComplete(AfterPulse));
    }

    private void AfterPulse()
    {
        if (Counter > 0)
        {
            Counter--;
            if (Counter > 0) { Pulse(); return; }
        }
        Transform.LocalScale = new Vector3(0.9f);
        EngineObject.Destroy(this);
    }
}
