using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Startup;

/// <summary>Stored progress for tests that start past the first-time lessons.</summary>
public static class StoredProgress
{
    /// <summary>Every lesson done (first match, spin wheel, map) and consent given.</summary>
    public static void TutorialsDone(ISettingsStore s)
    {
        s.SetInt(V.Core.GdprPanel.ConsentKey, 1);
        s.SetInt(FTUEManager.CheckpointKey, 7);
        s.SetInt(FTUEManager.SpinCounterKey, 0);
        s.SetInt(FTUEManager.MapLevelKey, FTUEConstants.MAPFTUECOMPLETELEVEL);
        s.SetString(FTUEManager.TuteSpinStateKey, "START,ATTACK,SHIELD,RAID,");
    }
}
