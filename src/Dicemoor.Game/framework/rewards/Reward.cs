/*
 * Pairs an amount with a reward type and takes its name, icon and tags from that type.
 */
using Dicemoor.Engine.Graphics;

namespace V.Core;

/// <summary>An amount of one reward kind.</summary>
[Serializable]
public class Reward
{
    public RewardType type = new();
    public float amount;

    public float Amount => amount;
    public string Name => type.Name;
    public Texture? Icon => type.Icon;
    public string[] Tags => type.Tags;
}
