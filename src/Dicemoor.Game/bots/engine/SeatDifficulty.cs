using Dicemoor.Engine;

/// <summary>
/// Rule lists fixed per seat, for measuring difficulties (the simulator's --difficulty). A seat left
/// unset plays as usual: bots draw their difficulty, the human's assistant is the strongest pool.
/// </summary>
public static class SeatDifficulty
{
    /// <summary>The list name that plays a uniformly random legal move.</summary>
    public const string Random = "Random";

    private sealed class Lists { public string?[] BySeat = []; }

    private static readonly HostLocal<Lists> lists = new(() => new Lists());

    /// <summary>Fixes the lists of seats 0 to 3 (null or empty entries stay unset) on the current host.</summary>
    public static void Set(IReadOnlyList<string?>? bySeat) => lists.Value.BySeat = bySeat?.ToArray() ?? [];

    /// <summary>
    /// Throws when a fixed name is neither <see cref="Random"/> nor a difficulty of the current mode: found in the
    /// middle of a match search it would only stall the match.
    /// </summary>
    public static void CheckNames(BOTConfiguration configuration)
    {
        for (int seat = 0; seat < lists.Value.BySeat.Length; seat++) For(seat, configuration);
    }

    /// <summary>The fixed list of a seat, or null when the seat plays as usual.</summary>
    public static BOTConfig? For(int seat, BOTConfiguration configuration)
    {
        var bySeat = lists.Value.BySeat;
        string? name = seat >= 0 && seat < bySeat.Length ? bySeat[seat] : null;
        if (string.IsNullOrEmpty(name)) return null;
        if (name == Random)
            return new BOTConfig { DifficultyName = Random, AIPoolType = AIPoolType.Easy, BotActions = { BotRules.Get(nameof(RandomMove))! } };
        var all = InGameMatchData.currentGameType == GameType.Rapid ? configuration.RapidModeBotVariations : configuration.BotVariations;
        return all.Find(c => c.DifficultyName == name) ?? throw new ArgumentException(
            $"No bot difficulty named {name} in {InGameMatchData.currentGameType}; the names are {Random}, " + string.Join(", ", all.Select(c => c.DifficultyName)));
    }

    /// <summary>Puts the seat's fixed list, when it has one, into the seat's rule engine.</summary>
    public static void Apply(BotBehaviourManager? manager, int seat)
    {
        if (manager == null) return;
        var fixedList = For(seat, manager.bOTConfiguration ?? BOTConfiguration.Default);
        if (fixedList != null) manager.loadedBot = fixedList;
    }
}
