using System.Numerics;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Physics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Routes the pointer each frame (Input phase): the top-most UI raycast target under it, or else the
/// top-most world collider, gets down, up, click, enter, exit, drag and scroll, bubbling up to the first
/// object with a handler. A click needs the press and the release on the same handler.
/// One per host; canvases add it on first use.
/// </summary>
public sealed partial class UiSystem : IFrameSystem, IIdleFrames
{
    private readonly EngineHost host;
    private readonly UiRaycaster raycaster = new();
    private readonly List<Canvas> buffer = new();
    private readonly List<Canvas> roots = new();
    private readonly PointerEventData data = new();
    private GameObject? hovered;
    private GameObject? press;
    private GameObject? click;
    private GameObject? drag;
    private bool pressed;
    private bool dragging;
    private Vector2 lastPosition;
    // The layout version the last layout run started from: a run that moved anything leaves the UI due again.
    private int laidOutVersion, rootsVersion;
    private bool laidOut, rootsKnown;
    // The last hit test, kept while neither the pointer nor anything it could hit has changed.
    private Graphic? lastUi;
    private GameObject? lastTarget;
    private Vector2 lastCanvasPoint = new(float.NaN), lastWorldPoint = new(float.NaN);
    private Camera? lastCamera;
    private int lastUiVersion, lastWorldVersion;

    private UiSystem(EngineHost host) => this.host = host;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Window size in pixels; the UI renderer sets it on every draw.</summary>
    public int ScreenWidth { get; private set; } = 540;
    public int ScreenHeight { get; private set; } = 960;

    public CanvasScaling Scaling => new(ScreenWidth, ScreenHeight);

    /// <summary>Distance in canvas units the pointer must travel while pressed before a drag starts.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The control last pressed (null after a press on nothing).</summary>
    public GameObject? CurrentSelected { get; set; }

    /// <summary>The current pointer data (valid during and after dispatch).</summary>
    public PointerEventData PointerData => data;

    /// <summary>The host's UI system, added on first call.</summary>
    public static UiSystem Ensure(EngineHost host)
    {
        var s = host.GetSystem<UiSystem>();
        if (s != null) return s;
        s = new UiSystem(host);
        host.AddSystem(s);
        return s;
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Places children of layout groups and content size fitters now, if anything changed since the last layout.</summary>
    public void RunLayout() { if (LayoutDue) Layout(CollectRoots()); }

    /// <summary>Layout runs so far (skipped ones not counted).</summary>
    public int LayoutRuns { get; private set; }

    /// <summary>
    /// Debug check: a layout that would be skipped runs anyway and must change nothing, or it throws naming the rect
    /// it moved (an edit that changes layout was not counted). On with DICEMOOR_CHECK_LAYOUT=1.
    /// </summary>
    public static bool CheckSkippedLayouts { get; set; } = Environment.GetEnvironmentVariable("DICEMOOR_CHECK_LAYOUT") == "1";

    private bool LayoutDue => !laidOut || host.Objects.LayoutVersion != laidOutVersion || CheckSkippedLayouts;

    /// <summary>Lays the roots (as UiTree.CollectRoots gives them) out, unless nothing changed since the last run.</summary>
    internal void Layout(List<Canvas> roots)
    {
        int version = host.Objects.LayoutVersion;
        if (laidOut && version == laidOutVersion)
        {
            if (CheckSkippedLayouts) UiLayout.Check(roots, host.Objects);
            return;
        }
        UiLayout.Run(roots);
        LayoutRuns++;
        laidOut = true;
        laidOutVersion = version;
    }

    /// <summary>The top-most UI raycast target at a window pixel, or null.</summary>
    public Graphic? RaycastUi(Vector2 screen) => raycaster.Raycast(CollectRoots(), Scaling.ScreenToCanvas(screen));

    /// <summary>The roots as UiTree.CollectRoots gives them, collected again only after the layout version moved.</summary>
    internal List<Canvas> CollectRoots()
    {
        int version = host.Objects.LayoutVersion;
        if (rootsKnown && version == rootsVersion)
        {
            if (CheckSkippedLayouts) CheckRoots();
            return roots;
        }
        UiTree.CollectRoots(host, buffer, roots);
        rootsKnown = true;
        rootsVersion = version;
        return roots;
    }

    private List<Canvas>? checkBuffer, checkRoots;

    private void CheckRoots()
    {
        var fresh = checkRoots ??= new List<Canvas>();
        UiTree.CollectRoots(host, checkBuffer ??= new List<Canvas>(), fresh);
        bool same = fresh.Count == roots.Count;
        for (int i = 0; same && i < fresh.Count; i++) same = fresh[i] == roots[i];
        if (!same) throw new InvalidOperationException("The kept UI roots differ from the canvases now active: a change of roots was not counted.");
    }

    /// <summary>Whether the pointer is over a UI raycast target right now.</summary>
    public bool IsPointerOverUi()
    {
        var state = host.GetSystem<InputSystem>()?.State;
        return state != null && RaycastUi(state.PointerPosition) != null;
    }

    /// <summary>Layout and pointer dispatch follow input and the tree, never the clock.</summary>
    public double SecondsUntilDue => double.PositiveInfinity;

    public void Tick(FrameTime time)
    {
        var input = host.GetSystem<InputSystem>()?.State;
        if (input == null) return;
        // After a draw nothing has usually changed since its layout; without a window this is the only one.
        var canvases = LayoutDue ? CollectRoots() : null;
        if (canvases != null) Layout(canvases);
        var scaling = Scaling;
        var screen = input.PointerPosition;
        var pos = scaling.ScreenToCanvas(screen);
        Vector2 world = default;
        var camera = host.Services.TryGet<Camera>();
        if (camera != null) world = camera.ScreenToWorld(screen);
        Graphic? ui;
        GameObject? target;
        // The canvas and world points follow the pointer, the window size and the camera, the versions every target.
        // Over UI the world does not count, so a moving world (animated bones) leaves a UI hit alone.
        var objects = host.Objects;
        bool still = pos == lastCanvasPoint && objects.UiHitVersion == lastUiVersion &&
            (lastUi != null || (world == lastWorldPoint && camera == lastCamera && objects.WorldHitVersion == lastWorldVersion)) &&
            input.ScrollDelta == 0 && !input.GetPointerButton(0) && !input.GetPointerButtonUp(0) &&
            (lastTarget == null || lastTarget.ActiveInHierarchy);
        if (still)
        {
            // Nothing moved under a resting pointer: the last answer holds.
            ui = lastUi;
            target = lastTarget;
        }
        else
        {
            // Layout only moves rects, so the same roots serve the hit test.
            ui = raycaster.Raycast(canvases ?? CollectRoots(), pos);
            target = ui?.GameObject;
            if (target == null && camera != null) target = Physics2D.OverlapPoint(world)?.GameObject;
            lastUi = ui;
            lastTarget = target;
            lastCanvasPoint = pos;
            lastWorldPoint = world;
            lastCamera = camera;
            lastUiVersion = objects.UiHitVersion;
            lastWorldVersion = objects.WorldHitVersion;
        }

        data.ScreenPosition = screen;
        data.Position = pos;
        data.Delta = pos - lastPosition;
        data.WorldPosition = world;
        data.Button = 0;
        data.ScrollDelta = input.ScrollDelta;
        data.PointerCurrentRaycast = target;
        data.IsWorldTarget = target != null && ui == null;
        lastPosition = pos;

        UpdateHover(target);
        // A press from a screen that has changed since ends here, with no click, and what follows of it reaches nothing.
        if (pressed && input.IsPointerVoided(0)) Cancel();
        if (input.GetPointerButtonDown(0)) Press(target, pos);
        else if (pressed && input.GetPointerButton(0)) Hold(pos);
        if (pressed && !input.GetPointerButton(0)) Release(target);
        if (input.ScrollDelta != 0) Send<IScrollHandler>(Bubble<IScrollHandler>(target), static (h, d) => h.OnScroll(d));
    }
}
