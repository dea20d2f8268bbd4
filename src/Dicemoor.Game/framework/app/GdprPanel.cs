using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Platform;

namespace V.Core;

/// <summary>
/// The consent panel asked before anything loads. A stored "_Consent" of 1 lets the start-up go on at
/// once; a fresh install (no value) or any other value shows the panel until the player accepts.
/// </summary>
public class GdprPanel : Component
{
    public const string ConsentKey = "_Consent";

    private TweenAnimation? showTween;
    private Action? onAccept;
    public ConsentSettings settings = new();

    public void Bind(TweenAnimation tween, ConsentSettings consent)
    {
        showTween = tween;
        settings = consent;
    }

    /// <summary>True once the player has accepted, on this run or an earlier one.</summary>
    public static bool ConsentGiven => PlayerPrefs.GetInt(ConsentKey, 0) == 1;

    /// <summary>A host without input (a headless run) has no player who could answer the panel.</summary>
    public static bool NobodyToAsk => EngineHost.Current.GetSystem<InputSystem>() == null;

    /// <summary>
    /// Runs <paramref name="callback"/> once consent is given; with nobody to ask, runs <paramref name="unanswered"/>
    /// (when given) at once instead, storing nothing as consent.
    /// </summary>
    public void GetGDPRConsent(Action? callback, Action? unanswered = null)
    {
        onAccept = callback;
        if (!ConsentGiven && NobodyToAsk && unanswered != null)
        {
            GameObject.SetActive(false);
            unanswered();
            return;
        }
        if (!ConsentGiven)
        {
            Show();
            return;
        }
        callback?.Invoke();
        GameObject.SetActive(false);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        showTween?.PlayForward();
    }

    public void Accept()
    {
        Log.Info("Accept consent");
        SaveConsentInfo();
        if (showTween != null)
        {
            showTween.AddStepCompleteListener(() => { if (!IsDestroyed) Destroy(GameObject); });
            showTween.PlayBackwards();
        }
        else Destroy(GameObject);
        onAccept?.Invoke();
    }

    public void SaveConsentInfo()
    {
        PlayerPrefs.SetInt(ConsentKey, 1);
        PlayerPrefs.Save();
    }

    public void OpenPrivacyPolicy() => LinkNotice.Open("Privacy policy", settings.privacyPolicyUrl);

    public void OpenTermsOfServices() => LinkNotice.Open("Terms of service", settings.termsOfServiceUrl);
}
