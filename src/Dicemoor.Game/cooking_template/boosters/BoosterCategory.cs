/*
 * Names five booster tiers with explicit values 0 to 4.
 */
namespace V.Tessarin;

public enum BoosterCategory
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
    Diamond = 3,
    DoubleDiamond = 4,
}
