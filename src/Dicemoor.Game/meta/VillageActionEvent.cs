/*
 * Carries one village action to its listeners, with either a shield flag or an amount depending on
 * the constructor used.
 */
using Dicemoor.Engine.Platform;
using V.Core;

/// <summary>One attack or raid, by the player on a bot or by a bot on the player; the top bar applies it.</summary>
public sealed class VillageActionEvent : GameEvent
{
    public BuildYourVillage.VillageAction action;
    public bool isShieldActive;
    public int amount;
    public bool onPlayer;
    public int onBotIndex;
    public bool fromInGameEvent;
    public DateTime actionTimestamp;

    public VillageActionEvent(BuildYourVillage.VillageAction action, bool isShieldActive, bool onPlayer, int onBotIndex,
        bool fromInGameEvent, DateTime actionTimestamp = default)
    {
        this.action = action;
        this.isShieldActive = isShieldActive;
        this.onPlayer = onPlayer;
        this.onBotIndex = onBotIndex;
        this.fromInGameEvent = fromInGameEvent;
        // Leaving out the time stamps the event with the current UTC time, and so does passing
        // default(DateTime) explicitly.
        this.actionTimestamp = actionTimestamp == default ? Clock.UtcNow : actionTimestamp;
    }

    /// <summary>
    /// The type of the second argument picks the constructor: an int sets amount and leaves the
    /// shield flag false, a bool leaves amount at 0.
    /// </summary>
    public VillageActionEvent(BuildYourVillage.VillageAction action, int amount, bool onPlayer, int onBotIndex,
        bool fromInGameEvent, DateTime actionTimestamp = default)
        : this(action, false, onPlayer, onBotIndex, fromInGameEvent, actionTimestamp)
    {
        this.amount = amount;
    }
}
