using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Asks to charge a side's booster after a delay in seconds.</summary>
public sealed class ChargeBooster_Event : GameEvent
{
    public Transform? TriggerPoint;
    public float Delay;
    public bool IsPlayerBooster;

    public ChargeBooster_Event(Transform? triggerPoint, float delay, bool isPlayerBooster)
    {
        TriggerPoint = triggerPoint;
        Delay = delay;
        IsPlayerBooster = isPlayerBooster;
    }
}
