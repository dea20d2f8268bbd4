namespace Dicemoor.Engine.Input;

/// <summary>Polls the host's input source at the start of every frame.</summary>
public sealed class InputSystem : IFrameSystem
{
    public InputSystem(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }
    public InputState State { get; } = new();
    public FramePhase Phase => FramePhase.Input;

    public void Tick(FrameTime time)
    {
        State.BeginFrame();
        Source.Poll(State);
    }
}
