using Dicemoor.Engine;

/// <summary>Lessons whose screens are not part of the build are recorded as passed, so they never hold a player.</summary>
public partial class FTUEManager
{
    private sealed class Screens { public readonly HashSet<int> Checkpoints = new(); }

    private static readonly HostLocal<Screens> lessonScreens = new(() => new Screens());

    /// <summary>Checkpoints 2 to 5 are taught on the map and the tutorial mode panel.</summary>
    private const int FirstScreenLesson = 2, LastScreenLesson = 5;

    /// <summary>A screen that teaches a checkpoint announces itself here when it is built.</summary>
    public static void RegisterLessonScreen(int checkPoint) => lessonScreens.Value.Checkpoints.Add(checkPoint);

    public static bool HasLessonScreen(int checkPoint) => lessonScreens.Value.Checkpoints.Contains(checkPoint);

    /// <summary>Each due lesson from 2 to 5 with no screen in this build is stored as passed, in order.</summary>
    private void PassLessonsWithoutScreens()
    {
        for (int due = GetCompletedFTUECheckpoint() + 1; due >= FirstScreenLesson && due <= LastScreenLesson; due++)
        {
            if (HasLessonScreen(due)) return;
            Log.Warning("FTUE checkpoint " + due + " passed: its screen is not in this build");
            SetFTUECheckpoint(due);
        }
    }
}
