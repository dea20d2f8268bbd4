using Dicemoor.Engine.Platform;

/// <summary>
/// Stored progress of the spin and map lessons that follow the first match. This is the only code that
/// reads or writes these keys; callers that may run without a manager use the static forms.
/// </summary>
public partial class FTUEManager
{
    public const string TuteSpinStateKey = "TuteSpinState", SpinTempStateKey = "tutespintempstate",
        SpinCounterKey = "TuteSpinWheelCounter", MapLevelKey = "MapLevel", SelectedKey = "FTUE_SELECTED";

    public string GetSpinFtueState() => StoredSpinFtueState;

    public static string StoredSpinFtueState => PlayerPrefs.GetString(TuteSpinStateKey, "");

    /// <summary>Marks a spin lesson finished, once; NONE marks nothing.</summary>
    public void SetSpinFtueState(SPINFTUESTATE state) => MarkSpinLesson(state);

    public static void MarkSpinLesson(SPINFTUESTATE state)
    {
        string text = PlayerPrefs.GetString(TuteSpinStateKey, "");
        string name = state.ToString();
        foreach (var key in FTUEConstants.FunctionalOrder)
        {
            string k = key.ToString();
            if (k.Contains(name, StringComparison.Ordinal) && !text.Contains(k, StringComparison.Ordinal)) text += k + ",";
        }
        PlayerPrefs.SetString(TuteSpinStateKey, text);
        PlayerPrefs.Save();
    }

    /// <summary>True once the lesson's name is in the stored text.</summary>
    public static bool SpinLessonPassed(SPINFTUESTATE state) =>
        PlayerPrefs.GetString(TuteSpinStateKey, "").Contains(state.ToString(), StringComparison.Ordinal);

    public bool IsSpinTuteCompleted => StoredSpinTuteCompleted;

    public static bool StoredSpinTuteCompleted
    {
        get
        {
            string text = PlayerPrefs.GetString(TuteSpinStateKey, "");
            return FTUEConstants.FunctionalOrder.All(k => text.Contains(k.ToString(), StringComparison.Ordinal));
        }
    }

    public string GetSpinTempState() => StoredSpinTempState;

    public static string StoredSpinTempState => PlayerPrefs.GetString(SpinTempStateKey, "");

    public void SetSpinTempState(string text) => StoreSpinTempState(text);

    public static void StoreSpinTempState(string text)
    {
        PlayerPrefs.SetString(SpinTempStateKey, text);
        PlayerPrefs.Save();
    }

    public int GetTuteSpinCounter() => StoredSpinCounter;

    public static int StoredSpinCounter => PlayerPrefs.GetInt(SpinCounterKey, FTUEConstants.SPINWHEELHANDCOUNTER);

    /// <summary>Counts the spin hand down by one (never below 0) and hides the forced-click area.</summary>
    public void SetSpinWheelCounter()
    {
        if (StepSpinCounter()) DisableClickableArea();
    }

    /// <summary>Counts the spin hand down and hides the current manager's forced-click area, if any.</summary>
    public static void CountSpinHandDown()
    {
        if (instance is { } manager) manager.SetSpinWheelCounter();
        else StepSpinCounter();
    }

    private static bool StepSpinCounter()
    {
        int counter = StoredSpinCounter;
        if (counter <= 0) return false;
        PlayerPrefs.SetInt(SpinCounterKey, counter - 1);
        PlayerPrefs.Save();
        return true;
    }

    public int GetMapLevel => StoredMapLevel;

    public static int StoredMapLevel => PlayerPrefs.GetInt(MapLevelKey, 0);

    /// <summary>The map lesson is done once its level reaches 4.</summary>
    public static bool StoredMapComplete => StoredMapLevel == FTUEConstants.MAPFTUECOMPLETELEVEL;

    public void IncrementMapLevel() => StepMapLevel();

    public static void StepMapLevel()
    {
        int level = StoredMapLevel;
        if (level > 3) return;
        PlayerPrefs.SetInt(MapLevelKey, level + 1);
        PlayerPrefs.Save();
    }

    public void MakeMapComplete() => PlayerPrefs.SetInt(MapLevelKey, FTUEConstants.MAPFTUECOMPLETELEVEL);

    public bool IsMapComplete() => StoredMapComplete;

    /// <summary>Marks every lesson done, the first-match checkpoints included.</summary>
    public static void AllTutorialCompleted()
    {
        PlayerPrefs.SetInt(SpinCounterKey, 0);
        PlayerPrefs.SetInt(MapLevelKey, FTUEConstants.MAPFTUECOMPLETELEVEL);
        PlayerPrefs.SetString(TuteSpinStateKey, string.Concat(FTUEConstants.FunctionalOrder.Select(k => k + ",")));
        PlayerPrefs.Save();
        PlayerPrefs.SetInt(SelectedKey, 3);
        PlayerPrefs.SetInt(CheckpointKey, 7);
    }
}
