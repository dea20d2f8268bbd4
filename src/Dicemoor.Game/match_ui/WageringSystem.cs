/// <summary>The stake tables per game type, one entry per stake box (box number − 1).</summary>
[Serializable]
public class WageringSystem
{
    public List<WageringType> wageringClassicTypeList = new();
    public List<WageringType> wageringRapidTypeList = new();

    public List<WageringType> wageringTypeList =>
        InGameMatchData.currentGameType == GameType.Rapid ? wageringRapidTypeList : wageringClassicTypeList;

    /// <summary>The stake box by its number (from 1), or null.</summary>
    public WageringType? Box(int boxId) =>
        boxId >= 1 && boxId <= wageringTypeList.Count ? wageringTypeList[boxId - 1] : null;
}
