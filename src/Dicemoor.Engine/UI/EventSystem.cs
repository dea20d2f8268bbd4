namespace Dicemoor.Engine.UI;

/// <summary>Pointer questions about the current host's UI.</summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a UI raycast target (so world taps should be ignored).</summary>
    public static bool IsPointerOverUi() => UiSystem.Ensure(EngineHost.Current).IsPointerOverUi();

    /// <summary>The control last pressed; setting it moves focus (input fields end editing).</summary>
    public static GameObject? CurrentSelected
    {
        get => UiSystem.Ensure(EngineHost.Current).CurrentSelected;
        set => UiSystem.Ensure(EngineHost.Current).CurrentSelected = value;
    }
}
