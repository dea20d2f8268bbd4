using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>
/// The backend client's log switch (off unless the settings asset turns it on) and its unused tag filter.
/// Ids and reply bodies reach the log only through <see cref="DebugPrivate"/>, behind a second developer switch.
/// </summary>
public static class VelaLog
{
    private sealed class State
    {
        public bool On;
        public bool Private;
        public VelaLogSettings? Settings;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static bool IsDubuggingOn
    {
        get => state.Value.On;
        set => state.Value.On = value;
    }

    /// <summary>Whether debug lines may carry ids and reply bodies; off unless a developer turns it on.</summary>
    public static bool LogPrivateData
    {
        get => state.Value.Private;
        set => state.Value.Private = value;
    }

    public static VelaLogSettings? logSettings => state.Value.Settings;

    /// <summary>Loads "VelaLogSettings" and copies its switch; a missing asset changes nothing.</summary>
    public static void Init()
    {
        var loaded = Resources.Load<VelaLogSettings>("VelaLogSettings");
        if (loaded == null) return;
        state.Value.Settings = loaded;
        IsDubuggingOn = loaded.isDebuggingOn;
        LogPrivateData = loaded.logPrivateData;
    }

    public static void EnableDebug(bool isEnable) => IsDubuggingOn = isEnable;

    public static void UpdateStatus(List<bool> aStatus) { }

    public static bool CanShowDebug(DebugTags aTag)
    {
        if (!IsDubuggingOn) return false;
        if (aTag == DebugTags.Default) return true;
        var settings = logSettings;
        return settings?.showDebugsOfTags != null && Contains(settings.showDebugsOfTags, aTag);
    }

    public static void Log(string aDebugMessage, DebugTags aTag = DebugTags.Default)
    {
        if (CanShowDebug(aTag)) global::Dicemoor.Engine.Log.Info(aDebugMessage);
    }

    public static void LogError(string aDebugMessage, DebugTags aTag = DebugTags.Default)
    {
        if (CanShowDebug(aTag)) global::Dicemoor.Engine.Log.Error(aDebugMessage);
    }

    public static void LogWarning(string aDebugMessage, DebugTags aTag = DebugTags.Default)
    {
        if (CanShowDebug(aTag)) global::Dicemoor.Engine.Log.Warning(aDebugMessage);
    }

    public static bool Contains(IList<DebugTags> array, DebugTags compareTo)
    {
        for (int i = 0; i < array.Count; i++) if (array[i] == compareTo) return true;
        return false;
    }

    /// <summary>A debug line that names an id or carries a reply body: written only while both switches are on.</summary>
    internal static void DebugPrivate(string message)
    {
        if (IsDubuggingOn && LogPrivateData) global::Dicemoor.Engine.Log.Info(message);
    }

    /// <summary>A debug line written only while the switch is on.</summary>
    internal static void Debug(string message)
    {
        if (IsDubuggingOn) global::Dicemoor.Engine.Log.Info(message);
    }
}
