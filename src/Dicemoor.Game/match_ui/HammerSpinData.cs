/// <summary>A reward of one kind: spins or hammers.</summary>
[Serializable]
public class HammerSpinData
{
    public HammeSpinMode HammerSpinMode;
    public int RewardAmount;
    public string CurrentSprite = "";
}
