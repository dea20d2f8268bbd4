/*
 * Answers each overridden setting straight from a public field, so a changed field shows at the
 * next read without OnSettingsChanged being raised; the starting side and the multiplayer answer
 * come from the base.
 */
namespace V.Tessarin;

/// <summary>Fixed settings; the side to start is always side 0.</summary>
public class DifficultyManager : DifficultyManagerBase
{
    public int gridSize, noCustomers, maxNoItemsInOrders;
    public GridPattern.Type gridPattern;
    public int turnTime, noRounds;
    public string levelSettingTag = "";

    public override int CurrentGridSize => gridSize;
    public override int CurrentMaxNoCustomers => noCustomers;
    public override GridPattern.Type CurrentGridPattern => gridPattern;
    public override int TurnTime => turnTime;
    public override int NoRounds => noRounds;
    public override string? LevelSettingsTag => levelSettingTag;
}
