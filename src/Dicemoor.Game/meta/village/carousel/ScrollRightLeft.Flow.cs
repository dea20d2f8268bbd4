using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;
using Wallet = Orlan.WalletSystem.Wallet;

public partial class ScrollRightLeft
{
    protected override void Update()
    {
        float k = MathF.Min(1f, Time.DeltaTime * MoveSpeed);
        for (int i = 0; i < OriginalAssets.Count && i < TargetMotions.Count; i++)
        {
            var rt = OriginalAssets[i].RectTransform;
            var p = rt.AnchoredPosition;
            var to = new Vector2(TargetMotions[i].X, TargetMotions[i].Y);
            rt.AnchoredPosition = p + (to - p) * k;
            float s = MathF.Max(0f, 1f - MathF.Abs(rt.AnchoredPosition.X - StartPosn.X) / Step);
            rt.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        if (LeftBtn != null) LeftBtn.GameObject.SetActive(CurrentIndex > 0);
        if (RightBtn != null) RightBtn.GameObject.SetActive(CurrentIndex < Last);
        if (!IsFirstTimeEnabled) AutoScroll();
    }

    /// <summary>Once per showing: from a complete London, on to the first incomplete city (or the last).</summary>
    private void AutoScroll()
    {
        IsFirstTimeEnabled = true;
        if (CurrentIndex != 0 || GameConstants.GetLocationStars(0) != StarsToComplete) { SetCentreInteractable(); return; }
        while (CurrentIndex < Last && GameConstants.GetLocationStars(CurrentIndex) == StarsToComplete)
        {
            Right();
            FirstIndex = CurrentIndex;
            LockUnLock();
        }
        SetCentreInteractable();
    }

    private void SetCentreInteractable()
    {
        if (CurrentIndex < OriginalAssets.Count && OriginalAssets[CurrentIndex].GetComponent<Button>() is { } b && !CentreLocked) b.Interactable = true;
    }

    private bool CentreLocked =>
        GameConstants.GetLocationStars(CurrentIndex) == 0 && !(CurrentIndex == FirstIndex);

    /// <summary>Opens the centred city in the map: the first incomplete one, or any complete one.</summary>
    public void LoadMap2()
    {
        if (CurrentIndex != FirstIndex && GameConstants.GetLocationStars(CurrentIndex) != StarsToComplete) return;
        GameConstants.MyLocation = CurrentIndex;
        SelectMap();
        if (FTUEManager.instance is { } ftue && ftue.ShouldShowFTUE(2))
        {
            ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_MAP_SELECT_STEP_6, "");
            ftue.HideCurrentSetp();
        }
        EventManager.Raise(new LoadSceneEvent(ScenesManager.SceneName.Map));
    }

    /// <summary>The map-select report's city label.</summary>
    public static string MapLabel(int city) => city switch
    {
        0 => "Royal Garden",
        1 => "Aztec Ruins",
        3 => "Quorvane City",
        _ => "Ester City",
    };

    public void SelectMap() => AnalyticsEvent.SendAnalytics(AnalyticsEvent.EventType.SELECT_MAP, MapLabel(GameConstants.MyLocation));

    /// <summary>Only the current city's card can light up: when the hammers held pay for an upgrade.</summary>
    public void NotifyObjectShown()
    {
        foreach (var card in OriginalAssets) card.GetComponent<CityNameLoad>()?.HideNotifIcon();
        if (CurrentIndex == GameConstants.MyLocation && NumberOfModelOpen > 0 && CurrentIndex < OriginalAssets.Count)
            OriginalAssets[CurrentIndex].GetComponent<CityNameLoad>()?.AnimateNotifIcon();
    }

    /// <summary>How many missing building levels the hammers held pay for, at the current city's first-level prices.</summary>
    public int NumberOfModelOpen
    {
        get
        {
            int city = GameConstants.MyLocation, stars = GameConstants.GetLocationStars(city);
            if (stars < 0 || stars >= StarsToComplete) return 0;
            var save = buildingUpdagradeSaveDataList.Read();
            var info = city >= 0 && city < VillageData.villageDataContainer.villageLists.Count ? VillageData.villageDataContainer.villageLists[city] : null;
            if (save == null || info == null) return 0;
            long h = Wallet.Instance.GetEventCurrency();
            int count = 0;
            foreach (var saved in save.buildingUpdagradeSaveDatas)
                for (int k = 0; k < saved.buildingItemUpdagrades.Count; k++)
                {
                    var b = saved.buildingItemUpdagrades[k];
                    if (b.upgradesLevel >= 4 || k >= info.villageItemUpgrades.Length || info.villageItemUpgrades[k].UpgradeCost.Length == 0) continue;
                    int price = info.villageItemUpgrades[k].UpgradeCost[0];
                    for (int lvl = b.upgradesLevel; lvl < 4; lvl++)
                        if (h >= price) { count++; h -= price; }
                }
            return count;
        }
    }

    /// <summary>Shows the wallet's hammer hint while the hammers pay the first building's first level; retries each frame on failure.</summary>
    private IEnumerator HammerCheck()
    {
        while (true)
        {
            yield return null;
            try
            {
                var wallet = Wallet.Instance;
                int price = VillageData.villageDataContainer.villageLists[GameConstants.MyLocation].villageItemUpgrades[0].UpgradeCost[0];
                // A wallet without a hint has nothing to show; retrying would spin every frame.
                if (wallet.HammerAnimator is not { IsDestroyed: false } hint) yield break;
                hint.SetActive(wallet.GetEventCurrency() >= price);
                IsExcetion = false;
                yield break;
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or NullReferenceException)
            {
                IsExcetion = true;
            }
        }
    }

    /// <summary>Developer shortcut: marks city <see cref="MapLevelFake"/> complete and moves on.</summary>
    public void LocalChangesForStart()
    {
        GameConstants.SetLocationStars(MapLevelFake, StarsToComplete);
        if (GameConstants.MyLocation < OriginalAssets.Count - 1) GameConstants.MyLocation = MapLevelFake + 1;
    }
}
