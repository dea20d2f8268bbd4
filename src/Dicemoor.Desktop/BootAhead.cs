using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Desktop;

/// <summary>
/// Start-up work that needs neither the window nor the engine, begun on a worker before the window opens so it
/// overlaps the opening: the check of the shipped data, then (only when that passes) the data folder and its
/// settings store; and the game's JSON metadata. The results are taken on the main thread; a damaged asset still stops the game before
/// anything is installed, and before a missing display is reported.
/// </summary>
internal sealed class BootAhead : IDisposable
{
    private readonly Task<AssetDataException?> assets;
    private readonly Task<(DataFolder Folder, ISettingsStore Settings)> settings;
    private bool taken;

    public BootAhead(IReadOnlyList<string> args, bool template)
    {
        // The game's JSON metadata is made meanwhile on another worker, then the lobby's and a match's reads are
        // run there, then (for the game) a warm-up match (MatchWarmUp); the main thread finds their code ready.
        MatchWarmUp.Start(withMatch: !template);
        // The sound table the start-up scene is built with, then, on the same worker, the notification records'
        // first write and read, which the start-up's scheduling does on the main thread a frame later.
        _ = V.Core.SoundDatabaseLoader.ReadAhead().ContinueWith(_ => LocalNotifications.LocalNotificationScheduler.WarmUp(),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        assets = Task.Run(() => AssetCheck.Find(DataAssets.DefaultRoot));
        settings = assets.ContinueWith(check => check.Result == null
                ? DesktopPlatformServices.OpenDesktopSettings(args)
                : throw new OperationCanceledException("damaged assets"),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Throws the first damaged asset file, as the check before start does.</summary>
    public void ThrowIfDamaged()
    {
        if (assets.GetAwaiter().GetResult() is { } damaged) throw damaged;
    }

    /// <summary>Installs the desktop services over the folder and store opened ahead (rethrows what opening them threw).</summary>
    public void Install(EngineHost host)
    {
        ThrowIfDamaged();
        var (folder, store) = settings.GetAwaiter().GetResult();
        taken = true;
        DesktopPlatformServices.InstallDesktop(host, folder, store);
    }

    /// <summary>A store opened for a window that never came is closed here; an installed one belongs to the host.</summary>
    public void Dispose()
    {
        if (taken) return;
        taken = true;
        try
        {
            if (settings.GetAwaiter().GetResult().Settings is IDisposable store) store.Dispose();
        }
        catch (Exception) { } // whatever failed is reported by the path that needed it, or not needed at all
    }
}
