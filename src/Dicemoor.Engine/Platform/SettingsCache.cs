namespace Dicemoor.Engine.Platform;

/// <summary>Typed reads over a key table, shared by the in-memory and the database stores.</summary>
internal sealed class SettingsCache
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    // A stored integer beyond 32 bits is no int: it reads as the default rather than wrapped, and stays as stored.
    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Check(key), out var v) && v.Kind == SettingKind.Int && v.Int is >= int.MinValue and <= int.MaxValue ? (int)v.Int : defaultValue;

    public long GetLong(string key, long defaultValue) =>
        values.TryGetValue(Check(key), out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(Check(key), out var v) && v.Kind == SettingKind.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Check(key), out var v) && v.Kind == SettingKind.Text ? v.Text : defaultValue;

    public bool Has(string key) => values.ContainsKey(Check(key));

    public void Put(string key, SettingValue value) => values[Check(key)] = value;

    public bool Remove(string key) => values.Remove(Check(key));

    public void Clear() => values.Clear();

    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;

    public static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));

    public static string CheckText(string value) => value ?? throw new ArgumentNullException(nameof(value));
}
