using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>Decides whether the bot uses a perk; the base never does.</summary>
public abstract class BotAIPerkHandlerBase : Component
{
    public string perkName = "";
    public bool wasUsed;

    public virtual bool Handle(GameplayGrid? grid, Assembly[] plates, Consumer[] customers, IngredientPreparator[] ingredientPreparators, BotAIHelper helper) => false;
}
