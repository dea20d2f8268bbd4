/*
 * Invokes the callback before the call returns: Load passes null, which makes CloudSaveSync leave
 * the local save alone, while Save and Delete pass true. The conflict handlers are never called.
 */
namespace V.Core;

/// <summary>A cloud store that keeps nothing and answers at once.</summary>
public class NullCloudSaves<T, U> : ICloudSaves<T, U> where T : SaveFile<U> where U : SaveFileHeader, new()
{
    public void Load(Action<T?>? onFinished) => onFinished?.Invoke(null);
    public void Load(Action<T, T, Action<T>>? onConflict, Action<T?>? onFinished) => onFinished?.Invoke(null);
    public void Save(T save, Action<bool>? onFinished) => onFinished?.Invoke(true);
    public void Save(T save, Action<T, T, Action<T>>? onConflict, Action<bool>? onFinished) => onFinished?.Invoke(true);
    public void Delete(Action<bool>? onFinished) => onFinished?.Invoke(true);
}
