using Dicemoor.Engine;
using V.Core;

/// <summary>A hammer gain at an object; declared for scene bindings, nothing raises it.</summary>
public sealed class HammerAnimation : GameEvent
{
    public Transform? HammerTransform;
    public int Amount;

    public HammerAnimation(GameObject? go, int amount)
    {
        HammerTransform = go?.Transform;
        Amount = amount;
    }
}
