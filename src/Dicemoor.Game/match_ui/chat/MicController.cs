/*
 * Runs the microphone button's slide and its tap reports. TapClick sets IsAnimate, slides the
 * button to Front and starts SlideBack, which later clears the flag and slides it to Back.
 * MicEvent can show or hide the button from elsewhere, through a listener held from Start to
 * OnDestroy.
 */
using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The match screen's microphone button. No sound is recorded: a tap slides it out and back and the
/// first five taps of a match are reported.
/// </summary>
public class MicController : Component
{
    public const int ReportedTaps = 5;
    public GameObject? Child, MovableObject, Front, Back;
    public Button? MicBtn;
    /// <summary>Seconds per slide.</summary>
    public float speed = 1f;
    public int NoOfClickMicIcon;
    public bool IsAnimate, IsOpen, IsClose;
    public Vector3 targetPosition;

    protected override void Start()
    {
        EventManager.AddListener<MicEvent>(OnMicEvent);
        Activate(true);
        NoOfClickMicIcon = 0;
    }

    /// <summary>
    /// Pairs with Start; without it the event manager would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => EventManager.RemoveListener<MicEvent>(OnMicEvent);

    private void OnMicEvent(MicEvent e)
    {
        IsOpen = e.IsOpen;
        IsClose = e.IsClose;
        Activate(e.IsActivate);
    }

    public void Activate(bool show) => Child?.SetActive(show);

    public void PositionUpdate()
    {
        if (MovableObject != null) MovableObject.Transform.LocalPosition = targetPosition;
    }

    public void OpenAnimate() { }

    public void CloseAnimate() { }

    public void TweenComplete() { }

    public void TapClick()
    {
        // Taps during the wait are dropped and not counted.
        if (IsAnimate) return;
        IsAnimate = true;
        Slide(Front);
        StartCoroutine(SlideBack());
        // The count is compared before it rises: taps one to five see 0 to 4 and report, the sixth
        // sees 5.
        if (NoOfClickMicIcon++ < ReportedTaps) Report();
    }

    private System.Collections.IEnumerator SlideBack()
    {
        yield return new WaitForSeconds(5f);
        // Cleared as the return slide begins, so a tap can interrupt it; Slide kills the running
        // tween first.
        IsAnimate = false;
        Slide(Back);
    }

    private void Slide(GameObject? to)
    {
        if (MovableObject == null || to == null) return;
        targetPosition = to.Transform.LocalPosition;
        MovableObject.Transform.DOKill();
        MovableObject.Transform.DOLocalMove(targetPosition, speed);
    }

    private static void Report()
    {
        var inv = CultureInfo.InvariantCulture;
        string mode = InGameMatchData.currentGameType == GameType.Classic ? "Classic" : "Rapid";
        // Only the first two of the 21 slots are filled; the rest stay null.
        var slots = new string[21];
        slots[0] = "AUDIO_CHAT_CLICK";
        slots[1] = string.Format(inv, "{0}|{1}|{2}_Player|{3}", AnalyticsEvent.match_Id,
            PlayerPrefs.GetInt("TotalMatchesStarted", 0), InGameMatchData.MaxNumberOfPlayersPerMatch, mode);
        AnalyticsEvent.SendEvent(slots, false);
    }
}
