using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>The loading bar: its fill grows toward a target at a fixed speed and never shrinks by itself.</summary>
public class LoadingBar : Component
{
    public Image? fill;
    /// <summary>Fill units per second (1 = the whole bar in one second).</summary>
    public float speed = 1f;
    private float? targetAmount;
    private float amount;

    public float Percentage
    {
        get => amount;
        set
        {
            targetAmount = null;
            Set(value);
        }
    }

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public void GrowTo(float target) => targetAmount = target;

    protected override void Update()
    {
        if (targetAmount is not float target) return;
        if (amount >= target) { targetAmount = null; return; }
        Set(Math.Min(target, amount + Time.DeltaTime * speed));
    }

    private void Set(float value)
    {
        amount = value;
        if (fill != null) fill.FillAmount = value;
    }
}
