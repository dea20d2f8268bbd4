using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>
/// Turns a device's ordered presses and releases into frames: each button changes at most once a frame, in the
/// order things happened, so a press and its release a few milliseconds apart (a tap, a fast click) land on two
/// frames and the game sees the click. While changes wait, the pointer stays where the last one happened. A key
/// pressed since the last frame reads as held for this one, even when it was let go before it.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    private const int Buttons = 3;
    private readonly IDeviceEvents device;
    private readonly Queue<PointerEvent> waiting = new();
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] keyPressed = new bool[(int)Key.Count];
    private Vector2 eventPosition;

    public DeviceInput(IDeviceEvents device) => this.device = device;

    public void Poll(InputState state)
    {
        while (device.TryTakePointerEvent(out var e))
            if (e.Button is >= 0 and < Buttons) waiting.Enqueue(e);
        int changed = 0;
        while (waiting.Count > 0)
        {
            var e = waiting.Peek();
            if ((changed & (1 << e.Button)) != 0) break; // its next change waits for the next frame, and all after it
            waiting.Dequeue();
            if (held[e.Button] == e.Down) continue;
            held[e.Button] = e.Down;
            changed |= 1 << e.Button;
            eventPosition = e.Position;
        }
        state.PointerPosition = changed != 0 || waiting.Count > 0 ? eventPosition : device.PointerPosition;
        for (int b = 0; b < Buttons; b++) state.SetPointerButton(b, held[b]);
        state.ScrollDelta = device.TakeScroll();
        Array.Clear(keyPressed);
        while (device.TryTakeKeyPress(out var key))
            if (key > Key.None && key < Key.Count) keyPressed[(int)key] = true;
        for (int k = 1; k < (int)Key.Count; k++) state.SetKey((Key)k, keyPressed[k] || device.IsKeyDown((Key)k));
        state.TypedText = device.TakeTyped();
        state.QuitRequested = device.QuitRequested;
    }
}
