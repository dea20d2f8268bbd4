namespace Dicemoor.Engine.Platform;

/// <summary>Settings kept in memory only: for tests and for hosts that must not touch the disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsCache cache = new();

    /// <summary>Times <see cref="Save"/> was called, so tests can check that callers flush.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => cache.GetString(key, defaultValue);
    public void SetInt(string key, int value) => cache.Put(key, SettingValue.OfInt(value));
    public long GetLong(string key, long defaultValue = 0) => cache.GetLong(key, defaultValue);
    public void SetLong(string key, long value) => cache.Put(key, SettingValue.OfInt(value));
    public void SetFloat(string key, float value) => cache.Put(key, SettingValue.OfFloat(value));
    public void SetString(string key, string value) => cache.Put(key, SettingValue.OfText(SettingsCache.CheckText(value)));
    public bool HasKey(string key) => cache.Has(key);
    public void DeleteKey(string key) => cache.Remove(key);
    public void DeleteAll() => cache.Clear();
    public void Save() => SaveCount++;
}
