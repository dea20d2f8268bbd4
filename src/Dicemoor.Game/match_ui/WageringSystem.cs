/// <summary>The stake tables per game type, one entry per stake box (box number − 1).</summary>
[Serializable]
public class WageringSystem
{
    public List<WageringType> wageringClassicTypeList = new();
    public List<WageringType> wageringRapidTypeList = new();

    public List<WageringType> wageringTypeList =>
        InGameMatchData.currentGameType == GameType.Rapid ? wageringRapidTypeList : wageringClassicTypeList;

    /// <summary>The stake box by its number (from 1), or null.</summary>
    public WageringType? Box(int boxId) =>
        boxId >= 1 && boxId <= wageringTypeList.Count ? wageringTypeList[boxId - 1] : null;

    /// <summary>Takes the chosen stake box's entry coins from the wallet; no balance check (the stake screen keeps the box in range).</summary>
    public void DeductEntryCoins()
    {
        var box = Box(SelectedBox);
        if (box == null) return;
        Orlan.WalletSystem.Wallet.Instance.RemoveCoins(box.entryCoins);
    }

    /// <summary>Entry coins of the chosen stake box of the current game type.</summary>
    public int GetCurrentPlayingCoin() => Box(SelectedBox)?.entryCoins ?? 0;

    private static int SelectedBox => BoardServices.Find<DataManager>()?.curSelectedWageringBoxID ?? 1;
}
