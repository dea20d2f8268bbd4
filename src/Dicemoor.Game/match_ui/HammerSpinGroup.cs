/// <summary>The provisions of one game type at one moment.</summary>
[Serializable]
public class HammerSpinGroup
{
    public GameType GameType;
    public GameMode GameMode;
    public List<HammerOrSpin> HammerOrSpinProvision = new();
}
