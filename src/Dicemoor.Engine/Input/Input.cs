/*
 * Forwards static reads to the InputState of the current host's InputSystem, looked up again on
 * each read so that answers follow a change of host.
 */
using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>Reads of the current host's frame input. With no input system every read is "nothing pressed".</summary>
public static class Input
{
    /// <summary>
    /// One instance serves all reads made without an input system, so anything written to it
    /// through State would show up in later ones.
    /// </summary>
    private static readonly InputState Idle = new();

    public static InputState State => EngineHost.Current.GetSystem<InputSystem>()?.State ?? Idle;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool GetPointerButton(int button = 0) => State.GetPointerButton(button);
    public static bool GetPointerButtonDown(int button = 0) => State.GetPointerButtonDown(button);
    public static bool GetPointerButtonUp(int button = 0) => State.GetPointerButtonUp(button);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
