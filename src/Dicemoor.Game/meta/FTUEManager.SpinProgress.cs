using Dicemoor.Engine.Platform;

/// <summary>Stored progress of the spin and map lessons that follow the first match.</summary>
public partial class FTUEManager
{
    public const string TuteSpinStateKey = "TuteSpinState", SpinTempStateKey = "tutespintempstate",
        SpinCounterKey = "TuteSpinWheelCounter", MapLevelKey = "MapLevel", SelectedKey = "FTUE_SELECTED";

    public string GetSpinFtueState() => PlayerPrefs.GetString(TuteSpinStateKey, "");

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

    public int GetTuteSpinCounter() => PlayerPrefs.GetInt(SpinCounterKey, FTUEConstants.SPINWHEELHANDCOUNTER);

    /// <summary>Counts the spin hand down by one (never below 0) and hides the forced-click area.</summary>
    public void SetSpinWheelCounter()
    {
        int counter = GetTuteSpinCounter();
        if (counter <= 0) return;
        PlayerPrefs.SetInt(SpinCounterKey, counter - 1);
        PlayerPrefs.Save();
        DisableClickableArea();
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
