using V.Core;

namespace V.Dicemoor;

/// <summary>The game's save record: stopwatch stamp, timers, tutorial progress, daily-reward dates and profile.</summary>
public class SaveFile : SaveFile<SaveHeader>
{
    public StopwatchData timerData = new();
    public List<V.Core.Timer> timers = new();
    public TutorialData tutorialData = new();
    public DailyRewardsSaveData dailyRewardsData = new();
    public Profile profile = new("null name", 0);
}
