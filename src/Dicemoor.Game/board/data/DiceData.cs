/// <summary>Catalogue of dice looks; nothing reads it during a match.</summary>
[Serializable]
public class DiceData
{
    public DiceInformation[] Dices = [];
}
