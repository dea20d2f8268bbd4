using System.Collections;
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// An app root over an <see cref="AppSaveFile{U}"/>: its load step hands the profile and the daily-reward dates
/// over, waits for the away-time stopwatch and starts the timers from it.
/// </summary>
public abstract class AppRootBase<T, U> : AppBase<T, U> where T : AppSaveFile<U> where U : SaveFileHeader, new()
{
    protected Stopwatch? stopwatch;
    public ProfileData profileData = new();
    public DailyRewardData dailyRewardsData = new();

    protected override IEnumerator LoadData()
    {
        Log.Info("[GameManager] Loading files...");
        var save = saveFile!;
        stopwatch = new Stopwatch(save.timerData);
        PrepareSave(save);
        profileData.Profile = save.profile;
        dailyRewardsData.SavedData = save.dailyRewardsData;
        while (!stopwatch.IsInitialized) yield return null;
        Timers.Init(save.timers, stopwatch.GetTime());
        OnTimersStarted();
        loading?.SetProgress(0.5f);
        Log.Info("[GameManager] Done loading files.");
    }

    /// <summary>Runs before the save's profile and daily-reward dates are handed over (a root may fill a new save's profile).</summary>
    protected virtual void PrepareSave(T save) { }

    /// <summary>Runs right after the timers have started from the save, before the loading bar moves on.</summary>
    protected virtual void OnTimersStarted() { }
}
