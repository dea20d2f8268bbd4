/*
 * Tracks which city is centred and where each card should glide to. Start runs SetUp once to place
 * the cards and hook up their clicks; every showing then goes through Show, which returns to the
 * first city and rearms the automatic scroll. Left and Right change CurrentIndex and then call
 * Shift, which moves all targets and refreshes stars, lock, milestones and notification for the
 * new city. Update eases each card towards its TargetMotions entry and scales it by its distance
 * from StartPosn.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.UI;

/// <summary>
/// The lobby's city carousel: one card per city with its stars out of 20. Each showing starts at
/// London and, when London is complete, scrolls by itself to the first incomplete city.
/// </summary>
public partial class ScrollRightLeft : Component
{
    public const int StarsToComplete = 20;
    /// <summary>
    /// A card shrinks to nothing one step from the centre, so resting neighbours are invisible;
    /// halfway, at 750, it has half size.
    /// </summary>
    public const float CardSpacing = 1500f;

    public Button? RightBtn, LeftBtn, FakeBtn;
    public InputField? FakeLevel;
    /// <summary>The star bar's segments, one per progress unit, and the dice milestone template.</summary>
    public List<Image> Segments = new();
    public Prefab? MileStone;
    /// <summary>Progress units of the centred city that hold a dice reward, and the milestones shown for them.</summary>
    public List<int> Dices = new();
    public List<Image> SpawnMileStones = new();
    public List<Image> OriginalAssets = new();
    /// <summary>
    /// OriginalPositions keeps the layout with the first city centred, while TargetMotions is the
    /// copy that Shift moves.
    /// </summary>
    public List<Vector3> OriginalPositions = new(), TargetMotions = new();
    public List<float> SequenceGaps = new();
    public int CurrentIndex, FirstIndex;
    public bool IsEnabled;
    public Vector3 StartPosn;
    public Image? FillerAmount;
    public Label? CompleteLevel;
    public GameObject? VillageCompletd, ProgressObject;
    public WorldMapData WorldMapData = new();
    public VillageData VillageData = new();
    public int MapLevelFake;
    public bool IsExcetion;
    public float MoveSpeed = 5f;
    /// <summary>
    /// IsFirstTimeEnabled is false while the automatic scroll is still due; AutoScroll sets it so
    /// that it runs once per showing.
    /// </summary>
    public bool IsCurrentLock, IsFirstTimeEnabled;

    private bool setUp;

    /// <summary>
    /// Normally 1500, the second card's distance from the first. A single card has no second gap,
    /// so the constant keeps Update's division away from zero.
    /// </summary>
    private float Step => SequenceGaps.Count > 1 ? SequenceGaps[1] : CardSpacing;
    /// <summary>
    /// Is -1 without cards, which makes Right return at once.
    /// </summary>
    private int Last => OriginalAssets.Count - 1;

    /// <summary>The number of cities with all their stars.</summary>
    public int GetCurrentIndex => Enumerable.Range(0, OriginalAssets.Count).Count(i => GameConstants.GetLocationStars(i) == StarsToComplete);

    protected override void Start() => SetUp();

    private void SetUp()
    {
        // A second pass would add every click listener again.
        if (setUp) return;
        setUp = true;
        CurrentIndex = 0;
        OriginalPositions = new List<Vector3>();
        SequenceGaps = new List<float>();
        for (int i = 0; i < OriginalAssets.Count; i++)
        {
            var rt = OriginalAssets[i].RectTransform;
            rt.AnchoredPosition = new Vector2(CardSpacing * i, 0);
            OriginalPositions.Add(new Vector3(rt.AnchoredPosition, 0));
            SequenceGaps.Add(MathF.Abs(OriginalPositions[0].X - OriginalPositions[i].X));
            int index = i;
            var button = OriginalAssets[i].GetComponent<Button>();
            // Turned off before loading so a second tap does nothing; LockUnLock can turn it on
            // again. LoadMap2 opens the city at CurrentIndex, not the one this listener belongs
            // to.
            button?.OnClick.AddListener(() => { button.Interactable = false; LoadMap2(); });
            if (OriginalAssets[i].GetComponent<CityNameLoad>() is { CityName: { } label } && i < WorldMapData.worldMapDataContainer.worldMapLists.Count)
                label.Text = WorldMapData.worldMapDataContainer.worldMapLists[i].displayName;
        }
        FakeBtn?.OnClick.AddListener(() =>
        {
            // Text that isn't a number leaves MapLevelFake as it was.
            if (int.TryParse(FakeLevel?.Text, out int level)) MapLevelFake = level;
            LocalChangesForStart();
        });
        StartPosn = OriginalPositions.Count > 0 ? OriginalPositions[0] : Vector3.Zero;
        TargetMotions = new List<Vector3>(OriginalPositions);
        Show();
    }

    protected override void OnEnable()
    {
        // Before SetUp there are no positions to show; the first showing is left to Start.
        if (setUp) Show();
    }

    private void Show()
    {
        IsEnabled = true;
        if (OriginalPositions.Count == 0) return;
        StartPosn = OriginalPositions[0];
        // A fresh copy undoes the shifts of the last showing and keeps OriginalPositions untouched
        // by later ones.
        TargetMotions = new List<Vector3>(OriginalPositions);
        CurrentIndex = 0;
        IsFirstTimeEnabled = false;
        FillAmountData();
        bool done = GameConstants.GetLocationStars(0) == StarsToComplete;
        VillageCompletd?.SetActive(done);
        ProgressObject?.SetActive(!done);
        StartCoroutine(HammerCheck());
        ResetToInitial();
        NotifyObjectShown();
    }

    public void FillAmountData()
    {
        int stars = GameConstants.GetLocationStars(CurrentIndex);
        if (CompleteLevel != null) CompleteLevel.Text = stars + "/" + StarsToComplete;
        // The cast keeps the fraction: 5 stars fill 0.25 of the bar, where integer division would
        // give 0.
        if (FillerAmount != null) FillerAmount.FillAmount = stars / (float)StarsToComplete;
        VillageCompletd?.SetActive(stars == StarsToComplete);
        ProgressObject?.SetActive(stars != StarsToComplete);
        LockUnLock();
    }

    /// <summary>A city with no stars is locked, except the first incomplete one.</summary>
    public void LockUnLock()
    {
        if (OriginalAssets.Count == 0) return;
        int stars = GameConstants.GetLocationStars(CurrentIndex);
        IsCurrentLock = stars == 0;
        // With FirstIndex at 1, city 2 with no stars is locked, while city 1 with none stays open.
        bool locked = IsCurrentLock && !(CurrentIndex == FirstIndex && stars < StarsToComplete);
        Log.Info(" Current Index " + CurrentIndex + "  Lock   " + locked + "  " + stars);
        var card = OriginalAssets[CurrentIndex];
        var cover = card.GameObject.Find("Lock") ?? (card.Transform.Children.Count > 0 ? card.Transform.GetChild(0).GameObject : null);
        cover?.SetActive(locked);
        if (card.GetComponent<Button>() is { } button) button.Interactable = !locked;
        if (!locked) ProgressObject?.SetActive(true);
        // Must follow the line above, since a complete city is also unlocked and would otherwise
        // get its star bar back.
        if (stars == StarsToComplete) ProgressObject?.SetActive(false);
        CreateDices();
    }

    /// <summary>A dice milestone under each star-bar segment whose progress unit of the centred city holds a dice reward.</summary>
    public void CreateDices()
    {
        Dices.Clear();
        var cities = WorldMapData.worldMapDataContainer.worldMapLists;
        if (CurrentIndex >= 0 && CurrentIndex < cities.Count)
        {
            var units = cities[CurrentIndex].ProgressUnits;
            for (int i = 0; i < units.Count; i++)
                if (units[i].villageRewards.Exists(r => r.RewardType == CityRewardType.Dice)) Dices.Add(i);
        }
        // The segments are shared by all cities, so the last city's milestones must go before new
        // ones are hung.
        foreach (var shown in SpawnMileStones) if (!shown.IsDestroyed) Destroy(shown.GameObject);
        SpawnMileStones.Clear();
        if (MileStone == null) return;
        foreach (int i in Dices)
        {
            if (i >= Segments.Count) continue;
            var copy = Instantiate(MileStone, Segments[i].Transform);
            copy.Transform.LocalPosition = new Vector3(0, -52, 0);
            copy.SetActive(true);
            if (copy.GetComponent<Image>() is { } image) SpawnMileStones.Add(image);
        }
    }

    public void Right()
    {
        if (CurrentIndex >= Last) return;
        CurrentIndex++;
        // Going right moves the cards left: targets 0, 1500, 3000 become -1500, 0, 1500, which
        // centres the second card.
        Shift(-Step);
    }

    public void Left()
    {
        if (CurrentIndex <= 0) return;
        CurrentIndex--;
        Shift(Step);
    }

    /// <summary>
    /// CurrentIndex must already be changed, because both refresh calls below read it.
    /// </summary>
    private void Shift(float dx)
    {
        for (int i = 0; i < TargetMotions.Count; i++) TargetMotions[i] += new Vector3(dx, 0, 0);
        FillAmountData();
        NotifyObjectShown();
    }

    /// <summary>The cards jump to their targets, then glide again a second later.</summary>
    public void ResetToInitial()
    {
        // Update caps its step at the whole distance, so at 60 frames a second this speed lands in
        // one frame, while speed 5 covers about a twelfth of what remains.
        MoveSpeed = 2000f;
        // Drops a pending reset from an earlier showing, which would end this fast second too
        // soon.
        CancelInvoke(ResetSpeed);
        Invoke(ResetSpeed, 1f);
    }

    public void ResetSpeed() => MoveSpeed = 5f;
}
