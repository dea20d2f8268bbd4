using Dicemoor.Engine;

/// <summary>
/// The rule engine of one seat (every bot, and the human's assistant): answers with the peg of the
/// first satisfied rule of the loaded configuration.
/// </summary>
public class BotBehaviourManager : Component
{
    /// <summary>The bot data asset; the shipped one when left unset.</summary>
    public BOTConfiguration? bOTConfiguration;
    /// <summary>The rule that answered the last request; null when none did.</summary>
    public BotBehaviour<LudoBoard>? accptedBehaviour;
    public BOTConfig? loadedBot;

    private BOTConfiguration Configuration => bOTConfiguration ??= BOTConfiguration.Default;

    /// <summary>Draws this bot seat's difficulty from the player's recent results.</summary>
    public void LoadAI()
    {
        loadedBot = Configuration.GetAIAsPerProbability();
        Log.Info("Bot== LoadAI : " + loadedBot.DifficultyName);
    }

    /// <summary>The human's assistant always plays the strongest pool.</summary>
    public void LoadAutoAssist()
    {
        loadedBot = Configuration.GetPlayerAutoAssist(AIPoolType.Hard);
        Log.Info("Bot== LoadAI : " + loadedBot?.DifficultyName);
    }

    /// <summary>The peg of the first satisfied rule, in list order; null (with an error) when none is.</summary>
    public Peg? AIStartThinking(LudoBoard board)
    {
        accptedBehaviour = null;
        if (loadedBot == null) return null;
        foreach (var rule in loadedBot.BotActions)
        {
            rule.RunCurrentBehaviour(board);
            if (!rule.SatisfyBehaviour) continue;
            accptedBehaviour = rule;
            // The rule objects live for the whole run: a peg left on one would keep its finished match alive.
            var peg = rule.SelectedPeg;
            rule.SelectedPeg = null;
            return peg;
        }
        Log.Error("Bot== " + loadedBot.DifficultyName + " No behaviour satitisfy !connect to designer");
        return null;
    }
}
