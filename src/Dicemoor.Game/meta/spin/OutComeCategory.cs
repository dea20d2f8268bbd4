/// <summary>
/// The symbol pattern of an outcome row. X names the symbol; g, g1, g2, g3 are drawn from the group-A
/// symbols (Attack, Raid, Shield, Spins).
/// </summary>
public enum OutComeCategory
{
    None = 0,
    AllAttack = 1,
    AllRaid = 2,
    AllShield = 3,
    AllCoin = 4,
    AllBundle = 5,
    AllSpins = 6,
    AllCash = 7,
    AllJoker = 8,
    GroupA_2_Same_Cash = 9,
    GroupA_2_Same_Coin = 10,
    GroupA_2_Same_Bundle = 11,
    GroupA_2_Same_Joker = 12,
    GroupA_2_Diff_Cash = 13,
    GroupA_2_Diff_Coin = 14,
    GroupA_2_Diff_Bundle = 15,
    GroupA_2_Diff_Joker = 16,
    Same_2_Cash = 17,
    Same_2_Coin = 18,
    Same_2_Bundle = 19,
    Same_2_Joker = 20,
    Coin_Bundle = 21,
    Coin_Cash = 22,
    Bundle_Cash = 23,
    GroupA_3_Diff = 24,
    Coin_Bundle_Cash = 25,
}
