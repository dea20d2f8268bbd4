/*
 * Adds avatar, frame and dice fields to CoreProfile for bots.
 */
using V.Core;

/// <summary>A bot identity.</summary>
[Serializable]
public class BotProfile : CoreProfile
{
    public int avatarID;
    public string diceName = "";
    public int frame;
}
