using System.Numerics;
using System.Text;
using Dicemoor.Engine.Input;
using Raylib_cs;

namespace Dicemoor.Desktop;

/// <summary>
/// The window's mouse, keyboard and typed characters as device events. Mouse presses and releases come from the
/// window library's own button callback (<see cref="GlfwMouseEvents"/>), so a click shorter than a frame is kept;
/// where that cannot be hooked, from the pressed and released edges of each poll. Key presses come from the library's
/// press queue as well as its key state, so a key tapped within a frame is kept too. Escape is the back key.
/// </summary>
public sealed class RaylibInput : IDeviceEvents
{
    private static readonly KeyboardKey[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = Enumerable.Range(1, (int)Key.Count - 1)
        .Where(k => Keys[k] != KeyboardKey.Null).ToDictionary(k => Keys[k], k => (Key)k);
    private readonly StringBuilder typed = new();
    private readonly Queue<PointerEvent> edges = new();
    private readonly bool hooked = GlfwMouseEvents.TryInstall();
    private bool edgesRead;

    public Vector2 PointerPosition => Raylib.GetMousePosition();

    public bool QuitRequested => Raylib.WindowShouldClose();

    public bool TryTakePointerEvent(out PointerEvent e)
    {
        if (hooked) return GlfwMouseEvents.TryTake(out e);
        // Once per frame (the caller takes until none is left): this poll's edges.
        if (!edgesRead)
        {
            edgesRead = true;
            var at = Raylib.GetMousePosition();
            for (int b = 0; b < 3; b++)
            {
                if (Raylib.IsMouseButtonPressed((MouseButton)b)) edges.Enqueue(new PointerEvent(b, true, at));
                if (Raylib.IsMouseButtonReleased((MouseButton)b)) edges.Enqueue(new PointerEvent(b, false, at));
            }
        }
        if (edges.TryDequeue(out e)) return true;
        edgesRead = false;
        return false;
    }

    public float TakeScroll() => Raylib.GetMouseWheelMove();

    public bool IsKeyDown(Key key)
    {
        var raylib = Keys[(int)key];
        return raylib != KeyboardKey.Null && Raylib.IsKeyDown(raylib);
    }

    /// <summary>From the window library's queue of key presses, which keeps a press released within the same poll.</summary>
    public bool TryTakeKeyPress(out Key key)
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (GameKeys.TryGetValue((KeyboardKey)k, out key)) return true;
        key = Key.None;
        return false;
    }

    public string TakeTyped()
    {
        int c = Raylib.GetCharPressed();
        if (c == 0) return "";
        typed.Clear();
        for (; c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        return typed.ToString();
    }

    private static KeyboardKey[] BuildKeys()
    {
        var map = new KeyboardKey[(int)Key.Count];
        void Set(Key k, KeyboardKey r) => map[(int)k] = r;
        Set(Key.Escape, KeyboardKey.Escape); Set(Key.Enter, KeyboardKey.Enter); Set(Key.Space, KeyboardKey.Space);
        Set(Key.Backspace, KeyboardKey.Backspace); Set(Key.Delete, KeyboardKey.Delete); Set(Key.Tab, KeyboardKey.Tab);
        Set(Key.Left, KeyboardKey.Left); Set(Key.Right, KeyboardKey.Right); Set(Key.Up, KeyboardKey.Up); Set(Key.Down, KeyboardKey.Down);
        Set(Key.Home, KeyboardKey.Home); Set(Key.End, KeyboardKey.End); Set(Key.BackQuote, KeyboardKey.Grave);
        for (int i = 0; i < 12; i++) Set(Key.F1 + i, KeyboardKey.F1 + i);
        for (int i = 0; i < 26; i++) Set(Key.A + i, KeyboardKey.A + i);
        for (int i = 0; i < 10; i++) Set(Key.Alpha0 + i, KeyboardKey.Zero + i);
        return map;
    }
}
