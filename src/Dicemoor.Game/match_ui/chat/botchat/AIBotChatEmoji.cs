/// <summary>
/// Hands out, per situation, the next of a drawn sequence of values (1 = chat); draws a new sequence
/// when one is used up and falls back to a fixed one when the tuning cannot be drawn from.
/// </summary>
public class AIBotChatEmoji
{
    public const int MAXSEQUENCE = 10;
    /// <summary>
    /// Used for pegReached only: the second and fifth reads give 1, where the other fallback gives
    /// 1 on the fourth and fifth.
    /// </summary>
    private static readonly int[] FallbackReached = { 0, 1, 0, 0, 1, 0, 0, 0, 0, 0 };
    private static readonly int[] Fallback = { 0, 0, 0, 1, 1, 0, 0, 0, 0, 0 };

    private sealed class Sequence
    {
        public readonly AIBotEmojiChatDB.Situation source;
        public readonly int[] fallback;
        public int[] values = Array.Empty<int>();
        /// <summary>
        /// Index of the value to hand out next; reaching values.Length makes Next draw again.
        /// </summary>
        public int next;

        public Sequence(AIBotEmojiChatDB.Situation source, int[] fallback)
        {
            this.source = source;
            this.fallback = fallback;
        }
    }

    private readonly Sequence pegOut, pegReached, pegGotKilled, pegKilledOther, playerSentText, playerLostTwoLives, opponentReachedHome;

    public AIBotChatEmoji(AIBotEmojiChatDB db)
    {
        pegOut = Make(db.PegOut, Fallback);
        pegReached = Make(db.PegReached, FallbackReached);
        pegGotKilled = Make(db.PegGotKilled, Fallback);
        pegKilledOther = Make(db.PegKilledOther, Fallback);
        playerSentText = Make(db.PlayerSentText, Fallback);
        playerLostTwoLives = Make(db.PlayerLostTwoLives, Fallback);
        opponentReachedHome = Make(db.OpponentPegReachedHome, Fallback);
    }

    /// <summary>
    /// Reading any of these properties uses up a value, so read once per event and keep the result.
    /// </summary>
    public int PegOutValue => Next(pegOut);
    public int PegReachedValue => Next(pegReached);
    public int PegGotKilledValue => Next(pegGotKilled);
    public int PegKilledOtherValue => Next(pegKilledOther);
    public int PlayerSentTextValue => Next(playerSentText);
    public int PlayerLostTwoLivesValue => Next(playerLostTwoLives);
    public int OpponentPegReachedHomeValue => Next(opponentReachedHome);

    private static Sequence Make(AIBotEmojiChatDB.Situation s, int[] fallback)
    {
        var seq = new Sequence(s, fallback);
        // Draws at once, so the tuning must be filled in before the constructor runs to shape the
        // first ten values.
        Draw(seq);
        return seq;
    }

    private static int Next(Sequence seq)
    {
        if (seq.next >= seq.values.Length) Draw(seq);
        return seq.values[seq.next++];
    }

    private static void Draw(Sequence seq)
    {
        // Reset ahead of the try, so a drawn sequence and a fallback both start at their first
        // value.
        seq.next = 0;
        try
        {
            var map = new V.Core.ProbabilityMap<int>();
            // The lists are read afresh at each draw, so a later change to the tuning shows only
            // once the current sequence is used up.
            map.Add(seq.source.values.ToArray(), seq.source.probabilities.ToArray());
            var drawn = new int[MAXSEQUENCE];
            for (int i = 0; i < MAXSEQUENCE; i++) drawn[i] = map.Get();
            // Stored only after all ten draws succeed; an ArgumentException midway leaves no
            // half-filled sequence.
            seq.values = drawn;
        }
        catch (ArgumentException)
        {
            // A copy, so the static array shared by several situations is never handed to a
            // sequence itself.
            seq.values = (int[])seq.fallback.Clone();
        }
    }
}
