namespace V.Core;

/// <summary>Typed key-value tables of a save record; each getter reads its own table only.</summary>
public interface ISaveFile
{
    bool GetBool(string key, bool defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    double GetDouble(string key, double defaultValue);
    string GetString(string key, string defaultValue);
    void SetBool(string key, bool value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetDouble(string key, double value);
    void SetString(string key, string value);
}
