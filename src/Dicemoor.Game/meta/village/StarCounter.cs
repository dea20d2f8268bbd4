/*
 * Writes GameConstants.MyStars into the Label on its own object when enabled and on each
 * VillageItemUpgradEvent; it stops listening while disabled, and the refresh on enabling makes up
 * for upgrades missed meanwhile.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>The current city's stars out of 20, refreshed after each upgrade.</summary>
public class StarCounter : Component
{
    protected override void OnEnable()
    {
        EventManager.AddListener<VillageItemUpgradEvent>(Refresh);
        Refresh(new VillageItemUpgradEvent(true));
    }

    protected override void OnDisable() => EventManager.RemoveListener<VillageItemUpgradEvent>(Refresh);

    private void Refresh(VillageItemUpgradEvent e)
    {
        if (GetComponent<Label>() is { } label) label.Text = "Stars " + GameConstants.MyStars + "/20";
    }
}
