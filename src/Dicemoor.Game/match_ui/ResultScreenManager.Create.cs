/*
 * Turns a finished match into the shown result: fills the rows, saves the outcome, grants spins
 * and hammers, and pays a win. CreateResultScreen works in a fixed order, because the chosen box,
 * curRank and fcurrency are fields that CreditWin and the delayed PlayAnimationHammer read later.
 * A loss gets its buttons straight away; a win is paid first and gets them when the coin flight
 * ends. The credited flag stops a second wallet payment.
 */
using Dicemoor.Engine;
using V.Core;

public partial class ResultScreenManager
{
    public void CreateResultScreen()
    {
        Log.Info("WinnerRankSystem : CreateResultScreen");
        EventManager.Raise(new PlaySoundEvent("ResultScreen", false, false, 1f, false, -1f, 1f));
        EventManager.Raise(new StopSoundEvent("PegMove", false, 1f));
        EventManager.Raise(new StopSoundEvent("DiceRoll", false, 1f));

        var data = Data;
        var stakes = data?.roomData.wageringSystem;
        wageringTypeList = stakes?.wageringTypeList ?? new List<WageringType>();
        curRank = data?.curRank ?? 0;
        curSelectedWageringBoxID = data?.curSelectedWageringBoxID ?? 1;
        list = stakes?.GetWageringBoxInfo() ?? new List<WageringBoxInfo>();
        // Box IDs count from 1, so ID 3 reads index 2. The two lists are checked separately
        // because their lengths may differ; an ID outside them gives an empty info and a null box
        // instead of an exception.
        int boxIndex = curSelectedWageringBoxID - 1;
        selectedInfo = boxIndex >= 0 && boxIndex < list.Count ? list[boxIndex] : new WageringBoxInfo();
        selectedBox = boxIndex >= 0 && boxIndex < wageringTypeList.Count ? wageringTypeList[boxIndex] : null;
        var multipliers = selectedBox?.rankList ?? new List<RankReward>();

        var ranks = WinnerSystem.Instance.WinRanks;
        AnalyticsEvent.allPlayerRank = ranks?.Sorted().Select(u => u.PlayerIndex).ToList() ?? new List<int>();

        won = false;
        if (rankRowInfoList != null)
        {
            // Zero-based, and SetData adds 1. Without a row named "You" this is -1, the human's
            // rank becomes 0, and rows ranked 1 or more count as below it.
            int winindex = rankRowInfoList.FindIndex(r => r.playerName == "You");
            for (int i = 0; i < rankRowInfoList.Count && i < rankRowUIs.Count; i++)
            {
                var row = rankRowInfoList[i];
                var widget = rankRowUIs[i];
                widget.GameObject.SetActive(true);
                // Matched by row position, not by RankReward.rank; with two multipliers, the third
                // and fourth rows get 0.
                double m = i < multipliers.Count ? multipliers[i].multiplier : 0;
                widget.SetData(selectedInfo, m, row.playerName, row.rank, winindex);
                if (widget.framePic != null) widget.framePic.Texture = row.frameSprite;
                if (widget.playerPic != null) widget.playerPic.Texture = row.profileSprite;
                if (widget.playerPic != null && row.slot != null) AvatarLook.CopyFrom(row.slot, widget.playerPic, widget.framePic, widget.avatarBG);
            }
            // The win comes from the ranking system, not from the row found above. With no row
            // list, won stays false and no result is saved here.
            won = ranks?.IsWin ?? false;
            if (won)
            {
                if (winloosetext != null) winloosetext.Text = "YOU WIN!";
                if (winlossImage != null) winlossImage.Texture = WinSprite;
                SaveMatchResult(true);
            }
            else
            {
                EnableDisableHomeAndMap(true);
                if (winloosetext != null) winloosetext.Text = "YOU LOST!";
                if (eventCurrencyAmount != null) eventCurrencyAmount.Text = "0";
                if (winlossImage != null) winlossImage.Texture = LossSprite;
                foreach (var go in DeActiveObjects) go?.SetActive(false);
                SaveMatchResult(false);
            }
        }

        // -1 means no hammer figure was worked out; payment and flight both test for more than 0,
        // so they skip it.
        fcurrency = -1;
        playerMultiplier = curRank >= 0 && curRank < multipliers.Count ? multipliers[curRank].multiplier : 0;

        // The box is asked by place from 1, while curRank indexes the multipliers from 0:
        // MainPlayerIndex 1 asks for place 2.
        int r = (ranks?.MainPlayerIndex ?? 0) + 1;
        HammerAmount = selectedBox?.GmeOverHammerAmount(r) ?? 0;
        SpinAmount = selectedBox?.GmeOverSpinAmount(r) ?? 0;
        HammerObject?.SetActive(false);

        // Spins do not depend on won: a losing place with an amount of 1 or more gets them too.
        if (SpinAmount >= 1)
        {
            SpinObject?.SetActive(true);
            if (spinAmount != null) spinAmount.Text = SpinAmount.ToString();
            GameConstants.MySpins += SpinAmount;
            var board = GamePlaySingleton.Instance.Ludoboard;
            if (board != null) board.SpinsAdded += SpinAmount;
            EventManager.Raise(new SpinInOutTrigger(SpinAmount));
        }

        bool covered = selectedBox != null && curRank >= 0 && curRank < multipliers.Count &&
                       selectedBox.GetSpinHammerBunchData.Count > 0;
        if (covered)
        {
            var ftue = FTUEManager.instance;
            // stakes cannot be null here: covered needs selectedBox, which only comes from its
            // list.
            fcurrency = ftue != null && ftue.ShouldShowFTUE(1) ? stakes!.ftueHammerCount : HammerAmount;
            // The figure is what the match credited: the in-play grants already paid plus the result's own
            // (a win only), so the bar ends exactly the figure up.
            var board = GamePlaySingleton.Instance.Ludoboard;
            // Added before the figure is read. With 5 granted in play and 10 from the result, a
            // win shows 15 and a loss 5; without a board they show 10 and 0.
            if (board != null && won) board.CoinsAdded += fcurrency;
            int shown = board?.CoinsAdded ?? (won ? fcurrency : 0);
            if (eventCurrencyAmount != null) eventCurrencyAmount.Text = shown.ToString();
            if (shown >= 1) HammerObject?.SetActive(true);
        }
        // A win is paid now; the flight that follows only shows it (one the tables do not cover still
        // flies, so the buttons appear).
        if (won)
        {
            CreditWin();
            Invoke(PlayAnimationHammer, RewardFlightDelaySeconds);
        }
        else EnableDisableHomeAndMap(true);

        string result = ranks is { IsHealth: true } ? "Out_of_Health" : won ? "Win" : "Loss";
        SendMatchCompletedEvent(selectedInfo, playerMultiplier, 0, result, out _);
        UIPanelManager.Instance.DestroyAllClonedPopups();
    }

    /// <summary>The win's reward flight: hammers (when any) and coins fly to the top bar, then the buttons come back.</summary>
    public void PlayAnimationHammer()
    {
        // The call arrives after a delay, so the bar may be gone; the buttons must come back all
        // the same.
        var bar = GamePlaySingleton.Instance.TopBarAnimation;
        if (bar == null || bar.IsDestroyed)
        {
            EnableDisableHomeAndMap(true);
            return;
        }
        if (fcurrency > 0)
        {
            var group = eventCurrencyAmount?.Transform.Parent?.Parent ?? HammerObject?.Transform ?? Transform;
            bar.SequencePegMovePointGet(group, "EventCurrency", null);
        }
        bar.SequencePegMovePointGet(HumanCoinLabel() ?? Transform, "Coins", () => EnableDisableHomeAndMap(true));
    }

    /// <summary>
    /// Finds the human's coin label by the shown name among the active rows; on null the flight
    /// uses the panel's own transform.
    /// </summary>
    private Transform? HumanCoinLabel()
    {
        foreach (var row in rankRowUIs)
            if (row.IsActiveAndEnabled && row.playerName?.Text == "You") return row.totalWinCoins?.Transform;
        return null;
    }

    // Paid once per opening, when the result is known; the coins and hammers land as one.
    private void CreditWin()
    {
        if (credited) return;
        // Set before paying, so a call that comes in during the payment returns at once.
        credited = true;
        var multipliers = selectedBox?.rankList;
        double m = multipliers != null && curRank >= 0 && curRank < multipliers.Count ? multipliers[curRank].multiplier : 0;
        var wallet = Orlan.WalletSystem.Wallet.Instance;
        Dicemoor.Engine.Platform.PlayerPrefs.WriteTogether(() =>
        {
            wallet.AddCoins(WageringType.Coins(m, selectedInfo.entryCoins));
            if (fcurrency > 0) wallet.AddEventCurrency(fcurrency);
        });
    }
}
