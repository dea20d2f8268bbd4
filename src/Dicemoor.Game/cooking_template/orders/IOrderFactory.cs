namespace V.Tessarin;

/// <summary>Draws the recipes of one new order.</summary>
public interface IOrderFactory
{
    void Init();
    Recipe[] GenerateOrder();
}
