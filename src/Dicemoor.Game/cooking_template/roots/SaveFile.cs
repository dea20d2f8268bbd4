using V.Core;

namespace V.Example;

/// <summary>The example root's save record.</summary>
public class SaveFile : SaveFile<SaveHeader>
{
    public StopwatchData timerData = new();
    public List<V.Core.Timer> timers = new();
    public TutorialData tutorialData = new();
    public DailyRewardsSaveData dailyRewardsData = new();
    public Profile profile = new("null name", 0);
}
