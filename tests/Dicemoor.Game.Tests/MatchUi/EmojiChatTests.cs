/*
 * Tests the in-match chat: the emoji catalogue's lookups and chance draws, the picker panel, the
 * speech bubbles and the microphone button. Chance is scripted: a test queues numbers first and
 * then calls the code that draws them, so the queue must follow the order of the draws. Catalogue
 * tests call the lookups directly, while the interface tests build a match screen through Screen
 * and move the headless host's clock to reach delayed replies and hides. Sounds are observed
 * through a listener that collects event ids.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using V.Core;
using Emoji = EmojiSystem.ChatEmoji;

namespace Dicemoor.Game.Tests.MatchUi;

public class EmojiChatTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedRandom random = new();
    private readonly List<string> sounds = new();
    private UIMatch? ui;

    public EmojiChatTests()
    {
        // xUnit makes a new instance for each test case, so the host, the number queue and the
        // sound list start fresh. The services are installed before a test draws a number or runs
        // a frame.
        PlatformServices.InstallHeadless(host, random: random);
        EventManager.AddListener<PlaySoundEvent>(e => sounds.Add(e.eventId));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The kill group and the reply rule each offer a single emoji, so the chance draw alone
    /// decides the outcome: a killed bot peg gives Cry, and sending Element_2 (id 103) gives Happy.
    /// </summary>
    private static EmojiSystem Catalogue(int groupChance = 100, int replyChance = 100) => new()
    {
        emojiAssets = [new EmojiAssets { type = Emoji.Happy }, new EmojiAssets { type = Emoji.Cry }],
        BotPegGotKilled = new EmojiGroup { probability = groupChance, chatEmoji = [Emoji.Cry] },
        ChatTexts = ["a", "b", "c", "d", "e", "f"],
        MainPlayerSendsAnyEmoji = [new MainPlayerChatReply { playerSent = Emoji.Element_2, probability = replyChance, ReplyEmojiOptions = [Emoji.Happy] }],
    };

    [Theory]
    [InlineData(100, 99, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(40, 41, false)]
    public void Group_reacts_when_the_draw_is_at_most_its_chance(int chance, int draw, bool reacts)
    {
        // The first value is compared with the chance, and equality counts: 0 against 0 reacts,
        // while 41 against 40 does not.
        random.Enqueue(draw, 0);
        var row = Catalogue(groupChance: chance).GetEmojiWithProbability(EmojiSystem.EmojiEvents.BotPegGotKilledEvent, -1);
        Assert.Equal(reacts ? Emoji.Cry : (Emoji?)null, row?.type);
    }

    [Fact]
    public void Replies_follow_the_rule_of_the_sent_value_and_never_come_at_zero()
    {
        random.Enqueue(99, 0);
        Assert.Equal(Emoji.Happy, Catalogue().GetEmojiWithProbability(EmojiSystem.EmojiEvents.PlayerSendEmojiEvent, 103)!.type);
        // A draw of 1 exceeds the chance of 0. The two calls after it need no queued number: 104
        // has no reply rule, and the show event yields no row.
        random.Enqueue(1);
        Assert.Null(Catalogue(replyChance: 0).GetEmojiWithProbability(EmojiSystem.EmojiEvents.PlayerSendEmojiEvent, 103));
        Assert.Null(Catalogue().GetEmojiWithProbability(EmojiSystem.EmojiEvents.PlayerSendEmojiEvent, 104));
        Assert.Null(Catalogue().GetEmojiWithProbability(EmojiSystem.EmojiEvents.ShowEmojiOnPlayerEvent, 3));
    }

    [Fact]
    public void Lookups_give_rows_bare_chat_lines_and_texts()
    {
        var c = Catalogue();
        Assert.Null(c.GetEmojiAsset(0));
        Assert.Null(c.GetEmojiAsset((int)Emoji.Devil));
        // Ids from 101 are chat lines: 101 gets a row of type Element_0 although the catalogue
        // lists none, and 106 reads the sixth text.
        Assert.Equal(Emoji.Element_0, c.GetEmojiAsset(101)!.type);
        Assert.Equal("f", c.GetChatTexts(106));
        // The id 3 lies below the chat lines, so the text is drawn instead: index 4 is "e".
        random.Enqueue(4);
        Assert.Equal("e", c.GetChatTexts(3));
    }

    [Fact]
    public void The_shipped_catalogue_draws_every_emoji_and_names_a_sound_for_each()
    {
        var c = EmojiSystem.Load();
        Assert.Equal(18, c.emojiAssets.Count);
        Assert.True(c.ChatTexts.Length >= 6);
        var ids = Dicemoor.Engine.Assets.Resources.LoadText("sounds/sound_database")!;
        foreach (var row in c.emojiAssets)
        {
            Assert.Contains(row.Picture().Pixels, p => p.A > 0);
            // The row must keep its picture: a repeated call returns the object held in image, not
            // a new one.
            Assert.Same(row.image, row.Picture());
            Assert.Contains("\"" + row.type + "\"", ids);
        }
    }

    private UIMatch Screen(int seats)
    {
        ui = MatchScreenBuilder.Build(new InGameMatchData());
        GamePlaySingleton.Instance.UIMatch = ui;
        // Two players sit at indexes 0 and 2, not 0 and 1, so the bot of a two-seat match is
        // playersUI[2].
        foreach (int seat in seats == 2 ? new[] { 0, 2 } : new[] { 0, 1, 2, 3 })
        {
            ui.playersUI[seat]!.GameObject.SetActive(true);
            ui.activePlayersUI.Add(ui.playersUI[seat]!);
        }
        host.RunFrames(1);
        return ui;
    }

    [Fact]
    public void Sending_a_chat_line_shows_it_at_once_and_the_only_bot_answers_later()
    {
        var screen = Screen(2);
        foreach (var slot in screen.playersUI) slot!.emojiSystem = Catalogue();
        var picker = EngineObject.FindObjectOfType<ChatPanel>(true)!;
        // The picker stays shut while this checkpoint is unset, so it is stored before Show.
        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, 1);
        picker.Show();
        Assert.True(picker.GameObject.ActiveSelf);

        // The 2 is the reply's delay in seconds, which the checks at 1.9 s and 2.1 s enclose; the
        // 50 passes the reply chance of 100.
        random.Enqueue(1, 2f, 50, 0);
        picker.SendEmoji(103);
        Assert.False(picker.GameObject.ActiveSelf);
        var human = screen.playersUI[0]!.chatBubble!;
        Assert.True(human.IsShowing);
        Assert.Equal("c", human.chatText!.Text);
        Assert.Equal(["GenericPopupSound"], sounds);

        var bot = screen.playersUI[2]!.chatBubble!;
        host.Advance(1.9f);
        Assert.False(bot.IsShowing);
        host.Advance(0.2f);
        Assert.True(bot.IsShowing);
        Assert.True(bot.skeletonGraphic!.GameObject.ActiveSelf);
        Assert.Equal(["GenericPopupSound", "Happy"], sounds);
        host.Advance(1.1f);
        Assert.False(bot.IsShowing);
    }

    [Fact]
    public void Picker_stays_shut_before_the_first_checkpoint_and_shows_only_emojis_in_use()
    {
        var screen = Screen(4);
        var picker = EngineObject.FindObjectOfType<ChatPanel>(true)!;
        picker.Show();
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal(picker.EmojiObjects.Count, picker.EmojiFaces.Count);
        Assert.All(picker.EmojiFaces, f => Assert.Null(f.Face.Texture));

        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, 1);
        picker.equippedEmojis = () => ["Heart_emoji", "Cry_emoji"];
        picker.Show();
        var grid = picker.EmojiObjects[0].Transform.Parent!;
        // The equipped emojis take the first places in the grid, Cry ahead of Heart although the
        // list names Heart first.
        Assert.Equal(["Emoji_Cry", "Emoji_Heart"], grid.Children.Take(2).Select(c => c.GameObject.Name));
        Assert.Equal(2, picker.EmojiObjects.Count(o => o.ActiveSelf));
        // Only the emojis shown get their pictures drawn, each its own.
        var drawn = picker.EmojiFaces.Where(f => f.Face.Texture != null).ToList();
        // Order sorts by enum value, which puts Heart before Cry and frees this check from the
        // order of the faces.
        Assert.Equal([Emoji.Heart, Emoji.Cry], drawn.Select(f => f.Row.type).Order());
        Assert.All(drawn, f => Assert.Same(EmojiArt.Draw(f.Row.type), f.Face.Texture));
        Assert.Equal("Good luck!", picker.ChatTexts[0].Text);

        // Without a source of equipped names, the picker falls back to the local inventory items
        // whose CurrentEquip is 1.
        picker.equippedEmojis = null;
        var inventory = UIPanelManager.Instance.InventoryAsset.LocalEmojiInventory;
        picker.Show();
        Assert.Equal(inventory.Where(i => i.CurrentEquip == 1).Select(i => i.ItemName), picker.ActiveEmojis);
    }

    [Fact]
    public void Mic_taps_animate_each_time_but_report_only_the_first_five()
    {
        var screen = Screen(2);
        var mic = EngineObject.FindObjectOfType<MicController>()!;
        for (int i = 0; i < 7; i++)
        {
            mic.TapClick();
            Assert.True(mic.IsAnimate);
            // Only one tap of each pair is counted: 14 taps leave the counter at 7.
            mic.TapClick();
            host.Advance(5.1f);
            Assert.False(mic.IsAnimate);
        }
        Assert.Equal(7, mic.NoOfClickMicIcon);
        Assert.Equal(5, AnalyticsEvent.RecentEvents.Count(e => e[0] == "AUDIO_CHAT_CLICK"));
    }
}
