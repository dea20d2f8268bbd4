using Dicemoor.Engine;
using Dicemoor.Engine.UI;
using V.Core;

namespace Dicemoor.Game.Tests.Bots;

/// <summary>A seat slot double that records the re-roll's calls.</summary>
public sealed class TestSlot : PlayerUI, IReRollSeatSlot
{
    public new int Botcounter { get; set; } = 2;
    public new int cumulativeAutoPegMoveAvailable { get; set; } = 3;
    public new int dicenumber { get; set; }
    public new GameObject? InsufficientGem { get; set; }
    public new bool IsAutoDiceRolled { get; set; } = true;
    public new bool IsSecondRolled { get; set; }
    public List<int> Rolled { get; } = new();
    public int Highlights { get; set; }

    public new void RollDiceSpecificNumber(int number, bool show) => Rolled.Add(number);

    public new void HighLightImage() => Highlights++;
}

/// <summary>A match screen double that records lives used into the shared event log.</summary>
public sealed class TestScreen : UIMatch, IReRollMatchScreen
{
    public List<string>? Trace;

    public new void HealthMinus() => Trace?.Add("HealthMinus");
}

/// <summary>One seat's controller over a hand-built board, with the shipped categories and prices.</summary>
public sealed class ReRollRig
{
    public RuleBoard B { get; } = new();
    public InGameMatchData Data { get; } = new();
    public TestScreen Screen { get; }
    public TestSlot[] Slots { get; } = new TestSlot[4];
    public UndoController Controller { get; }
    public List<string> Trace { get; } = new();
    public List<Peg> Clicks { get; } = new();

    public ReRollRig(int seat = 0)
    {
        Screen = new GameObject("screen").AddComponent<TestScreen>();
        Screen.Trace = Trace;
        for (int i = 0; i < 4; i++)
        {
            Slots[i] = new GameObject("slot" + i).AddComponent<TestSlot>();
            Slots[i].playerIndex = i;
            Slots[i].InsufficientGem = new GameObject("refusal" + i);
            Slots[i].InsufficientGem!.SetActive(false);
            Screen.activePlayersUI.Add(Slots[i]);
        }
        Screen.currentPlayerIndex = seat;
        var go = new GameObject("undo" + seat);
        go.SetActive(false);
        Controller = go.AddComponent<UndoController>();
        Controller.PlayerIndex = seat;
        Controller.inGameMatchData = Data;
        Controller.ludoboard = B.Board;
        Controller.uimatch = Screen;
        Controller.rollDiceUndoData = RollDiceUndoData.Default;
        var parent = new GameObject("options");
        Controller.UndosParent = parent;
        foreach (var c in RollDiceUndoData.Default.UndoCategories)
        {
            var option = new GameObject(c.CategoryName.ToLowerInvariant());
            option.Transform.SetParent(parent.Transform, false);
            option.AddComponent<Button>();
            var view = option.AddComponent<UndoCategoryOption>();
            view.Cost = new GameObject("cost").AddComponent<Label>();
            Controller.Undos.Add(view);
        }
        go.SetActive(true);
        Controller.rerolldatas = Data.UndoCosts;
        Controller.IsUndoEnabled = true;
        EventManager.AddListener<PlayerDiceOutCome>(e => Trace.Add($"PlayerDiceOutCome {e.PlayerIndex} {e.DiceOutCome}"));
        EventManager.AddListener<MakeHiLight>(e => Trace.Add("MakeHiLight"));
        EventManager.AddListener<AutoMove>(e => Trace.Add("AutoMove"));
        EventManager.AddListener<ReSetUIData>(e => Trace.Add("ReSetUIData"));
        EventManager.AddListener<TurnChange>(e => Trace.Add("TurnChange"));
        EventManager.AddListener<PegClickedEvent>(e => Clicks.Add(e.Peg));
    }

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
