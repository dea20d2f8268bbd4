/// <summary>One move configuration: a named difficulty with its rules in priority order.</summary>
[Serializable]
public class BOTConfig
{
    public string DifficultyName = "";
    public AIPoolType AIPoolType;
    public List<BotBehaviour<LudoBoard>> BotActions = new();
    /// <summary>Kept with the data; never read.</summary>
    public Dictionary<BotBehaviour<LudoBoard>, float> BotActionsAsProbability = new();
}
