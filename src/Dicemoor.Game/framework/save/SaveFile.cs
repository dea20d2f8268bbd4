namespace V.Core;

/// <summary>Base save record: its header and five typed settings tables, written whole at each save.</summary>
public abstract class SaveFile<U> : ISaveFile where U : SaveFileHeader, new()
{
    public U header;
    public Dictionary<string, bool> bools = new();
    public Dictionary<string, int> ints = new();
    public Dictionary<string, float> floats = new();
    public Dictionary<string, double> doubles = new();
    public Dictionary<string, string> strings = new();

    // Real seconds at which the play-time watch was last zeroed; null until the record is bound.
    [NonSerialized] private double? watchStart;

    protected SaveFile()
    {
        header = new U();
    }

    public virtual bool GetBool(string key, bool defaultValue) => bools.TryGetValue(key, out var v) ? v : defaultValue;
    public virtual int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public virtual float GetFloat(string key, float defaultValue) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public virtual double GetDouble(string key, double defaultValue) => doubles.TryGetValue(key, out var v) ? v : defaultValue;
    public virtual string GetString(string key, string defaultValue) => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public virtual void SetBool(string key, bool value) => bools[key] = value;
    public virtual void SetInt(string key, int value) => ints[key] = value;
    public virtual void SetFloat(string key, float value) => floats[key] = value;
    public virtual void SetDouble(string key, double value) => doubles[key] = value;
    public virtual void SetString(string key, string value) => strings[key] = value;

    /// <summary>Runs when the record is bound: starts a new play-time watch from zero.</summary>
    public virtual void OnLoad()
    {
        watchStart = DeviceClock.RealSeconds;
    }

    /// <summary>Runs before each write: stamps the header and adds the watched play time.</summary>
    public virtual void OnSave()
    {
        header.lastModified = DeviceClock.UtcNow;
        double now = DeviceClock.RealSeconds;
        if (watchStart is double start && now > start) header.timePlayed = AddPlayed(header.timePlayed, now - start);
        watchStart = now;
    }

    // Play time stops at the largest span rather than overflowing, so a stored total at its maximum never blocks a save.
    private static TimeSpan AddPlayed(TimeSpan played, double seconds)
    {
        double ticks = seconds * TimeSpan.TicksPerSecond;
        return ticks >= long.MaxValue - (double)played.Ticks ? TimeSpan.MaxValue : played + TimeSpan.FromTicks((long)ticks);
    }
}
