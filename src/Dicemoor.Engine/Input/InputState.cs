using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>
/// This frame's pointer and keys. A source (the window, or a test script) fills it at the start of each frame;
/// edges (pressed, released) last exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysHeld = new bool[(int)Key.Count];
    private readonly bool[] keysPrev = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsPrev = new bool[3];

    /// <summary>Pointer position in window pixels (origin top-left).</summary>
    public Vector2 PointerPosition { get; set; }
    public float ScrollDelta { get; set; }
    /// <summary>Characters typed this frame, for input fields.</summary>
    public string TypedText { get; set; } = "";
    public bool QuitRequested { get; set; }

    public bool GetPointerButton(int button) => buttons[button];
    public bool GetPointerButtonDown(int button) => buttons[button] && !buttonsPrev[button];
    public bool GetPointerButtonUp(int button) => !buttons[button] && buttonsPrev[button];
    public bool GetKey(Key key) => keysHeld[(int)key];
    public bool GetKeyDown(Key key) => keysHeld[(int)key] && !keysPrev[(int)key];
    public bool GetKeyUp(Key key) => !keysHeld[(int)key] && keysPrev[(int)key];

    /// <summary>Moves this frame's state into "previous" before the source writes the new one.</summary>
    public void BeginFrame()
    {
        Array.Copy(keysHeld, keysPrev, keysHeld.Length);
        Array.Copy(buttons, buttonsPrev, buttons.Length);
        TypedText = "";
        ScrollDelta = 0;
    }

    public void SetPointerButton(int button, bool held) => buttons[button] = held;
    public void SetKey(Key key, bool held) => keysHeld[(int)key] = held;
}
