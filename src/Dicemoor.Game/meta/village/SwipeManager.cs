using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

/// <summary>
/// Turns a press (down point, up point, press time) into swipe events. Nothing feeds it the finger
/// points yet, so in play its events stay quiet; <see cref="CheckSwipe"/> is the evaluation on its own.
/// </summary>
public class SwipeManager : Component
{
    /// <summary>Speed in canvas units per second above which a swipe counts as fast.</summary>
    public const float HighSpeed = 10000f;

    /// <summary>Least travel along an axis, in canvas units, that makes a swipe.</summary>
    public float swipeThreshold = 50f;

    /// <summary>Longest press, in seconds, that can still be a swipe.</summary>
    public float timeThreshold = 0.3f;

    public Vector2 fingerDown, fingerUp;

    /// <summary>When the press began, on <see cref="Time.TimeSinceStart"/> (seconds).</summary>
    public float taptime;

    public event Action? OnSwipeLeft, OnSwipeRight, OnSwipeUp, OnSwipeDown, OnHighSpeed, OnLowSpeed;

    /// <summary>Told the speed of every evaluated press and whether it was short enough.</summary>
    public Action<float, bool>? OnSwipeSpeed;

    private RectTransform? area;

    protected override void Start()
    {
        OnSwipeSpeed = (speed, quick) => Log.Info($"Swipe speed {speed} quick {quick}");
        area = GetComponent<RectTransform>();
    }

    /// <summary>Whether the pointer lies in this object's rectangle.</summary>
    public bool InsideArea()
    {
        if (area == null) return false;
        var canvasPoint = UiSystem.Ensure(EngineHost.Current).Scaling.ScreenToCanvas(Input.PointerPosition);
        return area.ContainsCanvasPoint(canvasPoint);
    }

    public void CheckSwipe()
    {
        float span = Time.TimeSinceStart - taptime;
        // A press within the same instant would divide by zero; treat it as the shortest measurable one.
        float speed = MathF.Abs(fingerDown.X - fingerUp.X) / MathF.Max(span, 1e-4f);
        OnSwipeSpeed?.Invoke(speed, span <= timeThreshold);
        if (span > timeThreshold) return;
        bool swiped = false;
        float dx = fingerDown.X - fingerUp.X;
        if (dx > swipeThreshold) { OnSwipeRight?.Invoke(); swiped = true; }
        else if (dx < -swipeThreshold) { OnSwipeLeft?.Invoke(); swiped = true; }
        float dy = fingerDown.Y - fingerUp.Y;
        if (dy > swipeThreshold) { OnSwipeUp?.Invoke(); swiped = true; }
        else if (dy < -swipeThreshold) { OnSwipeDown?.Invoke(); swiped = true; }
        if (swiped)
        {
            if (speed > HighSpeed) OnHighSpeed?.Invoke();
            else OnLowSpeed?.Invoke();
        }
        fingerUp = fingerDown;
    }
}
