using Dicemoor.Engine.Scenes;

/// <summary>
/// One full collection at each load point: in the frame that builds a match's scenes (under the search screen, after
/// the match interface, the last of them, has woken), and around the lobby's build (at start-up under the loading
/// screen, once before its scenes are built and once in the frame after; after a match in the frame after the lobby is
/// built). The board, the seats and the interface go to the old generation at once and the lobby just left is freed,
/// so the collections during play find little alive and stay short, instead of promoting the new scene through them a
/// turn at a time. It is the aggressive kind: the regions the garbage filled are given back to the system, not kept
/// for allocations to come (the game allocates little between load points), so the start-up's and each build's garbage
/// does not stay resident through the lobby and the match.
/// </summary>
public static class LoadPointCollection
{
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == MatchScenes.MatchUI) Run();
    }

    public static void Run() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
