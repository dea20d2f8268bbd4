/// <summary>Quality tiers, weakest first.</summary>
public enum eQuality
{
    Level_0 = 0, Level_1 = 1, Level_2 = 2, Level_3 = 3, Level_4 = 4, Level_5 = 5, MAX = 6,
}
