/*
 * Turns pointer input and auto-assist requests into PegClickedEvent for one seat. Update looks up
 * the peg under a released pointer while IsActive is set, and GetAutoAssistMove asks the assistant
 * for a peg when a PlayerAutoAssistEvent arrives. The automatic path does nothing until there is
 * both a board and an assistant, which SetAI provides.
 */
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.Input;
using Dicemoor.Engine.Physics;
using V.Core;

/// <summary>
/// Seat 0, the person at the screen. While it is this seat's turn a tap released over one of its pegs
/// becomes a <see cref="PegClickedEvent"/>; automatic moves are chosen by its assistant.
/// </summary>
public class LocalHuman : Player, IClockFree
{
    public Camera? cam;
    public Vector2 ray;
    public global::Dicemoor.Engine.Physics.Collider2D? hit;
    public LudoBoard? ludoBoard;
    public BotBehaviourManager? AutoAssistManager;

    protected override void Start() => cam = Camera.Main;

    protected override void OnEnable() => EventManager.AddListener<PlayerAutoAssistEvent>(GetAutoAssistMove);

    protected override void OnDisable() => EventManager.RemoveListener<PlayerAutoAssistEvent>(GetAutoAssistMove);

    /// <summary>
    /// Prefers the assigned manager, then one already on the object, and adds a new one last, so
    /// repeated calls do not stack up components.
    /// </summary>
    public void SetAI()
    {
        AutoAssistManager ??= GetComponent<BotBehaviourManager>() ?? GameObject.AddComponent<BotBehaviourManager>();
        AutoAssistManager.LoadAutoAssist();
    }

    public void SetBoard(LudoBoard board) => ludoBoard = board;


    protected override void Update()
    {
        if (!IsActive || !Input.GetPointerButtonUp(0)) return;
        // Looks again in case no main camera existed when Start ran.
        cam ??= Camera.Main;
        ray = cam.ScreenToWorld(Input.PointerPosition);
        hit = Physics2D.OverlapPoint(ray);
        // A tap that hits no collider, or one without a Peg, ends here without an event.
        var peg = hit?.GetComponent<Peg>();
        if (peg == null) return;
        if (MyConsole.Printing) MyConsole.Log = " BOT AI Move  X  " + peg.Name;
        EventManager.Raise(new PegClickedEvent(peg));
    }

    public void GetAutoAssistMove(PlayerAutoAssistEvent e)
    {
        if (ludoBoard == null || AutoAssistManager == null) return;
        var peg = AutoAssistManager.AIStartThinking(ludoBoard);
        if (peg != null) EventManager.Raise(new PegClickedEvent(peg));
    }
}
