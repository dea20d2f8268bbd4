using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>
/// This frame's pointer and keys. A source (the window, or a test script) fills it at the start of each frame;
/// edges (pressed, released) last exactly one frame. A press voided by a change of screen reads as no press
/// (held, pressed or released) until the button has been let go.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysHeld = new bool[(int)Key.Count];
    private readonly bool[] keysPrev = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsPrev = new bool[3];
    private readonly bool[] voided = new bool[3];

    /// <summary>Pointer position in window pixels (origin top-left).</summary>
    public Vector2 PointerPosition { get; set; }
    public float ScrollDelta { get; set; }
    /// <summary>Characters typed this frame, for input fields.</summary>
    public string TypedText { get; set; } = "";
    public bool QuitRequested { get; set; }

    public bool GetPointerButton(int button) => buttons[button] && !voided[button];
    public bool GetPointerButtonDown(int button) => buttons[button] && !buttonsPrev[button] && !voided[button];
    public bool GetPointerButtonUp(int button) => !buttons[button] && buttonsPrev[button] && !voided[button];

    /// <summary>The device's own state, voided or not.</summary>
    public bool RawPointerButton(int button) => buttons[button];
    public bool RawPointerButtonPrevious(int button) => buttonsPrev[button];

    /// <summary>True while the press (or its release, this frame) began on a screen that has since changed.</summary>
    public bool IsPointerVoided(int button) => voided[button];

    /// <summary>The current press reaches nothing more, its release included.</summary>
    public void VoidPointer(int button) => voided[button] = true;
    public bool GetKey(Key key) => keysHeld[(int)key];
    public bool GetKeyDown(Key key) => keysHeld[(int)key] && !keysPrev[(int)key];
    public bool GetKeyUp(Key key) => !keysHeld[(int)key] && keysPrev[(int)key];

    /// <summary>Moves this frame's state into "previous" before the source writes the new one.</summary>
    public void BeginFrame()
    {
        Array.Copy(keysHeld, keysPrev, keysHeld.Length);
        // A voided press ends with the frame that released it.
        for (int b = 0; b < buttons.Length; b++) if (!buttons[b]) voided[b] = false;
        Array.Copy(buttons, buttonsPrev, buttons.Length);
        TypedText = "";
        ScrollDelta = 0;
    }

    public void SetPointerButton(int button, bool held) => buttons[button] = held;
    public void SetKey(Key key, bool held) => keysHeld[(int)key] = held;
}
