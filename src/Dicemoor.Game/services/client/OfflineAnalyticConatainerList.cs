namespace VelaX;

/// <summary>The content of one queue file.</summary>
public sealed class OfflineAnalyticConatainerList
{
    public List<OfflineAnalyticConatainerObject> OfflineAnalyticConatainerObjectlist = new();
}
