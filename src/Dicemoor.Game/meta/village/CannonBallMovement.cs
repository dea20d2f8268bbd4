using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// The cannon ball's arc, in canvas units: along the line to the target's current point, lifted by a
/// parabola (0 at both ends, the full height half-way). Its parent is a layer stretched over the canvas.
/// </summary>
public class CannonBallMovement : Component
{
    public float speed = 1800f, archMultiplier = 0.35f, arcHeight;
    public Transform? target;
    public bool isFired;

    private Vector2 start;
    private float stepScale, progress;
    private Action? callback;

    private RectTransform Rect => GetComponent<RectTransform>()!;
    private RectTransform Layer => Transform.Parent!.GameObject.GetComponent<RectTransform>()!;

    public void Init(Action? onArrive)
    {
        callback = onArrive;
        start = CanvasFly.PointOf(Transform);
        float d = target == null ? 0f : Vector2.Distance(start, CanvasFly.PointOf(target));
        progress = 0f;
        isFired = true;
        stepScale = d > 0f ? speed / d : float.PositiveInfinity;
        arcHeight = d * archMultiplier;
    }

    protected override void Update()
    {
        if (!isFired || target == null) return;
        progress = Math.Min(progress + Time.DeltaTime * stepScale, 1f);
        var p = Vector2.Lerp(start, CanvasFly.PointOf(target), progress);
        p.Y += (1f - 4f * (progress - 0.5f) * (progress - 0.5f)) * arcHeight;
        CanvasFly.PlaceAt(Layer, Rect, p);
        if (progress < 1f) return;
        GameObject.SetActive(false);
        isFired = false;
        var call = callback;
        callback = null;
        call?.Invoke();
    }
}
