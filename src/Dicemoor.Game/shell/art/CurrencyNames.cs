using V.Core;

/// <summary>
/// The names of what the player holds and wins, from the localisation: coins pay stakes and store packs,
/// gems buy re-rolls and cosmetics, hammers build the village (attacks, raids and city gifts pay them),
/// spins turn the wheel. The bars show them in this order: coins, gems, hammers.
/// </summary>
public static class CurrencyNames
{
    public static string Coins => Localisation.T("coins");
    public static string Gems => Localisation.T("gems");
    public static string Hammers => Localisation.T("hammers");
    public static string Spins => Localisation.T("spins");

    /// <summary>Lower-case name for running text ("You won 40 hammers").</summary>
    public static string InText(string name) => name.ToLowerInvariant();
}
