using Dicemoor.Engine.Scenes;

/// <summary>
/// One full collection at each load point: in the frame that builds a match's scenes (under the search screen, after
/// the match interface, the last of them, has woken). The board, the seats and the interface go to the old generation
/// at once and the lobby just left is freed, so the collections during play find little alive and stay short, instead
/// of promoting the new scene through them a turn at a time. Where the process's resident memory counts (the window:
/// <see cref="GivesMemoryBack"/>) it is the aggressive kind, so the regions the garbage filled go back to the system
/// instead of staying committed for allocations that never come (the game allocates little between load points), and
/// it also runs around the lobby's build (at start-up under the loading screen, once before its scenes are built and
/// once in the frame after; after a match in the frame after the lobby is built), so the start-up's and each build's
/// garbage does not stay resident through the lobby and the match. Headless hosts (tests, the simulator) skip those:
/// there they would only cost time.
/// </summary>
public static class LoadPointCollection
{
    /// <summary>Set by the window before the game starts: collections at load points give their memory back.</summary>
    public static bool GivesMemoryBack { get; set; }

    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == MatchScenes.MatchUI) Run();
    }

    public static void Run() =>
        GC.Collect(GC.MaxGeneration, GivesMemoryBack ? GCCollectionMode.Aggressive : GCCollectionMode.Forced, blocking: true, compacting: true);

    /// <summary>A load point of the lobby's build: collects only where the memory is given back.</summary>
    public static void AroundLobby()
    {
        if (GivesMemoryBack) Run();
    }
}
