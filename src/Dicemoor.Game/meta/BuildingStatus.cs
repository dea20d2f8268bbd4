/// <summary>
/// Damage state kept in BuildingItemUpgrades; a new entry starts unharmed.
/// </summary>
public enum BuildingStatus
{
    Unharmed = 0,
    Damanged = 1,
}
