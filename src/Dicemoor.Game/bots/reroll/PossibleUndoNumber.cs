/// <summary>A dice face a re-roll category can give, with its weight in percent.</summary>
[Serializable]
public class PossibleUndoNumber
{
    public int UndoNumber;
    public float ProabilityInPercent;
}
