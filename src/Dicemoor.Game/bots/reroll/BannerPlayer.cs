using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// The bot re-roll banner's one-shot animation: it pops in, holds and fades out over
/// <see cref="Seconds"/>, restarting whenever the banner is shown. Normalized time runs 0 to 1.
/// </summary>
public class BannerPlayer : Component
{
    public float Seconds = 1.2f;
    private float elapsed;
    private CanvasGroup? group;

    /// <summary>Progress of the current run; 1 or more once it has ended.</summary>
    public float NormalizedTime => Seconds <= 0f ? 1f : elapsed / Seconds;

    protected override void OnEnable()
    {
        elapsed = 0f;
        // Looked up on each show: the banner's look may be built after this player was added.
        group = GetComponent<CanvasGroup>();
        Apply();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float t = Math.Clamp(NormalizedTime, 0f, 1f);
        // Pop in over the first fifth with a slight overshoot, hold, fade out over the last quarter.
        float pop = t < 0.2f ? t / 0.2f : 1f;
        float scale = pop < 1f ? 0.6f + 0.5f * MathF.Sin(pop * MathF.PI * 0.75f) / MathF.Sin(MathF.PI * 0.75f) * pop : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (group != null) group.Alpha = t > 0.75f ? 1f - (t - 0.75f) / 0.25f : Math.Min(1f, pop * 1.5f);
    }
}
