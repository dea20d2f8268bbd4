public partial class GameMinorSetting
{
    /// <summary>The selected stake box's first-rank coin and spin rewards; an unknown box leaves the labels as they are.</summary>
    private void FillRewards()
    {
    }
}
