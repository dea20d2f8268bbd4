using Dicemoor.Engine.Platform;

/// <summary>Stored progress of the spin wheel's lessons: the lessons passed, the one in flight and the hand counter.</summary>
public static class SpinFtueProgress
{
    public const string StateKey = "TuteSpinState", TempKey = "tutespintempstate", CounterKey = "TuteSpinWheelCounter";
    public const int DefaultCounter = 7;

    /// <summary>The lessons passed, joined with commas (empty before the first).</summary>
    public static string GetSpinFtueState() => PlayerPrefs.GetString(StateKey, "");

    public static bool Passed(SPINFTUESTATE state) => GetSpinFtueState().Contains(state.ToString(), StringComparison.Ordinal);

    public static void SetSpinFtueState(SPINFTUESTATE state)
    {
        if (Passed(state)) return;
        PlayerPrefs.SetString(StateKey, GetSpinFtueState() + state + ",");
        PlayerPrefs.Save();
    }

    public static string GetSpinTempState() => PlayerPrefs.GetString(TempKey, "");

    public static void SetSpinTempState(string state)
    {
        PlayerPrefs.SetString(TempKey, state);
        PlayerPrefs.Save();
    }

    public static int GetTuteSpinCounter() => PlayerPrefs.GetInt(CounterKey, DefaultCounter);

    /// <summary>One hand hint fewer, while any are left.</summary>
    public static void SetSpinWheelCounter()
    {
        int n = GetTuteSpinCounter();
        if (n <= 0) return;
        PlayerPrefs.SetInt(CounterKey, n - 1);
        PlayerPrefs.Save();
        FTUEManager.instance?.DisableClickableArea();
    }
}
