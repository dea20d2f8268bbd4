using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

namespace VelaX;

/// <summary>The backend client's log switch (on from the start of the run) and its unused tag filter.</summary>
public static class VelaLog
{
    private sealed class State
    {
        public bool On = true;
        public VelaLogSettings? Settings;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public static bool IsDubuggingOn
    {
        get => state.Value.On;
        set => state.Value.On = value;
    }

    public static VelaLogSettings? logSettings => state.Value.Settings;

    /// <summary>Loads "VelaLogSettings" and copies its switch; a missing asset changes nothing.</summary>
    public static void Init()
    {
        var loaded = Resources.Load<VelaLogSettings>("VelaLogSettings");
        if (loaded == null) return;
        state.Value.Settings = loaded;
        IsDubuggingOn = loaded.isDebuggingOn;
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

    /// <summary>A debug line written only while the switch is on.</summary>
    internal static void Debug(string message)
    {
        if (IsDubuggingOn) global::Dicemoor.Engine.Log.Info(message);
    }
}
