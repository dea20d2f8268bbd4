using Dicemoor.Engine.Scenes;

/// <summary>
/// One full collection in the frame that builds a match's scenes (under the search screen, after the match
/// interface, the last of them, has woken): the board, the seats and the interface go to the old generation at once
/// and the lobby just left is freed, so the collections during play find little alive and stay short, instead of
/// promoting the new scene through them a turn at a time.
/// </summary>
public static class LoadPointCollection
{
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == MatchScenes.MatchUI) Run();
    }

    public static void Run() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
