using Dicemoor.Engine;

/// <summary>The pointer flicks as each segment of the outer reel passes under it, and bounces when it stops.</summary>
public class PointerTicker : Component
{
    public const float FlickDegrees = 18f, SettleSeconds = 0.5f;

    public SpinWheel? reel;

    private float settle = -1f;
    private bool wasSpinning;

    protected override void Update()
    {
        if (reel == null) return;
        if (reel._isSpinning)
        {
            int n = Math.Max(1, reel.wheelItemList.Count);
            float step = 360 / n;
            float phase = ((reel.Angle % step) + step) % step / step;
            // A quick kick at each divider, easing back before the next.
            Transform.LocalRotationZ = FlickDegrees * (1f - phase) * (1f - phase) * (reel.isAntiClockwise ? -1f : 1f);
            wasSpinning = true;
            return;
        }
        if (wasSpinning)
        {
            wasSpinning = false;
            settle = 0f;
        }
        if (settle < 0f) return;
        settle += Time.DeltaTime;
        float t = settle / SettleSeconds;
        Transform.LocalRotationZ = t >= 1f ? 0f : FlickDegrees * 0.8f * MathF.Cos(t * MathF.PI * 3f) * (1f - t);
        if (t >= 1f) settle = -1f;
    }
}
