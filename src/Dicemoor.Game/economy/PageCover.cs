using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// Stops drawing the lobby's home page while a page over it (store, items) is shown. The page's opaque backdrop
/// hides all of it, yet its endless idle looks (the PLAY pulse, the turning board, the spin button) would make
/// the window draw again, every frame, each card of the page they lie under. Only the drawing stops: the home
/// page stays active, so its timers, listeners and buttons' state run as before.
/// </summary>
public sealed class PageCover : Component
{
    private CanvasGroup? group;
    private int shown;

    /// <summary>Whether the home page is hidden now.</summary>
    public bool Covered => shown > 0;

    /// <summary>Hides <paramref name="home"/> while any of <paramref name="pages"/> is active.</summary>
    public static PageCover Attach(RectTransform home, IEnumerable<UIPanel> pages)
    {
        var cover = home.GameObject.AddComponent<PageCover>();
        cover.group = home.GameObject.AddComponent<CanvasGroup>();
        foreach (var page in pages) page.GameObject.AddComponent<Watch>().Follow(cover);
        return cover;
    }

    private void Change(int by)
    {
        shown = Math.Max(0, shown + by);
        if (group == null || group.IsDestroyed) return;
        group.Alpha = Covered ? 0f : 1f;
        group.BlocksRaycasts = !Covered;
    }

    /// <summary>On a page's root: its activation and deactivation tell the cover.</summary>
    private sealed class Watch : Component
    {
        private PageCover? cover;
        private bool counted;

        public void Follow(PageCover to)
        {
            cover = to;
            // A page that is shown already covers from now on.
            if (GameObject.ActiveInHierarchy) OnEnable();
        }

        protected override void OnEnable()
        {
            if (cover == null || counted) return;
            counted = true;
            cover.Change(+1);
        }

        protected override void OnDisable()
        {
            if (cover == null || !counted) return;
            counted = false;
            cover.Change(-1);
        }
    }
}
