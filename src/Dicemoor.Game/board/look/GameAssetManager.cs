using Dicemoor.Engine;

/// <summary>Serves the board look asset to every match; kept across scene loads.</summary>
public class GameAssetManager : Component
{
    public GameAsset GameAsset = new();

    protected override void OnEnable() => DontDestroyOnLoad(GameObject);
}
