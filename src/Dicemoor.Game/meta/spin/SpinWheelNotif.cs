/*
 * Keeps the badge and icon in step with the number of spins held. Enabling subscribes to SpinNotif
 * events and sets the first state, each event re-reads the count, and Update turns the icon while
 * timeScale is above zero.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;
using V.Core;

/// <summary>The lobby spin button's badge and icon: shown and turning while the player holds spins, still otherwise.</summary>
public class SpinWheelNotif : Component
{
    public const float TurnDegreesPerSecond = 40f;

    public GameObject? SpinNotif;
    /// <summary>The icon that turns while spins are held.</summary>
    public Transform? icon;

    private float timeScale;

    protected override void OnEnable()
    {
        EventManager.AddListener<SpinNotif>(OnSpinNotif);
        if (SpinNotif != null && GameConstants.MySpins > 0)
        {
            SpinNotif.SetActive(true);
            // Loops without end, so OnDisable has to kill it.
            SpinNotif.Transform.DOShakePosition(2f, new Vector3(0, 5, 0), 5, 1f).SetLoops(-1).SetDelay(0.3f);
        }
        PlayIcon();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<SpinNotif>(OnSpinNotif);
        if (SpinNotif == null) return;
        SpinNotif.Transform.DOKill();
        SpinNotif.SetActive(false);
    }

    private void OnSpinNotif(SpinNotif e)
    {
        SpinNotif?.SetActive(GameConstants.MySpins > 0);
        PlayIcon();
    }

    /// <summary>
    /// Zero freezes the icon at its current angle.
    /// </summary>
    private void PlayIcon() => timeScale = GameConstants.MySpins > 0 ? 1f : 0f;

    protected override void Update()
    {
        // Scaled by frame time: 40 degrees a second makes a full turn in 9 seconds.
        if (icon != null && timeScale > 0f) icon.LocalRotationZ -= TurnDegreesPerSecond * timeScale * Time.DeltaTime;
    }
}
