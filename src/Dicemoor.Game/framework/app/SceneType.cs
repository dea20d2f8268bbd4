/*
 * ScenesLink parses these names from the scene table, so renaming one breaks entries that use it.
 */
namespace V.Core;

public enum SceneType
{
    MainMenu = 0,
    Match = 1,
    StressTest = 2,
}
