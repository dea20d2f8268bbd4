namespace Dicemoor.Engine.Platform;

/// <summary>Kind tag of one stored setting; its number is what the database keeps.</summary>
internal enum SettingKind { Int = 0, Float = 1, Text = 2 }

/// <summary>One stored setting as the stores cache it.</summary>
internal readonly record struct SettingValue(SettingKind Kind, long Int, double Float, string Text)
{
    public static SettingValue OfInt(long v) => new(SettingKind.Int, v, 0, "");
    public static SettingValue OfFloat(double v) => new(SettingKind.Float, 0, v, "");
    public static SettingValue OfText(string v) => new(SettingKind.Text, 0, 0, v);
}
