using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;
using Dicemoor.Engine.UI;

/// <summary>
/// The world map: a vertical strip with one card per city. The first showing after reaching city 1,
/// and again after reaching city 2 or later, scrolls the strip to the new card and opens it.
/// </summary>
public class WorldMapScreen : UIBase
{
    /// <summary>Content heights of the strip at London, at Paris and from the third city on.</summary>
    public const float FirstCityPosition = 3131f, SecondCityPosition = 2807f, LaterCityPosition = 1500f;

    private sealed class Slot { public WorldMapScreen? Screen; }
    private static readonly HostLocal<Slot> last = new(() => new Slot());

    /// <summary>The last woken world map screen.</summary>
    public static WorldMapScreen? instance => last.Value.Screen;

    public WorldMapData worldMapDataSO = new();
    public WorldMapDataContainer CurrentWorldMapDataContainer = new();
    public List<WordMapUICard> worldMapUIs = new();
    public RectTransform? ContentPosition;

    /// <summary>True while a reveal scroll is under way.</summary>
    public bool IsRevealing { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        last.Value.Screen = this;
        CurrentWorldMapDataContainer = worldMapDataSO.worldMapDataContainer;
        // Stable sort: cities with the same priority keep their asset order.
        CurrentWorldMapDataContainer.worldMapLists = CurrentWorldMapDataContainer.worldMapLists.OrderBy(w => w.locationPriority).ToList();
    }

    protected override void OnEnable()
    {
        var cities = CurrentWorldMapDataContainer.worldMapLists;
        for (int i = 0; i < worldMapUIs.Count && i < cities.Count; i++) worldMapUIs[i].setUI(cities[i]);
        int m = GameConstants.MyLocation;
        if (m <= 0) SetContent(FirstCityPosition);
        else if (m == 1)
        {
            if (GameConstants.LastCityUnlocked == 0) { GameConstants.LastCityUnlocked = 1; StartCoroutine(Reveal(FirstCityPosition, SecondCityPosition, 1)); }
            else SetContent(SecondCityPosition);
        }
        else if (GameConstants.LastCityUnlocked == 1) { GameConstants.LastCityUnlocked = 2; StartCoroutine(Reveal(SecondCityPosition, LaterCityPosition, 2)); }
        else SetContent(LaterCityPosition);
    }

    /// <summary>The strip's vertical content position.</summary>
    public float Content => ContentPosition?.AnchoredPosition.Y ?? 0f;

    private void SetContent(float y)
    {
        if (ContentPosition != null) ContentPosition.AnchoredPosition = new Vector2(ContentPosition.AnchoredPosition.X, y);
    }

    private IEnumerator Reveal(float from, float to, int card)
    {
        IsRevealing = true;
        yield return new WaitForSeconds(0.5f);
        SetContent(from);
        bool arrived = false;
        Tween.To(() => Content, SetContent, to, 0.5f).SetDelay(0.5f).SetTarget(this).OnComplete(() => arrived = true);
        yield return new WaitUntil(() => arrived);
        IsRevealing = false;
        var cities = CurrentWorldMapDataContainer.worldMapLists;
        if (card < worldMapUIs.Count && card < cities.Count)
        {
            worldMapUIs[card].setUI(cities[card]);
            worldMapUIs[card].autoLoadCity();
        }
    }

    protected override void OnDisable() => TweenManager.Current.KillTarget(this, false);
}
