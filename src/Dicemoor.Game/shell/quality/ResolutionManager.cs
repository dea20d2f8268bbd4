/*
 * Computes render sizes from one stored screen size and passes them to DisplaySettings. The Set
 * methods call Initialize themselves, so callers need no set-up call. The screen is read only
 * once, so factors do not compound: asking for 0.85 twice gives 85 percent both times.
 */
using Dicemoor.Engine;

namespace QualityControl;

/// <summary>Render resolution as a factor of the screen size taken at the first call of the run.</summary>
public static class ResolutionManager
{
    private sealed class State
    {
        public int lowW, lowH, highW, highH;
        public float scale;
        public bool initDone;
    }

    private static readonly HostLocal<State> state = new(() => new State());

    public const float m_xScaleFactorAndroid = 0.8f, m_yScaleFactorAndroid = 0.8f;

    public static int m_lowResolutionWidth => state.Value.lowW;
    public static int m_lowResolutionHeight => state.Value.lowH;
    public static int m_highResolutionWidth => state.Value.highW;
    public static int m_highResolutionHeight => state.Value.highH;
    public static bool m_isInitDone => state.Value.initDone;
    public static float ScaleFactor => state.Value.scale;

    public static void Initialize()
    {
        var s = state.Value;
        if (!s.initDone)
        {
            var device = Dicemoor.Engine.Platform.DeviceInfo.Current;
            s.highW = device.ScreenWidth;
            s.highH = device.ScreenHeight;
            s.initDone = true;
        }
        s.scale = 0.8f;
        // The cast drops the fraction: a 1366 x 768 screen gives 1092 x 614, from 1092.8 and
        // 614.4.
        s.lowW = (int)(s.highW * s.scale);
        s.lowH = (int)(s.highH * s.scale);
    }

    public static void SetCustomResolution(float factor)
    {
        // Needed when nothing has run Initialize yet: highW and highH would still be 0 and the
        // requested size 0 x 0.
        Initialize();
        var s = state.Value;
        DisplaySettings.Current.SetResolution((int)(s.highW * factor), (int)(s.highH * factor), true);
    }

    public static void SetLowResolution()
    {
        Initialize();
        DisplaySettings.Current.SetResolution(state.Value.lowW, state.Value.lowH, true);
    }

    public static void SetHighResolution()
    {
        Initialize();
        DisplaySettings.Current.SetResolution(state.Value.highW, state.Value.highH, true);
    }
}
