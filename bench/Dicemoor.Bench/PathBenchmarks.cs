using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace Dicemoor.Bench;

/// <summary>
/// One settings write, as the game stores a counter (WAL, synchronous=NORMAL), beside the same upsert on a
/// database in SQLite's default rollback journal with synchronous=FULL (each write waits for the disk twice).
/// </summary>
[MemoryDiagnoser]
public class SettingsWriteBench
{
    private string folder = "";
    private SqliteSettingsStore store = null!;
    private SqliteRawConnection fullSync = null!;
    private SqliteRawStatement fullSyncUpsert = null!;
    private int n;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("dicemoor-bench-").FullName;
        store = SqliteSettingsStore.OpenIn(new DataFolder(folder));
        fullSync = SqliteRawConnection.Open(Path.Combine(folder, "full.db"), SqliteOpenFlags.ReadWriteCreate);
        fullSync.Execute("PRAGMA journal_mode=DELETE; PRAGMA synchronous=FULL; " +
            "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
        fullSyncUpsert = fullSync.Prepare("INSERT INTO settings(key, kind, value) VALUES ($key, 0, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        fullSyncUpsert.Bind(fullSyncUpsert.ParameterIndex("$key"), "total_Turns_Count_Player_0");
    }

    [Benchmark]
    public void SetInt() => store.SetInt("total_Turns_Count_Player_0", ++n);

    [Benchmark]
    public void SetIntRollbackJournalFullSync()
    {
        fullSyncUpsert.Bind(2, ++n); // $value
        fullSyncUpsert.Run();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        fullSyncUpsert.Dispose();
        fullSync.Dispose();
        Directory.Delete(folder, true);
    }
}

/// <summary>The match's UI layout (after an edit, and unchanged) and hit test, a board draw into the recorder, and a bot's move choice.</summary>
[MemoryDiagnoser]
public class FramePathBench
{
    private BenchApp app = null!;
    private UiSystem uiSystem = null!;
    // A root canvas's rect: its size delta counts as an edit but moves nothing (a root always fills the canvas).
    private RectTransform canvasRect = null!;
    private int edits;
    private BoardRenderer board = null!;
    private BotBehaviourManager bot = null!;
    private LudoBoard ludo = null!;
    private readonly RecordingGraphics g = new() { RecordTexts = false };

    [GlobalSetup]
    public void Setup()
    {
        app = new BenchApp();
        app.EnterMatch();
        uiSystem = UiSystem.Ensure(app.Host);
        canvasRect = EngineObject.FindObjectOfType<Canvas>()!.RectTransform;
        board = EngineObject.FindObjectOfType<BoardRenderer>()!;
        ludo = board.board!;
        // The table fills a few frames after the match state says it started.
        BotBehaviourManager? loaded() => EngineObject.FindObjectsOfType<Bot>().Select(b => b.botBehaviourManager).FirstOrDefault(m => m?.loadedBot != null);
        for (int i = 0; i < 4000 && loaded() == null; i++) app.Step();
        bot = loaded() ?? throw new InvalidOperationException("no bot seat took its place");
        app.Draw();
    }

    /// <summary>A layout after an edit (what every frame ran before layouts were skipped).</summary>
    [Benchmark]
    public void UiLayout()
    {
        canvasRect.SizeDelta = (++edits & 1) == 0 ? Vector2.Zero : Vector2.One;
        uiSystem.RunLayout();
    }

    /// <summary>A frame's layout when nothing changed: skipped.</summary>
    [Benchmark]
    public void UiLayoutUnchanged() => uiSystem.RunLayout();

    /// <summary>One hit test of the UI at the window's centre (a frame runs one when the pointer or a target moved).</summary>
    [Benchmark]
    public Graphic? UiHitTest() => uiSystem.RaycastUi(new Vector2(270, 480));

    [Benchmark]
    public int BoardDraw()
    {
        g.Reset();
        board.Draw(g, Camera.Main);
        return g.Calls;
    }

    [Benchmark]
    public Peg? BotDecision() => bot.AIStartThinking(ludo);

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();
}
