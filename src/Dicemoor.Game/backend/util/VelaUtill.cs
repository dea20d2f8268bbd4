using Dicemoor.Engine.Platform;

namespace VelaX;

public static class VelaUtill
{
    /// <summary>The persistent data folder as a file URL.</summary>
    public static string PersistentDataPath => "file:///" + Application.PersistentDataPath;
}
