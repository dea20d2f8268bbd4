using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>Small shared looks of the re-roll pieces.</summary>
internal static class ReRollBanners
{
    private const float FadeSeconds = 0.15f;

    /// <summary>Fades a just-shown object in when it has a canvas group, so it does not pop.</summary>
    public static void FadeIn(GameObject target)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group == null) return;
        Tween.KillTarget(group);
        group.Alpha = 0f;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetTarget(group);
    }
}
