using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>One press or release of a pointer button (0 left, 1 right, 2 middle), where it happened.</summary>
public readonly record struct PointerEvent(int Button, bool Down, Vector2 Position);

/// <summary>
/// A device as it reports itself: its pointer presses and releases in order, however close together, and its
/// levels now. The window implements it; tests script it.
/// </summary>
public interface IDeviceEvents
{
    /// <summary>Pointer position now, in window pixels.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>The oldest press or release not taken yet; false when none is left.</summary>
    bool TryTakePointerEvent(out PointerEvent e);

    /// <summary>Wheel movement since the last call.</summary>
    float TakeScroll();

    /// <summary>Characters typed since the last call ("" when none).</summary>
    string TakeTyped();

    bool IsKeyDown(Key key);

    /// <summary>The oldest key press not taken yet (its release may have followed already); false when none is left.</summary>
    bool TryTakeKeyPress(out Key key);

    bool QuitRequested { get; }
}
