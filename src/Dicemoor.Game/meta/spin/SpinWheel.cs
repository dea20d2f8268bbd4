using Dicemoor.Engine;

/// <summary>
/// One reel: symbols laid out around <see cref="wheelObj"/>, turned by whole turns plus the angle of the
/// drawn symbol over <see cref="spinTime"/> seconds (smootherstep), then a short settling bounce.
/// </summary>
public partial class SpinWheel : Component
{
    public const float BounceSeconds = 0.45f, BounceDegrees = 7f;

    public Transform? wheelObj;
    /// <summary>Template of one symbol (a holder at the reel centre with the icon out at the ring).</summary>
    public Prefab? spawnItemPf;
    public int numberOfSpins = 5;
    /// <summary>Seconds one spin lasts.</summary>
    public float spinTime = 3f;
    public bool isAntiClockwise;
    public Action? OnSpinDone;
    /// <summary>Told the symbol count after each layout (the ring's look follows it).</summary>
    public Action<int>? OnLaidOut;

    public float _finalAngle, _startAngle, _currentLerpRotationTime, desiredAngle;
    public bool _isSpinning;
    public readonly List<WheelItem> wheelItemList = new();
    public SpinWheelData? spinWheelDataSORef;
    public WheelItem? currentHighlightedItem;

    private float bounceTime = -1f;

    /// <summary>The symbol the last spin stopped on.</summary>
    public WheelItem? CurrentItemGet => currentHighlightedItem;

    /// <summary>Current angle of the reel in degrees (before the settling bounce).</summary>
    public float Angle { get; private set; }

    /// <summary>Lays out one reel order; the step is 360 / n in whole degrees.</summary>
    public void Initilize(WheelDefaultConfig itemList, SpinWheelData? dataSORef)
    {
        spinWheelDataSORef = dataSORef;
        int n = itemList.config.Count;
        if (n == 0 || wheelObj == null || spawnItemPf == null) return;
        foreach (var old in wheelItemList) if (!old.IsDestroyed) Destroy(old.GameObject);
        wheelItemList.Clear();
        float step = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var go = EngineObject.Instantiate(spawnItemPf, wheelObj);
            go.Transform.LocalRotationZ = i == 0 ? 0f : -step * i;
            var item = go.GetComponent<WheelItem>() ?? go.AddComponent<WheelItem>();
            item.Initilize(itemList.config[i], step * i, dataSORef);
            wheelItemList.Add(item);
        }
        OnLaidOut?.Invoke(n);
    }

    /// <summary>The first symbol of that type; null when the reel has none.</summary>
    public WheelItem? GetItemFromWheel(WheelItemType finalItem) => wheelItemList.Find(i => i.itemType == finalItem);

    /// <summary>Starts a spin that ends on the first symbol of the type (or at 0 when the reel has none).</summary>
    public void Spin(WheelItemType finalItem)
    {
        _currentLerpRotationTime = 0f;
        currentHighlightedItem = GetItemFromWheel(finalItem);
        if (currentHighlightedItem == null) Log.Error("== SPIN == Item was NOT FOUND");
        desiredAngle = currentHighlightedItem?.itemRotation ?? 0f;
        _finalAngle = isAntiClockwise ? desiredAngle + numberOfSpins * 360f : desiredAngle - numberOfSpins * 360f;
        bounceTime = -1f;
        _isSpinning = true;
    }

    protected override void Update()
    {
        if (_isSpinning) Turn();
        else if (bounceTime >= 0f) Settle();
    }

    private void Turn()
    {
        _currentLerpRotationTime += Time.DeltaTime;
        if (_currentLerpRotationTime > spinTime || Angle == _finalAngle)
        {
            Stop();
            return;
        }
        float u = _currentLerpRotationTime / spinTime;
        float s = u * u * u * (u * (6f * u - 15f) + 10f);
        SetAngle(_startAngle + (_finalAngle - _startAngle) * s);
    }

    private void Stop()
    {
        _currentLerpRotationTime = spinTime;
        _isSpinning = false;
        _startAngle = _finalAngle % 360f;
        bounceTime = 0f;
        OnSpinDone?.Invoke();
    }

    // The reel overshoots a little in its turning direction and springs back; the stored angle stays put.
    private void Settle()
    {
        bounceTime += Time.DeltaTime;
        float t = bounceTime / BounceSeconds;
        float sign = isAntiClockwise ? 1f : -1f;
        float offset = t >= 1f ? 0f : sign * BounceDegrees * MathF.Sin(t * MathF.PI * 2.5f) * (1f - t) * (1f - t);
        if (wheelObj != null) wheelObj.LocalRotationZ = Angle + offset;
        if (t >= 1f) bounceTime = -1f;
    }

    private void SetAngle(float angle)
    {
        Angle = angle;
        if (wheelObj != null) wheelObj.LocalRotationZ = angle;
    }

    public void StartCurrentResultHighlight() => currentHighlightedItem?.StartHighlight();

    public void StopCurrentResultHighlight() => currentHighlightedItem?.StopHighlight();
}
