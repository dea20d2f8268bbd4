namespace Dicemoor.Engine.Platform;

/// <summary>
/// Stored key-value settings: integers, floats and texts under one key space. A key holds one
/// kind at a time; reading it as another kind gives the default.
/// </summary>
public interface ISettingsStore
{
    /// <summary>An integer setting; one stored beyond 32 bits reads as the default (see <see cref="GetLong"/>).</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>An integer setting at its full 64 bits.</summary>
    long GetLong(string key, long defaultValue = 0);
    void SetLong(string key, long value);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Flushes pending writes to storage (stores that write at once treat it as a no-op).</summary>
    void Save();
    /// <summary>
    /// Runs the writes made by <paramref name="writes"/> as one: a process killed meanwhile keeps all of
    /// them or none (a reward and the flag that stops it being paid twice). Calls may nest.
    /// </summary>
    void WriteTogether(Action writes) => writes();
}
