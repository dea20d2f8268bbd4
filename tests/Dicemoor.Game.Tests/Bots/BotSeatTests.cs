/*
 * Checks a bot's turn from activation to the click on its peg. Setting IsActive leads to a dice
 * request, counted in rolls; invoking DiceRollCompletedAction then makes the bot choose a peg, and
 * a PegClickedEvent follows a frame later. The peg comes straight from the board when only one can
 * move, otherwise from the rules in BotBehaviourManager. Bots made by NewBot share one board and
 * one match data object.
 */
using Dicemoor.Engine;
using Dicemoor.Game.Tests.Framework;
using V.Core;
using Xunit;

namespace Dicemoor.Game.Tests.Bots;

public class BotSeatTests : HostFixture
{
    private readonly RuleBoard b;
    private readonly InGameMatchData data = new();
    private readonly List<Peg> clicks = new();
    private int rolls;

    public BotSeatTests()
    {
        InstallPlatform();
        b = new RuleBoard();
        data.BotClickDiceToRoll += () => rolls++;
        EventManager.AddListener<PegClickedEvent>(e => clicks.Add(e.Peg));
    }

    private Bot NewBot(string configName = "Classic_Medium_Tactician")
    {
        var go = new GameObject("bot");
        // The object stays inactive until config, match data and board are set, so neither
        // component goes active half filled. A configName that matches no variation leaves
        // loadedBot null.
        go.SetActive(false);
        var manager = go.AddComponent<BotBehaviourManager>();
        manager.loadedBot = BOTConfiguration.Default.BotVariations.Find(c => c.DifficultyName == configName);
        var bot = go.AddComponent<Bot>();
        bot.inGameMatchData = data;
        bot.ludoBoard = b.Board;
        go.SetActive(true);
        return bot;
    }

    [Fact]
    public void Activation_rolls_after_one_second_each_time()
    {
        var bot = NewBot();
        bot.IsActive = true;
        Host.Advance(0.95f);
        Assert.Equal(0, rolls);
        Host.Advance(0.1f);
        Assert.Equal(1, rolls);
        // IsActive isn't set to false in between, so assigning true again has to schedule another
        // roll by itself.
        bot.IsActive = true; // an extra turn
        Host.Advance(1.1f);
        Assert.Equal(2, rolls);
    }

    [Fact]
    public void Single_peg_is_clicked_a_frame_later_without_asking_the_rules()
    {
        var bot = NewBot();
        // A second bot listens to the same match data but was never activated, so the finished
        // roll must leave it without a pending move.
        var other = NewBot();
        bot.IsActive = true;
        var only = b.Peg(0, 3);
        b.Roll(2, only);
        data.DiceRollCompletedAction!.Invoke();
        Assert.Empty(clicks);
        // A null accepted behaviour shows that the rules weren't run for a single peg.
        Assert.Null(bot.botBehaviourManager!.accptedBehaviour);
        Host.RunFrames(1);
        Assert.Equal([only], clicks);
        Assert.Same(only, b.Board.MoveGamePeg);
        Assert.Null(other.PendingMove);
    }

    [Fact]
    public void Several_pegs_follow_the_first_satisfied_rule_and_six_overflow_holds_the_click()
    {
        var bot = NewBot();
        bot.IsActive = true;
        var back = b.Peg(0, 2);
        var front = b.Peg(0, 10);
        // back lands on this opponent (2+3=5), which makes KillPeg the rule that decides.
        b.Opponent(5, traversed: 3);
        b.Roll(3, front, back);
        data.DiceRollCompletedAction!.Invoke();
        Host.RunFrames(1);
        Assert.Equal([back], clicks);
        Assert.IsType<KillPeg>(bot.botBehaviourManager!.accptedBehaviour);

        // With this flag set, back is still the board's MoveGamePeg, but two further frames bring
        // no second click.
        GamePlaySingleton.Instance.IsCosecutiveSix = true;
        data.DiceRollCompletedAction!.Invoke();
        Host.RunFrames(2);
        Assert.Single(clicks);
        Assert.Same(back, b.Board.MoveGamePeg);
    }

    [Fact]
    public void Easy_and_medium_configs_choose_differently()
    {
        var easy = NewBot("Classic_Easy_Wanderer");
        var medium = NewBot("Classic_Medium_Tactician");
        var back = b.Peg(0, 2);
        var front = b.Peg(0, 10);
        b.Opponent(5, traversed: 3);
        b.Roll(3, front, back);
        // On the same position the easy config takes the first listed peg and passes up the kill
        // that the medium one makes.
        Assert.Same(front, easy.botBehaviourManager!.AIStartThinking(b.Board));
        Assert.Same(back, medium.botBehaviourManager!.AIStartThinking(b.Board));
    }

    [Fact]
    public void No_satisfied_rule_answers_null_with_an_error()
    {
        var log = CaptureLog();
        var bot = NewBot();
        // KillPeg is the only rule and no opponent is on the board, so nothing can be satisfied.
        bot.botBehaviourManager!.loadedBot = new BOTConfig { DifficultyName = "Picky", BotActions = [BotRules.Get(nameof(KillPeg))!] };
        var peg = b.Peg(0, 2);
        b.Roll(3, peg, b.Peg(0, 4));
        Assert.Null(bot.botBehaviourManager.AIStartThinking(b.Board));
        Assert.Null(bot.botBehaviourManager.accptedBehaviour);
        Assert.Contains(log, m => m.Text == "Bot== Picky No behaviour satitisfy !connect to designer");
    }
}
