using Dicemoor.Engine;

/// <summary>Serves the board look asset to every match; kept across scene loads.</summary>
public class GameAssetManager : Component
{
    public GameAsset GameAsset = new();

    protected override void OnEnable() => DontDestroyOnLoad(GameObject);

    /// <summary>
    /// The kept manager when one is alive, else a new one: a match scene builds it once, so the
    /// kept object does not pile up with every match.
    /// </summary>
    public static GameAssetManager Ensure(GameAsset asset)
    {
        var kept = FindObjectOfType<GameAssetManager>();
        if (kept is { IsDestroyed: false })
        {
            kept.GameAsset = asset;
            return kept;
        }
        var made = new GameObject("GameAssetManager").AddComponent<GameAssetManager>();
        made.GameAsset = asset;
        return made;
    }
}
