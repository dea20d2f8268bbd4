using Dicemoor.Engine.Graphics;

namespace V.Core;

/// <summary>A kind of reward: name, tags and icon.</summary>
public class RewardType
{
    public string name = "";
    public string[] tags = Array.Empty<string>();
    [NonSerialized] public Texture? icon;

    public string Name => name;
    public string[] Tags => tags;
    public Texture? Icon => icon;
}
