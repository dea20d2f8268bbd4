using V.Core;

/// <summary>Asks the top bar to pulse a counter: "Coin" the hammers, "Cash" the coins.</summary>
public sealed class CurrencyHilightAnimation : GameEvent
{
    public string AnimationType;
    public string CurrencyType;

    public CurrencyHilightAnimation(string animtype, string currencytype)
    {
        AnimationType = animtype;
        CurrencyType = currencytype;
    }
}
