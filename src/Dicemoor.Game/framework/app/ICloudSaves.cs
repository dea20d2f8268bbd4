/*
 * Results come back through callbacks rather than return values, so an implementation may answer
 * later; a null record from Load means nothing to compare.
 */
namespace V.Core;

/// <summary>A cloud store of one save record.</summary>
public interface ICloudSaves<T, U> where T : SaveFile<U> where U : SaveFileHeader, new()
{
    void Load(Action<T?>? onFinished);
    void Load(Action<T, T, Action<T>>? onConflict, Action<T?>? onFinished);
    void Save(T save, Action<bool>? onFinished);
    void Save(T save, Action<T, T, Action<T>>? onConflict, Action<bool>? onFinished);
    void Delete(Action<bool>? onFinished);
}
