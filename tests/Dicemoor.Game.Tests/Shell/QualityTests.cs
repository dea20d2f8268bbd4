/*
 * Checks how a device's graphics chip, memory and screen turn into a quality tier, and how that
 * tier changes render size, shadows and decor. DeviceInfo and DisplaySettings are shared static
 * state, so the constructor installs headless services on a new host and Device then fills in the
 * values for the test. Device has to run before Initialize or before a QualitySetting is added,
 * because the tier is worked out from the values present then. Scene components do their work in
 * host frames, so frames are run before their effects are read.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using QualityControl;

namespace Dicemoor.Game.Tests.Shell;

public class QualityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public QualityTests() => PlatformServices.InstallHeadless(host);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default screen is a tall portrait phone, so a test names a size only when the shape
    /// matters.
    /// </summary>
    private static void Device(string gpu, int memory, int width = 1080, int height = 2400, bool landscape = false)
    {
        var d = DeviceInfo.Current;
        d.GraphicsDeviceName = gpu;
        d.SystemMemorySizeMB = memory;
        d.SetScreenSize(width, height);
        DisplaySettings.Current.Landscape = landscape;
    }

    /// <summary>
    /// The last three rows all fall to 0 for different reasons: no model number, a number too large
    /// for an int, and a family that is not known.
    /// </summary>
    [Theory]
    [InlineData("Adreno (TM) 618", 5)]
    [InlineData("Mali-G76 MP10", 5)]
    [InlineData("Mali-T830", 3)]
    [InlineData("PowerVR SGX 544MP", 0)]
    [InlineData("Intel(R) UHD Graphics 620", 3)]
    [InlineData("NVIDIA Tegra 4", 1)]
    [InlineData("adreno", 0)]
    [InlineData("adreno 99999999999", 0)]
    [InlineData("llvmpipe", 0)]
    public void Chip_tier_comes_from_the_family_table(string gpu, int tier) =>
        Assert.Equal(tier, QualityIdentifier.GetAndroidDeviceQualityLevel(gpu.ToLowerInvariant()));

    /// <summary>
    /// Read these against the chip tiers above: Mali-T830 drops from 3 to 0 with 3000 MB, while
    /// Tegra 4 rises from 1 to 5 with 4000 MB but falls to 0 with 3000. The last row differs from
    /// the fourth only in its 1400x650 landscape screen, which takes 5 down to 0.
    /// </summary>
    [Theory]
    [InlineData("Mali-T830", 3000, false, 0)]
    [InlineData("NVIDIA Tegra 4", 4000, false, 5)]
    [InlineData("NVIDIA Tegra 4", 3000, false, 0)]
    [InlineData("Adreno 640", 6000, false, 5)]
    [InlineData("Intel HD", 8000, false, 3)]
    [InlineData("Adreno 640", 6000, true, 0)]
    public void Device_rules_lower_or_raise_the_tier(string gpu, int memory, bool landscapeLow, int tier)
    {
        Device(gpu, memory, landscapeLow ? 1400 : 1080, landscapeLow ? 650 : 2400, landscapeLow);
        QualityIdentifier.Initialize(false);
        Assert.Equal((eQuality)tier, QualityIdentifier.QualityLevel);
        Assert.Equal(tier <= 2, QualityIdentifier.DisableVfx);
    }

    [Fact]
    public void A_strong_phone_gets_high_quality_and_the_memory_factor_of_its_scene()
    {
        Device("Adreno 640", 6000);
        var kept = new GameObject("Decor");
        new GameObject("Quality").AddComponent<QualitySetting>();
        // Read without running a frame: adding the component is enough to apply the level.
        Assert.Equal(1, DisplaySettings.Current.QualityLevel);
        var scene = new GameObject("Scene").AddComponent<IngameQualityController>();
        scene.m_midEndExclusionList.Add(kept);
        host.RunFrames(2);
        Assert.True(kept.ActiveSelf);
        // 6000 MB selects the factor 0.85, so 1080x2400 becomes 918x2040.
        Assert.Equal(((int)(1080 * 0.85f), (int)(2400 * 0.85f)), (DisplaySettings.Current.ResolutionWidth, DisplaySettings.Current.ResolutionHeight));
    }

    [Fact]
    public void A_weak_phone_gets_low_quality_and_loses_its_decor_and_a_second_setting_removes_itself()
    {
        Device("Adreno 640", 2000);
        bool changed = false;
        // The callback is set before the component is added, since it fires during AddComponent.
        QualitySetting.OnQualityChanged = () => changed = true;
        var first = new GameObject("Quality").AddComponent<QualitySetting>();
        Assert.True(changed);
        Assert.Equal(0, DisplaySettings.Current.QualityLevel);
        Assert.Contains("_RECEIVE_SHADOWS_OFF", DisplaySettings.Current.DisabledShaderKeywords);
        var light = new GameObject("Light").AddComponent<SceneLight>();
        var low = new GameObject("Low");
        var scene = new GameObject("Scene");
        // The object stays inactive while the controller's fields are filled, so its start-up work
        // first runs with the light and the list in place.
        scene.SetActive(false);
        var controller = scene.AddComponent<IngameQualityController>();
        controller.m_directionalLight = light;
        // The null entry checks that an empty slot in the list is skipped.
        controller.m_lowEndExclusionList.AddRange([low, null]);
        scene.SetActive(true);
        host.RunFrames(2);
        Assert.False(low.ActiveSelf);
        Assert.False(light.CastShadows);
        Assert.Equal((int)(1080 * 0.65f), DisplaySettings.Current.ResolutionWidth);

        var second = new GameObject("Quality2").AddComponent<QualitySetting>();
        host.RunFrames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, QualitySetting.Instance);
    }

    [Fact]
    public void Safe_area_takes_off_the_cut_out_and_gives_anchors()
    {
        Device("x", 4000, 1000, 2000);
        DisplaySettings.Current.SafeArea = new Dicemoor.Engine.Graphics.RectF(0, 100, 1000, 1800);
        DisplaySettings.Current.CutoutHeights.Add(100);
        // No update call is needed here, as the component computes its anchors itself within the
        // frame. Without the cut-out the bottom anchor would be 100 / 2000 = 0.05; the cut-out's
        // 100 doubles it.
        var panel = Dicemoor.Engine.UI.Ui.CreateCanvas().GameObject.AddComponent<SafeAreaResolution>();
        host.RunFrames(1);
        Assert.Equal(new System.Numerics.Vector2(0, 0.1f), panel.anchorMin);
        Assert.Equal(new System.Numerics.Vector2(1, 0.95f), panel.anchorMax);
    }
}
