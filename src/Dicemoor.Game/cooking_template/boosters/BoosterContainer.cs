namespace V.Tessarin;

/// <summary>The mini-booster catalogue.</summary>
public class BoosterContainer
{
    public List<BoosterItemData> boosters = new();
}
