using Dicemoor.Engine;

/// <summary>The map scene's mode values, set before the "Map" scene loads.</summary>
public static class BuildYourVillage
{
    public enum VillageAction { Normal = 0, Attack = 1, Raid = 2 }

    private sealed class Mode { public VillageAction Value; }

    private static readonly HostLocal<Mode> mode = new(() => new Mode());

    /// <summary>What the next map scene opens in.</summary>
    public static VillageAction villageAction { get => mode.Value.Value; set => mode.Value.Value = value; }
}
