/*
 * Binds a panel of buttons, dropdowns and text fields to the shared InGameMatchData. Start
 * attaches the listeners, and every OnEnable names and paints the buttons, then refills the fields
 * from the data. Category switches, currencies and costs are written as soon as they change, while
 * the three times, the multiplier and the limit wait until closing calls SetFinalvalues. Prices
 * live in two places that are looked up differently: UndoModePrices by a case-sensitive part of
 * the mode name, UndoCosts rows by the whole name ignoring case.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

/// <summary>
/// Developer panel editing the live match settings: turn times, re-roll price multiplier and limit,
/// which re-roll categories are offered, their currency and cost, and whether bots' re-rolls show.
/// Changes go straight into the shared settings asset for the rest of the run; nothing is stored.
/// </summary>
public partial class GamePlayEditor : Component
{
    public static readonly Color Green = new(46, 170, 80), Red = new(200, 60, 60);

    public InputField? DiceRollInput, PegDecisionInput, UndoTimeInput;
    public List<UndoTypePrice> UndoModePrices = new();
    /// <summary>
    /// Fill finds a dropdown by its GameObject name, which must equal a row's RollType apart from
    /// case.
    /// </summary>
    public Dropdown? ran, even, odd, low, high;
    public InputField? rancost, evencost, oddcost, lowcost, highcost;
    public InputField? MultiplierInput, MaxmUndos;
    /// <summary>
    /// Used by position in two orders: OnEnable names the buttons in UndoMode order, Fill paints
    /// them in the order ran, even, odd, low, high. Both orders must agree for a button to show its
    /// own category.
    /// </summary>
    public List<Button> ModeEnabledButtons = new();
    public Button? ShowUndo, closebtn;
    public List<UndoMode> undomodes = new();
    public InGameMatchData? ingamedata;

    protected override void Start()
    {
        foreach (var b in ModeEnabledButtons) b.OnClick.AddListener(ColorOperation);
        ShowUndo?.OnClick.AddListener(ColorOperation);
        closebtn?.OnClick.AddListener(() => { SetFinalvalues(); GameObject.SetActive(false); });
        Currency(ran, "Random");
        Currency(odd, "Odd");
        Currency(low, "Low");
        Currency(high, "High");
        Currency(even, "Even");
        Cost(rancost, "Random");
        Cost(oddcost, "Odd");
        Cost(lowcost, "Low");
        Cost(highcost, "High");
        Cost(evencost, "Even");
    }

    /// <summary>
    /// Amount 0 tells SetData to change the currency and leave the stored price alone.
    /// </summary>
    private void Currency(Dropdown? list, string mode) => list?.OnValueChanged.AddListener(i => SetData(i, mode, 0));

    /// <summary>
    /// Runs on every edit, so half-typed text that is no whole number is ignored and the last good
    /// cost stays.
    /// </summary>
    private void Cost(InputField? field, string mode) =>
        field?.OnValueChanged.AddListener(text => { if (Whole(text, out int v)) SetData(mode, v); });

    protected override void OnEnable()
    {
        undomodes.Clear();
        // Green is the starting state because Fill repaints just the categories that have a row in
        // UndoCosts.
        foreach (var b in ModeEnabledButtons) Paint(b, Green);
        int i = 0;
        foreach (UndoMode mode in Enum.GetValues<UndoMode>())
        {
            undomodes.Add(mode);
            // The name is functional: ColorOperation compares it with RollType to find the rows to
            // switch.
            if (i < ModeEnabledButtons.Count) ModeEnabledButtons[i].GameObject.Name = mode.ToString();
            i++;
        }
        Fill();
    }

    /// <summary>
    /// Loads by the WithoutNotify setters, so that showing a value does not run SetData and write
    /// it back.
    /// </summary>
    private void Fill()
    {
        if (ingamedata == null) return;
        var inv = CultureInfo.InvariantCulture;
        DiceRollInput?.SetTextWithoutNotify(ingamedata.DiceRollTime.ToString(inv));
        PegDecisionInput?.SetTextWithoutNotify(ingamedata.PegMoveTime.ToString(inv));
        UndoTimeInput?.SetTextWithoutNotify(ingamedata.RollUndoTime.ToString(inv));
        MultiplierInput?.SetTextWithoutNotify(ingamedata.MultiPlier.ToString(inv));
        MaxmUndos?.SetTextWithoutNotify(ingamedata.MaximumUndo.ToString(inv));
        // Both arrays share the index k, so a change of order in one must be made in the other.
        var lists = new[] { ran, even, odd, low, high };
        var costs = new[] { rancost, evencost, oddcost, lowcost, highcost };
        foreach (var row in ingamedata.UndoCosts)
        {
            for (int k = 0; k < lists.Length; k++)
            {
                if (lists[k] == null || row.RollType.ToLowerInvariant() != lists[k]!.GameObject.Name.ToLowerInvariant()) continue;
                // Option 0 stands for coins and option 1 for everything else. SetData casts the
                // option index straight to CurrencyType, so the options must follow that enum's
                // values.
                lists[k]!.SetValueWithoutNotify(row.CoinsOrGems.Contains("COINS", StringComparison.Ordinal) ? 0 : 1);
                lists[k]!.RefreshShownValue();
                if (k < ModeEnabledButtons.Count) Paint(ModeEnabledButtons[k], row.IsEnable ? Green : Red);
                costs[k]?.SetTextWithoutNotify(row.Cost.ToString(inv));
            }
        }
    }

    /// <summary>
    /// Takes no argument: the clicked button is read from the event system's current selection. The
    /// button's colour is the switch state, so Green turns to Red and off, and any other colour
    /// turns to Green and on.
    /// </summary>
    public void ColorOperation()
    {
        var selected = EventSystem.CurrentSelected;
        var image = selected?.GetComponent<Image>();
        if (selected == null || image == null || ingamedata == null) return;
        var now = image.Color == Green ? Red : Green;
        image.Color = now;
        bool on = now == Green;
        if (selected.Name == "UndoShow")
        {
            ingamedata.OpponentReDoShow = on;
            return;
        }
        foreach (var row in ingamedata.UndoCosts)
            if (string.Equals(row.RollType, selected.Name, StringComparison.OrdinalIgnoreCase)) row.IsEnable = on;
    }

    /// <summary>
    /// Needs a matching UndoModePrices entry; without one the rows are left alone too. A positive
    /// amount changes the entry's price but not the rows' Cost, which the other overload writes.
    /// </summary>
    public void SetData(int index, string modename, int amount)
    {
        var entry = UndoModePrices.Find(p => p.UndoMode.ToString().Contains(modename, StringComparison.Ordinal));
        if (entry == null) return;
        entry.CurrencyMode = (CurrencyType)index;
        foreach (var row in Rows(modename)) row.CoinsOrGems = entry.CurrencyMode.ToString();
        if (amount > 0) entry.Amount = amount;
    }

    /// <summary>
    /// Zero and negative amounts are dropped, so typing 0 keeps the last positive cost in both the
    /// entry and the rows.
    /// </summary>
    public void SetData(string modename, int amount)
    {
        var entry = UndoModePrices.Find(p => p.UndoMode.ToString().Contains(modename, StringComparison.Ordinal));
        if (entry == null || amount <= 0) return;
        entry.Amount = amount;
        foreach (var row in Rows(modename)) row.Cost = amount;
    }

    public void RandomDropDown(int index)
    {
        var entry = UndoModePrices.Find(p => p.UndoMode.ToString().Contains("Random", StringComparison.Ordinal));
        if (entry != null) entry.CurrencyMode = (CurrencyType)index;
    }

    /// <summary>
    /// A field that is missing, empty or not a whole number leaves its setting as it was. A time of
    /// 2.5, for instance, is shown as 2.5, fails the whole-number parse and so stays 2.5.
    /// </summary>
    public void SetFinalvalues()
    {
        if (ingamedata == null) return;
        if (Whole(MultiplierInput, out int m)) ingamedata.MultiPlier = m;
        if (Whole(DiceRollInput, out int roll)) ingamedata.DiceRollTime = roll;
        if (Whole(PegDecisionInput, out int move)) ingamedata.PegMoveTime = move;
        if (Whole(UndoTimeInput, out int undo)) ingamedata.RollUndoTime = undo;
        if (Whole(MaxmUndos, out int max)) ingamedata.MaximumUndo = max;
    }

    private IEnumerable<ReRollData> Rows(string modename) =>
        ingamedata?.UndoCosts.Where(r => string.Equals(r.RollType, modename, StringComparison.OrdinalIgnoreCase)) ?? Enumerable.Empty<ReRollData>();

    private static bool Whole(InputField? field, out int value) => Whole(field?.Text, out value);

    /// <summary>
    /// Accepts a leading sign and surrounding spaces but no decimal point or group separator. Null,
    /// empty and overflowing text give false, which callers take as "leave the setting alone".
    /// </summary>
    private static bool Whole(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static void Paint(Button b, Color c)
    {
        if (b.GetComponent<Image>() is { } image) image.Color = c;
    }
}
