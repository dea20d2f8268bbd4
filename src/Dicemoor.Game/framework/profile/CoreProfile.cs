namespace V.Core;

/// <summary>A player or bot identity.</summary>
[Serializable]
public class CoreProfile
{
    protected string? name;
    protected string? id;

    public string? Name { get => name; set => name = value; }
    public string? ID => id;
}
