using V.Core;

/// <summary>Asks the scene changer for a scene (and its companion scene).</summary>
public sealed class LoadSceneEvent : GameEvent
{
    public ScenesManager.SceneName sceneName;
    public string? specialMusic;

    public LoadSceneEvent(ScenesManager.SceneName sceneName) => this.sceneName = sceneName;

    public LoadSceneEvent(ScenesManager.SceneName sceneName, string specialMusic) : this(sceneName) =>
        this.specialMusic = specialMusic;
}
