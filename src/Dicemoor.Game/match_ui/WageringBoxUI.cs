/*
 * Shows one stake box and handles its selection. SetData fills the labels from a display record
 * and shows the reward group only when there is a hammer or spin count. WageringBoxClicked stores
 * the box number in the preferences and in the stake data, then moves the tick and selection mark
 * to this widget. The stake row also calls it to restore a saved choice.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using Dicemoor.Engine.Platform;

/// <summary>One stake box of the set-up screen: entry, first-place coins and its hammer or spin reward.</summary>
public class WageringBoxUI : Component
{
    public const string BoxKey = "WageringBoxID";

    public Label? titleText, coinRewardAmountText, eventCurrencyText, entryCoinsText;
    public Image? CurrencyCoin;
    public string eventCurrencySprite = "";
    public GameObject? tickObject, selection;
    public WageringUIManager? row;

    /// <summary>The reward picture the box shows ("hammer" or "spin"); pictures are drawn by the screen's art.</summary>
    public string ShownRewardPicture { get; private set; } = "";

    public void SetData(WageringBoxInfo info)
    {
        if (titleText != null) titleText.Text = info.title;
        if (coinRewardAmountText != null) coinRewardAmountText.Text = info.coinRewardAmount.ToString();
        if (entryCoinsText != null) entryCoinsText.Text = info.entryCoins.ToString();
        var group = CurrencyCoin?.Transform.Parent?.GameObject;
        // Hidden first, so a widget refilled with a box without rewards doesn't keep the earlier
        // one on show.
        group?.SetActive(false);
        if (info.eventCurrencyCount > 0) ShowReward(group, info.eventCurrencySprite, info.eventCurrencyCount);
        // Hammers and spins share one picture and label, so spins win when both are set: 5 hammers
        // and 2 spins show "2".
        if (info.spinRewardAmount > 0) ShowReward(group, info.eventCurrencySprite, info.spinRewardAmount);
    }

    private void ShowReward(GameObject? group, string picture, int amount)
    {
        ShownRewardPicture = picture;
        if (CurrencyCoin != null) CurrencyCoin.Texture = SetupArt.RewardIcon(picture);
        group?.SetActive(true);
        if (eventCurrencyText != null) eventCurrencyText.Text = amount.ToString();
    }

    /// <summary>
    /// The index is the box number counted from 1, as the stake table looks boxes up.
    /// </summary>
    public void WageringBoxClicked(int index)
    {
        PlayerPrefs.SetInt(BoxKey, index);
        var data = StakeContext.Data;
        if (data != null) data.curSelectedWageringBoxID = index;
        var owner = row ?? GetComponentInParent<WageringUIManager>();
        // Clears the whole row, this box included, so its own marks must be set afterwards.
        if (owner != null)
            foreach (var box in owner.wageringBoxUIs)
            {
                box.tickObject?.SetActive(false);
                box.selection?.SetActive(false);
            }
        tickObject?.SetActive(true);
        selection?.SetActive(true);
    }
}
