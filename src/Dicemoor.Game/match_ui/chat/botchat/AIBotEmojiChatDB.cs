/// <summary>Bot chat tuning per situation: emoji names or lines, and weighted values to draw. Not used by the match.</summary>
public class AIBotEmojiChatDB
{
    [Serializable]
    public class Situation
    {
        public List<string> options = new();
        public List<int> values = new() { 1, 0 };
        public List<int> probabilities = new();
    }

    public string definition = " Definition";
    public Situation PegOut = new(), PegReached = new(), PegGotKilled = new(), PegKilledOther = new(),
        PlayerSentText = new(), PlayerLostTwoLives = new(), OpponentPegReachedHome = new();
}
