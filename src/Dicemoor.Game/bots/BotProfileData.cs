/// <summary>The bot identities the opponent search draws from.</summary>
[Serializable]
public class BotProfileData
{
    public List<BotProfile> BotProfiles = new();
}
