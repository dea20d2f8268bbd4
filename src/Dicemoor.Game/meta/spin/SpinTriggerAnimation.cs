using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// A tag that slides in from the left edge each time it is enabled, rests a second, and slides back out.
/// Shows the spins held.
/// </summary>
public class SpinTriggerAnimation : Component
{
    public float AnimationSpeed = 5f;
    public float from = -600f, To = -50f;
    public float Afrom, ABTo;
    public float AnimationTime = 5f;
    public bool IsStopAnimation;
    public float time;
    public Label? SpinsText;

    private float value;
    private bool goingBack, parked;
    private RectTransform? rt;

    protected override void OnEnable()
    {
        rt ??= GetComponent<RectTransform>();
        time = 0f;
        value = from;
        goingBack = false;
        parked = false;
        IsStopAnimation = false;
        if (SpinsText != null) SpinsText.Text = GameConstants.MySpins.ToString(CultureInfo.InvariantCulture) + " spins";
        Place();
    }

    protected override void OnDisable() => CancelInvoke(TurnBack);

    protected override void Update()
    {
        if (parked) return;
        float target = goingBack ? from : To;
        value = Lerp(value, target, Math.Clamp(time / AnimationTime, 0f, 1f));
        time += Time.DeltaTime;
        if (!goingBack && MathF.Abs(value - To) < 0.1f && !IsStopAnimation)
        {
            value = To;
            time = 0f;
            IsStopAnimation = true;
            Invoke(TurnBack, 1f);
        }
        else if (goingBack && MathF.Abs(value - from) < 0.1f)
        {
            // Back off screen: it stays there until the next enabling.
            value = from;
            time = 0f;
            IsStopAnimation = false;
            parked = true;
        }
        Place();
    }

    private void TurnBack() => goingBack = true;

    private void Place()
    {
        if (rt != null) rt.AnchoredPosition = new Vector2(value, rt.AnchoredPosition.Y);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
