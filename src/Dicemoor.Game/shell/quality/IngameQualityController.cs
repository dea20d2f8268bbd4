/*
 * Turns the run's quality tier into changes to this scene one frame after waking, then sets the
 * render scale from memory alone, whatever the tier. Tier and memory come from QualityIdentifier,
 * so its Initialize has to run first; before that the memory size reads 0 and gives the lowest
 * scale. Destroying the component sets the scale back to 1.
 */
using System.Collections;
using Dicemoor.Engine;
using QualityControl;

/// <summary>Per scene: switches off decorative objects on mid and low tiers and lowers the render resolution by memory.</summary>
public class IngameQualityController : Component
{
    public SceneLight? m_directionalLight;
    public float m_resolutionForBelow2Gb = 0.65f, m_resolutionForBelow4Gb = 0.75f, m_resolutionForAbove4Gb = 0.85f;
    public List<GameObject?> m_midEndExclusionList = new();
    public List<GameObject?> m_lowEndExclusionList = new();

    protected override void Awake() => StartCoroutine(Apply());

    private IEnumerator Apply()
    {
        yield return null;
        int level = (int)QualityIdentifier.QualityLevel;
        // Tiers 0 and 1 are low, 2 and 3 mid, the rest high; low also switches off the mid list.
        if (level < 2) SetActionsForLowQuality();
        else if (level <= 3) SetActionsForMidQuality();
        else SetActionsForHighQuality();
        MemoryBasedResolution();
    }

    public void MemoryBasedResolution()
    {
        int memory = QualityIdentifier.Info.MemorySize;
        // With the default scales, 2499 MB gives 0.65, 2500 to 4199 MB give 0.75 and more gives
        // 0.85.
        ResolutionManager.SetCustomResolution(memory <= 2499 ? m_resolutionForBelow2Gb : memory <= 4199 ? m_resolutionForBelow4Gb : m_resolutionForAbove4Gb);
    }

    public void SetActionsForHighQuality() { }

    public void SetActionsForMidQuality() => DisableMidEndList();

    public void SetActionsForLowQuality()
    {
        if (m_directionalLight != null) m_directionalLight.CastShadows = false;
        DisaableLowEndList();
        DisableMidEndList();
    }

    public void DisableMidEndList()
    {
        foreach (var go in m_midEndExclusionList) if (go is { IsDestroyed: false }) go.SetActive(false);
    }

    public void DisaableLowEndList()
    {
        foreach (var go in m_lowEndExclusionList) if (go is { IsDestroyed: false }) go.SetActive(false);
    }

    protected override void OnDestroy() => ResolutionManager.SetCustomResolution(1f);
}
