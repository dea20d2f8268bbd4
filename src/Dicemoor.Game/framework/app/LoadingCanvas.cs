/*
 * Covers the screen during start-up and shows progress on a bar. The coroutine fades suit callers
 * that yield until the cover has finished moving, the Action overloads those that go on in a
 * callback; both play one tween, forward to cover and backward to uncover. Bind has to supply the
 * parts first.
 */
using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>The loading screen: a cover that fades in and out, and a bar the start-up chain fills.</summary>
public class LoadingCanvas : Component
{
    protected GameObject? fadeObj;
    protected GameObject? loadObj;
    protected TweenAnimation? fadeTransition;
    protected LoadingBar? loadingBar;
    private Label? version;

    /// <summary>Scene wiring, as the scene file would set it.</summary>
    public void Bind(GameObject fade, GameObject load, TweenAnimation transition, LoadingBar bar, Label? versionLabel)
    {
        fadeObj = fade;
        loadObj = load;
        fadeTransition = transition;
        loadingBar = bar;
        version = versionLabel;
    }

    public float Percentage => loadingBar?.Percentage ?? 0f;

    public virtual IEnumerator FadeIn()
    {
        Log.Info("[LoadingScreen] Transition in");
        fadeObj?.SetActive(true);
        bool finished = false;
        fadeTransition?.PlayForward();
        fadeTransition?.AddStepCompleteListener(() => finished = true);
        // Without a tween no listener would set the flag, and the coroutine would wait forever.
        if (fadeTransition == null) finished = true;
        while (!finished) yield return null;
    }

    public virtual IEnumerator FadeOut()
    {
        Log.Info("[LoadingScreen] Transition out");
        loadObj?.SetActive(false);
        fadeTransition?.PlayBackwards();
        bool finished = fadeTransition == null;
        fadeTransition?.AddStepCompleteListener(() => finished = true);
        while (!finished) yield return null;
        // The cover is switched off only after the wait, otherwise it would vanish before the fade
        // had played.
        fadeObj?.SetActive(false);
    }

    public void FadeIn(Action? callback)
    {
        fadeObj?.SetActive(true);
        fadeTransition?.PlayForward();
        fadeTransition?.AddStepCompleteListener(() => callback?.Invoke());
    }

    public void FadeOut(Action? callback)
    {
        loadObj?.SetActive(false);
        fadeTransition?.PlayBackwards();
        fadeTransition?.AddStepCompleteListener(() =>
        {
            fadeObj?.SetActive(false);
            callback?.Invoke();
        });
    }

    public void SetProgress(float target)
    {
        loadObj?.SetActive(true);
        // GrowTo only stores the target; the bar's Update moves the fill. At speed 1, going from 0
        // to 0.5 takes about half a second, and a target at or below the current fill is dropped.
        loadingBar?.GrowTo(target);
    }
}
