/// <summary>A re-roll category: its name (the key of its button and price row), base price and faces.</summary>
[Serializable]
public class UndoCategory
{
    public string CategoryName = "";
    /// <summary>Only the first entry is used: the base price.</summary>
    public List<int> UndoCosts = new();
    public List<PossibleUndoNumber> PossibleUndoNumbers = new();
    public bool AvoidCurrentDiceOutCome = true;

    /// <summary>The base price; a category without one is a configuration error.</summary>
    public int BasePrice => UndoCosts.Count > 0
        ? UndoCosts[0]
        : throw new InvalidOperationException("Re-roll category \"" + CategoryName + "\" has no cost");

    public bool Matches(string? name) => string.Equals(CategoryName, name, StringComparison.OrdinalIgnoreCase);
}
