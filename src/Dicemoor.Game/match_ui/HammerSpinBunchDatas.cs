/// <summary>Result-screen rewards of one finishing rank (1 to 4, matched by value).</summary>
[Serializable]
public class HammerSpinBunchDatas
{
    public int RankIndex;
    public List<HammerSpinData> HammerSpinsDatas = new();
}
