using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Tweening;

/// <summary>One animation controller of the re-roll option banner: its states and what each does to the banner.</summary>
public sealed class UndoBannerAnimation
{
    public string Name = "";
    /// <summary>The state every banner controller carries.</summary>
    public string State = UndoController.BannerState;
    public float FromScaleY, ToScaleY = 1f, Seconds = 0.25f;
    /// <summary>Hide the banner when the state ends (the closing controller).</summary>
    public bool HideAtEnd;

    public static UndoBannerAnimation In() => new() { Name = "Undo_Banner_In", FromScaleY = 0f, ToScaleY = 1f };
    public static UndoBannerAnimation Out() => new() { Name = "Undo_Banner_Out", FromScaleY = 1f, ToScaleY = 0f, HideAtEnd = true };
}

/// <summary>
/// The banner's animator: plays a state of the controller it is given, squashing the banner open or
/// shut on its vertical axis (a tween, so an idle banner costs no frame).
/// </summary>
public class UndoBannerAnimator : Component
{
    public UndoBannerAnimation? runtimeAnimatorController;

    /// <summary>The state last played and the controller it came from; empty before the first play.</summary>
    public string CurrentState { get; private set; } = "";
    public string CurrentController { get; private set; } = "";

    /// <summary>Stops what runs and puts the banner at the start pose of its controller.</summary>
    public void Rebind()
    {
        Tween.KillTarget(Transform);
        CurrentState = "";
        if (runtimeAnimatorController != null) SetScaleY(runtimeAnimatorController.FromScaleY);
    }

    public void Play(string state)
    {
        var c = runtimeAnimatorController;
        if (c == null || c.State != state)
        {
            Log.Warning("Banner animator state not found: " + state);
            return;
        }
        CurrentState = state;
        CurrentController = c.Name;
        var t = Transform;
        var target = new Vector3(t.LocalScale.X, c.ToScaleY, t.LocalScale.Z);
        var banner = GameObject;
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, target, c.Seconds).SetTarget(t)
            .OnComplete(() => { if (c.HideAtEnd && !banner.IsDestroyed) banner.SetActive(false); });
    }

    private void SetScaleY(float y)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, y, s.Z);
    }
}
