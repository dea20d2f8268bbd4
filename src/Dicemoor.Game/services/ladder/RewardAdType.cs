/// <summary>Kind of a reward-ad ladder reward: Cash pays coins, Coins pays event currency (hammers).</summary>
public enum RewardAdType { Cash = 0, Spins = 1, Hammers = 2, Gems = 3, Coins = 4, None = 5 }
