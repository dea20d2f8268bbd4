using V.Core;

/// <summary>Asks the top bar to change its layout ("ProfileOn", "SettingOff", "HomeEnable", ...).</summary>
public sealed class TopCanvasChange : GameEvent
{
    public string OperationType;
    public string ModeType;
    public object? Param;

    public TopCanvasChange(string operationType, string modeType, object? data)
    {
        OperationType = operationType;
        ModeType = modeType;
        Param = data;
    }
}
