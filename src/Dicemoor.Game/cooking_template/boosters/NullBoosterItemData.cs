namespace V.Tessarin;

/// <summary>An empty booster selection.</summary>
[Serializable]
public class NullBoosterItemData : BoosterItemData
{
}
