/*
 * Turns the tier found by QualityIdentifier into an engine quality level when the component
 * awakes. The first live instance claims the host's shared state, then Initialize classifies the
 * device, captures the screen size, applies a level and raises OnQualityChanged. ResolutionManager
 * supplies the reduced resolution that goes with the low tier.
 */
using Dicemoor.Engine;

namespace QualityControl;

/// <summary>Classifies the device once and applies a high, mid or low engine quality level from its tier.</summary>
public class QualitySetting : Component
{
    private sealed class State
    {
        public QualitySetting? instance;
        public Action? onQualityChanged;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>
    /// A destroyed instance reads as null, so a later QualitySetting can take its place in Awake.
    /// </summary>
    public static QualitySetting? Instance => state.Value.instance is { IsDestroyed: false } q ? q : null;
    public static Action? OnQualityChanged { get => state.Value.onQualityChanged; set => state.Value.onQualityChanged = value; }

    public bool m_enableLogs;
    public bool m_overriderDefaultQualitySetting;
    public int HighEndQualityLevelNumber = 2, MidEndQualityLevelNumber = 1, LowEndQualityLevelNumber;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        state.Value.instance = this;
        Initialize();
    }

    public void Initialize()
    {
        QualityIdentifier.Initialize(false);
        ResolutionManager.Initialize();
        Log.Debug("[QualitySetting] Quality tier " + QualityIdentifier.QualityLevel);
        // The high level goes on first as the fallback: a tier outside 0 to 5, such as MAX (6),
        // matches no case and keeps it.
        SetHighQualitySettings();
        switch ((int)QualityIdentifier.QualityLevel)
        {
            case 4 or 5: SetHighQualitySettings(); break;
            case 2 or 3: SetMidQualitySettings(); break;
            case 0 or 1: SetLowQualitySettings(); break;
        }
        OnQualityChanged?.Invoke();
    }

    public void SetHighQualitySettings() => DisplaySettings.Current.QualityLevel = m_overriderDefaultQualitySetting ? HighEndQualityLevelNumber : 1;

    public void SetMidQualitySettings() => DisplaySettings.Current.QualityLevel = m_overriderDefaultQualitySetting ? MidEndQualityLevelNumber : 0;

    /// <summary>
    /// With the override off, high gives level 1 while mid and low both give 0, so low then differs
    /// from mid by its 0.85 resolution and the shader switches below.
    /// </summary>
    public void SetLowQualitySettings()
    {
        ResolutionManager.SetCustomResolution(0.85f);
        var display = DisplaySettings.Current;
        display.QualityLevel = m_overriderDefaultQualitySetting ? LowEndQualityLevelNumber : 0;
        display.DisabledShaderKeywords.Add("_RECEIVE_SHADOWS_OFF");
        display.DisabledShaderKeywords.Add("_ENVIRONMENTREFLECTIONS_OFF");
        display.GlobalShaderValues["_ReceiveShadows"] = 0f;
        display.GlobalShaderValues["_EnvironmentReflections"] = 0f;
    }
}
