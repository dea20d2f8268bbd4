/*
 * Fetches the cloud record and, when the local header compares as lower, puts that record into the
 * save system's LoadedSave. Both Sync overloads end in Reconcile; the second also passes a
 * conflict handler on to the cloud store.
 */
using Dicemoor.Engine;

namespace V.Core;

/// <summary>Compares the local save with the cloud copy and keeps the newer one; always reports success.</summary>
public class CloudSaveSync<T, U> where T : SaveFile<U> where U : SaveFileHeader, new()
{
    private readonly SaveSystem<T, U> local;
    private readonly ICloudSaves<T, U> cloud;

    public CloudSaveSync(SaveSystem<T, U> local, ICloudSaves<T, U> cloud)
    {
        this.local = local;
        this.cloud = cloud;
    }

    public void Sync(Action<bool> onFinished) => cloud.Load(record => Reconcile(record, onFinished));

    public void Sync(Action<T, T, Action<T>>? onConflict, Action<bool> onFinished) =>
        cloud.Load(onConflict, record => Reconcile(record, onFinished));

    private void Reconcile(T? record, Action<bool> onFinished)
    {
        if (record == null) { onFinished?.Invoke(true); return; }
        // With no local header the verdict is -1, so the cloud record is taken; equal headers give
        // 0 and change nothing. Only exactly 1 and -1 are acted on, so CompareTo has to return
        // those values.
        int verdict = local.Header?.CompareTo(record.header) ?? -1;
        if (verdict == 1) Log.Info("CloudSaveSync: We should rewrite cloud.");
        else if (verdict == -1)
        {
            Log.Info("CloudSaveSync: We should rewrite local.");
            local.LoadedSave = record;
        }
        onFinished(true);
    }
}
