using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>One symbol slot of a reel: its type, its angle on the reel and its icon, which pulses when it wins.</summary>
public class WheelItem : Component
{
    public WheelItemType itemType;
    public SpinIcon? itemIcon;
    /// <summary>Degrees on the reel.</summary>
    public float itemRotation;
    public Image? itemHighlight;

    public void Initilize(WheelItemType type, float rotation, SpinWheelData? dataSORef)
    {
        itemType = type;
        itemRotation = rotation;
        itemIcon?.Show(type);
    }

    /// <summary>The icon scales to 1.2 in 0.25 s and back, without end.</summary>
    public void StartHighlight()
    {
        if (itemIcon == null) return;
        var t = itemIcon.Transform;
        t.DOKill();
        t.LocalScale = System.Numerics.Vector3.One;
        t.DOScale(1.2f, 0.25f).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopHighlight()
    {
        if (itemIcon == null) return;
        itemIcon.Transform.DOKill();
        itemIcon.Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
