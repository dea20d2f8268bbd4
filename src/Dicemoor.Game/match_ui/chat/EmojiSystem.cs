/*
 * Holds the emoji data and decides by chance which emoji a bot shows. Load supplies the catalogue,
 * or an empty one if the asset is missing. Callers pass plain numbers: 0 is nothing, 1 to 18 are
 * drawn emojis and 101 to 106 are chat lines. GetEmojiWithProbability finds the reply rule or
 * board group, rolls against its probability, and passes its options to Pick, which resolves one
 * through GetEmojiAsset.
 */
using System.Text.Json.Serialization;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

/// <summary>
/// The emoji catalogue shared by the seat slots and the picker: drawn emojis, the six chat lines, the
/// bots' reaction groups per board situation and their replies to what the human sends.
/// </summary>
public partial class EmojiSystem
{
    public const string AssetPath = "match_ui/EmojiSystem";
    /// <summary>
    /// Must equal Element_0, since a line's index is its value minus this number.
    /// </summary>
    public const int FirstChatLine = 101;

    /// <summary>
    /// Lets JSON spell emojis by name, so renaming a member breaks data that uses the old name.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<ChatEmoji>))]
    public enum ChatEmoji
    {
        None = 0, Teasing = 1, Heart = 2, Happy = 3, Surprise = 4, ThumbsUp = 5, TigerSmirking = 6, Anger = 7,
        Devil = 8, Cry = 9, NotInterested = 10, TigerTensed = 11, Hypnotize = 12, Wink = 13, Sleepy = 14,
        Character1 = 15, Character2 = 16, Character3 = 17, Character4 = 18,
        Element_0 = 101, Element_1 = 102, Element_2 = 103, Element_3 = 104, Element_4 = 105, Element_5 = 106,
    }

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

    public List<EmojiAssets> emojiAssets = new();
    public EmojiGroup BotPegOutOfPocket = new(), BotPegReachedHome = new(), BotPegGotKilled = new(),
        BotPegKilledAnyOpponentPeg = new(), MainPlayerLossTwoLife = new(), OpponentPegReachHome = new();
    public string[] ChatTexts = Array.Empty<string>();
    public MainPlayerChatReply[] MainPlayerSendsAnyEmoji = Array.Empty<MainPlayerChatReply>();

    /// <summary>Reads the catalogue from <paramref name="shipped"/> into a throwaway copy (see MatchWarmUp).</summary>
    internal static void WarmRead(DataAssets shipped)
    {
        // The serializer caches type metadata per options object, so this helps only later reads
        // that use the same ReadOptions.
        if (shipped.LoadText(AssetPath) is { } text) _ = System.Text.Json.JsonSerializer.Deserialize<EmojiSystem>(Json.Utf8(text), DataAssets.ReadOptions);
    }

    /// <summary>The catalogue from its data asset; each row's picture is drawn when first shown (<see cref="EmojiAssets.Picture"/>).</summary>
    public static EmojiSystem Load() => Resources.Load<EmojiSystem>(AssetPath) ?? new EmojiSystem();

    /// <summary>
    /// Value 103 gives index 2. Values outside the six lines give a random line. ChatTexts must
    /// hold six entries for 106 to resolve.
    /// </summary>
    public string GetChatTexts(int value)
    {
        int i = value - FirstChatLine;
        if (i < 0 || i >= 6) i = RandomSource.Range(0, ChatTexts.Length);
        return ChatTexts[i];
    }

    /// <summary>
    /// Values above 18 have no catalogue row, so a new one is made with the default animation. Any
    /// other value without a row gives null.
    /// </summary>
    public EmojiAssets? GetEmojiAsset(int value)
    {
        if (value == 0) return null;
        if (value > 18) return new EmojiAssets { type = (ChatEmoji)value };
        return emojiAssets.Find(r => (int)r.type == value);
    }

    public EmojiAssets? GetEmojiWithProbability(EmojiEvents situation, int sent)
    {
        if (situation == EmojiEvents.PlayerSendEmojiEvent)
        {
            foreach (var rule in MainPlayerSendsAnyEmoji)
            {
                // The first rule for the sent value decides; a failed roll ends the search with
                // null.
                if ((int)rule.playerSent != sent) continue;
                return RandomSource.Range(1, 100) <= rule.probability ? Pick(rule.ReplyEmojiOptions) : null;
            }
            return null;
        }
        var group = Group(situation);
        if (group == null) return null;
        // The upper bound is exclusive, so the roll is 0 to 99; a probability of 30 passes on 0 to
        // 30.
        return RandomSource.Range(0, 100) <= group.probability ? Pick(group.chatEmoji) : null;
    }

    private EmojiGroup? Group(EmojiEvents situation) => situation switch
    {
        EmojiEvents.BotPegOutOfPocketEvent => BotPegOutOfPocket,
        EmojiEvents.BotPegReachedHomeEvent => BotPegReachedHome,
        EmojiEvents.BotPegGotKilledEvent => BotPegGotKilled,
        EmojiEvents.BotPegKilledAnyOpponentPegEvent => BotPegKilledAnyOpponentPeg,
        EmojiEvents.PlayerLossTwoLifeEvent => MainPlayerLossTwoLife,
        EmojiEvents.OpponentPegReachHomeEvent => OpponentPegReachHome,
        _ => null,
    };

    /// <summary>
    /// No options, or a picked None, gives null.
    /// </summary>
    private EmojiAssets? Pick(ChatEmoji[] options) =>
        options.Length == 0 ? null : GetEmojiAsset((int)options[RandomSource.Range(0, options.Length)]);
}
