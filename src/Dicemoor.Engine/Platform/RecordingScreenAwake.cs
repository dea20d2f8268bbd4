namespace Dicemoor.Engine.Platform;

/// <summary>A host without a display of its own: keeps the asked state and every change, for tests and headless runs.</summary>
public sealed class RecordingScreenAwake : IScreenAwake
{
    private bool keepOn;

    /// <summary>Every value set that changed the state, in order.</summary>
    public List<bool> Changes { get; } = new();

    public bool KeepScreenOn
    {
        get => keepOn;
        set
        {
            if (keepOn == value) return;
            keepOn = value;
            Changes.Add(value);
        }
    }
}
