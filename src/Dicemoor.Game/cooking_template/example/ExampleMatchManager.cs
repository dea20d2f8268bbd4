namespace V.Tessarin.Example;

/// <summary>The example's match manager: its sides route ingredients onto plates.</summary>
public class ExampleMatchManager : MatchManager
{
    public override OrderDistributerBase GetOrderDistributer(int side)
    {
        var s = playerObjs[side];
        return new ExampleOrderDistributer(s.consumers, s.assemblyPoints, s.ingredientPreparators, s.recipePreparators, runtimeMatchData);
    }
}
