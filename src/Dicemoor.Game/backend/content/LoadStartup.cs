/*
 * Gates the scene change on two conditions: Start has run and the launch files are present. Awake
 * either finds the checkpoint complete or registers a handler that sets the flag later, and Update
 * polls both until it can start the load.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Scenes;

namespace VelaX;

/// <summary>Boot scene component: waits for the game-launch checkpoint's files, then loads "Startup" in place of the current scene.</summary>
public sealed class LoadStartup : Component
{
    /// <summary>
    /// Progress of the boot: 0 before Start, 1 while waiting for the files, 2 once the load is
    /// requested.
    /// </summary>
    private int i;
    private bool isDowonloadCompleted;

    public bool IsLoading => i == 2;

    protected override void Awake()
    {
        var fm = FileManager.Instance;
        if (fm == null) return;
        if (fm.GetDownloadStatus(FileDownloadCheckPoint.eGameLaunchCheckPoint)) HandleFileDownloadSuccess(FileDownloadCheckPoint.eGameLaunchCheckPoint);
        else fm.RegisterFileEvents(HandleFileDownloadSuccess);
    }

    public void HandleFileDownloadSuccess(FileDownloadCheckPoint aCheckPoint)
    {
        if (aCheckPoint != FileDownloadCheckPoint.eGameLaunchCheckPoint) return;
        FileManager.Instance?.UnRegisterFileEvents(HandleFileDownloadSuccess);
        isDowonloadCompleted = true;
    }

    protected override void Start() => i = 1;

    protected override void Update()
    {
        if (i != 1 || !isDowonloadCompleted) return;
        Log.Info("Loading Startup " + Time.RealtimeSinceStartup);
        // Set before the asynchronous load, so later frames do not request the scene again.
        i = 2;
        EngineHost.Current.Scenes.LoadSceneAsync("Startup", LoadSceneMode.Single);
    }

    protected override void OnApplicationFocus(bool focus) =>
        VelaLog.Debug("<color=red>OnApplicationFocus " + focus + " " + Time.RealtimeSinceStartup + "</color>");
}
