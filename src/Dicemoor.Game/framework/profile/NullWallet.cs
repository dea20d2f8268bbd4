namespace V.Core;

/// <summary>Stands in where no wallet exists: every operation but Set fails.</summary>
public class NullWallet : WalletBase
{
    public override bool Has(int currency, double amount) => throw new NotImplementedException();
    public override void Add(int currency, double amount) => throw new NotImplementedException();
    public override void Substract(int currency, double amount) => throw new NotImplementedException();
    public override double Get(int currency) => throw new NotImplementedException();
}
