namespace VelaX;

/// <summary>Log settings asset "VelaLogSettings".</summary>
public sealed class VelaLogSettings
{
    public bool isDebuggingOn;
    public List<DebugTags> showDebugsOfTags = new();
}
