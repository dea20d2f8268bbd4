/*
 * Tests the in-game debug console: its message lists, the window that shows them and its buttons.
 * Most changes become visible only when a frame runs, so the tests fill a list or click a button,
 * run one frame and then read Rows or the window. Messages are put straight into the lists, which
 * keeps the real log out of the result. Key presses come from ScriptedInput through the input
 * system added to the host.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Framework;

public class DebugConsoleWindowTests : IDisposable
{
    private readonly FrameworkHost fw = new();
    private readonly ScriptedInput input = new();
    private readonly DebugRuntimeConsole console;

    public DebugConsoleWindowTests()
    {
        fw.Host.AddSystem(new InputSystem(input));
        console = new GameObject("console").AddComponent<DebugRuntimeConsole>();
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The constructor takes the trace before the kind; this helper lets most tests leave the trace
    /// out.
    /// </summary>
    private static DebugRuntimeConsole.DebugMessage Msg(string text, LogKind kind, string trace = "") => new(text, trace, kind);

    /// <summary>
    /// Finds a button by its object name. The window must exist, so a frame has to run with the
    /// console enabled first.
    /// </summary>
    private Button Button(string name) => console.Window!.GameObject.Find(name)!.GetComponent<Button>()!;

    private Color RowColor(int row) => console.Rows[row].GetComponentInChildren<Label>()!.Color;

    /// <summary>
    /// A list of 500 is left alone, while 501 loses 100 and keeps 401. The trim is one step of 100
    /// per frame and not a cut down to the limit: 700 becomes 600, still above 500.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(0, 501, 401)]
    [InlineData(1, 501, 401)]
    [InlineData(2, 501, 401)]
    [InlineData(2, 700, 600)]
    public void EachListLosesItsOldestHundredOncePast500(int which, int count, int expected)
    {
        var list = new[] { console.m_Messages, console.m_ErrorMessages, console.m_NormalMessages }[which];
        for (int i = 0; i < count; i++) list.Add(Msg("m" + i, LogKind.Log));
        fw.Host.RunFrames(1);
        Assert.Equal(expected, list.Count);
        // The oldest go first, so the new first message has the number of those removed: 501 - 401
        // = 100 gives "m100".
        Assert.Equal("m" + (count - expected), list[0].Condition);
    }

    [Fact]
    public void TheWindowListsTheShownMessagesInKindColoursAndOpensTraces()
    {
        fw.Host.RunFrames(1);
        Assert.Null(console.Window);    // nothing is drawn until the console is enabled

        // One message for each colour case; kind 9 has no colour of its own and must fall back to
        // magenta.
        console.m_NormalMessages.AddRange(new[]
        {
            Msg("plain", LogKind.Log), Msg("careful", LogKind.Warning, "at a\nat b"), Msg("odd", (LogKind)9),
        });
        console.m_ErrorMessages.Add(Msg("boom", LogKind.Exception));
        console.Show();
        fw.Host.RunFrames(1);
        Assert.Equal(3, console.Rows.Count);
        Assert.Equal(new[] { Color.White, Color.Yellow, new Color(255, 0, 255) }, new[] { RowColor(0), RowColor(1), RowColor(2) });

        // A click on a message opens its trace as an extra row right below it, at index 2, and a
        // second click closes it again.
        console.Rows[1].GetComponent<Button>()!.OnClick.Invoke();
        fw.Host.RunFrames(1);
        Assert.Equal(4, console.Rows.Count);
        Assert.Equal("at a\nat b", console.Rows[2].GetComponentInChildren<Label>()!.Text);
        console.Rows[1].GetComponent<Button>()!.OnClick.Invoke();
        fw.Host.RunFrames(1);
        Assert.Equal(3, console.Rows.Count);

        Button("Error Show").OnClick.Invoke();
        fw.Host.RunFrames(1);
        // Switching to the error list replaces the rows, so only the exception is left, drawn in
        // red.
        Assert.Single(console.Rows);
        Assert.Equal(Color.Red, RowColor(0));

        input.PressKey(Key.F8);     // the toggle key hides the list, the top bar stays
        fw.Host.RunFrames(1);
        Assert.False(console.m_Show);
        Assert.True(console.Window!.GameObject.ActiveSelf);
        Assert.False(console.Window.GameObject.Find("Messages")!.ActiveSelf);
    }

    [Fact]
    public void ClearEmptiesEveryListAndShowConsoleSwitchesTheConsole()
    {
        console.m_NormalMessages.Add(Msg("a", LogKind.Log));
        console.m_ErrorMessages.Add(Msg("b", LogKind.Error));
        console.Show();
        fw.Host.RunFrames(1);
        // The click empties the lists; the rows on screen follow in the next frame.
        Button("Clear").OnClick.Invoke();
        fw.Host.RunFrames(1);
        Assert.Empty(console.m_NormalMessages);
        Assert.Empty(console.m_ErrorMessages);
        Assert.Empty(console.Rows);

        // The first click leaves both flags on and the second turns both off. The flags change at
        // once, but the window is hidden only after a frame has run.
        Button("Show Console").OnClick.Invoke();
        Assert.True(console.m_EnableConsole && console.m_Show);
        Button("Show Console").OnClick.Invoke();
        fw.Host.RunFrames(1);
        Assert.False(console.m_EnableConsole || console.m_Show);
        Assert.False(console.Window!.GameObject.ActiveSelf);

        // Without permission to export logs, the Clear button is hidden too, even though the
        // console is shown.
        console.m_CanExportLogs = false;
        console.Show();
        fw.Host.RunFrames(1);
        Assert.False(console.Window.GameObject.Find("Clear")!.ActiveSelf);
    }
}
