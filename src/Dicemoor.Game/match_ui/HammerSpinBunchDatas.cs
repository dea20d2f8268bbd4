/// <summary>The result-screen rewards of one finishing rank (1 to 4).</summary>
[Serializable]
public class HammerSpinBunchDatas
{
    public int RankIndex;
    public List<HammerSpinData> HammerSpinsDatas = new();
}
