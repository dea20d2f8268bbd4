public partial class GameMinorSetting
{
    /// <summary>The selected stake box's first-rank coin and spin rewards; an unknown box leaves the labels as they are.</summary>
    private void FillRewards()
    {
        var data = StakeContext.Data;
        if (data == null) return;
        var boxes = data.roomData.wageringSystem.GetWageringBoxInfo();
        int id = data.curSelectedWageringBoxID;
        if (id < 1 || id > boxes.Count) return;
        var box = boxes[id - 1];
        if (CoinText != null) CoinText.Text = box.coinRewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (HammerText != null) HammerText.Text = box.spinRewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
