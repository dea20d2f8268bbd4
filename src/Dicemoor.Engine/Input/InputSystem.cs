namespace Dicemoor.Engine.Input;

/// <summary>
/// Polls the host's input source at the start of every frame. A press belongs to the screen it began on: once the
/// scenes change (or <see cref="NewScreen"/> is called) while it is held, it reaches nothing until it is let go.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly int[] pressScreen = new int[3];
    private int screens;

    public InputSystem(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }
    public InputState State { get; } = new();
    public FramePhase Phase => FramePhase.Input;

    /// <summary>A screen change the scenes do not show (a full-screen panel replacing another).</summary>
    public void NewScreen() => screens++;

    public void Tick(FrameTime time)
    {
        State.BeginFrame();
        Source.Poll(State);
        int screen = screens + EngineHost.Current.Scenes.Changes;
        for (int b = 0; b < pressScreen.Length; b++)
        {
            bool held = State.RawPointerButton(b), before = State.RawPointerButtonPrevious(b);
            if (held && !before) pressScreen[b] = screen;
            else if ((held || before) && pressScreen[b] != screen) State.VoidPointer(b);
        }
    }
}
