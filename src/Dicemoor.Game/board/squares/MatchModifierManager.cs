using Dicemoor.Engine;
using V.Core;

/// <summary>Map from square to its modifier for the squares of the live board; a square leaves it when destroyed.</summary>
public sealed class MatchModifierManager : GameSingleton<MatchModifierManager>
{
    private readonly Dictionary<Tile, MatchModifier> matchModifiers = new();

    public void AddMatchModifierOnTile(Tile tile, MatchModifier modifier)
    {
        if (!matchModifiers.TryAdd(tile, modifier)) Log.Error("duplicate match modifier on this tile");
    }

    public void Forget(Tile tile) => matchModifiers.Remove(tile);

    public int Count => matchModifiers.Count;

    public MatchModifier? GetMatchModifierOnTile(Tile tile)
    {
        if (matchModifiers.TryGetValue(tile, out var m)) return m;
        MyConsole.Log = "no match modifier on this tile";
        return null;
    }
}
