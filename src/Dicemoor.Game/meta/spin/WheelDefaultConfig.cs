/// <summary>The symbol order around one reel.</summary>
[Serializable]
public class WheelDefaultConfig
{
    public List<WheelItemType> config = new();
}
