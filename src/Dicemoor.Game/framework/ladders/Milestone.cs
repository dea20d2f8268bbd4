namespace V.Core;

/// <summary>A threshold on a ladder with the bundle reaching it pays; the saved state is bound by the ladder.</summary>
[Serializable]
public class Milestone
{
    public int required;
    public RewardBundle reward = new();
    public MilestoneSaveData SaveData = new();

    public int RequiredToUnlock => required;
    public RewardBundle Reward => reward;
}
