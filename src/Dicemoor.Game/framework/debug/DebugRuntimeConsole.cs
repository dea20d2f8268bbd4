using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;

/// <summary>
/// Developer log console: toggle key, message lists capped by age, and an export of the shown list.
/// Its collector stores nothing, so in the game its lists stay empty.
/// </summary>
public partial class DebugRuntimeConsole : Component
{
    public readonly record struct DebugMessage(string Condition, string StackTrace, LogKind Type);

    public bool m_EnableConsole;
    public bool m_Show;
    public Key m_ToggleKey = Key.F8;
    public bool m_ShowTimestamps = true;
    public RectF windowRect;
    public bool m_KeepAcrossScenes = true;
    public bool m_CanExportLogs = true;
    public Color m_LogColor = Color.White;
    public Color m_WarningColor = Color.Yellow;
    public Color m_ErrorColor = Color.Red;
    public Color m_ExceptionColor = Color.Red;
    public Color m_AssertColor = Color.Red;
    public int m_ExpandedEntry = -1;
    public bool IsError;
    public bool IsEnabledLog;
    public string stringToEdit = "Hello World\nI've got 2 lines...";

    public List<DebugMessage> m_Messages = new();
    public List<DebugMessage> m_ErrorMessages = new();
    public List<DebugMessage> m_NormalMessages = new();

    // Set for a developer session: the toggle key also opens a console that is not yet enabled.
    private bool openWithKey;

    /// <summary>The start-up's console, only in a developer session (DICEMOOR_DEV_PANELS=1); its key opens it.</summary>
    public static DebugRuntimeConsole? CreateForDevelopers()
    {
        if (!DeveloperSession.Enabled) return null;
        var console = new GameObject("DebugRuntimeConsole").AddComponent<DebugRuntimeConsole>();
        console.openWithKey = true;
        return console;
    }

    public void Show()
    {
        m_Show = true;
        m_EnableConsole = true;
    }

    protected override void Start()
    {
        if (!m_KeepAcrossScenes) return;
        EngineObject.DontDestroyOnLoad(GameObject);
        var found = EngineObject.FindObjectOfType<DebugRuntimeConsole>();
        if (found != null && found.GameObject != GameObject) EngineObject.Destroy(GameObject);
    }

    protected override void OnEnable() => Log.Hub.MessageLogged += HandleLog;
    protected override void OnDisable() => Log.Hub.MessageLogged -= HandleLog;

    // The collector keeps nothing.
    private void HandleLog(LogMessage message) { }

    protected override void Update()
    {
        if (Input.GetKeyDown(m_ToggleKey))
        {
            if (m_EnableConsole) m_Show = !m_Show;
            else if (openWithKey) Show();
        }
        Trim(m_Messages);
        Trim(m_ErrorMessages);
        Trim(m_NormalMessages);
    }

    // The window follows the state once the frame's clicks and key presses are in.
    protected override void LateUpdate()
    {
        if (window != null || m_EnableConsole) DoMyWindow(0);
    }

    private static void Trim(List<DebugMessage> list)
    {
        if (list.Count > 500) list.RemoveRange(0, 100);
    }
}
