using Dicemoor.Engine;

namespace VelaX;

/// <summary>Facts about the running app the backend compares with its configuration; settable per host for tests and harnesses.</summary>
public static class VelaXApp
{
    public enum Platform { Android, IPhone, Other }

    private sealed class State
    {
        public string Version = "1.0.0";
        // The desktop build plays the part of the development editor, which reads the Android block.
        public Platform RunningPlatform = Platform.Android;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>The installed app's version text, e.g. "1.0.0".</summary>
    public static string Version
    {
        get => state.Value.Version;
        set => state.Value.Version = value ?? "";
    }

    public static Platform RunningPlatform
    {
        get => state.Value.RunningPlatform;
        set => state.Value.RunningPlatform = value;
    }
}
