/*
 * Builds the console's window once, then brings it in line with the console's fields on each
 * DoMyWindow call. The toggles and Clear change only state; the next DoMyWindow call picks the
 * list, sets what is visible and compares the state with the drawn fields to decide on a rebuild.
 * RebuildRows records there what it drew, so those fields and the rows must change together.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;

// The console's window, drawn with the engine UI. The top bar shows while the console is enabled,
// the message list while it is also shown. Rows are rebuilt only when the shown list changes.
public partial class DebugRuntimeConsole
{
    private const int WindowSortOrder = 500;
    private const float RowHeight = 56f;
    private const float TraceLineHeight = 30f;
    private static readonly Color Magenta = new(255, 0, 255);

    public Vector2 m_Scroll;

    private Canvas? window;
    private GameObject? listArea;
    private RectTransform? content;
    private ScrollRect? scroll;
    private Button? clearButton, exportButton;
    private readonly List<GameObject> rows = new();
    private List<DebugMessage>? drawnList;
    /// <summary>
    /// Start values no real state has: a count is never below 0, and -1 already means that no entry
    /// is open.
    /// </summary>
    private int drawnCount = -1, drawnExpanded = -2;

    public Canvas? Window => window;
    public IReadOnlyList<GameObject> Rows => rows;

    /// <summary>Brings the window in line with the console's state (rows are rebuilt only on change).</summary>
    public void DoMyWindow(int windowId)
    {
        if (window == null) BuildWindow();
        // Chosen again on each pass so that a flipped IsError takes effect; ExportLogs writes this
        // same list.
        m_Messages = IsError ? m_ErrorMessages : m_NormalMessages;
        window!.GameObject.SetActive(m_EnableConsole);
        bool listShown = m_Show && m_EnableConsole;
        listArea!.SetActive(listShown);
        clearButton!.GameObject.SetActive(m_CanExportLogs);
        exportButton!.GameObject.SetActive(m_CanExportLogs);
        // A hidden list is not rebuilt; the comparison below catches up once it is shown again.
        if (!listShown) return;
        // The reference catches a switch between the normal and error lists, the count catches
        // added or cleared messages, and the last test an opened or closed trace. Message contents
        // are not compared.
        if (!ReferenceEquals(drawnList, m_Messages) || drawnCount != m_Messages.Count || drawnExpanded != m_ExpandedEntry)
            RebuildRows();
        m_Scroll = content!.AnchoredPosition;
    }

    public void ToggleErrorList() => IsError = !IsError;

    public void ToggleShowConsole()
    {
        // Read before the flip, since both window flags take the opposite of the old value: from
        // false, the top bar and the list both appear.
        bool wasSet = IsEnabledLog;
        IsEnabledLog = !IsEnabledLog;
        m_EnableConsole = !wasSet;
        m_Show = !wasSet;
    }

    /// <summary>Opens the message's stack trace, or closes it when it is the open one.</summary>
    public void ToggleEntry(int index) => m_ExpandedEntry = m_ExpandedEntry == index ? -1 : index;

    /// <summary>
    /// The lists are emptied in place, not replaced, so the rebuild is triggered by the count
    /// dropping to 0 rather than by a new reference.
    /// </summary>
    public void ClearAll()
    {
        m_Messages.Clear();
        m_ErrorMessages.Clear();
        m_NormalMessages.Clear();
    }

    public Color KindColor(LogKind kind) => kind switch
    {
        LogKind.Error => m_ErrorColor,
        LogKind.Assert => m_AssertColor,
        LogKind.Warning => m_WarningColor,
        LogKind.Log => m_LogColor,
        LogKind.Exception => m_ExceptionColor,
        _ => Magenta,
    };

    private void BuildWindow()
    {
        window = Ui.CreateCanvas("DebugConsoleWindow", WindowSortOrder);
        window.GameObject.Transform.SetParent(Transform, false);
        float width = Canvas.ReferenceWidth;
        TopLeft(Ui.Button(window, "Error Show", "Error Show", new Vector2(150, 100), ToggleErrorList, Color.Grey), 0, 0);
        TopLeft(Ui.Button(window, "Show Console", "Show Console", new Vector2(150, 100), ToggleShowConsole, Color.Grey), 150, 0);
        // The 300 taken off the width is the room of the two 150-wide buttons to the left.
        var box = Ui.Image(window, "Text", Color.White, new Vector2(width - 300, 100));
        TopLeft(box, 300, 0);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = Ui.Label(box, "Value", "", 28f, Color.Black);
        field.TextComponent.RectTransform.Stretch(10, 10);
        field.CharacterLimit = 200;
        field.Text = stringToEdit;
        // Added after the first text is set, so only later changes are written back to
        // stringToEdit.
        field.OnValueChanged.AddListener(v => stringToEdit = v);

        var area = Ui.Image(window, "Messages", new Color(20, 20, 28, 230), new Vector2(width, 1000));
        TopLeft(area, 0, 150);
        area.GameObject.AddComponent<RectMask>();
        listArea = area.GameObject;
        content = Ui.Create(area, "Content");
        // Anchored and pivoted at the top edge, so the content spans the area's width and grows
        // downward as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ControlChildWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        // The list area starts at 150 and is 1000 high, so it ends at 1150 and these buttons sit
        // 10 below it.
        clearButton = Ui.Button(window, "Clear", "Clear", new Vector2(150, 80), ClearAll, Color.Red);
        TopLeft(clearButton, 0, 1160);
        exportButton = Ui.Button(window, "Export", "Export", new Vector2(150, 80), ExportLogs, Color.Blue);
        TopLeft(exportButton, 160, 1160);
    }

    private void RebuildRows()
    {
        // Destroyed at once, so old rows are not laid out together with the new ones.
        foreach (var row in rows) EngineObject.DestroyImmediate(row);
        rows.Clear();
        for (int i = 0; i < m_Messages.Count; i++)
        {
            var message = m_Messages[i];
            var color = KindColor(message.Type);
            // The click handler needs its own copy: a for loop has one shared i, which would equal
            // the message count by the time a row is tapped.
            int index = i;
            var row = Ui.Button(content!, "Row", "", new Vector2(0, RowHeight), () => ToggleEntry(index), Color.Clear);
            var text = Ui.Label(row, "Condition", message.Condition, 28f, color);
            text.Alignment = TextAnchor.MiddleLeft;
            text.RectTransform.Stretch(10, 10);
            rows.Add(row.GameObject);
            // The trace goes into rows too, so the next rebuild removes it. Row and message
            // indices therefore differ after an open entry: with entry 1 open, message 2 is
            // rows[3].
            if (i == m_ExpandedEntry) rows.Add(TraceBox(message, color));
        }
        drawnList = m_Messages;
        drawnCount = m_Messages.Count;
        drawnExpanded = m_ExpandedEntry;
    }

    private GameObject TraceBox(DebugMessage message, Color color)
    {
        // A trace with one line break counts as 2 lines and gives a box of 2 * 30 + 16 = 76; an
        // empty trace still gets one line, 46. The 16 covers the two insets of 8 around the text.
        int lines = 1 + message.StackTrace.Count(c => c == '\n');
        var box = Ui.Image(content!, "StackTrace", color.WithAlpha(0.25f), new Vector2(0, lines * TraceLineHeight + 16));
        box.GameObject.AddComponent<LayoutElement>().PreferredHeight = lines * TraceLineHeight + 16;
        var text = Ui.Label(box, "Trace", message.StackTrace, 22f, color);
        text.Alignment = TextAnchor.UpperLeft;
        text.RectTransform.Stretch(10, 10, 8, 8);
        return box.GameObject;
    }

    /// <summary>
    /// Places a component by its top-left corner, with y counted downward from the parent's top
    /// edge; it is negated because anchored positions grow upward, so 150 becomes -150. The
    /// component must have a RectTransform.
    /// </summary>
    private static void TopLeft(Component c, float x, float y)
    {
        var rt = c.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(x, -y);
    }
}
