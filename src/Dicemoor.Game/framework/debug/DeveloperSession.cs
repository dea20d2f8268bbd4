using Dicemoor.Engine;

/// <summary>
/// Whether this is a developer session: off unless the environment sets DICEMOOR_DEV_PANELS=1. Lives in the
/// framework so its tools (the console, the backend's cheats) can ask without naming the game's panels.
/// </summary>
public static class DeveloperSession
{
    public const string Switch = "DICEMOOR_DEV_PANELS";
    private static readonly HostLocal<Flag> enabled = new(() => new Flag { On = Environment.GetEnvironmentVariable(Switch) == "1" });

    private sealed class Flag { public bool On; }

    public static bool Enabled { get => enabled.Value.On; set => enabled.Value.On = value; }
}
