using V.Core;

/// <summary>Whether the bots' re-roll numbers are shown.</summary>
public sealed class ToggleShowNumber : GameEvent
{
    public bool IsShow;

    public ToggleShowNumber(bool isShow)
    {
        IsShow = isShow;
    }
}
