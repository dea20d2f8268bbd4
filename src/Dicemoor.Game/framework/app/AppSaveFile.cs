namespace V.Core;

/// <summary>An app root's save record: stopwatch stamp, timers, tutorial progress, daily-reward dates and profile.</summary>
public abstract class AppSaveFile<U> : SaveFile<U> where U : SaveFileHeader, new()
{
    public StopwatchData timerData = new();
    public List<Timer> timers = new();
    public TutorialData tutorialData = new();
    public DailyRewardsSaveData dailyRewardsData = new();
    public Profile profile = new("null name", 0);
}
