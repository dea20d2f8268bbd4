/*
 * Sorts the device into a tier from 0 to 5 and keeps the result in one shared state. Initialize
 * reads the device facts, finds the chip family in the graphics name, looks up the model number in
 * that family's tables, and then lets memory, screen size and the force switch overrule the tier.
 * The lookup also writes to the state: the Mali and Tegra flags steer later steps, and the chip's
 * short name goes into Info. Until Initialize has run, the level reads Level_5.
 */
using Dicemoor.Engine;

namespace QualityControl;

/// <summary>
/// Gives the device a quality tier from its graphics chip, memory and screen. Results live for the run,
/// for scene components to read.
/// </summary>
public static partial class QualityIdentifier
{
    private sealed class State
    {
        public bool isMali, isTegra;
        public eQuality level = eQuality.Level_5;
        public bool force, disableReflection, disableVfx;
        public DeviceInfo info = new();
    }

    private static readonly HostLocal<State> state = new(() => new State());

    /// <summary>
    /// Each ID table pairs by position with the tier table after it, so add or remove rows in both.
    /// IDs must stay in ascending order, because the search stops at the first one that is large
    /// enough.
    /// </summary>
    public static readonly int[] m_adrenoID = { 200, 205, 220, 225, 302, 305, 306, 320, 330, 405, 420, 430, 505, 506, 510, 520 };
    public static readonly int[] m_adrenoQuality = { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5, 5, 3, 3, 5, 5 };
    public static readonly int[] m_maliID = { 31, 51, 52, 71, 72, 76, 400, 450, 610, 628, 710, 720, 759, 760, 800, 830, 860, 880 };
    public static readonly int[] m_maliQuality = { 5, 5, 5, 5, 5, 5, 0, 0, 0, 3, 0, 0, 5, 5, 0, 3, 5, 5 };
    public static readonly int[] m_powerVRID = { 520, 530, 531, 535, 540, 543, 544, 545, 554, 600 };
    public static readonly int[] m_powerVRQuality = { 0, 0, 0, 0, 0, 0, 0, 0, 0, 5 };
    public static readonly int[] m_tegraVRID = { 2, 3, 4 };
    public static readonly int[] m_tegraQuality = { 0, 0, 1 };

    public static bool m_isMali => state.Value.isMali;
    public static bool m_isTegra => state.Value.isTegra;
    public static eQuality QualityLevel { get => state.Value.level; set => state.Value.level = value; }
    public static bool ForceHighQuality { get => state.Value.force; set => state.Value.force = value; }
    public static bool DisableReflection { get => state.Value.disableReflection; set => state.Value.disableReflection = value; }
    public static bool DisableVfx { get => state.Value.disableVfx; set => state.Value.disableVfx = value; }
    public static DeviceInfo Info => state.Value.info;

    public static void Initialize(bool forcedHighQuality)
    {
        var info = Info;
        info.Init();
        ForceHighQuality = forcedHighQuality;
        // Must come before the checks below, since it sets the Mali and Tegra flags they read.
        int level = GetAndroidDeviceQualityLevel(info.GPU);
        if (m_isTegra && info.MemorySize >= 3001) level = 5;
        if (m_isMali)
        {
            if (info.MemorySize < 2500) level = 0;
            else if (info.MemorySize < 3100) level = 3;
        }
        // Comes after the chip rules and overrules them: 3499 MB gives tier 0 on any chip.
        if (info.MemorySize < 3500) level = 0;
        var display = DisplaySettings.Current;
        var device = Dicemoor.Engine.Platform.DeviceInfo.Current;
        // Tests the height in landscape and the width otherwise; 700 itself passes.
        if (display.Landscape ? device.ScreenHeight < 700 : device.ScreenWidth < 700) level = 0;
        int result = ForceHighQuality ? 5 : level;
        // From tier 3 up both switches keep their value, so reflections stay off on a Mali 720
        // even when high quality is forced.
        if (result <= 2)
        {
            DisableReflection = true;
            DisableVfx = true;
        }
        QualityLevel = (eQuality)result;
    }

    public static int GetAndroidDeviceQualityLevel(string name)
    {
        var s = state.Value;
        s.isMali = false;
        s.isTegra = false;
        // A null name is handled as an empty one, matches no family and ends at tier 0.
        name ??= "";
        if (name.Contains("adreno", StringComparison.Ordinal)) return Family(name, "Adreno", m_adrenoID, m_adrenoQuality);
        if (name.Contains("sgx", StringComparison.Ordinal)) return Family(name, "Power PR", m_powerVRID, m_powerVRQuality);
        if (name.Contains("mali", StringComparison.Ordinal))
        {
            // Set before the lookup, because GetIndex reads this flag when it meets the number
            // 720.
            s.isMali = true;
            if (name.Contains("720", StringComparison.Ordinal)) DisableReflection = true;
            return Family(name, "Mali", m_maliID, m_maliQuality);
        }
        if (name.Contains("tegra", StringComparison.Ordinal))
        {
            s.isTegra = true;
            return Family(name, "Tegra", m_tegraVRID, m_tegraQuality);
        }
        if (name.Contains("intel", StringComparison.Ordinal))
        {
            Info.GPU_Short_Name = "Intel";
            return 3;
        }
        return 0;
    }

    private static int Family(string name, string label, int[] ids, int[] tiers)
    {
        Info.GPU_Short_Name = label;
        return GetQuality(name, ids, tiers);
    }

    /// <summary>
    /// The tier table needs an entry for each ID, or the read can run past its end.
    /// </summary>
    public static int GetQuality(string name, int[] ids, int[] tierTable) => tierTable[GetIndex(name, ids)];

    /// <summary>The first row whose model number reaches the name's first number; the last row when none does.</summary>
    public static int GetIndex(string name, int[] ids)
    {
        // Only the first run of digits counts. "adreno (tm) 506" gives 506, row 13 and tier 3; 512
        // is not listed, so it takes the next row up, 520, and tier 5.
        int start = 0;
        while (start < name.Length && !char.IsAsciiDigit(name[start])) start++;
        if (start == name.Length) return 0;
        int end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end])) end++;
        // A number too long for an int becomes -1, which every listed ID reaches, so the first row
        // is used, as for a name without digits.
        int number = int.TryParse(name.AsSpan(start, end - start), out var n) ? n : -1;
        if (number == 720 && m_isMali) DisableReflection = true;
        for (int i = 0; i < ids.Length; i++)
            if (ids[i] >= number) return i;
        return ids.Length - 1;
    }
}
