/// <summary>What a spin outcome pays. "Coin" and "Bundle" are hammers, "Cash" is coins.</summary>
public enum SpinWheelRewardType
{
    Attack = 0,
    Raid = 1,
    Shield = 2,
    Coin = 3,
    Bundle = 4,
    Spins = 5,
    Cash = 6,
    Joker = 7,
    None = 8,
}
