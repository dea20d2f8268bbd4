namespace VelaX;

/// <summary>Log settings asset "VelaLogSettings".</summary>
public sealed class VelaLogSettings
{
    public bool isDebuggingOn;
    /// <summary>Developer switch: lets the debug log show user and device ids and reply bodies.</summary>
    public bool logPrivateData;
    public List<DebugTags> showDebugsOfTags = new();
}
