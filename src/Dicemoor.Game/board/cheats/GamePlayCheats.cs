/*
 * Holds one forced dice number until it is collected: OnDiceCheatCheat stores it, and GetDiceNumb
 * hands it out once and forgets it. Create builds the hidden panel, whose six buttons raise
 * RiggedDiceNumber when pressed.
 */
using System.Numerics;
using Dicemoor.Engine;
using V.Core;

/// <summary>Developer panel of number buttons; keeps the last announced number until it is asked for.</summary>
public class GamePlayCheats : Component
{
    public Transform? m_DiceChets;
    public List<int> RiggeedDiceOutcome = new();

    protected override void OnEnable()
    {
        m_DiceChets?.GameObject.SetActive(false);
        MyConsole.Log = " Game Play Cheats >>>>>>>>>>>  " + GameObject.Name;
    }

    public void OnDiceCheatCheat(RiggedDiceNumber e)
    {
        MyConsole.Log = "OnDiceCheatCheat " + e.diceNumber;
        // A new list replaces the old one, so announcing 3 and then 5 leaves just 5.
        RiggeedDiceOutcome = new List<int> { e.diceNumber };
    }

    public int GetDiceNumb()
    {
        MyConsole.Log = "OnDiceCheatCheat GetDiceNumb";
        // -1 means no number is waiting, which is also the answer to a second call straight after
        // a successful one.
        int answer = -1;
        if (RiggeedDiceOutcome.Count > 0)
        {
            answer = RiggeedDiceOutcome[^1];
            RiggeedDiceOutcome.Clear();
        }
        MyConsole.Log = "OnDiceCheatCheat GetDiceNumb numb : " + answer;
        return answer;
    }

    /// <summary>The panel with a button per number 1 to 6 on a developer canvas (hidden until shown).</summary>
    public static GamePlayCheats Create(GameObject owner)
    {
        var card = DevPanelLook.Panel(owner, "GamePlayCheats", new Vector2(20, 1500), new Vector2(660, 130));
        for (int n = 1; n <= 6; n++)
        {
            // Buttons start 107 apart and are 95 wide; the sixth runs from 550 to 645 inside the
            // 660-wide panel.
            var b = DevPanelLook.Button(card, "Dice" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(15 + (n - 1) * 107, 15), new Vector2(95, 100));
            b.GameObject.AddComponent<DiceCheatClick>().m_DiceNumber = n;
        }
        var cheats = owner.AddComponent<GamePlayCheats>();
        cheats.m_DiceChets = card.Transform;
        card.GameObject.SetActive(false);
        return cheats;
    }
}
