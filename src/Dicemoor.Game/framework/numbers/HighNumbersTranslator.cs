using System.Globalization;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>Strategy that turns large numbers into short texts; the current one follows the style kept in the save.</summary>
public class HighNumbersTranslator
{
    public const string PLAYER_PREFS = "_HighNumberType";

    private static readonly HostLocal<HostSlot<HighNumbersTranslator>> instance = new(() => new HostSlot<HighNumbersTranslator>());

    /// <summary>The current strategy; loads the standard style when none is loaded yet.</summary>
    public static HighNumbersTranslator Instance
    {
        get
        {
            if (instance.Value.Value == null) Set(HighNumberType.Standard);
            return instance.Value.Value ?? new HighNumbersTranslator();
        }
    }

    /// <summary>Loads the style stored in the save (default Standard).</summary>
    public static void Init() => Set((HighNumberType)UserPrefs.GetInt(PLAYER_PREFS, 0));

    /// <summary>Loads "HighNumbers_" + style, makes it current and stores the choice.</summary>
    public static void Set(HighNumberType type)
    {
        var loaded = Load("HighNumbers_" + type);
        if (loaded == null) Log.Error("[HighNumbersTranslator] No number style resource for " + type + ".");
        instance.Value.Value = loaded;
        UserPrefs.SetInt(PLAYER_PREFS, (int)type);
    }

    private static HighNumbersText? Load(string path)
    {
        var text = FrameworkResources.LoadText(path);
        if (text == null) return null;
        try { return new JsonTextSerializer().Deserialize<HighNumbersText>(text); }
        catch (Exception e)
        {
            Log.Error("[HighNumbersTranslator] Bad number style " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Decimal digits of the number rounded down (at least 1); infinity counts as the largest double.</summary>
    public static int Length(double number)
    {
        if (double.IsNaN(number)) return 1;
        if (double.IsInfinity(number)) number = double.MaxValue;
        int count = 0;
        while (number >= 1)
        {
            number /= 10;
            count++;
        }
        return Math.Max(count, 1);
    }

    public virtual string HandleText(double number, int maxNameLength) => number.ToString(CultureInfo.InvariantCulture);

    public virtual string HandleTextWithDecimals(double number, double decimalsThreshold, int maxNameLength) =>
        number.ToString(CultureInfo.InvariantCulture);
}
