using V.Core;

/// <summary>The second example root's save record.</summary>
public class ExampleSaveFile : SaveFile<ExampleSaveFileHeader>
{
    public StopwatchData timeKeeperData = new();
    public List<V.Core.Timer> timers = new();
    public TutorialData tutorialData = new();
}
