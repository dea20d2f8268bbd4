namespace V.Core;

/// <summary>A progress ladder: brackets and milestones in ladder order, whose achieved flags live in saved lists.</summary>
public class Ladder<T> where T : Milestone
{
    public T[] brackets = Array.Empty<T>();
    /// <summary>The bracket the player is in; left to the game that advances players.</summary>
    public T? currentBracket;
    public Milestone[] milestones = Array.Empty<Milestone>();

    public T[] Brackets => brackets;
    public Milestone[] Milestones => milestones;

    /// <summary>
    /// Binds saved records to the brackets, then the milestones. An element without a saved entry gets
    /// its own record reset and appended, so each list ends with a record per element and can be saved as is.
    /// </summary>
    public void SetSaveData(List<MilestoneSaveData> bracketSaves, List<MilestoneSaveData> milestoneSaves)
    {
        Bind(brackets, bracketSaves);
        Bind(milestones, milestoneSaves);
    }

    private static void Bind<TM>(TM[] items, List<MilestoneSaveData> saves) where TM : Milestone
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (i < saves.Count)
            {
                items[i].SaveData = saves[i];
                continue;
            }
            items[i].SaveData ??= new MilestoneSaveData();
            items[i].SaveData.Achieved = false;
            saves.Add(items[i].SaveData);
        }
    }
}
