using Dicemoor.Engine;

/// <summary>The map scene's mode and multipliers, set before the "Map" scene loads.</summary>
public partial class BuildYourVillage : UIBase
{
    public enum VillageAction { Normal = 0, Attack = 1, Raid = 2 }

    private sealed class Mode
    {
        public VillageAction Value;
        public int Bet = 1, City = 1;
        public bool ActionScreen;
    }

    private static readonly HostLocal<Mode> mode = new(() => new Mode());

    /// <summary>What the next map scene opens in.</summary>
    public static VillageAction villageAction { get => mode.Value.Value; set => mode.Value.Value = value; }

    /// <summary>The spin bet the next attack or raid pays by (1 at start).</summary>
    public static int betMultiplier { get => mode.Value.Bet; set => mode.Value.Bet = value; }

    /// <summary>The city multiplier the next attack or raid pays by (1 at start).</summary>
    public static int cityMultiplier { get => mode.Value.City; set => mode.Value.City = value; }

    /// <summary>
    /// True once the map scene can play an attack or raid. The map's attack and raid screen registers
    /// itself when the game's scenes are set up; until then the spin wheel keeps such outcomes on its own screen.
    /// </summary>
    public static bool HasAttackAndRaidScreen => mode.Value.ActionScreen;

    public static void RegisterAttackAndRaidScreen() => mode.Value.ActionScreen = true;
}
