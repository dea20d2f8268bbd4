/*
 * Show drives the fade and the panel's active state, while Update turns the time since opening
 * into a cycling row of dots.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>The "searching for opponents" panel: fades in, pulses its dots while open, fades out.</summary>
public class SearchingPanel : Component, IClockFree
{
    public CanvasGroup? group;
    public Label? dots;
    private float shownAt;
    private int lastDots = -1;

    public void Show(bool show)
    {
        group ??= GetComponent<CanvasGroup>();
        if (group == null) { GameObject.SetActive(show); return; }
        // Stops a running fade-out first; its completion would otherwise switch off a panel that
        // has just been reopened.
        group.DOKill();
        if (show)
        {
            GameObject.SetActive(true);
            shownAt = Time.TimeSinceStart;
            group.DOFade(1f, 0.3f);
            Transform.LocalScale = new Vector3(0.9f);
            Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        else group.DOFade(0f, 0.4f).OnComplete(() => GameObject.SetActive(false));
    }


    protected override void Update()
    {
        if (dots == null) return;
        // Three steps a second, wrapping after four: 0.8 s gives 2.4, cut to 2, so two dots.
        int n = (int)((Time.TimeSinceStart - shownAt) * 3f) % 4;
        if (n == lastDots) return;
        lastDots = n;
        dots.Text = n switch { 0 => "", 1 => ".", 2 => "..", _ => "..." };
    }
}
