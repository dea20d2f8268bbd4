using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

public partial class UndoController
{
    /// <summary>True when the gem balance covers at least one category at the current multiplier.</summary>
    public bool IsEnoughCoinForUndo()
    {
        if (rollDiceUndoData == null) return false;
        int gems = Wallet.Instance.GetGems();
        foreach (var c in rollDiceUndoData.UndoCategories)
            if (c.UndoCosts.Count > 0 && gems >= c.UndoCosts[0] * MultiPlier) return true;
        return false;
    }

    /// <summary>Refreshes the option buttons for <paramref name="maxreroll"/> re-rolls left.</summary>
    public void ShowUndoOptions(int maxreroll, bool IsActive)
    {
        currentMaxReRoll = maxreroll;
        DestroyUndoOptions();
        if (maxreroll > 0) SetInteractable(true);
        if (rollDiceUndoData == null) return;
        foreach (var category in rollDiceUndoData.UndoCategories)
            foreach (var option in Undos)
            {
                if (!category.Matches(option.GameObject.Name)) continue;
                option.Initialize(category, OnSelectUndoCategory);
                if (category.UndoCosts.Count == 0)
                {
                    Log.Error("Re-roll category without a cost : " + category.CategoryName);
                    return;
                }
                int basePrice = category.UndoCosts[0];
                string currency = "gems";
                foreach (var row in rerolldatas)
                {
                    if (!category.Matches(row.RollType)) continue;
                    if (maxreroll > 0) row.Cost = basePrice;
                    if (IsCoins(row.CoinsOrGems)) currency = "coins";
                }
                // The button names the currency its row actually charges.
                option.SetData((basePrice * MultiPlier).ToString(), currency);
            }
        if (playerDiceRolled != null) EventManager.Raise(new UndoActivationToggel(playerDiceRolled.PlayerIndex, true));
        if (UndosParent == null) return;
        foreach (var child in UndosParent.Transform.Children)
        {
            var option = child.GameObject.GetComponent<UndoCategoryOption>();
            if (option == null || option.CurrentUndoCategory == null)
            {
                Log.Error("Re-roll option without a category : " + child.GameObject.Name);
                return;
            }
            foreach (var row in rerolldatas)
                if (option.CurrentUndoCategory.Matches(row.RollType) && currentMaxReRoll <= 0)
                {
                    option.DeActivate();
                    GreyUndoButton();
                }
        }
        GreyBeforeUnlock();
    }

    /// <summary>
    /// Before the unlock the controller forces no re-roll left after every human roll; the options look so
    /// from the first refresh on, not only once a tap is refused.
    /// </summary>
    public void GreyBeforeUnlock()
    {
        if (IsUndoEnabled) return;
        foreach (var option in Undos) option.DeActivate();
        GreyUndoButton();
    }

    /// <summary>
    /// Disables the buttons; with no re-roll left they come back tappable in their greyed look, so a
    /// tap can explain the refusal.
    /// </summary>
    public void DestroyUndoOptions()
    {
        SetInteractable(false);
        if (currentMaxReRoll > 0) return;
        SetInteractable(true);
        foreach (var option in Undos) option.DeActivate();
        GreyUndoButton();
    }

    protected void SetInteractable(bool value)
    {
        foreach (var option in Undos)
            if (option.GetComponent<Button>() is { } button) button.Interactable = value;
    }

    private void GreyUndoButton()
    {
        if (UndoButton?.GetComponent<Image>() is { } image) image.Grey = greymat;
    }
}
