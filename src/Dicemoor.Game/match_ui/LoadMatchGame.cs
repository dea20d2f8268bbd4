using Dicemoor.Engine;
using Dicemoor.Engine.Scenes;
using V.Core;

/// <summary>
/// A direct match loader: swaps the music and loads the match scenes without the scene manager's cover.
/// The game starts its matches through the app root instead; nothing calls this.
/// </summary>
public class LoadMatchGame : Component
{
    public void StartMatch()
    {
        EventManager.Raise(StopSoundEvent.Music("Music_Menu"));
        EventManager.Raise(StopSoundEvent.Music("Music_City"));
        EventManager.Raise(PlaySoundEvent.Music("Music_Ludo"));
        var scenes = EngineHost.Current.Scenes;
        scenes.LoadSceneAsync(MatchScenes.Match, LoadSceneMode.Single);
        scenes.LoadSceneAsync(MatchScenes.MatchUI, LoadSceneMode.Additive);
    }
}
