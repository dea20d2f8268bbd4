/// <summary>The modifier templates and their fixed placements on the Classic ring.</summary>
public sealed class MatchModifiersData
{
    public List<MatchModifier> MatchModifiers = new();
    public List<ModifierBoardPlacement> ModifierBoardPlacement = new();

    /// <summary>The first template with exactly that name; a missing "StartingPoint" stops the board's set-up.</summary>
    public MatchModifier GetMatchModifier(string name)
    {
        foreach (var m in MatchModifiers) if (m.Name == name) return m;
        throw new InvalidOperationException("No match modifier named " + name);
    }
}
