using Dicemoor.Engine;
using V.Core;

namespace Dicemoor.Game.Tests.Bots;

/// <summary>
/// The match screen as its builder makes it over a hand-laid rule board, the four seats seated the way the match
/// seats them (seat 0 the human), and one seat's re-roll controller as the builder attached it. The re-rolls a
/// slot asks of its dice are read from the dice's own announcement of a re-rolled number.
/// </summary>
public sealed class ReRollRig
{
    public RuleBoard B { get; } = new();
    public InGameMatchData Data { get; } = new() { MaxCumulativePegMoveSkip = 3 };
    public UIMatch Screen { get; }
    public PlayerUI[] Slots { get; } = new PlayerUI[4];
    public UndoController Controller { get; }
    public List<string> Trace { get; } = new();
    public List<Peg> Clicks { get; } = new();
    private readonly List<int>[] rolled = [new(), new(), new(), new()];

    public ReRollRig(int seat = 0)
    {
        // Every seat has its pegs, as on the real board (the dice reads the pocket of the seat it rolls for).
        for (int s = 0; s < 4; s++) for (int p = 0; p < 4; p++) B.Peg(s, -1, $"pocket{s}_{p}");
        Screen = MatchScreenBuilder.Build(Data);
        for (int i = 0; i < 4; i++) Screen.ActivatePlayer(i, null, isBot: i != 0, 0, "", 0);
        for (int i = 0; i < 4; i++) Slots[i] = Screen.playersUI[i]!;
        Screen.currentPlayerIndex = seat;
        Controller = Slots[seat].undocontroller!;
        Controller.ludoboard = B.Board;
        Controller.uimatch = Screen;
        Controller.IsUndoEnabled = true;
        EventManager.AddListener<PlayerDiceOutCome>(e => Trace.Add($"PlayerDiceOutCome {e.PlayerIndex} {e.DiceOutCome}"));
        EventManager.AddListener<MakeHiLight>(e => Trace.Add("MakeHiLight"));
        EventManager.AddListener<AutoMove>(e => Trace.Add("AutoMove"));
        EventManager.AddListener<ReSetUIData>(e => Trace.Add("ReSetUIData"));
        EventManager.AddListener<TurnChange>(e => Trace.Add("TurnChange"));
        EventManager.AddListener<PegClickedEvent>(e => Clicks.Add(e.Peg));
        // Using a life stops the turn timer first (the match screen's HealthMinus).
        EventManager.AddListener<ToggleTimer_Event>(e => { if (!e.ShouldEnableTimer) Trace.Add("HealthMinus"); });
        EventManager.AddListener<ImmediateDiceOutCome>(e => { if (!e.IsPrimary) rolled[Screen.currentPlayerIndex].Add(e.DiceOutCome); });
    }

    /// <summary>The numbers the seat's dice was re-rolled to, in order.</summary>
    public List<int> Rolled(int seat) => rolled[seat];

    /// <summary>The seat slot's outline shows the bot re-roll flash.</summary>
    public bool Flashed(int seat) => Slots[seat].HighLighter!.OutlineColor == PlayerUI.ReRollFlash;

    public UndoCategory Category(string name) => RollDiceUndoData.Default.UndoCategories.Find(c => c.CategoryName == name)!;

    public UndoCategoryOption Option(string name) => Controller.Undos.Find(o => o.CategoryName == name)!;

    /// <summary>A roll of the seat started (recorded) and was revealed.</summary>
    public void Reveal(int seat, int number)
    {
        Screen.currentPlayerIndex = seat;
        EventManager.Raise(new ImmediateDiceOutCome(number, true));
        EventManager.Raise(new PlayerDiceRolled(seat, number));
    }
}
