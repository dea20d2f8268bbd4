/*
 * ShouldResume tells listeners to go on (true) or stop (false), while GlobalPause says how far it
 * reaches.
 */
using V.Core;

namespace V.Tessarin;

/// <summary>The pause arbiter's broadcast.</summary>
public sealed class TogglePause_Event : GameEvent
{
    public bool ShouldResume;
    public bool GlobalPause;

    public TogglePause_Event(bool shouldResume, bool globalPause)
    {
        ShouldResume = shouldResume;
        GlobalPause = globalPause;
    }
}
