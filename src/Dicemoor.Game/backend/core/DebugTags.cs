/*
 * Message categories VelaLog filters by; Default needs only its main switch.
 */
namespace VelaX;

public enum DebugTags { Default = -1, Init = 0, Localization = 1, AssetBundle = 2, Other = 3, FTUE = 4 }
