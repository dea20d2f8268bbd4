/*
 * Moves between registered screens and keeps the history that back steps follow. ShowUIScreen
 * hides what the new screen replaces, updates the full-screen and popup queues, then puts the
 * screen on top of activeDisplayedScreens. GoBack reads that top, pops a queue and calls
 * ShowUIScreen with closing set, so the screen being left is not queued again.
 */
using Dicemoor.Engine;

public partial class ScreenManager
{
    public void ShowUIScreen(UIScreens screen, bool clearList, bool closing)
    {
        // An unregistered screen is rejected before any queue or field changes.
        if (!screenDict.TryGetValue(screen, out var target))
        {
            Log.Error(string.Format("Screen with name {0} is not found.\n{1}", screen, "Check if Canvas is tagged with 'Canvas'"));
            return;
        }
        if (screen == activeUIScreen)
        {
            target.SetActive(true);
            return;
        }
        if (clearList)
        {
            queuedScreens.Clear();
            queuedPopupScreens.Clear();
            // With NONE here, current stays null below, so the same-type replacement is skipped.
            activeUIScreen = UIScreens.NONE;
        }

        var shown = target.GetComponent<UIBase>()!;
        UIBase? current = activeUIScreen != UIScreens.NONE && screenDict.TryGetValue(activeUIScreen, out var active)
            ? active.GetComponent<UIBase>() : null;
        // A screen replaces one of its own type; a popup over a full screen leaves that screen
        // visible beneath it.
        if (current != null && current.screenType == shown.screenType)
        {
            if (activeDisplayedScreens.Count > 0) activeDisplayedScreens.Pop();
            screenDict[activeUIScreen].SetActive(false);
        }

        if (shown.screenType == UIBase.ScreenType.Popup)
        {
            if (shown.canGoBackToPreviousScreen && !closing) queuedPopupScreens.Push(lastPopupScreen);
            lastPopupScreen = screen;
        }
        else
        {
            // A full screen also hides whatever is still displayed, popups included.
            while (activeDisplayedScreens.Count > 0)
                if (screenDict.TryGetValue(activeDisplayedScreens.Pop(), out var go)) go.SetActive(false);
            if (shown.canGoBackToPreviousScreen && !closing)
            {
                // Must run before lastFullScreen is overwritten below, as it queues the screen
                // being left.
                queuedScreens.Push(lastFullScreen);
                if (shown.enablePopupScreenAlsoOnGoingBack) queuedPopupScreens.Push(lastPopupScreen);
                else queuedPopupScreens.Clear();
            }
            else if (!closing)
            {
                queuedScreens.Clear();
                if (current != null && !current.enablePopupScreenAlsoOnGoingBack) queuedPopupScreens.Clear();
            }
            lastFullScreen = screen;
        }

        target.SetActive(true);
        // Needs lastFullScreen already updated, because the unwinding compares against it.
        CheckInQueue(screen);
        activeUIScreen = screen;
        activeDisplayedScreens.Push(screen);
    }

    /// <summary>The back step of the screen on top.</summary>
    public void GoBack()
    {
        if (activeDisplayedScreens.Count == 0) return;
        var top = activeDisplayedScreens.Peek();
        if (!screenDict.TryGetValue(top, out var go) || go.IsDestroyed) return;
        var screen = go.GetComponent<UIBase>();
        if (screen == null) return;

        if (screen.screenType == UIBase.ScreenType.Popup)
        {
            if (!screen.canGoBackToPreviousScreen)
            {
                activeDisplayedScreens.Pop();
                go.SetActive(false);
                // The screen underneath was never hidden, so it only has to become the active one
                // again.
                activeUIScreen = activeDisplayedScreens.Count > 0 ? activeDisplayedScreens.Peek() : UIScreens.NONE;
            }
            else if (queuedPopupScreens.Count > 0) ShowUIScreen(queuedPopupScreens.Pop(), false, true);
            return;
        }

        if (!screen.canGoBackToPreviousScreen || queuedScreens.Count == 0) return;
        ShowUIScreen(queuedScreens.Pop(), false, true);
        // Tests the screen just left, whose showing queued the popup that was open before it.
        if (screen.enablePopupScreenAlsoOnGoingBack && queuedPopupScreens.Count > 0)
            ShowUIScreen(queuedPopupScreens.Pop(), false, true);
    }

    /// <summary>Unwinds the full-screen queue down to (and past) the screen being shown.</summary>
    private void CheckInQueue(UIScreens screen)
    {
        if (!queuedScreens.Contains(screen)) return;
        int n = queuedScreens.Count;
        for (int i = 0; i < n; i++)
        {
            // Going A, B, A gives, top first, B, A, NONE: B is popped, then A, leaving NONE, so
            // back from A does not return to B.
            queuedScreens.Pop();
            if (queuedScreens.Count == 0) return;
            if (queuedScreens.Peek() == lastFullScreen)
            {
                queuedScreens.Pop();
                return;
            }
        }
    }
}
