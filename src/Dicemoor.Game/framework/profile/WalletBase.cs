/*
 * Defines the balance operations and change event for wallets; Add, Substract and Set here only
 * raise the event, so a subclass must override them to store anything and call Report itself.
 */
using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>Framework currency table by integer id; the base answers no and holds nothing.</summary>
public abstract class WalletBase
{
    /// <summary>
    /// Null until a subclass or deserialization assigns it.
    /// </summary>
    [JsonInclude] protected Dictionary<int, double> currencies = null!;

    public event OnWalletUpdate? OnWalletChanged;

    public virtual bool Has(int currency, double amount) => false;
    public virtual void Add(int currency, double amount) => Report(currency, amount);
    public virtual void Substract(int currency, double amount) => Report(currency, -amount);
    public virtual double Get(int currency) => 0;
    public virtual void Set(int currency, double amount) => Report(currency, amount);

    protected void Report(int currency, double amount) => OnWalletChanged?.Invoke(currency, amount);
}
