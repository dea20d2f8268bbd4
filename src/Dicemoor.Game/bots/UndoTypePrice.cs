/// <summary>
/// Pairs an undo mode with a currency type and an amount, as serializable data.
/// </summary>
[Serializable]
public class UndoTypePrice
{
    public UndoMode UndoMode;
    public CurrencyType CurrencyMode;
    public int Amount;
}
