/*
 * Gives the chat emoji events fixed numbers from 0 to 7, so reordering the names does not change
 * their values.
 */
using Dicemoor.Engine;

/// <summary>Chat emojis of the seat slots.</summary>
public class EmojiSystem : Component
{
    public enum EmojiEvents
    {
        BotPegOutOfPocketEvent = 0,
        BotPegReachedHomeEvent = 1,
        BotPegGotKilledEvent = 2,
        BotPegKilledAnyOpponentPegEvent = 3,
        PlayerLossTwoLifeEvent = 4,
        OpponentPegReachHomeEvent = 5,
        ShowEmojiOnPlayerEvent = 6,
        PlayerSendEmojiEvent = 7,
    }
}
