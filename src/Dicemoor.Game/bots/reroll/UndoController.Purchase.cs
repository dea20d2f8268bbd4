using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Wallet = Orlan.WalletSystem.Wallet;
using V.Core;

public partial class UndoController
{
    public const string NoReRollLeft = " Insufficient Re-roll ";
    public const string NotEnoughGems = " Insufficient gems";
    private const float MinTapGapSeconds = 0.1f;
    private const float MinRingLeft = 0.2f;

    /// <summary>A category tap: charges every matching price row (all or nothing) and re-rolls to a fresh number.</summary>
    public virtual void OnSelectUndoCategory(UndoCategory category)
    {
        float now = Time.RealtimeSinceStartup;
        if (now - pressedtimea < MinTapGapSeconds || progress < MinRingLeft || curentPlayerDices.Count == 0) return;
        pressedtimea = now;
        var slot = CurrentSlot;
        var numbers = rollDiceUndoData!.GetAllNumbers(category);
        if (currentMaxReRoll < 1)
        {
            Refuse(slot, NoReRollLeft);
            return;
        }
        if (!Charge(category))
        {
            Refuse(slot, NotEnoughGems);
            return;
        }
        // The record is trimmed only for a re-roll that goes through, so a refusal leaves it whole.
        if (curentPlayerDices.Count > 2) curentPlayerDices.RemoveAt(0);
        int number = NewNumber(numbers);
        if (slot != null)
        {
            slot.RollDiceSpecificNumber(number, true);
            slot.IsAutoDiceRolled = false;
            slot.IsSecondRolled = true;
        }
        MultiPlier *= 2;
        SetInteractable(false);
    }

    /// <summary>A face of the category not among the recent outcomes; any face when all were recent.</summary>
    private int NewNumber(List<int> numbers)
    {
        var candidates = new List<int>();
        foreach (int n in numbers)
            if (!curentPlayerDices.Contains(n) && !candidates.Contains(n)) candidates.Add(n);
        if (candidates.Count == 0) candidates.AddRange(numbers);
        candidates.Shuffle();
        return candidates[0];
    }

    /// <summary>
    /// Checks every matching row against the balances first and charges only when all can be paid;
    /// a category without a price row costs nothing.
    /// </summary>
    protected bool Charge(UndoCategory category)
    {
        var rows = rerolldatas.FindAll(r => category.Matches(r.RollType));
        int coinsNeeded = 0, gemsNeeded = 0;
        foreach (var row in rows)
        {
            if (IsCoins(row.CoinsOrGems)) coinsNeeded += row.Cost * MultiPlier;
            else gemsNeeded += row.Cost * MultiPlier;
        }
        var wallet = Wallet.Instance;
        if (wallet.GetCoins() < coinsNeeded || wallet.GetGems() < gemsNeeded) return false;
        foreach (var row in rows)
        {
            if (!Deduct(row.CoinsOrGems, row.Cost * MultiPlier)) return false;
            SendUndoUse(category.CategoryName);
        }
        return true;
    }

    private static bool IsCoins(string coingemtype) => coingemtype.ToLowerInvariant().Contains("coin");

    /// <summary>Charges coins when the text names coins, else gems; refuses, changing nothing, when short.</summary>
    public bool Deduct(string coingemtype, int cost)
    {
        var wallet = Wallet.Instance;
        bool coins = IsCoins(coingemtype);
        if ((coins ? wallet.GetCoins() : wallet.GetGems()) < cost) return false;
        if (coins) wallet.RemoveCoins(cost);
        else wallet.RemoveGems(cost);
        DeDuctCost = cost;
        return true;
    }

    /// <summary>Shows the refusal on the slot for 1 s (unscaled) when its refusal object is idle.</summary>
    protected void Refuse(IReRollSeatSlot? slot, string text)
    {
        var popup = slot?.InsufficientGem;
        if (popup == null || popup.ActiveSelf) return;
        popup.SetActive(true);
        ReRollBanners.FadeIn(popup);
        ReRollAnalytics.Popup("Open");
        EngineHost.Current.Invokes.ScheduleUnscaled(() =>
        {
            if (!popup.IsDestroyed) popup.SetActive(false);
            ReRollAnalytics.Popup("close");
        }, 1f);
        if (insufficientpopup != null) insufficientpopup.Text = text;
    }

    private void SendUndoUse(string categoryName)
    {
        var wallet = Wallet.Instance;
        ReRollAnalytics.UndoUse(categoryName, DeDuctCost, wallet.GetCoins(), wallet.GetEventCurrency(), wallet.GetGems());
    }
}
