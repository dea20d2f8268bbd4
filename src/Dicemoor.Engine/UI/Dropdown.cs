/*
 * Keeps a selected index into a list of strings and builds a temporary popup canvas to pick from.
 * A click toggles between Show, which builds the popup afresh from the current options, and Hide,
 * which destroys it. Picking a row goes through the Value setter, so popup and code changes share
 * the clamping, caption update and notification in Set.
 */
using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens a list of all options below it (on top of everything),
/// choosing one sets <see cref="Value"/> and closes the list, a tap outside closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int value;
    private GameObject? list;

    public List<string> Options { get; } = new();
    public Label? CaptionText { get; set; }
    public UiEvent<int> OnValueChanged { get; } = new();
    /// <summary>Height of one row in the open list, canvas units.</summary>
    public float ItemHeight { get; set; } = 90f;
    public Color ListColor { get; set; } = new(40, 44, 60);
    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>
    /// Also false when the popup was destroyed elsewhere, so a stale reference does not stop Show.
    /// </summary>
    public bool IsExpanded => list is { IsDestroyed: false };

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    /// <summary>Call after changing Options so the caption matches.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Text = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0) return;
        var canvas = Ui.CreateCanvas("Dropdown List", short.MaxValue);
        list = canvas.GameObject;
        // Created before the panel, so it lies beneath the rows and only receives clicks that miss
        // them.
        var blocker = Ui.Image(canvas, "Blocker", Color.Clear, Vector2.Zero);
        blocker.RectTransform.Stretch();
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(Hide);

        Span<Vector2> corners = stackalloc Vector2[4];
        GetComponent<RectTransform>()!.GetCanvasCorners(corners);
        float width = corners[3].X - corners[0].X;
        var panel = Ui.Image(canvas, "Items", ListColor, new Vector2(width, ItemHeight * Options.Count));
        panel.Shape = ImageShape.RoundedRect;
        panel.CornerRadius = 12f;
        panel.RectTransform.Anchor(Vector2.Zero, Vector2.Zero, panel.RectTransform.SizeDelta);
        // With the top-left pivot placed on the control's bottom-left corner, the panel hangs
        // downwards: three 90-unit rows reach 270 units below it.
        panel.RectTransform.Pivot = new Vector2(0f, 1f);
        panel.RectTransform.AnchoredPosition = corners[0];
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = true;
        for (int i = 0; i < Options.Count; i++)
        {
            // The loop variable is shared by all the lambdas, so without this copy every row would
            // select Options.Count.
            int index = i;
            var item = Ui.Button(panel, "Item " + i, Options[i], new Vector2(width, ItemHeight), () => { Value = index; Hide(); }, Color.Clear);
            item.GetComponentInChildren<Label>()!.Color = ItemTextColor;
        }
    }

    public void Hide()
    {
        if (list != null && !list.IsDestroyed) Destroy(list);
        list = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The popup has its own canvas, so disabling this control would otherwise leave it open.
        Hide();
    }

    private void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; an empty list gives 0.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        // Stored before notifying, so listeners that read Value see the new index.
        value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }
}
