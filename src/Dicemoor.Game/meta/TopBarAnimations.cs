using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The one top bar: flies reward icons into its hammer, coin and gem counters and lays itself out per
/// scene. Overlapping fly-ins share one list of icons, but each keeps its own completion action, run
/// when its own last icon has landed.
/// </summary>
public partial class TopBarAnimations : Component
{
    public const int SequenceIcons = 10;
    public const float SequenceGapSeconds = 0.1f, SequenceMoveSeconds = 1f, SequenceStartScale = 1.5f;
    public const float SingleMoveSeconds = 1f, SingleGrowSeconds = 0.4f, SingleHoldSeconds = 0.25f, SingleShrinkSeconds = 0.6f;

    public Prefab? hammerIcon, coinIcon, gemIcon;
    public RectTransform? hammerCounter, coinCounter, gemCounter;
    public GameObject? PlayerProfile, HomeButton, setting;
    public Button? HomeBtn;
    public List<Button> PlusButtons = new();
    public RectTransform? CashContainer, GemContainer, CoinContainer;

    public readonly List<GameObject> tweens = new();
    public Transform? parentalobejct;
    public GameObject? SpawnObject;
    public float AnimationDuration = 2f;
    public int LastAmount;
    public string LastType = "";

    /// <summary>True from the start of a fly-in until its last icon has landed.</summary>
    public bool IsAnimating { get; private set; }

    private bool registered;

    protected override void Awake()
    {
        var singleton = GamePlaySingleton.Instance;
        if (singleton.TopBarAnimation is { IsDestroyed: false } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        singleton.TopBarAnimation = this;
        registered = true;
        EngineHost.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (!registered) return;
        EngineHost.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        if (GamePlaySingleton.Instance.TopBarAnimation == this) GamePlaySingleton.Instance.TopBarAnimation = null;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<PegMovePoint>(OnPegMovePoint);
        EventManager.AddListener<InGameCurrencyUpdate>(OnInGameCurrencyUpdate);
        EventManager.AddListener<TopCanvasChange>(OnTopCanvasChange);
        EventManager.AddListener<VillageActionEvent>(OnVillageAction);
        EventManager.AddListener<CurrencyHilightAnimation>(OnCurrencyHilight);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<PegMovePoint>(OnPegMovePoint);
        EventManager.RemoveListener<InGameCurrencyUpdate>(OnInGameCurrencyUpdate);
        EventManager.RemoveListener<TopCanvasChange>(OnTopCanvasChange);
        EventManager.RemoveListener<VillageActionEvent>(OnVillageAction);
        EventManager.RemoveListener<CurrencyHilightAnimation>(OnCurrencyHilight);
    }

    /// <summary>Ten icons fly one after another from the point to the counter of the type.</summary>
    public void SequencePegMovePointGet(Transform movingpoint, string EventType, Action? completeAction) =>
        StartCoroutine(SequenceRoutine(CanvasPoint(movingpoint), EventType, new Flight(completeAction)));

    /// <summary>One icon flies from the point to the counter, growing and then scaling back.</summary>
    public void PegMovePointGet(Transform movingpoint, string EventType, Action? completeAction) =>
        StartCoroutine(SingleRoutine(CanvasPoint(movingpoint), EventType, new Flight(completeAction)));

    // One fly-in: its icons still in the air and what runs when the last of them lands.
    private sealed class Flight(Action? done)
    {
        public int Left;
        public Action? Done = done;

        public void Landed()
        {
            if (--Left > 0) return;
            End();
        }

        public void End()
        {
            var d = Done;
            Done = null;
            d?.Invoke();
        }
    }

    private IEnumerator SequenceRoutine(Vector2 from, string type, Flight flight)
    {
        BeginFlight();
        yield return null;
        var (icon, target) = Kind(type);
        if (icon == null || target == null) { flight.End(); LandedCheck(); yield break; }
        flight.Left = SequenceIcons;
        for (int i = 0; i < SequenceIcons; i++)
        {
            var go = Spawn(icon, from, SequenceStartScale);
            var rt = go.GetComponent<RectTransform>()!;
            AnimationDuration = SequenceMoveSeconds;
            Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, CanvasPoint(target.Transform), SequenceMoveSeconds)
                .SetTarget(go).OnComplete(() => Land(go, flight));
            if (i < SequenceIcons - 1) yield return new WaitForSeconds(SequenceGapSeconds);
        }
    }

    private IEnumerator SingleRoutine(Vector2 from, string type, Flight? flight = null)
    {
        BeginFlight();
        yield return null;
        var (icon, target) = Kind(type);
        if (icon == null || target == null) { flight?.End(); LandedCheck(); yield break; }
        if (flight != null) flight.Left = 1;
        AnimationDuration = SingleMoveSeconds;
        var go = Spawn(icon, from, 1f);
        var rt = go.GetComponent<RectTransform>()!;
        var move = Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, CanvasPoint(target.Transform), SingleMoveSeconds)
            .SetTarget(go).OnComplete(() => Land(go, flight));
        go.Transform.DOScale(5f, SingleGrowSeconds).OnComplete(() =>
        {
            move.Pause();
            Tween.DelayedCall(SingleHoldSeconds, () =>
            {
                if (go.IsDestroyed) return;
                move.Play();
                go.Transform.DOScale(1f, SingleShrinkSeconds);
            }, ignoreTimeScale: false);
        });
    }

    private void BeginFlight()
    {
        IsAnimating = true;
        EventManager.Raise(new BackKeyAnimationDetect(true));
    }

    private GameObject Spawn(Prefab template, Vector2 canvasPoint, float scale)
    {
        var parent = parentalobejct ?? Transform;
        var go = EngineObject.Instantiate(template, parent);
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = canvasPoint - BottomLeft(parent);
        go.Transform.LocalScale = new Vector3(scale);
        tweens.Add(go);
        return go;
    }

    private void Land(GameObject icon, Flight? flight)
    {
        tweens.Remove(icon);
        if (!icon.IsDestroyed) DestroyImmediate(icon);
        flight?.Landed();
        LandedCheck();
    }

    private void LandedCheck()
    {
        if (tweens.Count > 0) return;
        if (SpawnObject != null && !SpawnObject.IsDestroyed) Destroy(SpawnObject);
        SpawnObject = null;
        // The hammers announced were credited when they were won; the landing only ends their showing.
        if (LastType == "EventCurrency") LastAmount = 0;
        IsAnimating = false;
        EventManager.Raise(new BackKeyAnimationDetect(false));
    }

    private (Prefab? icon, RectTransform? target) Kind(string type) => type switch
    {
        "EventCurrency" => (hammerIcon, hammerCounter),
        "Coins" => (coinIcon, coinCounter),
        "Gems" => (gemIcon, gemCounter),
        _ => (null, null),
    };

    /// <summary>Centre of a UI object in canvas units (y up); a world object maps through the main camera.</summary>
    public static Vector2 CanvasPoint(Transform t)
    {
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (rt == null) return WorldToCanvas(t.Position);
        var m = rt.LocalToCanvas;
        var size = rt.Size;
        return Vector2.Transform(-rt.Pivot * size + size / 2f, m);
    }

    // A bottom-left anchored child is placed relative to its parent's bottom-left corner.
    private static Vector2 BottomLeft(Transform parent)
    {
        var rt = parent.GameObject.GetComponent<RectTransform>();
        return rt == null ? Vector2.Zero : Vector2.Transform(-rt.Pivot * rt.Size, rt.LocalToCanvas);
    }

    /// <summary>A world point in canvas units, through the main camera; the canvas centre without one.</summary>
    public static Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
        var screen = camera.WorldToScreen(world);
        return UiSystem.Ensure(EngineHost.Current).Scaling.ScreenToCanvas(screen);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => LayoutFor(scene.Name);
}
