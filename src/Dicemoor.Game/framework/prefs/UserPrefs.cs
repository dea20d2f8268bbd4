/*
 * Forwards typed reads and writes by string key to the ISaveFile that Init puts in a shared slot.
 * Each call looks the slot up afresh, so a later Init redirects the calls after it. Init has to
 * come before any write that must be kept.
 */
using Dicemoor.Engine;

namespace V.Core;

/// <summary>
/// Typed settings kept in the bound save record; they reach the disk when the save is written.
/// Unbound, reads give the caller's default and writes are dropped.
/// </summary>
public static class UserPrefs
{
    private static readonly HostLocal<HostSlot<ISaveFile>> state = new(() => new HostSlot<ISaveFile>());

    private static ISaveFile? saveFile => state.Value.Value;

    /// <summary>
    /// Passing null unbinds the save; values written to the previous file are not carried over to
    /// the next one.
    /// </summary>
    public static void Init(ISaveFile? file) => state.Value.Value = file;

    public static bool GetBool(string key, bool defaultValue) => saveFile is { } f ? f.GetBool(key, defaultValue) : defaultValue;
    public static int GetInt(string key, int defaultValue) => saveFile is { } f ? f.GetInt(key, defaultValue) : defaultValue;
    public static float GetFloat(string key, float defaultValue) => saveFile is { } f ? f.GetFloat(key, defaultValue) : defaultValue;
    public static double GetDouble(string key, double defaultValue) => saveFile is { } f ? f.GetDouble(key, defaultValue) : defaultValue;
    public static string GetString(string key, string defaultValue) => saveFile is { } f ? f.GetString(key, defaultValue) : defaultValue;

    /// <summary>
    /// The null-conditional call skips the write when unbound, so the caller gets no sign that the
    /// value was dropped.
    /// </summary>
    public static void SetBool(string key, bool value) => saveFile?.SetBool(key, value);
    public static void SetInt(string key, int value) => saveFile?.SetInt(key, value);
    public static void SetFloat(string key, float value) => saveFile?.SetFloat(key, value);
    public static void SetDouble(string key, double value) => saveFile?.SetDouble(key, value);
    public static void SetString(string key, string value) => saveFile?.SetString(key, value);
}
