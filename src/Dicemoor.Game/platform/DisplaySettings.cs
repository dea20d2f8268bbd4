using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;

/// <summary>
/// The screen and render facilities quality code talks to: engine quality level, render resolution,
/// global shader switches, orientation, safe area and cut-outs. One per host; the desktop fills the facts.
/// </summary>
public sealed class DisplaySettings
{
    public int QualityLevel { get; set; }
    public int ResolutionWidth { get; private set; }
    public int ResolutionHeight { get; private set; }
    public bool FullScreen { get; private set; }
    public bool Landscape { get; set; }
    /// <summary>Safe area in screen pixels (x, y from the bottom-left, width, height); empty means the whole screen.</summary>
    public RectF SafeArea { get; set; }
    /// <summary>Heights in pixels of the display's cut-outs.</summary>
    public List<float> CutoutHeights { get; } = new();
    public HashSet<string> DisabledShaderKeywords { get; } = new();
    public Dictionary<string, float> GlobalShaderValues { get; } = new();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ResolutionWidth = width;
        ResolutionHeight = height;
        FullScreen = fullScreen;
    }

    public static DisplaySettings Current
    {
        get
        {
            var services = EngineHost.Current.Services;
            var d = services.TryGet<DisplaySettings>();
            if (d != null) return d;
            d = new DisplaySettings();
            services.Set(d);
            return d;
        }
    }
}
