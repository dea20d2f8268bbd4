/*
 * Shows a banner over a bot's slot for one run of its animation. Start fills the banner and player
 * arrays under the same indexes as the anchors and leaves the banners inactive. ShowBotUndoAnim
 * then activates one, and a coroutine polls its player and deactivates it at the end. Before Start
 * has run the arrays are empty, so a show request does nothing.
 */
using System.Collections;
using Dicemoor.Engine;

/// <summary>The three bot re-roll banners, one over each bot slot (seats 1 to 3).</summary>
public class BotUndoAnimationController : Component
{
    public Prefab? bannerTemplate;
    public Transform[] initialPositions = new Transform[3];
    public GameObject?[] instances = [];
    public BannerPlayer?[] animators = [];

    protected override void Start()
    {
        instances = new GameObject?[3];
        animators = new BannerPlayer?[3];
        for (int i = 0; i < 3 && i < initialPositions.Length; i++)
        {
            var anchor = initialPositions[i];
            // A missing anchor leaves null at its index instead of shifting later banners, so
            // index stays seat - 1.
            if (anchor == null) continue;
            var banner = bannerTemplate != null ? Instantiate(bannerTemplate, anchor) : NewBanner(anchor);
            banner.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            instances[i] = banner;
            animators[i] = banner.GetComponent<BannerPlayer>() ?? banner.AddComponent<BannerPlayer>();
            banner.SetActive(false);
        }
    }

    private static GameObject NewBanner(Transform anchor)
    {
        var go = new GameObject("BotUndoBanner");
        go.Transform.SetParent(anchor, false);
        return go;
    }

    /// <summary>Plays banner <paramref name="index"/> (bot seat - 1) once.</summary>
    public void ShowBotUndoAnim(int index)
    {
        if (index < 0 || index >= instances.Length || instances[index] is not { } banner) return;
        banner.SetActive(true);
        StartCoroutine(HideWhenDone(index));
    }

    /// <summary>
    /// With no player at this index the loop ends at its first test, so the banner is hidden after
    /// one frame.
    /// </summary>
    private IEnumerator HideWhenDone(int index)
    {
        yield return null;
        while (animators[index] is { } a && a.NormalizedTime < 1f) yield return null;
        instances[index]?.SetActive(false);
    }

    public void HideAndRelocate()
    {
        for (int i = 0; i < instances.Length && i < initialPositions.Length; i++)
        {
            if (instances[i] is not { } banner) continue;
            banner.SetActive(false);
            banner.Transform.Position = initialPositions[i].Position;
        }
    }
}
