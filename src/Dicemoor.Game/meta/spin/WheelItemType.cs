/// <summary>A reel symbol; stored as its number in the bag file.</summary>
public enum WheelItemType
{
    Attack = 0,
    Raid = 1,
    Shield = 2,
    Coin = 3,
    Bundle = 4,
    Spins = 5,
    Cash = 6,
    Joker = 7,
}
