/// <summary>The map scene's mode values.</summary>
public static class BuildYourVillage
{
    public enum VillageAction { Normal = 0, Attack = 1, Raid = 2 }
}
