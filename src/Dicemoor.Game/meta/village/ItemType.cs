/// <summary>One reward of a city chest or a star bar unit.</summary>
[Serializable]
public class ItemType
{
    public string ItemName = "";
    /// <summary>Name of the reward's picture; for cosmetics the item name the inventory knows.</summary>
    public string ItemPic = "";
    public int Amount;
    public CityRewardType RewardType;
}

/// <summary>Kinds of chest rewards: Coins (paid as hammers), Gems and cosmetics.</summary>
public enum CityRewardType { Coins = 0, Gems = 1, Avatar = 2, Emoji = 3, Dice = 4, Frame = 5 }
