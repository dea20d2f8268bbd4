/// <summary>
/// Separates coin amounts from gem amounts by a fixed number.
/// </summary>
public enum CurrencyType
{
    COINS = 0,
    GEMS = 1,
}
