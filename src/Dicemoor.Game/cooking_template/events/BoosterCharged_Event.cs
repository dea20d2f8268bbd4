/*
 * Carries the charge and its maximum together, so a listener can show progress without reading the
 * booster.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>A booster took a charge step.</summary>
public sealed class BoosterCharged_Event : GameEvent
{
    public float CurrentCharge;
    public float MaxCharge;

    public BoosterCharged_Event(float currentCharge, float maxCharge)
    {
        CurrentCharge = currentCharge;
        MaxCharge = maxCharge;
    }
}
