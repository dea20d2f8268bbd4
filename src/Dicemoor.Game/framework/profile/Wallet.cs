/*
 * Keeps balances in a dictionary by currency id and reports each change after storing it, so a
 * listener that calls Get already sees the new balance. A refused Substract reports nothing.
 */
using Dicemoor.Engine;

namespace V.Core;

/// <summary>The framework's currency table carried in profiles; not the game's coin wallet.</summary>
public class Wallet : WalletBase
{
    public Wallet()
    {
        currencies = new Dictionary<int, double>();
    }

    public override bool Has(int currency, double amount) =>
        currencies.TryGetValue(currency, out var balance) && amount <= balance;

    public override void Add(int currency, double amount)
    {
        // An unknown id leaves balance at 0, so a first Add of 5 stores 5.
        currencies.TryGetValue(currency, out var balance);
        currencies[currency] = balance + amount;
        Report(currency, amount);
    }

    /// <summary>Refuses a shortfall with an error log and no change.</summary>
    public override void Substract(int currency, double amount)
    {
        // An absent id is refused even for amount 0, while taking 5 from 5 passes and leaves 0.
        if (!currencies.TryGetValue(currency, out var balance) || amount > balance)
        {
            Log.Error("Cannot substract " + amount + " " + currency + " from wallet.");
            return;
        }
        currencies[currency] = balance - amount;
        Report(currency, -amount);
    }

    public override double Get(int currency) => currencies.TryGetValue(currency, out var balance) ? balance : 0;

    public override void Set(int currency, double amount)
    {
        currencies[currency] = amount;
        Report(currency, amount);
    }
}
