using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;
using V.Core;

/// <summary>
/// The developer's tutorial selector, a first scene before "Splash": full tutorial or the compact start
/// that marks every lesson done. A data folder that already chose goes straight on.
/// </summary>
public class FTUE_Selector : Component
{
    public Toggle?[] ftueToggles = new Toggle?[2];

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(FTUEManager.SelectedKey))
        {
            LoadSplash();
            return;
        }
        ftueToggles[0]?.SetIsOnWithoutNotify(true);
        ftueToggles[1]?.SetIsOnWithoutNotify(false);
    }

    /// <summary>The selector's button.</summary>
    public void LoadSplashScene()
    {
        if (ftueToggles[0]?.IsOn == true)
        {
            Log.Info("FTUE Full selected");
            PlayerPrefs.SetInt(FTUEManager.SelectedKey, 1);
        }
        else
        {
            Log.Info("FTUE Compact selected");
            PlayerPrefs.SetInt(FTUEManager.SelectedKey, 2);
            FTUEManager.AllTutorialCompleted();
        }
        LoadSplash();
    }

    private static void LoadSplash() => EngineHost.Current.Scenes.LoadSceneAsync(SplashScene.Name);
}
