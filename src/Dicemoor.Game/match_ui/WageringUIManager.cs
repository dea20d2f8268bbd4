/*
 * Fills the row of stake boxes and keeps its marks in step with the chosen box and mode. Enabling
 * registers the row in GamePlaySingleton and replays the saved box choice as a click.
 * GameModeChanged moves the mode marks and then refills the widgets through
 * UpdateUIFromWageringData, which reads the stake tables reached through StakeContext.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>The stake row of the set-up screen: one box widget per stake box of the current mode.</summary>
public class WageringUIManager : Component
{
    public List<WageringBoxUI> wageringBoxUIs = new();
    public List<GameObject?> modeButtonTicksList = new();
    public List<GameObject?> modeButtonSelectionRingsList = new();
    public GameType dataShownForGameType = GameType.None;

    protected override void OnEnable()
    {
        GamePlaySingleton.Instance.Wagering = this;
        RestoreBox();
    }

    protected override void Start() => RestoreBox();

    private void RestoreBox()
    {
        int id = PlayerPrefs.GetInt(WageringBoxUI.BoxKey, 1);
        // Box numbers start at 1 and list positions at 0: a saved 2 clicks the widget at position
        // 1. A number outside 1 to 3, or beyond the widgets present, selects nothing.
        if (id >= 1 && id <= 3 && id <= wageringBoxUIs.Count) wageringBoxUIs[id - 1].WageringBoxClicked(id);
    }

    public void UpdateUIFromWageringData()
    {
        var stakes = StakeContext.Data?.roomData.wageringSystem;
        if (stakes == null) return;
        var infos = stakes.GetWageringBoxInfo();
        // Stops at the shorter list; widgets beyond the last record keep what they showed.
        for (int i = 0; i < infos.Count && i < wageringBoxUIs.Count; i++) wageringBoxUIs[i].SetData(infos[i]);
        dataShownForGameType = InGameMatchData.currentGameType;
        // Also puts the human's rank back to 1, so a refill discards earned counters and must not
        // happen while they are still needed.
        stakes.ResetEarnedCurrency();
    }

    /// <summary>
    /// The modeID only places the marks. The stakes follow InGameMatchData.currentGameType, which
    /// must already hold the new mode when this is called.
    /// </summary>
    public void GameModeChanged(int modeID)
    {
        DeactivateAllPlayerModeButtonTicks();
        int at = modeID - 1;
        if (at >= 0 && at < modeButtonTicksList.Count) modeButtonTicksList[at]?.SetActive(true);
        if (at >= 0 && at < modeButtonSelectionRingsList.Count) modeButtonSelectionRingsList[at]?.SetActive(true);
        UpdateUIFromWageringData();
    }

    public void DeactivateAllWageringBoxTicks()
    {
        foreach (var box in wageringBoxUIs) box.tickObject?.SetActive(false);
    }

    public void DeactivateAllPlayerModeButtonTicks()
    {
        for (int i = 0; i < modeButtonTicksList.Count; i++)
        {
            modeButtonTicksList[i]?.SetActive(false);
            if (modeButtonSelectionRingsList.Count > 0 && i < modeButtonSelectionRingsList.Count)
                modeButtonSelectionRingsList[i]?.SetActive(false);
        }
    }

    public void SetDirectRank(int rank)
    {
        var data = StakeContext.Data;
        if (data != null) data.curRank = rank;
    }
}
