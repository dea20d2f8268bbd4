using V.Core;

namespace V.Dicemoor;

/// <summary>The game's save record: stopwatch stamp, timers, tutorial progress, daily-reward dates and profile.</summary>
public class SaveFile : AppSaveFile<SaveHeader>;
