/// <summary>Pickup provision look-ups for the current game type.</summary>
public partial class InGameMatchData
{
    /// <summary>The first group of the current game type at the moment; null when the asset lacks one.</summary>
    public HammerSpinGroup? HammerSpinGroupGet(global::GameMode moment)
    {
        foreach (var g in SpinHammers)
            if (g.GameType == currentGameType && g.GameMode == moment) return g;
        return null;
    }

    public int MinHammers(global::GameMode moment) => Entry(moment, HammeSpinMode.HAMMER)?.InitialSpawns ?? 0;
    public int MaxHammers(global::GameMode moment) => Entry(moment, HammeSpinMode.HAMMER)?.MaxSpawns ?? 0;
    public int MinSpins(global::GameMode moment) => Entry(moment, HammeSpinMode.SPIN)?.InitialSpawns ?? 0;
    public int MaxSpins(global::GameMode moment) => Entry(moment, HammeSpinMode.SPIN)?.MaxSpawns ?? 0;

    private HammerOrSpin? Entry(global::GameMode moment, HammeSpinMode kind)
    {
        var group = HammerSpinGroupGet(moment);
        if (group == null) return null;
        foreach (var e in group.HammerOrSpinProvision)
            if (e.HammerSpinMode == kind) return e;
        return null;
    }
}
