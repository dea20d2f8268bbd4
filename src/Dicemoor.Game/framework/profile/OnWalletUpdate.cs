namespace V.Core;

/// <summary>Wallet change callback: the currency id and the signed change (or new balance for Set).</summary>
public delegate void OnWalletUpdate(int currency, double amount);
