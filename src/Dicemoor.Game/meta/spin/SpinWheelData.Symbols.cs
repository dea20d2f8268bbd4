public partial class SpinWheelData
{
    /// <summary>The three reel symbols of one outcome of the category, before the screen shuffles them.</summary>
    public WheelItemType[] Symbols(OutComeCategory category)
    {
        // Short names for the symbols that the patterns below place directly; the others come from
        // the group list through G.
        const WheelItemType Coin = WheelItemType.Coin, Bundle = WheelItemType.Bundle, Cash = WheelItemType.Cash, Joker = WheelItemType.Joker;
        // Patterns using G draw afresh on each call, so entries of one row can differ: Same_2_Cash
        // may give Shield, Cash, Cash once and Raid, Cash, Cash next. Each arm returns exactly
        // three symbols, which IsWhole demands when a saved bag is read back. A category without
        // an arm becomes three jokers; AddRow drops None before it gets here.
        return category switch
        {
            OutComeCategory.AllAttack => Three(WheelItemType.Attack),
            OutComeCategory.AllRaid => Three(WheelItemType.Raid),
            OutComeCategory.AllShield => Three(WheelItemType.Shield),
            OutComeCategory.AllCoin => Three(Coin),
            OutComeCategory.AllBundle => Three(Bundle),
            OutComeCategory.AllSpins => Three(WheelItemType.Spins),
            OutComeCategory.AllCash => Three(Cash),
            OutComeCategory.AllJoker => Three(Joker),
            OutComeCategory.GroupA_2_Same_Cash => SameG(Cash),
            OutComeCategory.GroupA_2_Same_Coin => SameG(Coin),
            OutComeCategory.GroupA_2_Same_Bundle => SameG(Bundle),
            OutComeCategory.GroupA_2_Same_Joker => SameG(Joker),
            OutComeCategory.GroupA_2_Diff_Cash => DiffG(Cash),
            OutComeCategory.GroupA_2_Diff_Coin => DiffG(Coin),
            OutComeCategory.GroupA_2_Diff_Bundle => DiffG(Bundle),
            OutComeCategory.GroupA_2_Diff_Joker => DiffG(Joker),
            OutComeCategory.Same_2_Cash => [G(), Cash, Cash],
            OutComeCategory.Same_2_Coin => [G(), Coin, Coin],
            OutComeCategory.Same_2_Bundle => [G(), Bundle, Bundle],
            OutComeCategory.Same_2_Joker => [G(), Joker, Joker],
            OutComeCategory.Coin_Bundle => [G(), Coin, Bundle],
            OutComeCategory.Coin_Cash => [G(), Coin, Cash],
            OutComeCategory.Bundle_Cash => [G(), Cash, Bundle],
            OutComeCategory.GroupA_3_Diff => ThreeDiff(),
            OutComeCategory.Coin_Bundle_Cash => [Coin, Bundle, Cash],
            _ => Three(WheelItemType.Joker),
        };
    }

    /// <summary>
    /// A new array each time, so outcomes do not share their symbols.
    /// </summary>
    private static WheelItemType[] Three(WheelItemType s) => [s, s, s];

    /// <summary>
    /// One of Attack, Raid, Shield or Spins, with equal chance.
    /// </summary>
    private WheelItemType G() => GetRandomFromList(groupAItemsList);

    /// <summary>
    /// Draws once and uses the result twice; two draws could differ and break the pair.
    /// </summary>
    private WheelItemType[] SameG(WheelItemType last)
    {
        var g = G();
        return [g, g, last];
    }

    private WheelItemType[] DiffG(WheelItemType last)
    {
        var g1 = G();
        // Leaves out the first draw: after Raid, only Attack, Shield and Spins remain.
        var g2 = GetRandomFromList(groupAItemsList, [g1]);
        return [g1, g2, last];
    }

    private WheelItemType[] ThreeDiff()
    {
        var g1 = G();
        var g2 = GetRandomFromList(groupAItemsList, [g1]);
        // Two of the four symbols are still free here, so the empty-list fallback to Attack cannot
        // produce a repeat.
        var g3 = GetRandomFromList(groupAItemsList, [g1, g2]);
        return [g1, g2, g3];
    }
}
