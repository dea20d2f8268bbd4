using System.Numerics;

namespace Dicemoor.Engine.Input;

/// <summary>Input for tests: queue presses and taps; each is applied on the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> steps = new();
    private Vector2 pointer;
    private readonly HashSet<Key> held = new();
    private bool button;

    public void MovePointer(Vector2 position) => steps.Enqueue(s => pointer = position);

    /// <summary>Press on one frame, release on the next, at a window position.</summary>
    public void Tap(Vector2 position)
    {
        steps.Enqueue(_ => { pointer = position; button = true; });
        steps.Enqueue(_ => button = false);
    }

    public void PressKey(Key key)
    {
        steps.Enqueue(_ => held.Add(key));
        steps.Enqueue(_ => held.Remove(key));
    }

    public void Poll(InputState state)
    {
        if (steps.Count > 0) steps.Dequeue()(state);
        state.PointerPosition = pointer;
        state.SetPointerButton(0, button);
        for (int k = 0; k < (int)Key.Count; k++) state.SetKey((Key)k, held.Contains((Key)k));
    }
}
