using V.Core;

/// <summary>Asks the scene changer for a scene; the special music is used only for the map.</summary>
public sealed class LoadSceneEvent : GameEvent
{
    public ScenesManager.SceneName sceneName;
    public string? specialMusic;

    public LoadSceneEvent(ScenesManager.SceneName sceneName) => this.sceneName = sceneName;

    public LoadSceneEvent(ScenesManager.SceneName sceneName, string specialMusic)
    {
        this.sceneName = sceneName;
        this.specialMusic = specialMusic;
    }
}
