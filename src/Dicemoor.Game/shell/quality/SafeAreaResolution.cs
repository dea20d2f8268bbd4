/*
 * Turns the safe area and the cutouts from pixels into anchors, which are fractions of the screen
 * size, and stores them on the panel's RectTransform.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>Fits a full-screen panel into the screen's safe area once, when its scene starts.</summary>
public class SafeAreaResolution : Component
{
    public RectTransform? safeAreaRect;
    public RectF safeArea;
    public bool MakeBottomNotShiftUp;
    public float offsety;
    public Vector2 anchorMin, anchorMax;

    protected override void Start()
    {
        safeAreaRect ??= GetComponent<RectTransform>();
        UpdateSafeArea();
    }

    public void UpdateSafeArea()
    {
        var display = DisplaySettings.Current;
        var device = Dicemoor.Engine.Platform.DeviceInfo.Current;
        float w = device.ScreenWidth, h = device.ScreenHeight;
        if (w <= 0 || h <= 0) return;
        var area = display.SafeArea.Width > 0 ? display.SafeArea : new RectF(0, 0, w, h);
        // Each cutout moves Y and shortens Height by the same amount, so Y + Height stays put: on
        // a screen 1000 high, a cutout of 50 turns 0 and 1000 into 50 and 950.
        foreach (float cut in display.CutoutHeights) area = area with { Y = area.Y + cut, Height = area.Height - cut };
        safeArea = area;
        anchorMin = new Vector2(area.X / w, area.Y / h);
        // With that cutout and offsety 0, the flag makes top 1050, so anchorMax.Y is 1000 / 1050,
        // about 0.952, instead of 1.
        float top = MakeBottomNotShiftUp ? area.Y + h + offsety : h;
        anchorMax = new Vector2((area.X + area.Width) / w, (area.Y + area.Height) / top);
        if (safeAreaRect == null) return;
        safeAreaRect.AnchorMin = anchorMin;
        safeAreaRect.AnchorMax = anchorMax;
    }
}
