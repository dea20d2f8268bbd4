namespace V.Core;

/// <summary>Saved progress of a step tutorial: the position to resume from and whether it is done.</summary>
[Serializable]
public class TutorialData
{
    public int lastStep;
    public bool completed;
}
