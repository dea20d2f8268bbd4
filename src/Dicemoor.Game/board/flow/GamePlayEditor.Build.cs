/*
 * Create lays out the developer card for tuning a match and hands its controls to the
 * GamePlayEditor component it adds. It first turns the cost rows of InGameMatchData into one price
 * per UndoMode, then places the number fields, the five mode rows and the two bottom buttons.
 * Field keeps each caption and its input on one line.
 */
using System.Numerics;
using Dicemoor.Engine;

public partial class GamePlayEditor
{
    /// <summary>
    /// The order is tied to Create, where index 0 goes to ran and rancost, 1 to even and evencost,
    /// and so on; reorder both together.
    /// </summary>
    private static readonly string[] Modes = { "Random", "Even", "Odd", "Low", "High" };

    /// <summary>Builds the panel on a developer canvas over the given settings; it starts hidden.</summary>
    public static GamePlayEditor Create(GameObject owner, InGameMatchData data)
    {
        var card = DevPanelLook.Panel(owner, "GamePlayEditor", new Vector2(60, 200), new Vector2(960, 1180));
        // Switched off before the component is added, so the editor sits on an inactive object
        // while its fields are still being filled.
        card.GameObject.SetActive(false);
        var editor = card.GameObject.AddComponent<GamePlayEditor>();
        editor.ingamedata = data;
        foreach (UndoMode mode in Enum.GetValues<UndoMode>())
        {
            // The first row whose type matches in any letter case wins. Without a match the price
            // is 0 coins; gems need the exact capitals GEMS.
            var row = data.UndoCosts.Find(r => string.Equals(r.RollType, mode.ToString(), StringComparison.OrdinalIgnoreCase));
            editor.UndoModePrices.Add(new UndoTypePrice
            {
                UndoMode = mode,
                CurrencyMode = row?.CoinsOrGems.Contains("GEMS", StringComparison.Ordinal) == true ? CurrencyType.GEMS : CurrencyType.COINS,
                Amount = row?.Cost ?? 0,
            });
        }
        DevPanelLook.Text(card, "Title", "Match tuning", new Vector2(20, 10), new Vector2(500, 60), 36f).Bold = true;
        editor.DiceRollInput = Field(card, "Roll time", 90);
        editor.PegDecisionInput = Field(card, "Move time", 170);
        editor.UndoTimeInput = Field(card, "Re-roll time", 250);
        editor.MultiplierInput = Field(card, "Price multiplier", 330);
        editor.MaxmUndos = Field(card, "Most re-rolls", 410);
        var lists = new Dicemoor.Engine.UI.Dropdown[5];
        var costs = new Dicemoor.Engine.UI.InputField[5];
        for (int i = 0; i < 5; i++)
        {
            // Rows start at 520 to 920, and the last button, 80 high, ends at 1000, clear of the
            // bottom buttons at 1030.
            float y = 520 + i * 100;
            editor.ModeEnabledButtons.Add(DevPanelLook.Button(card, Modes[i], Modes[i], new Vector2(20, y), new Vector2(240, 80), null, Green));
            lists[i] = DevPanelLook.Dropdown(card, Modes[i], new Vector2(290, y), new Vector2(220, 80), "Coins", "Gems");
            costs[i] = DevPanelLook.Input(card, Modes[i] + "Cost", new Vector2(540, y + 10), new Vector2(180, 60));
        }
        (editor.ran, editor.even, editor.odd, editor.low, editor.high) = (lists[0], lists[1], lists[2], lists[3], lists[4]);
        (editor.rancost, editor.evencost, editor.oddcost, editor.lowcost, editor.highcost) = (costs[0], costs[1], costs[2], costs[3], costs[4]);
        // The starting colour mirrors the setting: green when OpponentReDoShow is on, red when it
        // is off.
        editor.ShowUndo = DevPanelLook.Button(card, "UndoShow", "Show bot re-rolls", new Vector2(20, 1030), new Vector2(400, 90), null,
            data.OpponentReDoShow ? Green : Red);
        editor.closebtn = DevPanelLook.Button(card, "Close", "Apply", new Vector2(760, 1030), new Vector2(180, 90), null, DevPanelLook.Dim);
        return editor;
    }

    private static Dicemoor.Engine.UI.InputField Field(Dicemoor.Engine.UI.RectTransform card, string caption, float y)
    {
        DevPanelLook.Text(card, caption, caption, new Vector2(20, y), new Vector2(360, 60));
        return DevPanelLook.Input(card, caption + "Input", new Vector2(400, y), new Vector2(200, 60));
    }
}
