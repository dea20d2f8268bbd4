/// <summary>A pickup provision: how many of a kind lie on the board at start and at most per match.</summary>
[Serializable]
public class HammerOrSpin : HammerSpinData
{
    public int InitialSpawns;
    public int MaxSpawns;
}
