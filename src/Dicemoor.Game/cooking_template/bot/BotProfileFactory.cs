using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Hands the bot a profile; only the easy list is drawn from.</summary>
public class BotProfileFactory : Component
{
    public BotAIProfile[] easyProfiles = Array.Empty<BotAIProfile>();
    public BotAIProfile[] mediumProfiles = Array.Empty<BotAIProfile>();
    public BotAIProfile[] hardProfiles = Array.Empty<BotAIProfile>();

    public virtual BotAIProfile? GenerateProfile() => easyProfiles.Random();
}
