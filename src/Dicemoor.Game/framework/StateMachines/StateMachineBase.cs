/*
 * Turns the current state into a set of delegates, one per event, so that dispatching an event is
 * a plain delegate call. StateMachineHandler.SetState first writes null to currentState, which
 * empties the slots, then runs the exit and enter routines and writes the new state, which fills
 * the slots by reflection over the concrete class. Update, LateUpdate, the pointer interfaces and
 * the public On... methods then call whichever delegate sits in the slot. Events that arrive
 * during a transition therefore reach empty methods and are dropped, not queued.
 */
using System.Reflection;
using Dicemoor.Engine;
using Dicemoor.Engine.Physics;
using Dicemoor.Engine.UI;

namespace V.Core;

/// <summary>
/// A component whose behaviour follows an enumeration-valued state. For state S the handlers are
/// the methods named S_Frame, S_LateFrame, S_TriggerBegin and so on; each event reaches only the
/// handler of the state in force. States change through <see cref="StateMachineHandler.SetState"/>.
/// Pointer events arrive from the UI dispatch when the object carries a collider; physics events
/// arrive through the public On... entry points.
/// </summary>
public abstract class StateMachineBase : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>
    /// Handlers may be private, but static ones are not found, nor are private ones declared in a
    /// base class of the concrete type.
    /// </summary>
    private const BindingFlags HandlerFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Null until Awake has run, so a derived class that overrides Awake must call the base before
    /// changing state.
    /// </summary>
    protected StateMachineHandler stateMachineHandler = null!;
    /// <summary>
    /// Starts null, matching the empty slots below: the machine ignores events until a state is
    /// written.
    /// </summary>
    private Enum? _currentState;
    /// <summary>
    /// Kept across state changes, so a state entered while the pointer rests on the object gets
    /// CursorOver calls without a new enter event.
    /// </summary>
    private bool pointerOver;

    /// <summary>
    /// Slots start on empty methods rather than null, because callers invoke them without a check.
    /// A delegate assigned from outside lasts only until the next write of currentState.
    /// </summary>
    public Action DoFrame = DoNothing;
    public Action DoLateFrame = DoNothing;
    public Action DoPhysicsStep = DoNothing;
    public Action<Collider> DoTriggerBegin = DoNothingCollider;
    public Action<Collider> DoTriggerHold = DoNothingCollider;
    public Action<Collider> DoTriggerEnd = DoNothingCollider;
    public Action<Collision> DoContactBegin = DoNothingCollision;
    public Action<Collision> DoContactHold = DoNothingCollision;
    public Action<Collision> DoContactEnd = DoNothingCollision;
    public Action<Collider2D> DoTriggerBegin2D = DoNothingCollider2D;
    public Action<Collider2D> DoTriggerHold2D = DoNothingCollider2D;
    public Action<Collider2D> DoTriggerEnd2D = DoNothingCollider2D;
    public Action<Collision2D> DoContactBegin2D = DoNothingCollision2D;
    public Action<Collision2D> DoContactHold2D = DoNothingCollision2D;
    public Action<Collision2D> DoContactEnd2D = DoNothingCollision2D;
    public Action DoCursorEnter = DoNothing;
    public Action DoCursorRelease = DoNothing;
    public Action DoCursorPress = DoNothing;
    public Action DoCursorOver = DoNothing;
    public Action DoCursorLeave = DoNothing;
    public Action DoCursorDrag = DoNothing;
    public Action DoEditorDraw = DoNothing;

    /// <summary>Off once a state is written: the machine draws no immediate-mode layout pass.</summary>
    public bool UseImmediateLayout { get; set; } = true;

    /// <summary>Writing a state binds its handlers; writing null makes every event do nothing.</summary>
    public Enum? currentState
    {
        // Reads null while a transition is running, since the handler writes the new state only
        // after the enter routine ends.
        get => _currentState;
        set
        {
            _currentState = value;
            // There is no check for an unchanged value: writing the same state again looks up and
            // rebinds every slot.
            if (value != null) ConfigureSlots(value);
            else ResetSlots();
            UseImmediateLayout = false;
        }
    }

    /// <summary>
    /// The handler lives on the same object and runs the enter and exit routines there.
    /// </summary>
    protected override void Awake() => stateMachineHandler = GameObject.AddComponent<StateMachineHandler>();

    /// <summary>
    /// The instance method named state + "_" + root bound to this object, or the default when there is none.
    /// A method whose shape does not fit T fails with an argument error.
    /// </summary>
    public T ConfigureDelegate<T>(Enum state, string methodRoot, T Default) where T : Delegate
    {
        // State Idle with root "Frame" looks for "Idle_Frame", case-sensitively, on the runtime
        // type, so handlers in derived classes are found. Two overloads of one handler name make
        // the lookup throw. StateMachineHandler uses the same lookup for "EnterState" and
        // "ExitState".
        var method = GetType().GetMethod(state + "_" + methodRoot, HandlerFlags);
        // For an Action slot the method must take no parameters and return nothing.
        return method == null ? Default : (T)Delegate.CreateDelegate(typeof(T), this, method);
    }

    /// <summary>The value of the instance field named state + "_" + root, or the default when there is none.</summary>
    public T? ConfigureField<T>(Enum state, string fieldRoot, T Default)
    {
        var field = GetType().GetField(state + "_" + fieldRoot, HandlerFlags);
        // Reads the field at the time of the call, so later changes to it are not seen in a
        // returned value type. A field of an unrelated type fails on the cast, for example an int
        // field requested as float.
        return field == null ? Default : (T?)field.GetValue(this);
    }

    protected override void Update()
    {
        // Runs before the hover call, so if it starts a state change, DoCursorOver below already
        // uses the emptied slot.
        DoFrame();
        if (pointerOver) DoCursorOver();
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        // Set whether or not the state has a CursorEnter handler, as Update relies on it for the
        // hover calls.
        pointerOver = true;
        DoCursorEnter();
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        // Cleared before the handler runs, so hover calls stop even if CursorLeave throws.
        pointerOver = false;
        DoCursorLeave();
    }

    /// <summary>
    /// The event data is dropped here and in the two methods below, so press, release and drag
    /// handlers take no parameters.
    /// </summary>
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => DoCursorPress();
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => DoCursorRelease();
    void IDragHandler.OnDrag(PointerEventData eventData) => DoCursorDrag();

    protected override void LateUpdate() => DoLateFrame();

    /// <summary>
    /// Each entry point reads its slot at the moment of the call, so the state in force then
    /// decides the handler, not the one in force when the touch began.
    /// </summary>
    public void OnPhysicsStep() => DoPhysicsStep();
    public void OnTriggerBegin(Collider other) => DoTriggerBegin(other);
    public void OnTriggerHold(Collider other) => DoTriggerHold(other);
    public void OnTriggerEnd(Collider other) => DoTriggerEnd(other);
    public void OnContactBegin(Collision contact) => DoContactBegin(contact);
    public void OnContactHold(Collision contact) => DoContactHold(contact);
    public void OnContactEnd(Collision contact) => DoContactEnd(contact);
    public void OnTriggerBegin2D(Collider2D other) => DoTriggerBegin2D(other);
    public void OnTriggerHold2D(Collider2D other) => DoTriggerHold2D(other);
    public void OnTriggerEnd2D(Collider2D other) => DoTriggerEnd2D(other);
    public void OnContactBegin2D(Collision2D contact) => DoContactBegin2D(contact);
    public void OnContactHold2D(Collision2D contact) => DoContactHold2D(contact);
    public void OnContactEnd2D(Collision2D contact) => DoContactEnd2D(contact);
    /// <summary>
    /// Calls the handler without touching pointerOver, so it does not start the per-frame hover
    /// calls; OnCursorLeave likewise does not stop them.
    /// </summary>
    public void OnCursorEnter() => DoCursorEnter();
    public void OnCursorRelease() => DoCursorRelease();
    public void OnCursorPress() => DoCursorPress();
    public void OnCursorOver() => DoCursorOver();
    public void OnCursorLeave() => DoCursorLeave();
    public void OnCursorDrag() => DoCursorDrag();
    public void OnEditorDraw() => DoEditorDraw();

    /// <summary>
    /// Reassigns all 22 slots, so no handler of the previous state survives. The reflection cost is
    /// paid once per state write, not per event. A new event needs a field, a line here and a line
    /// in ResetSlots.
    /// </summary>
    private void ConfigureSlots(Enum state)
    {
        DoFrame = ConfigureDelegate<Action>(state, "Frame", DoNothing);
        DoLateFrame = ConfigureDelegate<Action>(state, "LateFrame", DoNothing);
        DoPhysicsStep = ConfigureDelegate<Action>(state, "PhysicsStep", DoNothing);
        DoTriggerBegin = ConfigureDelegate<Action<Collider>>(state, "TriggerBegin", DoNothingCollider);
        DoTriggerHold = ConfigureDelegate<Action<Collider>>(state, "TriggerHold", DoNothingCollider);
        DoTriggerEnd = ConfigureDelegate<Action<Collider>>(state, "TriggerEnd", DoNothingCollider);
        DoContactBegin = ConfigureDelegate<Action<Collision>>(state, "ContactBegin", DoNothingCollision);
        DoContactHold = ConfigureDelegate<Action<Collision>>(state, "ContactHold", DoNothingCollision);
        DoContactEnd = ConfigureDelegate<Action<Collision>>(state, "ContactEnd", DoNothingCollision);
        // The suffix belongs to the method name: Idle_TriggerBegin2D is separate from
        // Idle_TriggerBegin and takes a Collider2D.
        DoTriggerBegin2D = ConfigureDelegate<Action<Collider2D>>(state, "TriggerBegin2D", DoNothingCollider2D);
        DoTriggerHold2D = ConfigureDelegate<Action<Collider2D>>(state, "TriggerHold2D", DoNothingCollider2D);
        DoTriggerEnd2D = ConfigureDelegate<Action<Collider2D>>(state, "TriggerEnd2D", DoNothingCollider2D);
        DoContactBegin2D = ConfigureDelegate<Action<Collision2D>>(state, "ContactBegin2D", DoNothingCollision2D);
        DoContactHold2D = ConfigureDelegate<Action<Collision2D>>(state, "ContactHold2D", DoNothingCollision2D);
        DoContactEnd2D = ConfigureDelegate<Action<Collision2D>>(state, "ContactEnd2D", DoNothingCollision2D);
        DoCursorEnter = ConfigureDelegate<Action>(state, "CursorEnter", DoNothing);
        DoCursorRelease = ConfigureDelegate<Action>(state, "CursorRelease", DoNothing);
        DoCursorPress = ConfigureDelegate<Action>(state, "CursorPress", DoNothing);
        DoCursorOver = ConfigureDelegate<Action>(state, "CursorOver", DoNothing);
        DoCursorLeave = ConfigureDelegate<Action>(state, "CursorLeave", DoNothing);
        DoCursorDrag = ConfigureDelegate<Action>(state, "CursorDrag", DoNothing);
        DoEditorDraw = ConfigureDelegate<Action>(state, "EditorDraw", DoNothing);
    }

    /// <summary>
    /// Must cover the same slots as ConfigureSlots; one left out would keep calling the old state's
    /// handler during a transition.
    /// </summary>
    private void ResetSlots()
    {
        DoFrame = DoNothing;
        DoLateFrame = DoNothing;
        DoPhysicsStep = DoNothing;
        DoTriggerBegin = DoNothingCollider;
        DoTriggerHold = DoNothingCollider;
        DoTriggerEnd = DoNothingCollider;
        DoContactBegin = DoNothingCollision;
        DoContactHold = DoNothingCollision;
        DoContactEnd = DoNothingCollision;
        DoTriggerBegin2D = DoNothingCollider2D;
        DoTriggerHold2D = DoNothingCollider2D;
        DoTriggerEnd2D = DoNothingCollider2D;
        DoContactBegin2D = DoNothingCollision2D;
        DoContactHold2D = DoNothingCollision2D;
        DoContactEnd2D = DoNothingCollision2D;
        DoCursorEnter = DoNothing;
        DoCursorRelease = DoNothing;
        DoCursorPress = DoNothing;
        DoCursorOver = DoNothing;
        DoCursorLeave = DoNothing;
        DoCursorDrag = DoNothing;
        DoEditorDraw = DoNothing;
    }

    /// <summary>
    /// Static, so the field initialisers above can refer to them; there is one per parameter type
    /// because each must match its slot's delegate signature.
    /// </summary>
    private static void DoNothing() { }
    private static void DoNothingCollider(Collider other) { }
    private static void DoNothingCollision(Collision contact) { }
    private static void DoNothingCollider2D(Collider2D other) { }
    private static void DoNothingCollision2D(Collision2D contact) { }
}
